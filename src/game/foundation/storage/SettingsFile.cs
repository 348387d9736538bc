using System.Globalization;
using System.Text;

namespace Fairlead.Game;

/// <summary>The file of one settings key: a checksum, then the JSON object. The checksum shows edits; it hides nothing.</summary>
internal static class SettingsFile
{
    private const int ShortestChecksum = 2;

    // A record's settings come to a few kilobytes: a file of more is damaged, and would be logged whole.
    private const long MostFileBytes = 1 << 20;

    /// <summary>The stored object, or an empty one if the file is missing, damaged or was changed outside the app.</summary>
    public static JsonNode Read(string key)
    {
        var name = NameOf(key);
        Log.Info($"Settings load {Path.Join(DataFolder.Root, name)}");
        try
        {
            if (DataFolder.ReadText(name, MostFileBytes) is { } line && Parse(line.Trim()) is { IsObject: true } node)
            {
                return node;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot read {name}: {exception.Message}");
        }

        Log.Info("new settings");
        return JsonNode.NewObject();
    }

    public static void Write(string key, JsonNode node)
    {
        var name = NameOf(key);
        Log.Info($"Settings save: {Path.Join(DataFolder.Root, name)}");
        try
        {
            var json = node.ToString();
            var line = Checksum(json) + json;
            DataFolder.WriteText(name, $"{line}\n");
            Log.Info($"Settings json: {line}");
        }
        catch (Exception exception)
        {
            Log.Warning($"Cannot write {name}: {exception.Message}");
        }
    }

    private static string NameOf(string key) => $"settings_{key}.json";

    private static JsonNode? Parse(string line)
    {
        var json = VerifiedJson(line);
        Log.Info($"Settings json: {(json is null ? "" : line)}");
        return json is null ? null : JsonNode.Parse(json);
    }

    private static string? VerifiedJson(string line)
    {
        var start = line.IndexOf('{');
        if (start < ShortestChecksum)
        {
            return null;
        }

        if (line[..start] != Checksum(line[start..]))
        {
            Log.Warning("Settings file has been manipulated");
            return null;
        }

        return line[start..];
    }

    // Weighting by position also catches swapped characters.
    private static string Checksum(string json) =>
        Encoding.UTF8.GetBytes(json).Select((value, position) => value * (position + 1L)).Sum().ToString(CultureInfo.InvariantCulture);
}
