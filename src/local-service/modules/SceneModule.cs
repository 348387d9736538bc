/*
 * Answers the scene calls from two sources: stored files that the caller may see, and the scenes
 * shipped with the game. A single scene is sought among the caller's visible ones first, with the
 * shipped data as the fallback. RecordOf gives a stored scene a catalogue record, so that both
 * kinds can share one list. Duplicate first checks that a copy is possible and writes one, through
 * SaveCopy, only for the two copying commands; any other command just learns the answer.
 */
namespace Fairlead.LocalService;

/// <summary>Lists, serves, copies and deletes scenes: the built-in ones, the user's own and those that the user subscribes to.</summary>
internal static class SceneModule
{
    /// <summary>Serves the pictures that a record's "ImagePath" names.</summary>
    public const string PictureModule = "scene/picture";

    public static HttpResponseMessage List(ServiceRequest request)
    {
        // Without an account the list holds the shipped scenes alone. OfType drops the nulls that
        // RecordOf gives for damaged scenes.
        var stored = request.Caller?.VisibleScenes().Select(RecordOf).OfType<JsonNode>() ?? [];
        return Reply.Payload(JsonNode.NewArray(ShippedData.SceneRecords().Concat(stored)));
    }

    public static HttpResponseMessage Load(ServiceRequest request) => Reply.Found(Document(request));

    public static HttpResponseMessage Thumbnail(ServiceRequest request) => Reply.Raw(ThumbnailOf(request.Endpoint));

    public static HttpResponseMessage Delete(ServiceRequest request)
    {
        // Subscribers see the scene too, so being visible is not enough to delete it.
        if (VisibleScene(request) is not { } scene || scene.Owner != request.Caller?.Id)
        {
            return Reply.Record(("deleted", false), ("reason", request.Translate("service.not-owner")));
        }

        // Only the scene document names its builder file, so it has to be read before the scene is
        // deleted.
        var builderFile = StoredFile.BuilderFileOf(scene.Read(), scene.Owner);
        scene.Delete();
        // A builder file of another owner stays, since the scene merely refers to it.
        if (builderFile?.Owner == scene.Owner)
        {
            builderFile.Delete();
        }

        return Reply.Record(("deleted", true), ("reason", ""));
    }

    public static HttpResponseMessage Duplicate(ServiceRequest request)
    {
        if (request.Caller is not { } account)
        {
            return RefuseCopy(request, "service.no-account");
        }

        var record = VisibleScene(request) is { } stored
            ? RecordOf(stored)
            : ShippedData.SceneRecords().FirstOrDefault(shipped => shipped["Guid"].Text == request.Endpoint);
        // A copy needs both documents, and the caller must be allowed to read the builder file.
        // For a record without an owner, a bare "File" such as "x.json" is looked up as
        // "fairlead/x.json".
        if (record is null || record["IsDuplicatable"].AsInt <= 0 || Document(request) is not { } scene
            || StoredFile.BuilderFileOf(scene, record["Owner"].AsString ?? ShippedData.Owner) is not { } builderFile
            || !StorageModule.MayRead(account, builderFile) || builderFile.Read() is not { } plan)
        {
            return RefuseCopy(request, "service.not-duplicable");
        }

        if (request["cmd"] is "copy-all" or "copy-content")
        {
            if (request["rename"]?.Trim() is not { Length: > 0 } name)
            {
                return RefuseCopy(request, "service.no-name");
            }

            scene["Name"] = InEnglish(name);
            // Written into the document because RecordOf takes the description from there when the
            // copy is listed.
            scene["Description"] = record["Description"];
            SaveCopy(request, account, scene, plan);
        }

        return Reply.Record(("copy-allowed", true), ("isOwner", record["Owner"].Text == account.Id), ("reason", ""));
    }

    private static void SaveCopy(ServiceRequest request, Account account, JsonNode scene, JsonNode plan)
    {
        var (copy, builderFile) = (StoredFile.NewScene(account), StoredFile.NewBuilderFile(account));
        // The copy gets its own guid and points at its own builder file, so editing it leaves the
        // source scene as it was.
        scene["Guid"] = copy.Guid;
        scene["File"] = builderFile.Guid;
        scene.Remove("LocaleKey");
        if (request["cmd"] == "copy-content")
        {
            // The content is the harbour; the lines and the wind make up the exercise in it.
            scene.Remove("Ropes");
            scene.Remove("Wind");
        }

        // The builder file goes first, so that the scene is not listed before the file it names
        // exists.
        builderFile.Write(plan);
        copy.Write(scene);
        // The request still names the source scene, whereas the document's "Guid" is already that
        // of the copy.
        if (ThumbnailOf(request.Endpoint) is { } picture)
        {
            copy.WriteThumbnail(picture);
        }
    }

    private static HttpResponseMessage RefuseCopy(ServiceRequest request, string reasonKey) =>
        Reply.Record(("copy-allowed", false), ("reason", request.Translate(reasonKey)));

    private static StoredFile? VisibleScene(ServiceRequest request) =>
        request.Caller?.VisibleScenes().FirstOrDefault(scene => scene.Guid == request.Endpoint);

    /// <summary>
    /// A stored scene that cannot be read gives null, and the search goes on in the shipped scenes.
    /// </summary>
    private static JsonNode? Document(ServiceRequest request) => VisibleScene(request)?.Read() ?? ShippedData.Scene(request.Endpoint);

    /// <summary>
    /// A guid that is not of the form "owner/name" parses to null and goes straight to the shipped
    /// pictures.
    /// </summary>
    private static byte[]? ThumbnailOf(string guid) => StoredFile.Parse(guid)?.ReadThumbnail() ?? ShippedData.Body("scene/thumbnail", guid);

    /// <summary>The catalogue's record of a stored scene; null if the scene is damaged or its owner is gone.</summary>
    private static JsonNode? RecordOf(StoredFile file) => file.Read() is { } scene && Account.Find(file.Owner) is { } owner
        ? Reply.ObjectOf(
            ("Guid", file.Guid),
            ("Name", ByLanguage(scene["Name"])),
            ("Description", ByLanguage(scene["Description"])),
            ("Groups", JsonNode.NewArray((JsonNode)owner.Email)),
            ("Owner", owner.Id),
            ("ImagePath", file.HasThumbnail ? $"{PictureModule}/0/{file.Guid}" : ""),
            ("Sort", scene["Sort"].AsInt),
            ("Location", scene["Location"]),
            ("HasPos2", scene.Has("Player-Pos2") ? 1 : 0),
            ("Active", 1),
            ("UserLoad", 1),
            ("IsDuplicatable", 1))
        : null;

    /// <summary>
    /// Plain text such as "Storm" becomes {"English": "Storm"}; an object is taken to be sorted by
    /// language already.
    /// </summary>
    private static JsonNode ByLanguage(JsonNode text) => text.IsObject ? text : InEnglish(text.Text);

    private static JsonNode InEnglish(string text) => Reply.ObjectOf(("English", text));
}
