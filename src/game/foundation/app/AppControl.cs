namespace Fairlead.Game;

/// <summary>Brings the game up, carries its state, owns the simulation pause and hosts routines for those who have no object.</summary>
public partial class AppControl : Component, IRemoteConfigDatasource
{
    /// <summary>Not 0, so that frames keep a length and nothing divides by it.</summary>
    private const float PausedTimeScale = 0.00001f;

    private const float PauseDelaySeconds = 0.1f;

    /// <summary>Scene documents are taken from the local cache when it has them.</summary>
    public bool EnableSceneCache = true;

    /// <summary>How many low-memory warnings cost only the reflections before the terrain goes too.</summary>
    public int IgnoreMemoryWarnCount = 10;

    public UIPanel? PanelResult;
    public OverallPanel? OverallPanel;

    /// <summary>The scene to start in when the user has not played one yet.</summary>
    public string LoadScene = "Test";

    public SceneObject? StandardPanels;
    public SceneObject? VersionCheckObject;

    /// <summary>The user's choice whether wrecking the boat ends the game.</summary>
    public bool StopOnDemolition = true;

    public State GameState;

    private static AppControl? _instance;

    private bool _simulationRunning = true;

    public delegate void AppNotification(AppMessage message);

    public delegate IEnumerator<Wait> aDelegate();

    public static event AppNotification? onNotification;

    public enum State
    {
        None,
        Running,
        Paused,
        Ended,
    }

    public enum AppMessage
    {
        Initialized,
        HasLoaded,
        SimulationResumed,
        SimulationPaused,
        GameWillStart,
        GameEnded,
        CacheHasBeenCleaned,
    }

    /// <summary>There is no headset mode; layouts ask all the same.</summary>
    public static bool VREnabled => false;

    /// <summary>True until the run's first scene has loaded.</summary>
    public static bool appHasStarted { get; private set; } = true;

    public bool SimulationRunning
    {
        get => _simulationRunning;
        set
        {
            if (_simulationRunning != value)
            {
                _simulationRunning = value;
                _broadcastState();
            }
        }
    }

    public static AppControl? Instance() => _instance;

    public static void SendNotification(AppMessage message) => onNotification?.Invoke(message);

    public static void PauseSimulation() => _instance?.SimulationRunning = false;

    public static void ResumeSimulation() => _instance?.SimulationRunning = true;

    public static Routine? TryRunRoutine(aDelegate body) => _instance?.RunRoutine(body);

    /// <summary>A folder among the user's files, with a closing "/". It is made if it is not there.</summary>
    public static string PersistentDataPath(string? dir) =>
        Directory.CreateDirectory(dir is null ? DataFolder.Root : DataFolder.PathOf(dir)).FullName + "/";

    public Routine RunRoutine(aDelegate body) => StartRoutine(body());

    public void HaltRoutine(Routine? routine) => StopRoutine(routine);

    /// <summary>Takes the role of the one app controller. A derived controller calls this in place of the game's start-up.</summary>
    protected void BecomeInstance() => _instance = this;

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            Preferences.Save();
        }
    }

    protected override void OnAppQuit()
    {
        Preferences.Save();
        Settings.Save();
    }

    private void _broadcastState()
    {
        if (IsLive)
        {
            CallLater(_simtim, Clock.TimeScale == 1f ? PauseDelaySeconds : 0f);
            SendNotification(_simulationRunning ? AppMessage.SimulationResumed : AppMessage.SimulationPaused);
        }
    }

    private void _simtim() => Clock.TimeScale = _simulationRunning ? 1f : PausedTimeScale;
}
