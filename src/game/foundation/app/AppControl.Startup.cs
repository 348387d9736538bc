/*
 * Takes the controller from creation to a running scene. OnCreate subscribes, loads the
 * preferences and sets the quality level under a crash guard; OnStart then waits for the remote
 * configuration or a timeout, and whichever comes first begins LateStart, which picks the scene
 * and announces that the app is ready. From then on OnScene keeps GameState and the end-of-game
 * question in step with scenes that load and unload. The "Boot" preference links one run to the
 * next: it is missing on the first run and true after a crash during the quality change.
 */
namespace Fairlead.Game;

// From creation to the first scene, and the notifications that the controller follows from then on.
public partial class AppControl
{
    private const float ConfigTimeoutSeconds = 8f;
    private const float LateStartSeconds = 0.5f;
    private const float QualityWarningSeconds = 5f;
    private const int TerrainDelaySeconds = 5;

    private static readonly string[] FixedObjects =
        ["EditorControl", "UIMessages", "RopeControl", "CloseUpImage", "ChartRenderer", "WeatherEffects"];

    /// <summary>
    /// Both the timeout and the remote configuration call BeginLateStart; this lets only the first
    /// of them through.
    /// </summary>
    private bool _lateStarted;

    protected override void OnCreate()
    {
        Localization.EnableNetwork(true);
        Log.Info($"persistent data path = {DataFolder.Root}/");
        DataFolder.SweepLeftovers();
        VEKScene.onNotification += OnScene;
        Platform.LowMemory += OnLowMemory;
        NetRequest.onNotification += OnRequest;
        Preferences.onNotification += OnPreferences;
        // FillCache below goes through the static instance and would do nothing if this came
        // later.
        BecomeInstance();

        Log.Info("Load Prefs");
        Preferences.Load();
        VersionCheck.Prewarm();
        // Has to be asked before ApplyQualityGuarded writes the key, or no run would look like the
        // first.
        if (!Preferences.Exists("Boot"))
        {
            NetRequest.SetMinimizeNetworkAccess(true);
        }

        // Reads the "Boot" flag that the last run left, so it must come before ApplyQualityGuarded
        // sets it anew, and it lowers the stored level that the same method then applies.
        RecoverFromCrash();
        ApplyQualityGuarded();
        Log.Info($"Language = {Localization.GetLanguage()}");
        SwitchFixedObjects();
        TerrainManager.Setup(TerrainDelaySeconds);
        FillCache();
    }

    protected override void OnStart()
    {
        StandardPanels?.Active = true;
        Localization.Initialize();
        RemoteConfigInterface.onNotification += OnRemoteConfig;
        CallLater(BeginLateStart, ConfigTimeoutSeconds);
    }

    protected override void OnDestroy()
    {
        _instance = null;
        VEKScene.onNotification -= OnScene;
        Platform.LowMemory -= OnLowMemory;
        NetRequest.onNotification -= OnRequest;
        Preferences.onNotification -= OnPreferences;
        // OnRemoteConfig may have removed itself already; removing a handler that is not there
        // does nothing.
        RemoteConfigInterface.onNotification -= OnRemoteConfig;
    }

    private static void RecoverFromCrash()
    {
        if (Preferences.GetBool("Boot", false))
        {
            Log.Info("App crashed last time");
            Preferences.SetInt("OceanSystem", 0);
            // Brings a level above 0 down to 0 and leaves a negative one as it is.
            Preferences.SetInt("Quality", Math.Min(Preferences.GetInt("Quality", 0), 0));
            TerrainManager.SetVariant("off", whenDiffer: false);
        }
    }

    // "Boot" stays true in the file if applying the level brings the program down.
    private static void ApplyQualityGuarded()
    {
        Preferences.SetBool("Boot", true);
        // The flag must be on disk before the level is applied, because a crash would lose a value
        // held only in memory.
        Preferences.Save();
        var level = Preferences.GetInt("Quality", DefaultQuality);
        Log.Info($"Set Quality to {level}");
        Quality.Level = level;
        Preferences.SetBool("Boot", false);
        ResetMemoryWarnCount();
        Preferences.Save();
    }

    private static void SwitchFixedObjects()
    {
        foreach (var name in FixedObjects)
        {
            WorldTool.FindSceneObject2(name)?.Active = true;
        }

        WorldTool.FindSceneObject2("Superuser")?.Active = false;

        // The picker has to have been created once before anybody asks for it.
        if (WorldTool.FindSceneObject2("Panel_ProximityShot") is { } picker)
        {
            // Switching it on creates it, and switching it off at once keeps it hidden.
            picker.Active = true;
            picker.Active = false;
        }
    }

    private void OnRemoteConfig(RemoteConfigAccess? config)
    {
        // A null configuration keeps the subscription, so a later one can still be taken, and
        // leaves the start to the timeout.
        if (config is null)
        {
            return;
        }

        Log.Info("remote config loaded - yeah!");
        // The configured scene is taken only if the user has none stored or the configuration
        // forces it. It must be stored before BeginLateStart, as LateStart reads the choice from
        // the preferences.
        if (config.GetString("start.load-scene", "") is { Length: > 0 } scene
            && (Preferences.GetString("CurrentScene").Length == 0 || config.GetBool("start.force-scene", false)))
        {
            Preferences.SetString("CurrentScene", scene);
        }

        if (config.GetString("start.auto-mode", "") is { Length: > 0 } autoMode)
        {
            Log.Info($"activate auto mode {autoMode}");
            TemplateManager.GetTemplate(autoMode)?.Spawn();
        }

        // Only the first configuration may choose the scene and spawn the auto mode; later ones no
        // longer come here.
        RemoteConfigInterface.onNotification -= OnRemoteConfig;
        BeginLateStart();
    }

    private void BeginLateStart()
    {
        if (!_lateStarted)
        {
            _lateStarted = true;
            StartRoutine(LateStart());
        }
    }

    private IEnumerator<Wait> LateStart()
    {
        Log.Info("LateStart Begin");
        yield return Wait.Seconds(LateStartSeconds);
        VEKScene.GetCurrent();
        // The stored scene wins, and the field's own value serves when there is none.
        LoadScene = Preferences.GetString("CurrentScene", null) ?? LoadScene;
        SceneHandle.GetListAsync(ActivateStartScene, forceRemoteLoad: false);

        SendNotification(AppMessage.HasLoaded);
        // Sets the time scale to match the pause state, even though that state has not changed.
        _broadcastState();
        Log.Info("LateStart Done");
        SendNotification(AppMessage.Initialized);
        Signal.Fire("quality-changed");
        LogReport.Flush();

        yield return Wait.RealSeconds(QualityWarningSeconds);
        yield return Wait.For(WarnOfLowestQuality());
        // Until this point, more than five seconds into the late start, the field's initial value
        // decides.
        StopOnDemolition = Preferences.GetBool("StopOnDemolition", true);
    }

    private void ActivateStartScene(List<SceneHandle> handles)
    {
        // A stored scene that is no longer in the list gives way to the first one; with an empty
        // list nothing starts.
        var start = handles.Find(handle => handle.Guid == LoadScene) ?? handles.FirstOrDefault();
        start?.Activate(startAtPos2: false, traffic: 0, customWeather: false, reverseBoat: false);
        start?.UserDidLoad();
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        // Scenes in silent mode leave the game state, the panels and the question alone.
        if (scene.IsInSilentMode())
        {
            return;
        }

        if (message == VEKScene.Message.WillUnload)
        {
            // The question is about the scene that goes.
            _endQuestion = null;
        }
        else if (message == VEKScene.Message.WillLoad)
        {
            // Listeners still see the old GameState during this call, as it is reset only
            // afterwards.
            SendNotification(AppMessage.GameWillStart);
            GameState = State.None;
            (_endPopup, _endQuestion) = (false, null);
            OverallPanel?.Show();
        }
        else if (message == VEKScene.Message.HasLoaded)
        {
            GameState = State.Running;
            OverallPanel?.Hide();
            // Only the run's first loaded scene switches on the version check.
            if (appHasStarted)
            {
                appHasStarted = false;
                VersionCheckObject?.Active = true;
            }

            // Sailing on in a wreck turned this off; each newly loaded scene lets demolition end
            // the game again.
            _stopOnDemolition = true;
        }
    }

    private void OnRequest(NetRequest.Message message, int pendingCount, string? description)
    {
        if (message == NetRequest.Message.ErrorDisplay)
        {
            UIPanel_Settings.Activate("System");
        }
    }
}
