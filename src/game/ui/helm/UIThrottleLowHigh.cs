/*
 * Two shared values carry the state: one tells which position is chosen, the other scales the
 * throttle. A switch made here or through the first value ends in StateChanged, which brings
 * toggle, labels and both values into line and centres the rudder. Boat messages refresh the low
 * factor and decide whether the switch is shown.
 */
namespace Fairlead.Game;

/// <summary>The switch between full power and the reduced range in which a fast boat can be handled in harbour.</summary>
public sealed class UIThrottleLowHigh : Component, IRemoteControlObjectOnOff
{
    private const float BeepVolume = 0.05f;
    /// <summary>True for full power.</summary>
    public const string SwitchKey = "LoPowerSwitch";

    private const float MessageSeconds = 0.7f;

    public SceneObject labelHi = null!;
    public SceneObject labelLow = null!;

    private BProp<float> _scaling = null!;
    private BProp<bool> _active = null!;
    private float _thrScale = 1f;
    private bool _inUse;
    private bool _isVisible = true;

    private Toggle Toggle => SceneObject.Require<Toggle>();

    public void StateChanged(bool val)
    {
        // The toggle must be set before the shared value is written: OnSwitchValue then finds the
        // two equal and does not call back into this method.
        ShowState(val);
        _scaling.value = val ? 1f : _thrScale;
        // When the change came in through the shared value, it already equals val, so there is no
        // beep or message.
        if (_active.value != val)
        {
            _active.value = val;
            if (_inUse)
            {
                AudioManager.Instance?.PlayBeep(BeepVolume);
                HelmInput.Acknowledge(val ? "msg.throttle.hi-power" : "msg.throttle.low-power", MessageSeconds);
            }
        }

        // A burst of power with the wheel hard over would throw the boat round.
        BPropAnimator.CreateFromName(BoatFloat.RudderKey).AnimateToValue(0f);
    }

    public void SetVisible(bool b)
    {
        _isVisible = b;
        // A low factor of 1 would make both positions the same, so the switch stays hidden for
        // such a boat.
        SceneObject.Active = _isVisible && _inUse && _thrScale < 1f;
    }

    protected override void OnCreate()
    {
        _scaling = BProp<float>.Use(BoatFloat.ThrottleScalingKey);
        _active = BProp<bool>.Use(SwitchKey);
        _active.ConnectReceiver(OnSwitchValue, silent: true);
        // Connected until destruction, not just while active, because the switch hides itself and
        // needs EngineOn to come back.
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnStart() => SetVisible(_isVisible);

    protected override void OnDestroy()
    {
        _active.DisconnectReceiver(OnSwitchValue);
        BoatFloat.onNotification -= OnBoat;
    }

    private void ShowState(bool isHigh)
    {
        Toggle.SetSilently(isHigh);
        (labelHi.Active, labelLow.Active) = (isHigh, !isHigh);
    }

    private void OnSwitchValue(BProp<bool> value)
    {
        if (value.value != Toggle.IsOn)
        {
            StateChanged(value.value);
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        switch (message)
        {
            case BoatFloat.BoatMessage.Spawned or BoatFloat.BoatMessage.Teleported:
                // Full power writes exactly 1, so the exact comparison holds. The toggle again
                // goes first, which keeps OnSwitchValue from centring the rudder.
                ShowState(_scaling.value == 1f);
                _active.value = Toggle.IsOn;
                break;
            case BoatFloat.BoatMessage.EngineOn or BoatFloat.BoatMessage.EngineOff:
                _inUse = message == BoatFloat.BoatMessage.EngineOn;
                break;
            default:
                return;
        }

        _thrScale = boat.GetBoatConfig().ThrottleLowFactor;
        SetVisible(_isVisible);
    }
}
