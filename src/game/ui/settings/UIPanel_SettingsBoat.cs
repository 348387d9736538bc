/*
 * Links sliders and a toggle to named float values in both directions: a changed value moves its
 * control, and a moved control writes its value. SetupContent makes these links under one receiver
 * group, which OnDestroy disconnects. Activation, a newly spawned boat and OptionsHaveChanged all
 * lead to _setup, which decides which sliders the present boat lets the user move.
 */
namespace Fairlead.Game;

/// <summary>The tab of the boat selector and the boat's tuning. It only writes named values, which the boat follows and stores.</summary>
public sealed class UIPanel_SettingsBoat() : SettingsTab(Holds.Simulation | Holds.Messages)
{
    /// <summary>The slider's place for no prop walk; its ends are the boat's greatest, to either side.</summary>
    private const float NoPropWalk = 0.5f;
    private const string ReceiverGroup = nameof(UIPanel_SettingsBoat);

    private Slider uiPropwalk = null!;
    private Slider uiBowThrusterPower = null!;

    private static float GreatestPropWalk => Player.GetBoatFloat()?.GetBoatConfig().PropWalkForce ?? 0f;

    public void OptionsHaveChanged() => _setup();

    protected override void SetupContent()
    {
        uiPropwalk = Tune("UIPropWalkSlider", BoatTuning.PropWalkKey, PropWalkToSlider, SliderToPropWalk);
        Tune("UIKeelLengthSlider", "BoatKeelLength");
        Tune("UIBowWindSlider", "BowWindStrength");
        uiBowThrusterPower = Tune("UIBowThrusterPower", "BowThrusterPower");

        var uiPropReverse = Find<Toggle>("UIPropellerReversed");
        // Only the sign counts on the way in: below zero shows as reversed, zero and above as not.
        // On the way out the value is exactly -1 or 1.
        var direction = BProp<float>.Use("PropellerLeftDirection", changed => uiPropReverse.SetSilently(changed.value < 0f), ReceiverGroup);
        uiPropReverse.Changed += isOn => direction.value = isOn ? -1f : 1f;
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        base.HasBeenActivated(others);
        _setup();
    }

    protected override void GotBoatMessage(BoatFloat.BoatMessage msg, BoatFloat boat)
    {
        if (msg == BoatFloat.BoatMessage.Spawned)
        {
            _setup();
        }
    }

    protected override void WillResign()
    {
        // The boat writes its values first, so that the save after it covers them.
        Player.GetBoatFloat()?.WritePrefs();
        Preferences.Save();
        base.WillResign();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BProp<float>.DisconnectGroup(ReceiverGroup);
    }

    /// <summary>
    /// Undoes SliderToPropWalk. With a greatest force of 200, a force of 100 gives 100 / 200 / 2 +
    /// 0.5 = 0.75, and back (0.75 - 0.5) * 2 * 200 = 100. Without a boat the greatest is 0, and the
    /// slider rests in the middle instead of dividing by zero.
    /// </summary>
    private static float PropWalkToSlider(float force) => GreatestPropWalk == 0f ? NoPropWalk : force / GreatestPropWalk / 2f + NoPropWalk;

    private static float SliderToPropWalk(float place) => (place - NoPropWalk) * 2f * GreatestPropWalk;

    private Slider Tune(string name, string key, Func<float, float>? toSlider = null, Func<float, float>? toValue = null)
    {
        var slider = Find<Slider>(name);
        var setting = BProp<float>.Use(key, changed => slider.SetSilently(toSlider?.Invoke(changed.value) ?? changed.value), ReceiverGroup);
        slider.Changed += place => setting.value = toValue?.Invoke(place) ?? place;
        return slider;
    }

    private void _setup()
    {
        // Without a boat the greatest force counts as 0, which locks this slider, while the
        // thruster's below stays usable.
        uiPropwalk.Interactable = GreatestPropWalk > 1f;
        // A boat with no thruster has nothing for the thruster's power to act on.
        uiBowThrusterPower.Interactable = Player.GetBoatFloat()?.hasThrusters() ?? true;
    }
}
