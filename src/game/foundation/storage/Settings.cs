namespace Fairlead.Game;

/// <summary>Keeps named records, such as a boat's counters, each in its own <see cref="SettingsFile"/>.</summary>
public static class Settings
{
    private static readonly List<SettingHandle> HdlList = [];
    private static readonly Dictionary<string, JsonNode> Loaded = [];

    public delegate void Notification(Message message, string key);

    public static event Notification? onNotification;

    public enum Message
    {
        HasLoaded,
    }

    /// <summary>Adds a record and loads the key's file at once, into every record of that key.</summary>
    public static void Register(string key, ISettings record, bool useForApi = false)
    {
        HdlList.Add(new SettingHandle(key, record, useForApi));
        var node = Loaded[key] = SettingsFile.Read(key);
        foreach (var handle in HandlesOf(key))
        {
            node["_name"] = key;
            handle.Data.Decode(node);
        }

        onNotification?.Invoke(Message.HasLoaded, key);
    }

    public static void Unregister(ISettings record)
    {
        if (HdlList.FindIndex(handle => ReferenceEquals(handle.Data, record)) is var index and >= 0)
        {
            HdlList.RemoveAt(index);
        }
    }

    public static void Save()
    {
        foreach (var handle in HdlList)
        {
            SettingsFile.Write(handle.Key, GetJSON(handle.Key));
        }
    }

    /// <summary>What was last loaded for a key, with the present state of its records written over it.</summary>
    public static JsonNode GetJSON(string key)
    {
        var node = Loaded.GetValueOrDefault(key) ?? JsonNode.NewObject();
        foreach (var handle in HandlesOf(key))
        {
            handle.Data.Encode(node);
        }

        return node;
    }

    /// <summary>The records by key: all of them, or only those meant for the service.</summary>
    public static JsonNode GetJSON(bool onlyApiUsage)
    {
        var all = JsonNode.NewObject();
        foreach (var handle in HdlList.Where(handle => handle.UseForApi || !onlyApiUsage))
        {
            all[handle.Key] = GetJSON(handle.Key);
        }

        return all;
    }

    public static IReadOnlyList<SettingHandle> GetList() => HdlList;

    public static string GetInstallId() => LogReport.getId();

    private static List<SettingHandle> HandlesOf(string key) => HdlList.FindAll(handle => handle.Key == key);
}
