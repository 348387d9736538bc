/*
 * Maps a guid "owner/name" to a JSON document and an optional picture in the service's folder, and
 * reads, writes and deletes them. The constructor is private and checks nothing: names from a
 * request must come through Parse, while the other factories use an account's id with a fresh code
 * or names from a folder listing. As a record, two instances with the same owner and name are
 * equal, which the checks on subscriptions and builder files rely on.
 */
namespace Fairlead.LocalService;

/// <summary>A user's scene document or builder file, which the game calls "owner/name".</summary>
internal sealed record StoredFile
{
    private const string ScenePrefix = "scene-";

    private StoredFile(string owner, string name) => (Owner, Name) = (owner, name);

    public string Owner { get; }

    public string Name { get; }

    public string Guid => $"{Owner}/{Name}";

    public bool Exists => DataFolder.Contains(ServiceFiles.NameOf(DocumentFile));

    public bool HasThumbnail => DataFolder.Contains(ThumbnailFile);

    /// <summary>
    /// Lacks the service's folder, which ServiceFiles.Read and Write add themselves; direct calls
    /// to DataFolder must wrap it in NameOf. ThumbnailFile already includes it.
    /// </summary>
    private string DocumentFile => $"storage/{Guid}";

    private string ThumbnailFile => ServiceFiles.NameOf($"thumbnails/{Guid}.png");

    /// <summary>Null unless the text is two plain names.</summary>
    public static StoredFile? Parse(string guid) =>
        guid.Split('/') is [var owner, var name] && ServiceFiles.IsPlainName(owner) && ServiceFiles.IsPlainName(name)
            ? new(owner, name)
            : null;

    /// <summary>
    /// Owner "u1" and code "7f" give "u1/scene-7f.json"; null if either part makes the name unfit.
    /// </summary>
    public static StoredFile? Scene(string owner, string code) => Parse($"{owner}/{ScenePrefix}{code}.json");

    public static StoredFile NewScene(Account owner) => new(owner.Id, $"{ScenePrefix}{ServiceFiles.NewCode()}.json");

    public static StoredFile NewBuilderFile(Account owner) => new(owner.Id, $"builder-{ServiceFiles.NewCode()}.json");

    /// <summary>
    /// Builder files lie in the same folder, and the prefix keeps them out of the list.
    /// </summary>
    public static IEnumerable<StoredFile> ScenesOf(string owner) =>
        ServiceFiles.List($"storage/{owner}", $"{ScenePrefix}*.json").Select(name => new StoredFile(owner, name));

    /// <summary>The builder file that a scene document names. A bare name is one of the scene's owner.</summary>
    public static StoredFile? BuilderFileOf(JsonNode? scene, string sceneOwner) =>
        scene?["File"].AsString is { } file ? Parse(file) ?? Parse($"{sceneOwner}/{file}") : null;

    public JsonNode? Read() => Owner == ShippedData.Owner ? ShippedData.BuilderFile(Name) : ServiceFiles.Read(DocumentFile);

    public void Write(JsonNode document) => ServiceFiles.Write(DocumentFile, document);

    public byte[]? ReadThumbnail() => DataFolder.ReadBytes(ThumbnailFile);

    public void WriteThumbnail(ReadOnlySpan<byte> picture) => DataFolder.WriteBytes(ThumbnailFile, picture);

    public void Delete()
    {
        DataFolder.Delete(ServiceFiles.NameOf(DocumentFile));
        DataFolder.Delete(ThumbnailFile);
    }
}
