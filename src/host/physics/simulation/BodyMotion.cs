using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fairlead.Host;

/// <summary>The simulated side of an enabled <see cref="Host.Body"/>. The solver's body sits at the centre of mass.</summary>
internal sealed class BodyMotion(Body body)
{
    /// <summary>Far beyond anything afloat; keeps a runaway force from overflowing the solver.</summary>
    private const float MaxSpeed = 1000f;

    /// <summary>Relative error up to which a pose that went through a parent's frame counts as untouched.</summary>
    private const float PoseNoise = 1e-6f;

    /// <summary>As a share of how readily the body would move with nothing frozen.</summary>
    private const float LeastMobility = 0.02f;

    /// <summary>Steps in which a kinematic body stands still before it counts as resting.</summary>
    private const int StepsToRest = 2;

    private RigidPose _previousPose = RigidPose.Identity;
    private Freedom _frozen;
    private bool _isPlaced;
    private bool _isMoved;
    private bool _isMassStale;
    private int _stillSteps;

    public Body Body { get; } = body;

    public RigidBody Solved { get; } = Simulation.CreateSolverBody();

    /// <summary>The object's true pose as of the last step.</summary>
    public RigidPose Pose { get; private set; } = RigidPose.Identity;

    /// <summary>The pose that the object has now: the true one during steps, an interpolated one during frames.</summary>
    public RigidPose ShownPose { get; private set; } = RigidPose.Identity;

    public Vector3 Scale { get; private set; } = Vector3.One;

    public Vector3 Center { get; private set; }

    public Vector3 Inertia { get; private set; }

    public Vector3 QueuedVelocity { get; set; }

    public Vector3 QueuedSpin { get; set; }

    public Vector3 QueuedAngularImpulse { get; set; }

    /// <summary>How many bodies there are above this one.</summary>
    public int Nesting { get; set; }

    public List<ColliderProxy> Colliders { get; } = [];

    /// <summary>The joints that are at work on this body, from either end.</summary>
    public List<Joint> Joints { get; } = [];

    public bool IsDynamic => !Body.IsKinematic;

    public bool IsRemoved => Body.Motion != this;

    /// <summary>
    /// A kinematic body that has stood still for a while. Its colliders and the trigger pairs between them and what else stands still
    /// are left alone in the steps, as nothing about them can change until it moves.
    /// </summary>
    public bool IsResting => _stillSteps >= StepsToRest;

    /// <summary>
    /// A resting kinematic body at the top of its tree whose kind and frozen axes the solver has: no pass over the bodies has anything
    /// to do for it. Whatever ends that tells <see cref="Simulation.MarkWorkingChanged"/>.
    /// </summary>
    public bool IsIdle =>
        IsResting && Nesting == 0 && !IsDynamic && Solved.Data.MotionType == MotionType.Static && _frozen == Body.Frozen;

    /// <summary>Makes a resting body's colliders take part in every step again.</summary>
    public void Wake()
    {
        if (IsResting)
        {
            foreach (var collider in Colliders)
            {
                ColliderTree.SetResting(collider, false);
            }

            Contacts.NoteWaking();
            Simulation.MarkWorkingChanged();
        }

        _stillSteps = 0;
    }

    /// <summary>Called after each step; a kinematic body that went nowhere comes to rest after a few.</summary>
    public void CountStillStep()
    {
        if (IsDynamic || IsResting || ++_stillSteps < StepsToRest)
        {
            return;
        }

        foreach (var collider in Colliders)
        {
            ColliderTree.SetResting(collider, true);
        }

        Simulation.MarkWorkingChanged();
    }

    public void MarkMoved()
    {
        if (!_isMoved)
        {
            _isMoved = true;
            Simulation.MovedBodies.Add(this);
        }
    }

    public void MarkMassChanged()
    {
        if (!_isMassStale)
        {
            _isMassStale = true;
            Simulation.ReweighedBodies.Add(this);
        }
    }

    /// <summary>Drops the queued pushes and stays where the object is seen.</summary>
    public void Halt()
    {
        Simulation.MarkWorkingChanged();
        ClearQueue();
        _isPlaced = false;
        MarkMoved();
    }

    /// <summary>
    /// Takes over what code wrote to the object. What it left alone keeps its true value instead of the interpolated one.
    /// </summary>
    public void FollowObject()
    {
        _isMoved = false;
        var (written, scale) = (RigidPose.Of(Body.SceneObject), Body.SceneObject.WorldScale);
        if (!written.IsFinite || !scale.IsAllFinite)
        {
            Body.ComplainOfBadValue();
            Show(ShownPose);
            return;
        }

        var canKeep = _isPlaced && IsDynamic;
        var keepsPosition =
            canKeep && Vector3.Distance(written.Position, ShownPose.Position) <= PoseNoise * (1f + written.Position.Length());
        var keepsRotation = canKeep && (written.Rotation - ShownPose.Rotation).Length() <= PoseNoise;
        (ShownPose, Scale, _isPlaced) = (written, scale, true);
        _previousPose = Merge(_previousPose);
        Teleport(Merge(Pose));

        RigidPose Merge(RigidPose kept) =>
            new(keepsPosition ? kept.Position : written.Position, keepsRotation ? kept.Rotation : written.Rotation);
    }

    public void Reweigh()
    {
        _isMassStale = false;
        var spread = default(MassSpread);
        foreach (var collider in Colliders)
        {
            spread += collider.Spread;
        }

        var inertia = spread.Volume > 0f ? spread.UnitInertia * Body.Mass : Matrix4x4.Identity;
        var added = Body.AddedInertia;
        (inertia.M11, inertia.M22, inertia.M33) = (inertia.M11 + added.X, inertia.M22 + added.Y, inertia.M33 + added.Z);
        Inertia = new Vector3(inertia.M11, inertia.M22, inertia.M33);
        var tensor = new JSymmetricMatrix(inertia.M11, inertia.M12, inertia.M13, inertia.M22, inertia.M23, inertia.M33);
        Solved.SetMassInertia(tensor, Body.Mass);
        var center = Body.FixedCenterOfMass ?? spread.Center;
        if (center != Center)
        {
            Center = center;
            Solved.Position = Pose.ToWorld(Center);
        }
    }

    /// <summary>Turns gravity, the queued pushes and drag into the velocities that the solver starts from.</summary>
    public void BeginStep(float seconds)
    {
        MatchSolverSettings();
        if (!IsDynamic)
        {
            return;
        }

        ref var solved = ref Solved.Data;
        var velocity = Body.Velocity + QueuedVelocity + (Body.UseGravity ? Physics.Gravity * seconds : Vector3.Zero);
        var spin = Body.AngularVelocity + QueuedSpin + (Vector3)JVector.Transform(QueuedAngularImpulse, solved.InverseInertiaWorld);
        velocity = Unfrozen(velocity, Freedom.PositionX, Freedom.PositionY, Freedom.PositionZ) * MathF.Max(0f, 1f - Body.Drag * seconds);
        spin = Unfrozen(spin, Freedom.RotationX, Freedom.RotationY, Freedom.RotationZ) * MathF.Max(0f, 1f - Body.AngularDrag * seconds);
        spin = DampedAboutOwnAxes(spin, solved.Orientation, seconds);
        spin = DampedByCrossFlow(spin, velocity, solved.Orientation, seconds);
        solved.Velocity = velocity.LimitedTo(MaxSpeed);
        solved.AngularVelocity = spin.LimitedTo(Body.MaxAngularSpeed);
        ClearQueue();
    }

    private Vector3 DampedAboutOwnAxes(Vector3 spin, Quaternion orientation, float seconds)
    {
        var drag = Body.AxialAngularDrag;
        if (drag == Vector3.Zero)
        {
            return spin;
        }

        var own = Quaternion.Inverse(orientation) * spin;
        return orientation * (own * Vector3.Max(Vector3.One - drag * seconds, Vector3.Zero));
    }

    // The swing is lost at the rate that the cross-flow's moment takes it, but never more than all of it in one step.
    private Vector3 DampedByCrossFlow(Vector3 spin, Vector3 velocity, Quaternion orientation, float seconds)
    {
        var drag = Body.CrossFlowYawDrag;
        if (drag == 0f || Inertia.Y <= 0f)
        {
            return spin;
        }

        var inverse = Quaternion.Inverse(orientation);
        var (own, ahead) = (inverse * spin, (inverse * velocity).Z);
        var across = own.Y * Body.CrossFlowReach;
        var squared = across * across;
        var broadside = squared + ahead * ahead > 0f ? squared / (squared + ahead * ahead) : 0f;
        var lost = MathF.Min(drag * MathF.Abs(own.Y) * broadside / Inertia.Y * seconds, 1f);
        return orientation * (own with { Y = own.Y * (1f - lost) });
    }

    public void EndStep()
    {
        if (!IsDynamic)
        {
            return;
        }

        ref var solved = ref Solved.Data;
        Quaternion rotation = solved.Orientation;
        var pose = new RigidPose((Vector3)solved.Position - rotation * Center, rotation);
        _previousPose = Pose;
        if (pose.IsFinite)
        {
            (Pose, Body.Velocity, Body.AngularVelocity) = (pose, solved.Velocity, solved.AngularVelocity);
            return;
        }

        Body.ComplainOfBadValue();
        (Body.Velocity, Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        PlaceSolverBody();
    }

    /// <summary>Gives the object its true pose; a kinematic body instead goes where the body above has carried it.</summary>
    public void ShowTruePose()
    {
        if (IsDynamic)
        {
            Show(Pose);
        }
        else if (Nesting > 0 && RigidPose.Of(Body.SceneObject) is { IsFinite: true } carried)
        {
            _previousPose = ShownPose = carried;
            Teleport(carried);
        }
    }

    public void ShowBetweenSteps(float share)
    {
        if (IsDynamic)
        {
            Show(RigidPose.Lerp(_previousPose, Pose, share));
        }
        else if (Nesting > 0)
        {
            ShownPose = RigidPose.Of(Body.SceneObject);
        }
    }

    /// <summary>The velocity of a point as the solver has it.</summary>
    public Vector3 SolverVelocityAt(Vector3 point)
    {
        ref var solved = ref Solved.Data;
        return (Vector3)solved.Velocity + Vector3.Cross(solved.AngularVelocity, point - (Vector3)solved.Position);
    }

    /// <summary>Whether a push at a point moves the body to speak of, which frozen axes may prevent.</summary>
    public bool GivesWay(Vector3 point, Vector3 direction)
    {
        if (_frozen == Freedom.None || !IsDynamic)
        {
            return IsDynamic;
        }

        ref var solved = ref Solved.Data;
        var torque = Vector3.Cross(point - (Vector3)solved.Position, direction);
        var turning = Vector3.Dot(torque, JVector.Transform(torque, solved.InverseInertiaWorld));
        return (Vector3.Dot(direction * direction, solved.InverseMassVector) + turning) * Body.Mass > LeastMobility;
    }

    private void Show(RigidPose pose)
    {
        ShownPose = pose;
        Body.SceneObject.SetSimulatedPose(pose.Position, pose.Rotation);
    }

    private void Teleport(RigidPose pose)
    {
        if (pose != Pose)
        {
            Wake();
            Pose = pose;
            PlaceSolverBody();
            ColliderTree.MarkStale();
        }
    }

    private void PlaceSolverBody() => (Solved.Position, Solved.Orientation) = (Pose.ToWorld(Center), Pose.Rotation);

    private void ClearQueue() => QueuedVelocity = QueuedSpin = QueuedAngularImpulse = Vector3.Zero;

    private void MatchSolverSettings()
    {
        var type = IsDynamic ? MotionType.Dynamic : MotionType.Static;
        if (Solved.Data.MotionType != type)
        {
            Wake();
            Solved.MotionType = type;
        }

        if (_frozen != Body.Frozen)
        {
            // The two enums number their axes alike.
            _frozen = Body.Frozen;
            Solved.AllowedMotion = (MotionAxes)(Freedom.All & ~_frozen);
        }
    }

    private Vector3 Unfrozen(Vector3 motion, Freedom x, Freedom y, Freedom z) => _frozen == Freedom.None
        ? motion
        : new Vector3((_frozen & x) == 0 ? motion.X : 0f, (_frozen & y) == 0 ? motion.Y : 0f, (_frozen & z) == 0 ? motion.Z : 0f);
}
