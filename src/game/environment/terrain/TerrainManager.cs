namespace Fairlead.Game;

/// <summary>Keeps the terrain that the scene names loaded, in the degree of detail that the user chose.</summary>
public sealed class TerrainManager : Component
{
    /// <summary>A terrain is the stage at this prefix and its key. Stages are made by code, so no name can reach a file.</summary>
    public const string AddressPrefix = "Environment/";

    public const string DefaultTerrain = "Terrain-Mediterranian";

    private const string VariantKey = "TerrainVariant";
    private const string ShowTreesKey = "ShowTrees";
    private const string NotChosen = "0";
    private const float FirstStartSeconds = 3f;
    private const float ChangeNoticeSeconds = 1f;

    private static readonly Dictionary<string, Loading<Stage>> _loaders = [];
    private static TerrainManager? Instance;
    private static Stage? _currentTerrain;
    private static string? _currentVariant;
    private static Routine? __loadLater;

    /// <summary>World units up to which trees are drawn.</summary>
    public float TreeDistance = 700f;

    private bool _hasTreesDefault;

    /// <summary>The terrain is null when a load fails before any has succeeded.</summary>
    public delegate void Notification(Message message, Stage? terrain);

    public static event Notification? onNotification;

    public enum Message
    {
        HasLoaded,
        HasUnloaded,
    }

    /// <summary>The name of the terrain in place, followed by "." and its variant if it has variants.</summary>
    public static string? CurrentKey => _currentTerrain?.Name[AddressPrefix.Length..];

    private static TerrainTrees? Trees =>
        _currentTerrain?.Roots.Select(root => root.GetBelow<TerrainTrees>()).FirstOrDefault(trees => trees is not null);

    /// <summary>From the lightest to the richest.</summary>
    public static string[] GetVariants() => ["off", "light", "big"];

    public static string? GetVariant() => _currentVariant;

    /// <summary>Takes up the stored variant, and loads the terrain in it after so many seconds.</summary>
    public static bool Setup(float later)
    {
        if (!_validate())
        {
            return false;
        }

        var variant = Preferences.GetString(VariantKey, NotChosen);
        if (variant == NotChosen)
        {
            Instance!.CallLater(() => SetVariant("light", whenDiffer: false), FirstStartSeconds);
            variant = "off";
        }

        if (variant != _currentVariant)
        {
            _currentVariant = variant;
            Log.Info($"Switch to terrain variant: {variant}");
            LoadByName(null, later);
        }

        return true;
    }

    public static bool SetVariant(string variant, bool whenDiffer)
    {
        if (whenDiffer && Preferences.GetString(VariantKey, "") == variant)
        {
            return false;
        }

        Preferences.SetString(VariantKey, variant);
        return Setup(0f);
    }

    /// <summary>Replaces a load that is still waiting for its delay. No name means the terrain in place.</summary>
    public static bool LoadByName(string? name, float later)
    {
        __loadLater?.Stop();
        __loadLater = _validate() ? Instance!.StartRoutine(LoadLater(name, later)) : null;
        return true;
    }

    public static bool ShowTrees() => Preferences.GetBool(ShowTreesKey, true);

    public static void SetShowTrees(bool show)
    {
        if (_validate())
        {
            Preferences.SetBool(ShowTreesKey, show);
            Instance!.applySettings();
        }
    }

    public static bool HasTrees() => _validate() && Instance!._hasTreesDefault;

    public static bool UseOcclusionData() =>
        HasVariants(CurrentKey ?? "") && RemoteConfigInterface.Access("terrain.")?.GetBool($"{_currentVariant}.occlusion-culling") == true;

    /// <summary>Announces the terrain again shortly, for whoever has reshaped it.</summary>
    public static void TerrainHasChanged() => Instance?.StartRoutine(AnnounceSoon());

    protected override void OnEnable()
    {
        Instance = this;
        VEKScene.onNotification += OnScene;
    }

    protected override void OnDisable()
    {
        VEKScene.onNotification -= OnScene;
        Instance = null;
    }

    private static bool _validate()
    {
        if (Instance is null)
        {
            Log.Info("TerrainManager is disabled");
        }

        return Instance is not null;
    }

    private static bool HasVariants(string name) => !name.Contains("Free", StringComparison.Ordinal);

    private static void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message == VEKScene.Message.HasLoaded)
        {
            LoadByName(document?["Environment"].AsString ?? DefaultTerrain, 0f);
        }
    }

    private static IEnumerator<Wait> LoadLater(string? name, float seconds)
    {
        yield return Wait.Seconds(seconds);
        __loadLater = null;
        __loadByName(name);
    }

    private static void __loadByName(string? wanted)
    {
        var name = (wanted ?? CurrentKey?.Split('.')[0]) is { Length: > 0 } known ? known : DefaultTerrain;
        var key = HasVariants(name) ? $"{name}.{_currentVariant}" : name;
        if (_loaders.GetValueOrDefault(key) is { IsDone: false })
        {
            Log.Info($"terrain loader is running - ignore: {name}");
        }
        else if (key != CurrentKey)
        {
            var address = AddressPrefix + key;
            var loader = _loaders[key] = Stages.LoadAdditive(address);
            loader.Completed += TerrainManager_Completed;
            LodestowManager.ObserveDownload(loader, address, "terrain");
        }
    }

    private static void TerrainManager_Completed(Loading<Stage> loader)
    {
        if (loader.Result is not { } terrain)
        {
            Announce();
            return;
        }

        _currentTerrain?.Unload();
        _currentTerrain = terrain;
        Log.Info($"SceneManager_sceneLoaded {CurrentKey}");
        Announce();
        Instance?.StartRoutine(Instance._lateInit());
    }

    private static IEnumerator<Wait> AnnounceSoon()
    {
        yield return Wait.RealSeconds(ChangeNoticeSeconds);
        Announce();
    }

    private static void Announce() => onNotification?.Invoke(Message.HasLoaded, _currentTerrain);

    // The second notice waits until the old terrain is gone, so that rays and captures no longer find it.
    private IEnumerator<Wait> _lateInit()
    {
        _hasTreesDefault = Trees is not null;
        applySettings();
        yield return Wait.Frame;
        Announce();
    }

    private void applySettings() => Trees?.ShowUpTo(ShowTrees() ? TreeDistance : 0f);
}
