/*
 * Fills the controls from stored preferences and the present state of the components, and hooks
 * each one to the setter that takes its changes. SetupContent does all of this, and nothing here
 * reads the values again when the tab is activated. Bind sets a control's state before it adds the
 * handler, so filling the tab does not call that handler.
 */
namespace Fairlead.Game;

/// <summary>The tab of the everyday preferences. Most go straight to the component that owns and stores them.</summary>
public sealed class UIPanel_SettingsCommon() : SettingsTab(Holds.Simulation | Holds.Messages)
{
    private const string DemolitionKey = "StopOnDemolition";
    private const float SnapDecibels = 2f;
    private const float SlowestGyro = 0.2f;
    private const float GyroRange = 10f;

    /// <summary>Decibels. The wind's slider snaps to this from nearby.</summary>
    public float AtmoStandardVolume = AudioManager.StandardAtmoDecibels;

    public static void ToggleWheelsize(int i) => UIWheelRig.SelectTransform(i);

    protected override void SetupContent()
    {
        SetUpGyroscope();
        SetUpVolumes();
        Bind("UIReverseRuder", UIWheel.ReverseRuderActive, UIWheel.SetReverseRuderActive);
        Bind("UIReverseThrottle", UIThrottleGroup.ReverseThrottleActive, SetReverseLevers);
        // Two handlers hang on this toggle: the one from BindPreference stores the choice, and
        // this one passes it to the running app, if there is one.
        BindPreference("UIUseDemolition", DemolitionKey).Changed += isOn => AppControl.Instance()?.StopOnDemolition = isOn;
        // With no PresentationMode the comparison is between null and VR, so the static view shows
        // as chosen.
        BindPair("UIStaticMode", "UIVRMode", PresentationMode.Instance?.GetMode() != PresentationMode.ViewMode.VR, SetStaticView);
        BindPreference("UIHelpEnabled", "HelpEnabled");
        BindPreference("UIDroneFlyEnabled", DroneControl.FlyByPreference);
        BindPreference("UIContextHelpEnabled", ContextHelp.Preference);
        var isClassic = UILayoutController.GetActiveLayout() == UILayoutController.Layout.Classic;
        BindPair("UILayout_Classic", "UILayout_Wide", isClassic, SetClassic);
        SceneObject.FindBelow($"UIWheelsize-{UIWheelRig.GetTransform()}")?.Require<Toggle>().SetSilently(true);
    }

    /// <summary>
    /// One toggle drives both kinds of lever, though the state it shows at first is read from the
    /// throttle alone.
    /// </summary>
    private static void SetReverseLevers(bool isOn)
    {
        UIThrottleGroup.SetReverseThrottleActive(isOn);
        UIThruster.SetReverseThrusterActive(isOn);
    }

    private static void SetEngineVolume(float decibels) => Preferences.SetFloat(AudioManager.VolumeEngine, decibels);

    private static void SetStaticView(bool isOn) =>
        PresentationMode.Instance?.SetMode(isOn ? PresentationMode.ViewMode.Static : PresentationMode.ViewMode.VR, silent: false);

    private static void SetClassic(bool isOn) =>
        UILayoutController.SetLayout(isOn ? UILayoutController.Layout.Classic : UILayoutController.Layout.Wide);

    private Toggle BindPreference(string name, string key) =>
        Bind(name, Preferences.GetBool(key, true), isOn => Preferences.SetBool(key, isOn));

    /// <summary>Two toggles of one group, of which the first speaks for both.</summary>
    private void BindPair(string first, string second, bool isFirstOn, Action<bool> changed)
    {
        // The second toggle gets no handler. Choosing it reaches the callback only as the first
        // one going off, with false.
        Find<Toggle>(second).IsOn = !isFirstOn;
        Bind(first, isFirstOn, changed);
    }

    private void SetUpVolumes()
    {
        Bind("UIVolumeWind", Preferences.GetFloat(AudioManager.VolumeAtmo, AtmoStandardVolume), SetWindVolume);
        Bind("UIVolumeEngine", Preferences.GetFloat(AudioManager.VolumeEngine), SetEngineVolume);
    }

    private void SetWindVolume(float decibels)
    {
        // Anything less than 2 dB from the standard, to either side, becomes the standard: 1.9
        // away snaps, exactly 2 away stays. The slider is then put on the result, so that it shows
        // what is stored.
        decibels = MathF.Abs(decibels - AtmoStandardVolume) < SnapDecibels ? AtmoStandardVolume : decibels;
        Find<Slider>("UIVolumeWind").SetSilently(decibels);
        Preferences.SetFloat(AudioManager.VolumeAtmo, decibels);
    }

    private void SetUpGyroscope()
    {
        const string SpeedName = "UIGyroscopeSpeed";
        // Where the tab has no speed slider, the gyroscope's toggle is left unbound as well.
        if (SceneObject.FindBelow(SpeedName) is not { } speed)
        {
            return;
        }

        // The slider works on a square curve, which gives finer steps at the slow end. Place 0.5
        // sets 0.5 * 0.5 * 10 + 0.2 = 2.7, and the root of (2.7 - 0.2) / 10 leads back to 0.5. The
        // speed must not be below 0.2, or the root is NaN.
        var place = MathF.Sqrt((CameraControl.GyroSpeed - SlowestGyro) / GyroRange);
        Bind(SpeedName, place, value => CameraControl.SetGyroSpeed(value * value * GyroRange + SlowestGyro));
        Bind("UIGyroscope", CameraControl.GyroActive, CameraControl.SetGyroActive).Changed += ShowSpeed;
        // The handler was added after the toggle got its state, so the first showing needs its own
        // call.
        ShowSpeed(CameraControl.GyroActive);

        void ShowSpeed(bool show) => speed.LocalScale = show ? Vector3.One : Vector3.Zero;
    }
}
