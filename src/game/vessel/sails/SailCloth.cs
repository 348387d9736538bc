namespace Fairlead.Game;

/// <summary>Turns the apparent wind into a steady force on a sail's boom, a few times a second, and reports flogging and filling.</summary>
public sealed class SailCloth : Component
{
    private const float LargestShrink = 0.15f;
    private const float LeastSwingForImpact = 0.01f;
    private const float SwingSmoothing = 0.05f;

    private static readonly List<SailCloth> _allSailCloths = [];

    /// <summary>Where the sail is, as far as the wind shadow of another is concerned.</summary>
    public SceneObject SailCenterPoint = null!;

    public Body RbodyBoom = null!;
    public SailType SailType = SailType.Main;

    /// <summary>Switches the boom's object off while the sail is stowed.</summary>
    public bool SleepBodyWhenZero;

    public float Interval = 0.3f;
    public float WindForceFactorToCloth = 10f;

    /// <summary>Scales the push straight down the wind.</summary>
    public float SailBias = 10f;

    /// <summary>Scales the lift.</summary>
    public float SailPower = 60f;

    public float SailForwardThreshold = 0.2f;
    public float SailForwardFactor = 2f;
    public float SailExponent = 1.5f;
    public float BackPower;
    public float TiltExponent = 1f;
    public float BoomDamping = 1f;
    public float AttenuationDistance = 30f;
    public float AttenuationThreshold = 0.9f;
    public float AttenuationStrength;
    public float AttenuationMinimum = 0.1f;
    public float FlappyThreshold = 0.05f;

    /// <summary>Above 0, the cloth is drawn narrower the less it draws.</summary>
    public float zShrinkFactor;

    public float zShrinkAngleFactor = 15f;

    private Body? _boatfloatBody;
    private SteadyForce _cfToBoom = null!;
    private SailSurface _cloth = null!;
    private Vector3 _size0;
    private float _size;
    private float _angularVelocity;
    private bool _initialized;

    public delegate void Notification(Message message, SailCloth sail, float value);

    public static event Notification? onNotification;

    public enum Message
    {
        Stable,

        /// <summary>The boom's rate of swing has changed by the value.</summary>
        ForceChanged,

        /// <summary>The boom has been brought up short.</summary>
        Impact,
        StowedAway,
    }

    public float CurrentWindPower { get; private set; }

    private SceneObject Boom => RbodyBoom.SceneObject;

    public float GetFlappingFactor() => _angularVelocity;

    /// <summary>Names the body whose speed makes the apparent wind.</summary>
    public void SetVelocityBody(Body b) => _boatfloatBody = b;

    public Vector3 GetCenterPoint() => SailCenterPoint.Position.Flat;

    public void SetSize(float v, bool inMotion)
    {
        if (v == 0f)
        {
            Stow();
            return;
        }

        _size = v;
        if (!SceneObject.Active && v > 0f)
        {
            _size = 0f;
            Show(true);
        }

        SceneObject.LocalScale = _size * _size0;
        _cloth.Enabled = !inMotion;
    }

    /// <summary>The share of the wind, which blows along the given direction, that another sail leaves to this one.</summary>
    public float attenuateFromOther(SailCloth other, Vector3 windNorm)
    {
        var offset = GetCenterPoint() - other.GetCenterPoint();
        var alignment = Vector3.Dot(windNorm, offset.Normalized);
        if (offset.Length() >= AttenuationDistance || alignment <= AttenuationThreshold)
        {
            return 1f;
        }

        var depth = (alignment - AttenuationThreshold) / (1f - AttenuationThreshold);
        return MathF.Max(AttenuationMinimum, 1f - depth * depth * AttenuationStrength);
    }

    public float attentuateFromOthers(Vector3 wind)
    {
        var share = 1f;
        foreach (var other in _allSailCloths)
        {
            share *= other == this ? 1f : attenuateFromOther(other, wind.Normalized);
        }

        return share;
    }

    protected override void OnCreate()
    {
        (_size0, SceneObject.LocalScale) = (SceneObject.LocalScale, Vector3.Zero);
        _cfToBoom = Boom.Add<SteadyForce>();
        _cloth = SceneObject.GetBelow<SailSurface>(includeInactive: true)!;
        _boatfloatBody ??= RbodyBoom;
        _allSailCloths.Add(this);
    }

    protected override void OnEnable() => StartRoutine(_slow_update());

    protected override void OnDestroy() => _allSailCloths.Remove(this);

    private void Stow()
    {
        if (!_initialized)
        {
            _configure(SceneObject.GetAbove<BoatFloat>()!.GetBoatConfig().SetupOf(SailType));
        }

        Show(false);
        (_cloth.Enabled, _size, _cfToBoom.Force) = (false, 0f, Vector3.Zero);
        SceneObject.LocalScale = Vector3.Zero;
        _notify(Message.StowedAway, 0f);
    }

    private void Show(bool isOut)
    {
        Boom.Active = isOut || !SleepBodyWhenZero;
        (SceneObject.Active, _cfToBoom.Enabled) = (isOut, isOut);
    }

    private void _configure(SailSetup sail)
    {
        (Interval, WindForceFactorToCloth, SailBias, SailPower) = (sail.Interval, sail.WindForceFactorToCloth, sail.Bias, sail.Power);
        (SailForwardThreshold, SailForwardFactor, SailExponent) = (sail.ForwardThreshold, sail.ForwardFactor, sail.Exponent);
        (TiltExponent, BackPower, BoomDamping) = (sail.TiltExponent, sail.BackPower, sail.BoomDamping);
        (AttenuationThreshold, AttenuationStrength) = (sail.AttenuationThreshold, sail.AttenuationStrength);
        (AttenuationMinimum, FlappyThreshold) = (sail.AttenuationMinimum, sail.FlappyThreshold);
        Boom.Require<Collider>().Shape = sail.BoomShape();
        _initialized = true;
    }

    private IEnumerator<Wait> _slow_update()
    {
        yield return Wait.Seconds(Rng.Range(0f, 1f));
        while (true)
        {
            yield return Wait.Seconds(Interval);
            CatchWind(WeatherControl.Instance.GetWind() - _boatfloatBody!.Velocity);
            TrackSwing();
        }
    }

    private void CatchWind(Vector3 apparentWind)
    {
        var direction = apparentWind.Normalized;
        var across = Vector3.Dot(Boom.Right.Flat, direction);
        var pressure = MathF.Pow(apparentWind.Length(), SailExponent);
        var shade = AttenuationStrength > 0f ? attentuateFromOthers(apparentWind) : 1f;
        CurrentWindPower = MathF.Pow(MathF.Abs(across), TiltExponent) * _size;

        var push = direction * (pressure * SailBias * _size * shade);
        var lift = (across * Boom.Right.Flat - DriveAlongBoom(direction, across) * Boom.Up) * shade;
        var damping = (RbodyBoom.Velocity - _boatfloatBody!.Velocity) * BoomDamping;
        _cfToBoom.Force = (push + SailPower * (lift * pressure * CurrentWindPower - damping)).Flat;

        _cloth.ExternalAcceleration = apparentWind * WindForceFactorToCloth;
        if (zShrinkFactor > 0f)
        {
            Shrink(MathF.Min(zShrinkFactor / lift.Length(), LargestShrink));
        }
    }

    private float DriveAlongBoom(Vector3 direction, float across)
    {
        // A sail is backed when its boom lies on the side the wind comes from. The boom's right axis points to port and its angle is
        // positive to starboard, so a drawing sail, whose boom lies to leeward, has the wind across it with the opposite sign to its
        // angle, and a backed one with the same sign.
        var isBacked = BackPower > 0f && across * WorldTool.AngleCorrection(Boom.LocalEuler.Z) > 0f;
        var along = Vector3.Dot(Boom.Up, direction);
        var attack = isBacked ? -BackPower : along > 0f ? 1f - along : -(along + 1f);
        return attack > SailForwardThreshold ? (1f - attack) * MathF.Abs(across * SailForwardFactor) : (attack + 1f) * MathF.Abs(across);
    }

    private void Shrink(float share)
    {
        var cloth = _cloth.SceneObject;
        cloth.LocalScale = new Vector3(1f, 1f, 1f - share);
        cloth.LocalEuler = cloth.LocalEuler with { X = share * zShrinkAngleFactor };
    }

    private void TrackSwing()
    {
        var swing = MathF.Abs(RbodyBoom.AngularVelocity.Y);
        var change = swing - _angularVelocity;
        if (change > 0f)
        {
            _angularVelocity = swing;
        }
        else
        {
            if (_angularVelocity > LeastSwingForImpact && swing < _angularVelocity / 2f)
            {
                _angularVelocity = swing;
                _notify(Message.Impact, -change);
            }

            _angularVelocity += (change - _angularVelocity) * SwingSmoothing;
        }

        if (MathF.Abs(change) > FlappyThreshold)
        {
            _notify(Message.ForceChanged, change);
        }
    }

    private void _notify(Message message, float value)
    {
        try
        {
            onNotification?.Invoke(message, this, value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
