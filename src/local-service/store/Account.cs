namespace Fairlead.LocalService;

/// <summary>A user of the built-in service, with the scenes of others that the user has subscribed to.</summary>
internal sealed class Account(string id, string email)
{
    private const string Folder = "accounts";

    public string Id { get; } = id;

    public string Email { get; set; } = email;

    public List<StoredFile> Subscriptions { get; private init; } = [];

    public static Account? Find(string? id) =>
        ServiceFiles.IsPlainName(id) && ServiceFiles.Read($"{Folder}/{id}.json") is { } file
            ? new Account(id!, file["email"].Text)
            {
                Subscriptions = [.. file["subscriptions"].Items.Select(scene => StoredFile.Parse(scene.Text)).OfType<StoredFile>()],
            }
            : null;

    public static Account? FindByEmail(string email) => ServiceFiles.List(Folder, "*.json")
        .Select(name => Find(Path.GetFileNameWithoutExtension(name)))
        .FirstOrDefault(account => string.Equals(account?.Email, email.Trim(), StringComparison.OrdinalIgnoreCase));

    public static Account? LastSignedIn(string installId) => Find(ServiceFiles.Read(SessionFile(installId))?["account"].Text);

    public void SignIn(string installId) => ServiceFiles.Write(SessionFile(installId), Reply.ObjectOf(("account", Id)));

    /// <summary>The user's own scenes, then those subscribed to.</summary>
    public IEnumerable<StoredFile> VisibleScenes() => StoredFile.ScenesOf(Id).Concat(Subscriptions.Where(scene => scene.Exists));

    public void Save()
    {
        var subscriptions = JsonNode.NewArray(Subscriptions.Select(scene => (JsonNode)scene.Guid));
        ServiceFiles.Write($"{Folder}/{Id}.json", Reply.ObjectOf(("email", Email), ("subscriptions", subscriptions)));
    }

    /// <summary>The user record as the game receives it. Each publisher's scenes form a group named by the publisher's address.</summary>
    public JsonNode ToRecord()
    {
        var groups = Subscriptions.Select(scene => Find(scene.Owner)?.Email).OfType<string>().Prepend(Email).Distinct();
        var groupNames = JsonNode.NewArray(groups.Select(name => (JsonNode)name));
        return Reply.ObjectOf(("_id", Id), ("email", Email), ("confirmed", true), ("groups", groupNames));
    }

    private static string SessionFile(string installId) => $"sessions/{installId}.json";
}
