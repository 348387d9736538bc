using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fairlead.Game;

/// <summary>The user's key/value store, kept in "prefs.json". Listeners learn what changed by asking <see cref="HasChanged"/>.</summary>
public static class Preferences
{
    public const string PrefsVersion = "2.1";

    private const string FileName = "prefs.json";

    // A user's preferences come to a few kilobytes; a file of more is damaged, and reading it would cost minutes and gigabytes.
    private const long MostFileBytes = 1 << 20;
    private const string VersionKey = "prefsV";

    // Marks a store that was started afresh instead of being read from the file.
    private const string WholeStoreMark = "root";

    private static readonly HashSet<string> _dirties = [];
    private static JsonNode _store = JsonNode.NewObject();
    private static string? _context;
    private static bool _isDirty;

    public delegate void Notification(Message message);

    public static event Notification? onNotification;

    public enum Message
    {
        Saved,
        ValueChanged,
    }

    /// <summary>Replaces the store by the file's content. A file of another version is discarded as a whole.</summary>
    public static void Load()
    {
        Log.Info($"Loading {DataFolder.PathOf(FileName)}");
        _store = ReadFile() ?? _store;
        if (_store[VersionKey] is { IsText: true, Text: PrefsVersion })
        {
            Notify(Message.Saved);
            return;
        }

        Log.Info("No usable preferences: starting with the defaults.");
        _store = NewStore();
        _dirties.Add(WholeStoreMark);
    }

    /// <summary>
    /// Writes the file if <see cref="HasChanged"/> was asked since the last write. After a failure the next call retries.
    /// </summary>
    public static void Save()
    {
        if (!_isDirty || !TryWriteFile())
        {
            return;
        }

        try
        {
            Notify(Message.Saved);
        }
        catch (Exception exception)
        {
            Log.Warning($"A listener failed after the preferences were saved: {exception.Message}");
        }

        _dirties.Clear();
        _isDirty = false;
    }

    /// <summary>Deletes the file and empties the store.</summary>
    public static void ClearAll()
    {
        Log.Guard(static () => DataFolder.Delete(FileName));
        Reset();
    }

    public static void Reset()
    {
        _store = NewStore();
        _dirties.Clear();
    }

    /// <summary>Puts a prefix and a point in front of every key until it is called with null.</summary>
    public static void SetContext(string? context) => _context = context;

    public static bool Exists(string key) => Stored(key) is not null;

    /// <summary>The stored value, or a node that equals null.</summary>
    public static JsonNode Get(string key) => _store[InContext(key)];

    public static bool GetBool(string key, bool preset = false) => Stored(key) is { } value ? ToInt(value) != 0 : preset;

    public static int GetInt(string key, int preset = 0) => Stored(key) is { } value ? ToInt(value) : preset;

    public static float GetFloat(string key, float preset = 0f) => Stored(key) is { } value ? ToFloat(value) : preset;

    /// <summary>For a number that the game computes with: one outside its range can only come from a damaged file.</summary>
    public static float GetFloat(string key, float preset, float min, float max) => Maths.Clamp(GetFloat(key, preset), min, max);

    [return: NotNullIfNotNull(nameof(preset))]
    public static string? GetString(string key, string? preset) => Stored(key)?.Text ?? preset;

    public static string GetString(string key) => GetString(key, "");

    public static Vector2 GetVector(string key, Vector2 preset) => new(GetFloat($"{key}.x", preset.X), GetFloat($"{key}.y", preset.Y));

    public static Vector3 GetVector(string key, Vector3 preset) => new(GetVector(key, preset.XY), GetFloat($"{key}.z", preset.Z));

    /// <summary>Stores a value and notifies, whether or not it differs.</summary>
    public static bool Set(string key, JsonNode? value)
    {
        _store[InContext(key)] = value;
        return MarkChanged(key);
    }

    /// <summary>Unlike the other typed setters, which return false for an unchanged value, this one always stores and notifies.</summary>
    public static bool SetBool(string key, bool value) => Set(key, value ? 1 : 0);

    public static bool SetInt(string key, int value) => (!Exists(key) || GetInt(key) != value) && Set(key, value);

    public static bool SetFloat(string key, float value) => (!Exists(key) || GetFloat(key) != value) && Set(key, value);

    public static bool SetString(string key, string? value) => GetString(key, null) != (value ?? "") && Set(key, value ?? "");

    public static bool SetVector(string key, Vector2 value) => SetXY(key, value) && MarkChanged(key);

    public static bool SetVector(string key, Vector3 value) => (SetXY(key, value.XY) | SetFloat($"{key}.z", value.Z)) && MarkChanged(key);

    /// <summary>Whether the key is marked as changed; the mark is consumed unless kept. Asking makes the next save write.</summary>
    public static bool HasChanged(string key, bool keep = false)
    {
        _isDirty = true;
        return keep ? _dirties.Contains(InContext(key)) : _dirties.Remove(InContext(key));
    }

    /// <summary>
    /// The whole store, stamped with the version that first exported it and with the present build; null if it cannot be written out,
    /// as when a value is too long for the writer.
    /// </summary>
    public static string? GetJSON()
    {
        try
        {
            if (_store["_V"].AsFloat < 0.1f)
            {
                _store["_V"] = float.Parse(CurrentBundleVersion.version, CultureInfo.InvariantCulture);
            }

            _store["_build"] = CurrentBundleVersion.build;
            return _store.ToString();
        }
        catch (Exception exception)
        {
            Log.Warning($"The preferences cannot be written out: {exception.Message}");
            return null;
        }
    }

    private static JsonNode NewStore()
    {
        var store = JsonNode.NewObject();
        store[VersionKey] = PrefsVersion;
        return store;
    }

    private static JsonNode? ReadFile()
    {
        try
        {
            return DataFolder.ReadText(FileName, MostFileBytes) is { } text ? JsonNode.Parse(text) : null;
        }
        catch (Exception exception)
        {
            Log.Warning($"Cannot read {FileName}: {exception.Message}");
            return null;
        }
    }

    private static bool TryWriteFile()
    {
        Log.Info($"saving to: {DataFolder.PathOf(FileName)}");
        string text;
        try
        {
            text = _store.ToString();
        }
        catch (Exception exception)
        {
            Log.Warning($"The preferences cannot be written out: {exception.Message}");
            return false;
        }

        return DataFolder.TryWriteText(FileName, $"{text}\n");
    }

    private static string InContext(string key) => _context is null ? key : $"{_context}.{key}";

    private static JsonNode? Stored(string key)
    {
        key = InContext(key);
        return _store.Has(key) && _store[key] is { Kind: not JsonKind.Null } value ? value : null;
    }

    private static int ToInt(JsonNode value) => !value.IsBool && value.AsDouble == value.AsInt ? value.AsInt : 0;

    private static float ToFloat(JsonNode value) => value.IsBool ? 0f : value.AsFloat;

    private static bool SetXY(string key, Vector2 value) => SetFloat($"{key}.x", value.X) | SetFloat($"{key}.y", value.Y);

    private static bool MarkChanged(string key)
    {
        _dirties.Add(InContext(key));
        Notify(Message.ValueChanged);
        return true;
    }

    // Listeners read keys of their own, which the writer's context must not redirect.
    private static void Notify(Message message)
    {
        var context = _context;
        _context = null;
        try
        {
            onNotification?.Invoke(message);
        }
        finally
        {
            _context = context;
        }
    }
}
