/*
 * Edits the live weather, the wave height and the hour, and keeps the labels in step. SetupContent
 * hooks up the controls with blank values, apart from the hour, and each activation then fills
 * them from the weather and the ocean. A handler writes its value to the weather, the ocean or the
 * preferences. The wind, wave direction and hour handlers end in _uiUpdate, which reads the
 * controls, so a control must hold its new value before that call.
 */
namespace Fairlead.Game;

/// <summary>The tab of wind, waves and time of day. The wind lasts until a scene brings its own; the rest is stored.</summary>
public sealed class UIPanel_SettingsWeather() : SettingsTab(Holds.Simulation | Holds.Messages), ILocalisationCallback
{
    public const string OceanInfoKey = "oceaninfo";

    private const string DayTimeKey = "DayTime";
    private const float DefaultHour = 11f;
    private const float HalfTurn = 180f;

    public CelestoSkyController? asc;

    private Slider _speed = null!;
    private Slider _gust = null!;
    private RadialSlider _windFrom = null!;
    private RadialSlider _wavesFrom = null!;
    private Toggle _mist = null!;
    private Slider uiWaves = null!;
    private Slider uiDaytime = null!;

    private static WeatherControl Weather => WeatherControl.Instance;

    /// <summary>
    /// A key other than the ocean's gives an empty text.
    /// </summary>
    public string LocalizeKey(string key) => key == OceanInfoKey
        ? Localization.StringForKey(OceanManager.GetInfoForCurrent().hasWaves ? "ocean.weather.has-waves" : "ocean.weather.no-waves")
        : "";

    protected override void SetupContent()
    {
        _speed = Bind("UIWindSpeed", 0f, SetSpeed);
        _gust = Bind("UIWindGust", 0f, SetGust);
        (_windFrom, _wavesFrom) = (Find<RadialSlider>("UIWindFrom"), Find<RadialSlider>("UIWavesFrom"));
        (_windFrom.onValueChanged, _wavesFrom.onValueChanged) = (TurnWind, TurnWaves);
        _mist = Bind("UIShowMistEffect", false, SetMist);
        uiWaves = Bind("UIWaveheight", 0f, SetWaveHeight);
        // The hour comes from the preferences here, as activation does not read it again.
        uiDaytime = Bind("UIDaytime", Preferences.GetFloat(DayTimeKey, DefaultHour), SetDayTime);
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        base.HasBeenActivated(others);
        _speed.SetSilently(Weather.Speed);
        _gust.SetSilently(Weather.Gust);
        // Without effects the pattern does not match, and the toggle shows off.
        _mist.SetSilently(Weather.Effects is { MistActive: true });
        (_windFrom.value, _wavesFrom.value) = (ToDial(Weather.Direction), ToDial(Weather.WaveDirection));

        var height = OceanManager.GetWaveHeightProperty();
        // Where there is no wave height to set, the slider's parent is hidden, and the slider with
        // it.
        uiWaves.SceneObject.Parent!.Active = height is not null;
        uiWaves.SetSilently(height?.value ?? 0f);
        _uiUpdate();
    }

    /// <summary>
    /// Maps 0 to 360 degrees onto -1 to 1, so 270 becomes 0.5 and 180 the middle. The weather's
    /// degrees lie half a turn from the bearing on the label: a dial at 0.5 is labelled from 0.5 *
    /// 180 = 90 but writes 270.
    /// </summary>
    private static float ToDial(float degrees) => (degrees - HalfTurn) / HalfTurn;

    private static float FromDial(float value) => value * HalfTurn + HalfTurn;

    /// <summary>The dials have north at the top.</summary>
    private static string BearingOf(RadialSlider dial) =>
        $"{WorldTool.AngleCorrectionAbs(MathF.Round(dial.value * HalfTurn)) % 360f:000}°";

    private static void SetMist(bool isOn)
    {
        Weather.Effects?.MistActive = isOn;
        Preferences.SetBool(WeatherEffects.MistPreference, isOn);
    }

    private static void SetWaveHeight(float height)
    {
        // The height is stored even where the present ocean has no such property to set.
        OceanManager.GetWaveHeightProperty()?.value = height;
        Preferences.SetFloat(OceanManager.WaveHeightKey, height);
    }

    private void SetSpeed(float knots)
    {
        Weather.Speed = knots;
        Weather.UpdateNow();
        _uiUpdate();
    }

    private void SetGust(float knots)
    {
        Weather.Gust = knots;
        _uiUpdate();
    }

    private void TurnWind(float value)
    {
        Weather.Direction = FromDial(value);
        // The waves' direction is read back after the wind's is set, so that the second dial shows
        // what the weather now holds.
        _wavesFrom.value = ToDial(Weather.WaveDirection);
        Weather.UpdateNow();
        _uiUpdate();
    }

    private void TurnWaves(float value)
    {
        Weather.WaveDirection = FromDial(value);
        Weather.UpdateNow();
        _uiUpdate();
    }

    private void SetDayTime(float hours)
    {
        Preferences.SetFloat(DayTimeKey, hours);
        _uiUpdate();
    }

    private void _uiUpdate()
    {
        // The gust is an addition to the speed, not a top speed: 12 and 5 show as "12 - 17 kts".
        Find<Label>("UIWindValue").Text = $"{_speed.Value:F0} - {_speed.Value + _gust.Value:F0} kts";
        Find<Label>("UIWindFromValue").Text = BearingOf(_windFrom);
        Find<Label>("UIWavesFromValue").Text = BearingOf(_wavesFrom);
        // Fractions of an hour become minutes, so 13.75 shows as 13:45. Whole days drop out, so 24
        // would show as 00:00.
        Find<Label>("UIDaytimeValue").Text = $"{TimeSpan.FromHours(uiDaytime.Value):hh\\:mm}";
        asc?.timeline = uiDaytime.Value;
    }
}
