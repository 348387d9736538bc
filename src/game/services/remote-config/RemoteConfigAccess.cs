using System.Diagnostics.CodeAnalysis;

namespace Fairlead.Game;

/// <summary>Reads one fetched configuration, a flat JSON object, with a prefix put before every key.</summary>
public sealed class RemoteConfigAccess(JsonNode values)
{
    public string Prefix { get; private set; } = "";

    public void SetPrefix(string? p) => Prefix = p ?? "";

    public bool KeyExists(string key) => values.Has(Prefix + key);

    public float GetFloat(string key, float fallback = 0f) => Find(key)?.AsFloat ?? fallback;

    public int GetInt(string key, int fallback = 0) => Find(key)?.AsInt ?? fallback;

    public long GetLong(string key, int fallback = 0) => Find(key)?.AsLong ?? fallback;

    public bool GetBool(string key, bool fallback = false) => Find(key)?.AsBool ?? fallback;

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetString(string key, string? fallback = null) => Find(key)?.AsString ?? fallback;

    /// <summary>The value as JSON text, whether it was given as a structure or as a text that holds one.</summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetJSON(string key, string? fallback = null) => Find(key) is { } value ? value.AsString ?? value.ToString() : fallback;

    /// <summary>Sets each number, flag and text field of the target whose name, after both prefixes, is a key.</summary>
    public void ApplyToObject(object target, bool nonPublics, string? addPrefix = null)
    {
        var ownPrefix = Prefix;
        Prefix += addPrefix;
        try
        {
            PropertyAccess.ApplyRemoteConfig(this, target, nonPublics);
        }
        finally
        {
            Prefix = ownPrefix;
        }
    }

    private JsonNode? Find(string key) => KeyExists(key) ? values[Prefix + key] : null;
}
