namespace Fairlead.Game;

// The autopilot holds a heading by steering against the error, and steers harder while that error is growing.
public sealed partial class UICompass
{
    public const string AutopilotKey = "AP_active";
    public const string IntensityPreference = "AutopilotIntensity";

    /// <summary>How much faster the memory of the error falls than it rises.</summary>
    private const float ForgettingFactor = 5f;

    /// <summary>Blinks while the autopilot is on.</summary>
    public SceneObject autopilot = null!;

    public SceneObject headingButtons = null!;

    /// <summary>Shapes the heading error, in degrees, so that a small one counts for more.</summary>
    public float DiffExponent = 0.5f;

    /// <summary>The shaped error up to which the wheel is left alone.</summary>
    public float Threshold = 0.1f;

    /// <summary>Rudder per shaped error.</summary>
    public float Intensity = 0.01f;

    /// <summary>The speed, in world units per second, from which the gain falls.</summary>
    public float DampeningBySpeed = 2f;

    public float DampeningExponent = 0.5f;

    /// <summary>The rate, per second, at which the error is remembered and the extra strength fades.</summary>
    public float StrengthOverTimeInterval = 0.1f;

    public float StrengthOverTimeIntensity = 1.5f;

    /// <summary>The share of the way to the wanted rudder that one reading goes.</summary>
    public float Lerp = 0.5f;

    private readonly BPropAnimator _wheelLerp = BPropAnimator.CreateFromName(BoatFloat.RudderKey);
    private BProp<bool> _autopilotActive = null!;
    private float _heldHeading;
    private bool _forceOff;
    private float _rememberedError;

    // From 1 to 2.
    private float _strength = 1f;

    public void ToogleAutopilot() => ToogleAutopilot(forceOff: false);

    /// <summary>Switches the autopilot over or, when forced, off without a word.</summary>
    public void ToogleAutopilot(bool forceOff)
    {
        _forceOff = forceOff;
        _autopilotActive.value = !forceOff && !_autopilotActive.value;
        _forceOff = false;
    }

    /// <summary>Turns the held heading by some degrees, clockwise, and shows it for a moment.</summary>
    public void ChangeHeading(float add)
    {
        AudioManager.Instance?.PlayBeep(BeepVolume);
        if (RemoteController.ImTheRemote())
        {
            _remoteButton.value = add;
            return;
        }

        _heldHeading = WorldTool.AngleCorrectionAbs(_heldHeading + add);
        StopRoutine(_setDisplay);
        _setDisplay = StartRoutine(ShowHeldHeading());
    }

    private void OnAutopilotSwitched(BProp<bool> active)
    {
        if (active.value == headingButtons.Active)
        {
            return;
        }

        _heldHeading = Heading;
        autopilot.Active = headingButtons.Active = active.value;
        if (!_forceOff)
        {
            AudioManager.Instance?.PlayBeep(BeepVolume);
            HelmInput.Acknowledge(active.value ? "msg.autopilot.on" : "msg.autopilot.off", MessageSeconds);
        }
    }

    private void Steer(BoatFloat boat)
    {
        var error = Maths.AngleDifference(Heading, _heldHeading);
        var shapedError = MathF.Pow(MathF.Abs(error), DiffExponent);
        Remember(shapedError);
        if (shapedError > Threshold)
        {
            var wanted = Maths.Clamp(Maths.Sign(error) * shapedError * GainAt(boat.GetSpeedRelative2Water(inKnots: false)), -1f, 1f);
            _wheelLerp.AnimateToValue(Maths.Lerp(BProp<float>.Use(BoatFloat.RudderKey).value, wanted, Lerp));
        }
    }

    private void Remember(float shapedError)
    {
        var rate = Interval * StrengthOverTimeInterval;
        _rememberedError = Maths.Lerp(_rememberedError, shapedError, rate);
        if (shapedError > _rememberedError)
        {
            _strength = 1f + 1f / (1f + shapedError - _rememberedError);
        }
        else
        {
            _rememberedError = Maths.Lerp(_rememberedError, shapedError, rate * ForgettingFactor);
            _strength = Maths.Lerp(_strength, 1f, rate);
        }
    }

    private float GainAt(float speed)
    {
        var gain = MathF.Pow(_strength, StrengthOverTimeIntensity) * Intensity * Preferences.GetFloat(IntensityPreference, 1f);
        return speed < DampeningBySpeed ? gain : gain * DampeningBySpeed / MathF.Pow(speed, DampeningExponent);
    }
}
