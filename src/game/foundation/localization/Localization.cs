using System.Globalization;

namespace Fairlead.Game;

/// <summary>Turns text keys into the user's language, falling back to English and then to the key itself.</summary>
public static class Localization
{
    private const string FallbackLanguage = "English";
    private const string LanguagePreference = "SelectedLanguage";

    private static readonly OrderedDictionary<string, Dictionary<string, string>> Tables = [];
    private static string _language = "";
    private static bool _netEnabled;

    // The component that carries the request under way. If a change of stage destroys it, no answer comes and none is waited for.
    private static NetRequest? _loadingThrough;

    public delegate void LocalizeNotification(string language);

    /// <summary>Raised when the language changes and when texts arrive.</summary>
    public static event LocalizeNotification? onNotification;

    private static bool HasTables => Tables.Count > 0;

    /// <summary>The text for a key, with {0}, {1} and so on filled from the arguments.</summary>
    public static string StringForKey(string key, string[]? args = null, string? fallback = null)
    {
        Initialize();
        if (!HasTables)
        {
            return key;
        }

        if ((Find(_language, key) ?? Find(FallbackLanguage, key)) is not { } text)
        {
            return fallback ?? key;
        }

        try
        {
            return args is null ? text : string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return key;
        }
    }

    public static bool HasKey(string key) => Find(FallbackLanguage, key) is not null;

    public static void SetLanguage(string language, bool silent = false)
    {
        _language = language;
        Preferences.SetString(LanguagePreference, language);
        if (!silent)
        {
            onNotification?.Invoke(language);
        }
    }

    public static string GetLanguage() => _language;

    public static string[] GetLanguages() => [.. Tables.Keys];

    /// <summary>From an object of texts by language: the one in the current language, else the first.</summary>
    public static string FromListWithFallback(JsonNode? texts) =>
        texts is { IsObject: true } ? texts[_language].AsString ?? texts[0].Text : "";

    /// <summary>Merges tables of texts by language and key into the loaded ones.</summary>
    public static void AddData(JsonNode? tables)
    {
        Initialize();
        Merge(tables);
    }

    public static void AddKeyValue(string language, string key, string text)
    {
        Initialize();
        TableOf(language)[key] = text;
    }

    public static void Initialize()
    {
        if (!HasTables)
        {
            Load();
        }
    }

    public static void ReloadFromServer() => Load();

    /// <summary>Until this is switched on, no texts are loaded.</summary>
    public static void EnableNetwork(bool enabled) => _netEnabled = enabled;

    private static void Load()
    {
        if (_loadingThrough.Exists())
        {
            return;
        }

        SetLanguage(Preferences.GetString(LanguagePreference, Platform.Language), silent: true);
        var receipt = _netEnabled ? Request() : null;
        if (!HasTables)
        {
            Log.Info("Load localization from prewarmed cache!");
            Merge(receipt?.GetPrewarmCachedDataAsJSON());
            if (!HasTables)
            {
                // Listeners are not told: they would look their texts up, and so start this load again without end.
                Log.Warning("no localization data!");
                return;
            }

            SetLanguage(_language);
        }

        Log.Info($"available localization languages: {Tables.Count}");
    }

    private static NetRequest.Receipt Request()
    {
        _loadingThrough = NetRequest.Instance;
        NetRequest.SetContext("LANGUAGE");
        NetRequest.AddUserDetailsToNextRequest(true);
        return NetRequest.APICallJson("localization/all", "", null, OnAnswer, NetRequest.CachePolicy.LocalFirst, false);
    }

    private static void OnAnswer(JsonNode? tables, string? error)
    {
        _loadingThrough = null;
        if (error is not null)
        {
            Log.Warning($"error loading localization {error}");
            return;
        }

        if (tables?[FallbackLanguage] is not { IsObject: true })
        {
            Log.Warning("loaded localization is corrupt - abort");
            return;
        }

        Merge(tables);
        Log.Info($"loaded localization languages: {Tables.Count}");
        foreach (var (language, table) in Tables)
        {
            Log.Info($"language: {language}: {table.Count}");
        }

        onNotification?.Invoke(_language);
    }

    private static void Merge(JsonNode? tables)
    {
        foreach (var (language, texts) in tables?.Members ?? [])
        {
            foreach (var (key, value) in texts.Members)
            {
                if (value.AsString is { } text)
                {
                    TableOf(language)[key] = text;
                }
            }
        }
    }

    private static Dictionary<string, string> TableOf(string language) =>
        Tables.TryGetValue(language, out var table) ? table : Tables[language] = [];

    private static string? Find(string language, string key) =>
        Tables.TryGetValue(language, out var table) ? table.GetValueOrDefault(key) : null;
}
