using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fairlead.Host;

/// <summary>
/// A joint's demands on the velocities of its bodies for one step. Each row is made independent of the rigid rows before it, so one pass
/// meets them all exactly, however long the lever or unequal the masses.
/// </summary>
internal sealed class JointRows
{
    private const int MostRows = 7;

    /// <summary>The share of an error that one step corrects.</summary>
    private const float Correction = 0.3f;

    /// <summary>Units or radians per second; an anchor that is moved far draws its body after it instead of flinging it.</summary>
    private const float MaxCorrectionSpeed = 8f;

    /// <summary>A row with less than this share of its effect left repeats the others, or pushes a frozen axis.</summary>
    private const float LeastIndependence = 1e-6f;

    /// <summary>A row that lies almost along a frozen axis would fling the body along a free one, so it is dropped much sooner.</summary>
    private const float FrozenCaution = 100f;

    private readonly Row[] _rows = new Row[MostRows];
    private int _count;
    private End _own;
    private End _other;
    private float _seconds;

    public Quaternion OwnRotation => _own.Rotation;

    public Quaternion OtherRotation => _other.Rotation;

    /// <summary>From the connected anchor to the own one.</summary>
    public Vector3 AnchorOffset => _own.Anchor - _other.Anchor;

    public void Begin(Joint joint, BodyMotion own, BodyMotion? other, float seconds)
    {
        (_count, _seconds) = (0, seconds);
        _own = new End(own, joint.Anchor, joint.MassScale);
        _other = new End(other, joint.ConnectedAnchor, joint.ConnectedMassScale);
    }

    public void HoldAnchorsTogether()
    {
        var speed = (-AnchorOffset * Correction / _seconds).LimitedTo(MaxCorrectionSpeed);
        Add(Along(Vector3.Right), speed.X, isRigid: true);
        Add(Along(Vector3.Up), speed.Y, isRigid: true);
        Add(Along(Vector3.Forward), speed.Z, isRigid: true);
    }

    /// <summary>Stops turning about an axis, and undoes the radians already turned.</summary>
    public void HoldTurn(Vector3 axis, float error) => Add(About(axis), CorrectionSpeed(error), isRigid: true);

    /// <summary>Allows only so many more radians of turning backwards about an axis.</summary>
    public void LimitTurn(Vector3 axis, float room) =>
        Add(About(axis), room > 0f ? -room / _seconds : CorrectionSpeed(room), isRigid: false);

    /// <summary>
    /// Pushes the own anchor along a direction as a compressed spring does, worked out implicitly so that any stiffness is stable.
    /// </summary>
    public void Push(Vector3 direction, float compression, float spring, float damper)
    {
        var resistance = damper + spring * _seconds;
        if (resistance > 0f)
        {
            Add(Along(direction), compression * spring / resistance, isRigid: false, softness: 1f / (resistance * _seconds));
        }
    }

    public void Solve(ref RigidBodyData own, ref RigidBodyData other)
    {
        var velocities = new PairMotion(own.Velocity, own.AngularVelocity, other.Velocity, other.AngularVelocity);
        foreach (ref var row in _rows.AsSpan(0, _count))
        {
            var impulse = (row.Speed - row.Direction.Dot(velocities) - row.Softness * row.Impulse) / (row.Mobility + row.Softness);
            impulse = row.IsRigid ? impulse : MathF.Max(impulse, -row.Impulse);
            row.Impulse += impulse;
            velocities = velocities.Plus(row.Response, impulse);
        }

        (own.Velocity, own.AngularVelocity) = (velocities.OwnLinear, velocities.OwnAngular);
        (other.Velocity, other.AngularVelocity) = (velocities.OtherLinear, velocities.OtherAngular);
    }

    private static PairMotion About(Vector3 axis) => new(Vector3.Zero, axis, Vector3.Zero, -axis);

    private PairMotion Along(Vector3 direction) =>
        new(direction, Vector3.Cross(_own.Lever, direction), -direction, Vector3.Cross(_other.Lever, -direction));

    private float CorrectionSpeed(float error) => Maths.Clamp(-error * Correction / _seconds, -MaxCorrectionSpeed, MaxCorrectionSpeed);

    private PairMotion ResponseTo(in PairMotion push) =>
        new(_own.Move(push.OwnLinear), _own.Turn(push.OwnAngular), _other.Move(push.OtherLinear), _other.Turn(push.OtherAngular));

    private void Add(PairMotion direction, float speed, bool isRigid, float softness = 0f)
    {
        var freeMobility = MathF.Max(direction.Dot(ResponseTo(direction)), _own.FreeMobility + _other.FreeMobility);
        foreach (ref var earlier in _rows.AsSpan(0, _count))
        {
            var share = earlier.IsRigid ? direction.Dot(earlier.Response) / earlier.Mobility : 0f;
            direction = direction.Plus(earlier.Direction, -share);
            speed -= earlier.Speed * share;
        }

        var response = ResponseTo(direction);
        var mobility = direction.Dot(response);
        if (mobility > LeastIndependence * freeMobility && float.IsFinite(speed + mobility + softness))
        {
            _rows[_count++] = new Row(direction, response, mobility, speed, softness, isRigid);
        }
    }

    /// <summary>
    /// Asks for a speed along a direction: exactly that if rigid, else at least that. Response and mobility are per unit of impulse.
    /// </summary>
    private record struct Row(PairMotion Direction, PairMotion Response, float Mobility, float Speed, float Softness, bool IsRigid)
    {
        public float Impulse { get; set; }
    }

    /// <summary>One body as the joint sees it; without a body, the immovable world.</summary>
    private readonly struct End
    {
        private readonly Vector3 _inverseMass;
        private readonly JSymmetricMatrix _inverseInertia;
        private readonly float _massScale;

        public End(BodyMotion? motion, Vector3 anchor, float massScale)
        {
            (Anchor, Rotation) = (anchor, Quaternion.Identity);
            if (motion is null)
            {
                return;
            }

            (Anchor, Rotation) = (motion.Pose.ToWorld(anchor * motion.Scale), motion.Pose.Rotation);
            Lever = Rotation * (anchor * motion.Scale - motion.Center);
            (_inverseMass, _inverseInertia) = (motion.Solved.Data.InverseMassVector, motion.Solved.Data.InverseInertiaWorld);
            _massScale = MathF.Max(massScale, 0f);
            FreeMobility = motion.IsDynamic && motion.Body.Frozen != Freedom.None ? FrozenCaution * _massScale / motion.Body.Mass : 0f;
        }

        /// <summary>What a row is measured against when frozen axes hide how readily the body would move.</summary>
        public float FreeMobility { get; }

        public Vector3 Anchor { get; }

        public Vector3 Lever { get; }

        public Quaternion Rotation { get; }

        public Vector3 Move(Vector3 impulse) => impulse * _inverseMass * _massScale;

        public Vector3 Turn(Vector3 angularImpulse) => (Vector3)JVector.Transform(angularImpulse, _inverseInertia) * _massScale;
    }
}
