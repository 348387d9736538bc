namespace Fairlead.Game;

/// <summary>One section of a boat's logbook. It writes straight into its member of the stored record.</summary>
public abstract class InventoryItem(string key)
{
    private const string LocPrefix = "kv.";

    private JsonNode _N = JsonNode.NewObject();

    public string Key { get; } = key;

    internal JsonNode Record => _N;

    /// <summary>Stops listening.</summary>
    public abstract void Cleanup();

    public void Decode(JsonNode record) => _N = record;

    public virtual string AsString() => "";

    /// <summary>The value at a dotted path, made as an empty text if it is not there.</summary>
    public JsonNode Node(string path)
    {
        var names = path.Split('.');
        var parent = names[..^1].Aggregate(_N, ObjectAt);
        return parent.Has(names[^1]) ? parent[names[^1]] : parent[names[^1]] = "";
    }

    public void Add(string path, float amount) => Node(path).AsDouble += amount;

    internal static JsonNode ObjectAt(JsonNode parent, string name) =>
        parent[name].IsObject ? parent[name] : parent[name] = JsonNode.NewObject();

    protected static string Localized(string key, string value) => Localization.StringForKey(LocPrefix + key, [value]);

    protected string LocalizedNumber(string key, int decimals) =>
        Localized(key, $"{Math.Round(Node(key).AsDouble, decimals, MidpointRounding.ToZero)}");

    /// <summary>Minutes and seconds. The minutes go on past the hour, for these are lifetime totals.</summary>
    protected string LocalizedTime(string key) => Localized(key, $"{Node(key).AsInt / 60}'{Node(key).AsInt % 60:00}");
}
