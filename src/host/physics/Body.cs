namespace Fairlead.Host;

/// <summary>
/// Lets forces, contacts and joints move an object. Pushes queue until the next physics step and last for that one;
/// writing the object's pose teleports it. Values that are not finite are logged and ignored.
/// </summary>
public sealed class Body : Component, IPoseWatcher
{
    private const float LeastMass = 1e-4f;
    private const float GreatestMass = 1e9f;

    [Transient]
    private BodyMotion? _motion;

    [Transient]
    private bool _hasComplained;

    public float Mass
    {
        get;
        set
        {
            if (Accepts(value) && value != field)
            {
                field = Maths.Clamp(value, LeastMass, GreatestMass);
                _motion?.MarkMassChanged();
            }
        }
    } = 1f;

    /// <summary>
    /// Moments of inertia about the object's axes, through the centre of mass, of what turns with the body without being one of its
    /// colliders, such as the water that a hull carries round with it. They add to those of the colliders.
    /// </summary>
    public Vector3 AddedInertia
    {
        get;
        set
        {
            if (Accepts(value) && value != field)
            {
                field = Vector3.Max(value, Vector3.Zero);
                _motion?.MarkMassChanged();
            }
        }
    }

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float Drag { get; set => field = Accepts(value) ? MathF.Max(value, 0f) : field; }

    public float AngularDrag { get; set => field = Accepts(value) ? MathF.Max(value, 0f) : field; }

    /// <summary>
    /// Shares of the turn about each of the object's own axes that the body loses per second on top of <see cref="AngularDrag"/>,
    /// such as the roll and pitch that a hull gives away to the waves it makes as it rocks.
    /// </summary>
    public Vector3 AxialAngularDrag { get; set => field = Accepts(value) ? Vector3.Max(value, Vector3.Zero) : field; }

    /// <summary>
    /// The moment that resists a swing about the object's own vertical axis of one radian a second when the body makes no way: its ends
    /// push the fluid sideways, and it pushes back with the square of their speed. Way along the object's own forward axis sweeps that
    /// cross-flow aft, so the drag fades as the ends' paths turn towards that axis. In kilograms times square world units.
    /// </summary>
    public float CrossFlowYawDrag { get; set => field = Accepts(value) ? MathF.Max(value, 0f) : field; }

    /// <summary>World units from the centre of mass to where the cross-flow acts, for the angle at which the ends meet the fluid.</summary>
    public float CrossFlowReach { get; set => field = Accepts(value) ? MathF.Max(value, 0f) : field; }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body has no velocity and gives way to nothing: it goes where its object is put or carried.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (value != field)
            {
                _motion?.Halt();
                (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
                field = value;
            }
        }
    }

    public Freedom Frozen
    {
        get;
        set
        {
            field = value;
            if (_motion is not null)
            {
                Simulation.MarkWorkingChanged();
            }
        }
    }

    /// <summary>Radians per second.</summary>
    public float MaxAngularSpeed { get; set => field = value >= 0f ? value : field; } = 7f;

    /// <summary>How fast the body may be pushed out of something that it overlaps.</summary>
    public float MaxSeparationSpeed { get; set => field = value >= 0f ? value : field; } = 10f;

    /// <summary>Of the centre of mass.</summary>
    public Vector3 Velocity { get; set => field = !IsKinematic && Accepts(value) ? value : field; }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set => field = !IsKinematic && Accepts(value) ? value : field; }

    /// <summary>Puts the centre of mass here instead of at the colliders' common centre, as ballast would.</summary>
    public Vector3? FixedCenterOfMass { get; init; }

    /// <summary>Along the object's axes but not scaled with it.</summary>
    public Vector3 CenterOfMass => SettledMotion?.Center ?? Vector3.Zero;

    public Vector3 WorldCenterOfMass => SettledMotion is { } motion ? motion.ShownPose.ToWorld(motion.Center) : SceneObject.Position;

    /// <summary>The moments of inertia about the object's axes through the centre of mass.</summary>
    public Vector3 Inertia => SettledMotion?.Inertia ?? Vector3.One;

    /// <summary>Null while the body is not in the simulation.</summary>
    internal BodyMotion? Motion => _motion;

    private BodyMotion? SettledMotion
    {
        get
        {
            Simulation.ApplyChanges();
            return _motion;
        }
    }

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    public void AddForce(Vector3 force) => AddAcceleration(force / Mass);

    public void AddForce(Vector3 force, Vector3 point) => AddImpulse(force * Clock.PhysicsStep, point);

    public void AddAcceleration(Vector3 acceleration) => AddVelocityChange(acceleration * Clock.PhysicsStep);

    public void AddAcceleration(Vector3 acceleration, Vector3 point) => AddForce(acceleration * Mass, point);

    public void AddImpulse(Vector3 impulse) => AddVelocityChange(impulse / Mass);

    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        if (Accepts(impulse) && Accepts(point))
        {
            AddImpulse(impulse);
            AddAngularImpulse(Vector3.Cross(point - WorldCenterOfMass, impulse));
        }
    }

    public void AddVelocityChange(Vector3 change)
    {
        if (!IsKinematic && Accepts(change))
        {
            _motion?.QueuedVelocity += change;
        }
    }

    public void AddVelocityChange(Vector3 change, Vector3 point) => AddImpulse(change * Mass, point);

    public void AddTorque(Vector3 torque) => AddAngularImpulse(torque * Clock.PhysicsStep);

    public void AddAngularImpulse(Vector3 impulse)
    {
        if (!IsKinematic && Accepts(impulse))
        {
            _motion?.QueuedAngularImpulse += impulse;
        }
    }

    public void AddAngularAcceleration(Vector3 acceleration)
    {
        if (!IsKinematic && Accepts(acceleration))
        {
            _motion?.QueuedSpin += acceleration * Clock.PhysicsStep;
        }
    }

    void IPoseWatcher.OnPoseWritten() => _motion?.MarkMoved();

    /// <summary>The nearest enabled body at or above an object.</summary>
    internal static Body? Carrying(SceneObject? start) =>
        start is null ? null : start.Get<Body>() is { Enabled: true } body ? body : Carrying(start.Parent);

    internal override void OnParentChanged() => Simulation.MarkNestingChanged();

    /// <summary>Logs once per body, as a bad value tends to come back in every step.</summary>
    internal void ComplainOfBadValue()
    {
        if (!_hasComplained)
        {
            _hasComplained = true;
            Log.Error($"{this} was given a value that is not finite and ignores it.");
        }
    }

    protected override void OnEnable()
    {
        _motion = new BodyMotion(this);
        Simulation.Add(_motion);
        SceneObject.MarkPoseChanged();
    }

    protected override void OnDisable()
    {
        Simulation.Remove(_motion!);
        _motion = null;
        (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        SceneObject.MarkPoseChanged();
    }

    private bool Accepts(Vector3 value) => Accepts(value.LengthSquared());

    private bool Accepts(float value)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        ComplainOfBadValue();
        return false;
    }
}
