/*
 * Spawns the selected water from a template, brings it up in two stages and passes wind, sky,
 * quality and current on to it. Remote configuration, a loaded scene or a new selection starts
 * _activate, which reads the stored choice, selects it through SetVariant, shows it, removes the
 * old water and starts the costly parts 3 s later. The static members work on the one live manager
 * and its water. Wind and flow elements are remembered statically, so they may be set before any
 * water exists.
 */
namespace Fairlead.Game;

/// <summary>Keeps one kind of water alive as its child, and is how everything else reaches that water.</summary>
public sealed partial class OceanManager : Component, IRemoteConfigDatasource
{
    public const string SelectionKey = "OceanSystem";
    public const string WaveHeightKey = "WaveHeight";

    /// <summary>The greatest factor on the waves' height that the user can choose.</summary>
    public const float GreatestWaveHeight = 1.5f;

    private const string QualitySignal = "quality-changed";
    private const int DefaultIndex = 1;
    private const float SecondStageSeconds = 3f;
    private const float QualityDelaySeconds = 1f;

    /// <summary>
    /// Static, as are the wind values below, so registrations outlast a manager and reach the next
    /// one.
    /// </summary>
    private static readonly List<IFlowElement> _flowElements = [];
    private static OceanManager? _instance;
    private static IOcean? _ocean;
    private static float _windAngle;
    private static (float Local, float Global) _windSpeed;

    /// <summary>Each carries an <see cref="IOcean"/>. The first must run on any machine.</summary>
    public List<Template> oceanTemplates = [];

    private SceneObject? _liveObject;
    /// <summary>
    /// -1 until the first selection, so that index 0 also counts as a change then.
    /// </summary>
    private int _selidx = -1;
    /// <summary>
    /// True once the second stage is over. Until then UpdateFlow does nothing.
    /// </summary>
    private bool _activationStatus;

    public delegate void Notification(IOcean ocean);

    /// <summary>Another kind of water has been selected: samplers and wash effects must be renewed.</summary>
    public static event Notification? onNotification;

    /// <summary>
    /// For calls that make no sense without a manager. Members that must also work before the start
    /// use _instance with a fallback instead.
    /// </summary>
    private static OceanManager Manager => _instance ?? throw new InvalidOperationException("The ocean manager has not started.");

    private static IOcean LiveOcean => _ocean ?? throw new InvalidOperationException("No ocean has been selected yet.");

    /// <summary>Selects a kind of water, or the first if that one cannot run here. False if it was selected already.</summary>
    public static bool SetVariant(int i, bool verbose)
    {
        // An index out of range becomes 0: with 4 templates, both -1 and 4 do.
        i = i >= 0 && i < Manager.oceanTemplates.Count ? i : 0;
        var isAvailable = GetInfoForIdx(i).isAvailable;
        var hasChanged = Manager.SelectOceanSystem(isAvailable ? i : 0);
        Log.Info(isAvailable ? $"... ok{hasChanged}" : $"... not ok - using 0 {hasChanged}");
        if (!isAvailable && verbose)
        {
            UIMessage.DisplayCentered("msg.ocean.explain-not-available", null);
        }

        return hasChanged;
    }

    /// <summary>
    /// -1 stands both for no manager and for no selection yet; callers test for below 0.
    /// </summary>
    public static int GetVariant() => _instance?._selidx ?? -1;

    public static List<string> GetVariants() => _instance?.oceanTemplates.ConvertAll(template => OceanOf(template).GetName()) ?? [];

    public static string GetVariantAsString() => GetVariant() < 0 ? "" : OceanOf(Manager.oceanTemplates[GetVariant()]).GetName();

    public static OceanSystemInfo GetInfoForIdx(int idx) => OceanOf(Manager.oceanTemplates[idx]).GetInfo();

    /// <summary>Before the first selection, that of flat water.</summary>
    public static OceanSystemInfo GetInfoForCurrent() => GetVariant() < 0 ? new OceanSystemInfo() : GetInfoForIdx(GetVariant());

    public static IOcean? GetCurrentOcean() => _ocean;

    /// <summary>Before the first selection, one that finds flat water.</summary>
    public static ISampleHeightHelper NewSampleHeightHelper() => _ocean?.GetSampleHeightHelper() ?? new FakeInterface();

    public static ISampleFlowHelper NewSampleFlowHelper() => _ocean?.GetSampleFlowHelper() ?? new FakeInterface();

    public static IPropulsionSwirl? CreatePropulsionSwirl(SceneObject parent, Vector3 localPosition) =>
        _ocean?.CreatePropulsionSwirl(parent, localPosition);

    public static IPropulsionSwirl? CreateThrusterSwirl(SceneObject parent, Vector3 localPosition) =>
        _ocean?.CreateThrusterSwirl(parent, localPosition);

    public static BProp<float>? GetWaveHeightProperty() => _ocean?.bpWaveHeight();

    public static float GetScalingFactor() => _ocean?.GetScalingFactor() ?? 1f;

    public static void SetWindAngle(float angle)
    {
        // Kept even when there is no water, because SelectOceanSystem hands it to the next one.
        _windAngle = angle;
        _ocean?.SetWindAngle(angle);
    }

    public static void SetWindSpeed(float speedLocal, float speedGlobal)
    {
        _windSpeed = (speedLocal, speedGlobal);
        _ocean?.SetWindSpeed(speedLocal, speedGlobal);
    }

    public static void SetPlanarReflectionActive(bool b) => _ocean?.SetPlanarReflectionActive(b);

    public static void SetupComponent(OceanComponent c) => _ocean?.SetupOceanComponent(c);

    public static void RegisterFlowElement(IFlowElement e)
    {
        // An element counts once however often it registers, so a single removal is enough.
        if (!_flowElements.Contains(e))
        {
            _flowElements.Add(e);
        }

        UpdateFlow();
    }

    public static void UnegisterFlowElement(IFlowElement e)
    {
        _flowElements.Remove(e);
        UpdateFlow();
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        // Before the first selection there is nothing to update.
        if (_ocean is not null)
        {
            _ocean.PropertiesHaveChanged(rca);
            StartRoutine(_qualityChanged());
        }
    }

    protected override void OnStart()
    {
        _instance = this;
        RemoteConfigInterface.onNotification += OnRemoteConfig;
        CelestoSkyController.onNotification += OnSky;
        Signal.onNotification += OnSignal;
        VEKScene.onNotification += OnScene;
        StartFrameRateWatch();
    }

    protected override void OnDestroy()
    {
        RemoteConfigInterface.onNotification -= OnRemoteConfig;
        CelestoSkyController.onNotification -= OnSky;
        Signal.onNotification -= OnSignal;
        VEKScene.onNotification -= OnScene;
        StopFrameRateWatch();
        // A newer manager may have taken over already, and its water must stay reachable.
        if (_instance == this)
        {
            (_instance, _ocean) = (null, null);
        }
    }

    /// <summary>
    /// Reads the component on the template itself, which never runs, so only questions such as name
    /// and info may be put to it.
    /// </summary>
    private static IOcean OceanOf(Template template) => template.Root.Require<IOcean>();

    private static void UpdateFlow()
    {
        // A change that comes too early is not lost: the list holds it, and _activate calls this
        // again when the second stage is done.
        if (_instance is { _activationStatus: true, IsLive: true })
        {
            LiveOcean.SetFlowActive(_flowElements.Count > 0);
        }
    }

    private static void OnSky(CelestoSkyController sky) => _ocean?.CelestoNotification(sky);

    private static IEnumerator<Wait> _qualityChanged()
    {
        yield return Wait.Seconds(QualityDelaySeconds);
        // Read after the wait, so that water selected in the meantime gets the call.
        _ocean?.QualityHasChanged();
    }

    private void OnRemoteConfig(RemoteConfigAccess? cfg) => StartRoutine(_activate());

    private void OnSignal(string msg, ISignalPayload? payload)
    {
        if (msg == QualitySignal)
        {
            StartRoutine(_qualityChanged());
        }
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message == VEKScene.Message.HasLoaded && !scene.IsInSilentMode())
        {
            StartRoutine(_activate());
        }
    }

    private bool SelectOceanSystem(int i)
    {
        if (i == _selidx)
        {
            return false;
        }

        // SetVariant passes a valid index, but the frame rate watch passes LowOceanIdx unchecked:
        // 3 with only three templates becomes 2.
        i = Maths.Clamp(i, 0, oceanTemplates.Count - 1);
        Log.Info($"SelectOceanSystem {i}");
        // Must be stored before _activate runs, which reads the choice back and would otherwise
        // return to the earlier water.
        Preferences.SetInt(SelectionKey, i);
        _selidx = i;

        // The old water stays until the new is drawn: a frame without any would show the sea floor in its place.
        _liveObject = oceanTemplates[i].Spawn(SceneObject);
        // Set before the listeners are told, since they come back through the static members and
        // must find the new water.
        _ocean = _liveObject.Require<IOcean>();
        _ocean.Initialise();

        // The wind speaks up only when it is set, so new water would lie calm in a gale until then.
        _ocean.SetWindAngle(_windAngle);
        _ocean.SetWindSpeed(_windSpeed.Local, _windSpeed.Global);
        Signal.Fire(QualitySignal);
        onNotification?.Invoke(_ocean);
        RemoteConfigInterface.NeedUpdate();
        StartRoutine(_activate());
        return true;
    }

    /// <summary>
    /// Goes by the live object, not by age, so several quick changes of water are cleared up
    /// together.
    /// </summary>
    private void RemoveOldOceans()
    {
        foreach (var child in SceneObject.Children.Where(child => child != _liveObject))
        {
            child.Destroy();
        }
    }

    private IEnumerator<Wait> _activate()
    {
        // Holds back the current while the water is being brought up.
        _activationStatus = false;
        yield return Wait.EndOfFrame;
        // Counts only while the user has no stored choice. Without a remote value it is 1.
        var firstDefault = RemoteConfigInterface.Access("ocean.system.")?.GetInt("first-default", DefaultIndex) ?? DefaultIndex;
        // If this changes the selection, SelectOceanSystem starts a second run of this routine.
        // That one finds the index already selected and starts no third.
        SetVariant(Preferences.GetInt(SelectionKey, firstDefault), verbose: false);
        yield return Wait.EndOfFrame;
        // The live water is looked up anew after each wait, as another may have been selected
        // meanwhile.
        LiveOcean.Activate(delayed: false);
        // Only now, when the new water has been told to show itself, may the old go.
        RemoveOldOceans();
        yield return Wait.Seconds(SecondStageSeconds);
        LiveOcean.Activate(delayed: true);
        _activationStatus = true;
        UpdateFlow();
        // Water without the property is passed over. Otherwise each activation sets the stored
        // height again, or 1 if none is stored.
        LiveOcean.bpWaveHeight()?.value = Preferences.GetFloat(WaveHeightKey, 1f, 0f, GreatestWaveHeight);
    }
}
