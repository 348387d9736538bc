namespace Fairlead.Game;

// The preferences of the advanced form. Each has a control named "UI-" and its key.
public sealed partial class UIPanel_SettingsSystem
{
    private static readonly AdvancedPref[] advancedPrefs =
    [
        new(Fender.RiggedPreference, SetUpToggle, hiCPU: true),
        new("UseAutoResolution", SetUpToggle),
        new(UICompass.IntensityPreference, SetUpSlider),
        new("FPSlimit", _toggleGroupSetup, onChange: limit => Loop.TargetFrameRate = limit),
    ];

    /// <summary>Shows the stored value on the control and, the first time, binds the control's changes.</summary>
    private delegate void ADVPrefSetup(bool init, AdvancedPref pref, SceneObject control);

    private static void SetUpToggle(bool init, AdvancedPref pref, SceneObject control)
    {
        var toggle = control.Require<Toggle>();
        toggle.IsOn = Preferences.GetBool(pref.key, true);
        if (init)
        {
            toggle.Changed += isOn => Preferences.SetBool(pref.key, isOn);
        }
    }

    private static void SetUpSlider(bool init, AdvancedPref pref, SceneObject control)
    {
        var slider = control.Require<Slider>();
        slider.Value = Preferences.GetFloat(pref.key, 1f);
        if (init)
        {
            slider.Changed += value => Preferences.SetFloat(pref.key, value);
        }
    }

    /// <summary>The toggles are named after the numbers that they stand for.</summary>
    private static void _toggleGroupSetup(bool init, AdvancedPref pref, SceneObject control)
    {
        var stored = Preferences.GetInt(pref.key);
        foreach (var toggle in control.GetAllBelow<Toggle>())
        {
            var number = int.Parse(toggle.SceneObject.Name);
            toggle.IsOn = number == stored;
            if (init)
            {
                toggle.Changed += isOn => Choose(isOn, number);
            }
        }

        void Choose(bool isOn, int number)
        {
            if (isOn)
            {
                Preferences.SetInt(pref.key, number);
                pref.onChange?.Invoke(number);
            }
        }
    }

    private static void SwitchOffCostlyPrefs()
    {
        foreach (var pref in advancedPrefs.Where(pref => pref.hiCPU))
        {
            Preferences.SetBool(pref.key, false);
            Signal.Fire(pref.key);
        }
    }

    private void _setupAdvanced(bool init)
    {
        foreach (var pref in advancedPrefs)
        {
            Log.Guard(() => pref.setupFn(init, pref, SceneObject.RequireBelow($"UI-{pref.key}")));
        }
    }

    /// <summary>One that costs much processor time is switched off on a slow machine.</summary>
    private sealed record AdvancedPref(string key, ADVPrefSetup setupFn, bool hiCPU = false, Action<int>? onChange = null);
}
