using System.Text;

namespace Fairlead.Game;

/// <summary>Named configuration documents: the service's copy where one is cached, otherwise the one built in under "Config/".</summary>
public static class Config
{
    private const string OptionsSuffix = "_options";

    // Documents whose copy from the service was turned down in this run: the shipped one stands in until the next start.
    private static readonly HashSet<string> Refused = [];

    // Those that were last answered by the service's copy.
    private static readonly HashSet<string> FromService = [];

    /// <summary>The document's text, or the empty text if there is no such document.</summary>
    public static string Load(string file, bool allowRemote = true)
    {
        Log.Info($"config.load {file}");
        if (allowRemote && !Refused.Contains(file) && LoadCached(file) is { } cached)
        {
            Log.Info($"config.load {file} [cached]: {cached.Length}");
            FromService.Add(file);
            return cached;
        }

        FromService.Remove(file);
        if (Assets.ReadText($"Config/{file}") is { } builtIn)
        {
            Log.Info($"config.load {file} [resource]: {builtIn.Length}");
            return builtIn;
        }

        Log.Info($"config.load {file} [failed]");
        return "";
    }

    /// <summary>
    /// Turns down the service's copy of a document that cannot be used: it leaves the cache, and the shipped copy is read in its place
    /// for the rest of the run. The next start asks the service again. Returns whether the last load had given the service's copy.
    /// </summary>
    public static bool Refuse(string file)
    {
        NetRequest.InvalidateCacheFile("config/one", file);
        var wasFromService = FromService.Remove(file);
        if (Refused.Add(file) && wasFromService)
        {
            Log.Warning($"config.load {file}: the service's copy cannot be used; the shipped one takes its place");
        }

        return wasFromService;
    }

    /// <summary>The document with its top-level members replaced by those of each option, a dotted path below "groups".</summary>
    public static string LoadJsonWithOptions(string file, IReadOnlyList<string>? options, bool allowRemote = true)
    {
        var text = Load(file, allowRemote);
        if (text.Length == 0)
        {
            return text;
        }

        var document = JsonNode.Parse(text);
        if (options is { Count: > 0 })
        {
            ApplyOptions(document, file, options, allowRemote);
        }

        return document.ToString();
    }

    /// <summary>What the document's options offer for selection in a group, or null.</summary>
    public static JsonNode? GetOptions(string file, string group, bool allowRemote = true) =>
        LoadOptions(file, allowRemote)?["select"][group] is { } choices && choices != null ? choices : null;

    /// <summary>Fetches the documents that "system" lists, so that later loads find them cached.</summary>
    public static void FillCache()
    {
        Log.Info("fill config cache");
        foreach (var name in JsonNode.TryParse(Load("system", allowRemote: false))?["preload"].Items ?? [])
        {
            Load(name.Text, allowRemote: true);
        }
    }

    // Only an answer given inside the call counts; a later one fills the cache for the next load.
    private static string? LoadCached(string file)
    {
        byte[]? reply = null;
        NetRequest.AddUserDetailsToNextRequest(true);
        NetRequest.APICallRaw("config/one", file, null, Keep, NetRequest.CachePolicy.LocalFirst, true);
        var text = reply is null ? null : Encoding.UTF8.GetString(reply);
        if (text is not null && JsonNode.TryParse(text) is not { IsObject: true })
        {
            Log.Warning($"config.load {file}: the cached copy is damaged");
            Refuse(file);
            return null;
        }

        return text;

        void Keep(byte[]? bytes, string? error) => reply = error is null ? bytes : null;
    }

    private static JsonNode? LoadOptions(string file, bool allowRemote)
    {
        if (Load(file + OptionsSuffix, allowRemote) is not { Length: > 0 } text)
        {
            return null;
        }

        if (JsonNode.TryParse(text) is { IsObject: true } options)
        {
            return options;
        }

        Log.Warning($"The options of {file} are not a JSON object; the document is used without them.");
        return null;
    }

    private static void ApplyOptions(JsonNode document, string file, IReadOnlyList<string> options, bool allowRemote)
    {
        if (LoadOptions(file, allowRemote) is not { } available)
        {
            Log.Warning($"... options missing for: {file}");
            return;
        }

        foreach (var option in options)
        {
            var overlay = option.Split('.').Aggregate(available["groups"], (group, name) => group[name]);
            foreach (var (name, value) in overlay.Members)
            {
                document[name] = value;
            }
        }
    }
}
