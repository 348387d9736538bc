/*
 * Connects the game's notifications to the sound players and keeps those players ticking. OnStart
 * silences the mixer, fades it in, builds the scene's players and subscribes; OnDestroy undoes the
 * subscriptions. A spawned boat brings a new BoatSounds in _boat, to which the anchor, sail, rig
 * and camera handlers pass their messages, while weather drives the atmosphere directly.
 * AudioTicker runs beside this and calls APlayer.ProcessAllActive whenever the time that call last
 * asked for has come. Leaving or entering the editor switches both the ticker and the players'
 * volumes.
 */
namespace Fairlead.Game;

/// <summary>
/// Makes the simulation's sounds: owns the players, ticks them in real time, and follows the boat, the weather and the editor.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string MasterVolume = "MasterVolume";
    public const string VolumeAtmo = "VolumeAtmo";
    public const string VolumeEngine = "VolumeEngine";
    public const string VolumeWaterDrive = "VolumeWaterDrive";
    public const string EngineFilterParameter = "EngineFilter";
    public const int ImpactSplashVariants = 7;
    public const float StandardAtmoDecibels = -8f;

    private const float SilentDecibels = -80f;
    private const float LoudestDecibels = 20f;
    private const float FadeSeconds = 2f;
    private const float FadeStepSeconds = 0.1f;
    private const float FirstTickSeconds = 0.1f;

    public MixerGroup? AGroupEngine;
    public MixerGroup? AGroupSfx;
    public MixerGroup? AGroupFender;
    public MixerGroup? AGroupCrash;
    public MixerGroup? AGroupScratch;
    public MixerGroup? AGroupAtmo;
    public MixerGroup? AGroupWater;

    /// <summary>The samples' names, by <see cref="SampleSlot"/>.</summary>
    public string[] Samples = [];

    public SceneObject? WindOriginObject;

    /// <summary>The wind, in knots, that gives the full atmosphere.</summary>
    public float MaxWindSpeed = 40f;

    public float EngineFilterLow = 2000f;
    public float EngineFilterHigh = 4000f;

    private BoatSounds? _boat;
    private Routine? _ticker;
    private Routine? _fade;

    public static AudioManager? Instance { get; private set; }

    /// <summary>Sets the master volume in decibels, at once or over some game time.</summary>
    public void SetMasterVolume(float decibels, float fadeSeconds)
    {
        // Two fades running together would write the same mixer parameter in turn, so the old one
        // ends first. The new one starts from whatever level that had reached.
        StopRoutine(_fade);
        _fade = StartRoutine(Fade(decibels, fadeSeconds));
    }

    /// <summary>
    /// The array must have an entry for the slot, or the index throws. A new AEFile is made on each
    /// call, so its cached clip is shared only by players given the same object.
    /// </summary>
    internal AEFile Sample(SampleSlot slot) => new(Samples[(int)slot]);

    protected override void OnEnable()
    {
        // The ticker's loop ends once Enabled is false, so enabling needs a fresh one. Stopping
        // the old one first keeps two tickers from running side by side.
        StopRoutine(_ticker);
        _ticker = StartRoutine(AudioTicker());
    }

    protected override void OnStart()
    {
        // Silence has to be set before the fade, because Fade reads its starting level from the
        // mixer.
        Mixer.Set(MasterVolume, SilentDecibels);
        SetMasterVolume(0f, FadeSeconds);
        // The players must exist before Instance is published and the handlers are attached, since
        // a weather message, for example, uses Water1 at once.
        CreateScenePlayers();
        Instance = this;
        // Called by hand to apply the stored volumes, as no change has been announced yet. The
        // handler ignores its argument.
        OnPreferences(Preferences.Message.ValueChanged);
        Preferences.onNotification += OnPreferences;
        SceneEditor.onNotification += OnSceneEditor;
        EditorController.onNotification += OnEditorController;
        WeatherControl.onNotification += OnWeather;
        BoatFloat.onNotification += OnBoat;
        AnchorControl.onNotification += OnAnchor;
        CameraControl.onNotification += OnCamera;
        SailCloth.onNotification += OnCloth;
        SailRigAbstract.onNotification += OnRig;
    }

    /// <summary>
    /// The events are static and would keep calling this object after its end, so a subscription
    /// added in OnStart needs its counterpart here.
    /// </summary>
    protected override void OnDestroy()
    {
        Instance = null;
        Preferences.onNotification -= OnPreferences;
        SceneEditor.onNotification -= OnSceneEditor;
        EditorController.onNotification -= OnEditorController;
        WeatherControl.onNotification -= OnWeather;
        BoatFloat.onNotification -= OnBoat;
        AnchorControl.onNotification -= OnAnchor;
        CameraControl.onNotification -= OnCamera;
        SailCloth.onNotification -= OnCloth;
        SailRigAbstract.onNotification -= OnRig;
    }

    private static IEnumerator<Wait> Fade(float target, float seconds)
    {
        var start = Mixer.Get(MasterVolume);
        // Two seconds make 20 steps: the loop sets 19 levels between, and the last line sets the
        // target exactly. From -80 to 0 the first level is -76. With zero seconds the loop is
        // skipped and the target is set at once.
        var steps = Maths.RoundToInt(seconds / FadeStepSeconds);
        for (var step = 1; step < steps; step++)
        {
            Mixer.Set(MasterVolume, Maths.Lerp(start, target, (float)step / steps));
            yield return Wait.Seconds(FadeStepSeconds);
        }

        Mixer.Set(MasterVolume, target);
    }

    private static void OnPreferences(Preferences.Message message)
    {
        Mixer.Set(VolumeAtmo, MathF.Min(Preferences.GetFloat(VolumeAtmo, StandardAtmoDecibels), LoudestDecibels));
        Mixer.Set(VolumeEngine, MathF.Min(Preferences.GetFloat(VolumeEngine), LoudestDecibels));
        // Water drive has no preference of its own and follows the engine's volume, so the
        // engine's must be set first.
        Mixer.Set(VolumeWaterDrive, Mixer.Get(VolumeEngine));
    }

    /// <summary>
    /// Waits frame by frame instead of sleeping until due, so that a newcomer can bring the next
    /// tick forward. If the last tick asked for 1 second, a player started just after it is ticked
    /// about 0.1 seconds later. Taking the minimum keeps further frames from pushing that time
    /// back.
    /// </summary>
    private IEnumerator<Wait> AudioTicker()
    {
        var due = Clock.RealTime + FirstTickSeconds;
        while (Enabled)
        {
            // A player that starts while the ticker sleeps would otherwise run unattended for up to a second.
            if (APlayer.HasNewcomers)
            {
                due = MathF.Min(due, Clock.RealTime + FirstTickSeconds);
            }

            if (Clock.RealTime >= due)
            {
                due = Clock.RealTime + APlayer.ProcessAllActive();
            }

            yield return Wait.Frame;
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            // The old boat's players must leave the active set and lose their sources before the
            // reference to them is replaced.
            _boat?.Destruct();
            _boat = new BoatSounds(this, boat);
        }
        else if (message == BoatFloat.BoatMessage.SpeedChanged)
        {
            PlayWaterDrive(boat.GetSpeedRelative2Water(inKnots: false));
        }
    }

    private void OnAnchor(AnchorControl.Message message, AnchorControl anchor) =>
        _boat?.OnAnchor(message, BoatSounds.WindlassTension(anchor));

    private void OnRig(SailRigAbstract.Message message, ISail sail, float value) => _boat?.OnRig(message, value);

    private void OnCloth(SailCloth.Message message, SailCloth sail, float value) => _boat?.OnCloth(message, sail, value);

    private void OnWeather(WeatherControl.Message message, WeatherControl weather)
    {
        if (message == WeatherControl.Message.Changed)
        {
            // Muted weather counts as no wind: the atmosphere player goes on running and its
            // filters move to their calm settings.
            PlayAtmoForWindSpeed(weather.IsMuted() ? 0f : weather.GetWind().Length());
        }
    }

    private void OnCamera(CameraControl.CameraMessage message, CameraControl camera)
    {
        if (message == CameraControl.CameraMessage.ClampedObjectChanged)
        {
            _boat?.SetListenerAboard(camera.IsAtHelm);
        }
    }

    private void OnEditorController(EditorController.Message message)
    {
        // A terrain change leaves the sound as it is. HasBeenDeactivated turns it on again, and
        // any other message turns it off. Clearing Enabled ends the ticker, while SetActiveAll
        // mutes the active players without stopping them.
        if (message != EditorController.Message.TerrainChanged)
        {
            Enabled = message == EditorController.Message.HasBeenDeactivated;
            APlayer.SetActiveAll(Enabled);
        }
    }

    /// <summary>
    /// Any message but DidBecomeActive fades back to 0 decibels.
    /// </summary>
    private void OnSceneEditor(SceneEditor.Message message) =>
        SetMasterVolume(message == SceneEditor.Message.DidBecomeActive ? SilentDecibels : 0f, FadeSeconds);
}
