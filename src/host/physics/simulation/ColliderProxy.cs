/*
 * Keeps one collider's shape in the collider tree and answers the box, ray and velocity questions
 * asked about it. MarkChanged queues the collider with Simulation, whose ApplyChanges calls
 * Refresh after moved bodies have taken their new poses and before masses are reweighed. Refresh
 * leaves the tree entry alone, moves it, or takes it out with Withdraw and builds it anew with
 * Enter. A collider with a body follows that body's pose without a refresh.
 */
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fairlead.Host;

/// <summary>The simulated side of a <see cref="Host.Collider"/>: its shape at its present size, in its body's frame.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy, IUpdatableBoundingBox
{
    private const float GreatestReach = 100_000f;
    private const float PlacementNoise = 1e-5f;

    private static int _lastId;

    private RigidPose _fixedPose;
    /// <summary>
    /// Takes the shape's coordinates into the body's frame with all scale included, so Pose has
    /// only to turn and shift the result.
    /// </summary>
    private Matrix4x4 _placement;
    private Bounds _localBounds;
    private Shape? _shape;
    private bool _isChanged;
    private bool _isInTree;

    public int Id { get; } = ++_lastId;

    public Collider Collider { get; } = collider;

    public SceneObject Owner { get; } = collider.SceneObject;

    public BodyMotion? Motion { get; private set; }

    public bool IsTrigger { get; private set; }

    /// <summary>Unused for a mesh.</summary>
    public ConvexCore Core { get; } = new();

    public TriangleTree? Triangles { get; private set; }

    /// <summary>How far the shape extends from its frame's origin.</summary>
    public float Reach { get; private set; }

    public RigidPose Pose => Motion?.Pose ?? _fixedPose;

    public PosedCore Solid => new(Core, Pose);

    public bool IsDynamic => Motion is { IsDynamic: true };

    /// <summary>Whether the collider cannot move before something wakes it: it has no body, or its body is resting.</summary>
    public bool IsStill => Motion is not { } motion || motion.IsResting;

    public RigidBody Solved => Motion?.Solved ?? Simulation.Solver.NullBody;

    /// <summary>From the shape's own coordinates to the world's.</summary>
    public Matrix4x4 ShapeToWorld => _placement * Pose.Matrix;

    /// <summary>
    /// Triggers and shapes that are not convex add an empty spread, so they weigh nothing in
    /// BodyMotion.Reweigh.
    /// </summary>
    public MassSpread Spread => _shape is ConvexShape solid && !IsTrigger ? solid.SpreadUnder(_placement) : default;

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => Motion?.Solved.Data.Velocity ?? JVector.Zero;

    /// <summary>No point of the shape moves faster than this.</summary>
    public float TopSpeed => Motion is { } motion
        ? motion.Solved.Data.Velocity.Length() + motion.Solved.Data.AngularVelocity.Length() * (Reach + Core.Radius + motion.Center.Length())
        : 0f;

    public JBoundingBox WorldBoundingBox { get; private set; }

    public Vector3 VelocityAt(Vector3 point) => Motion?.SolverVelocityAt(point) ?? Vector3.Zero;

    /// <summary>The velocity of a point without the pushes of this step.</summary>
    public Vector3 DriftAt(Vector3 point) => Motion?.Body.VelocityAt(point) ?? Vector3.Zero;

    public void MarkChanged()
    {
        // The flag keeps a collider in the queue just once, however often it changes before
        // Refresh clears it.
        if (!_isChanged && Collider.IsLive)
        {
            _isChanged = true;
            Simulation.ChangedColliders.Add(this);
        }
    }

    public void Refresh()
    {
        _isChanged = false;
        if (!Collider.IsLive)
        {
            return;
        }

        var motion = Collider.Body?.Motion;
        var frame = motion?.Body.SceneObject ?? Owner;
        var placement = PlacementIn(frame);
        _fixedPose = motion?.Pose ?? RigidPose.Of(Owner);
        // With a bad pose or scale the collider stays out of the tree until a later refresh finds
        // finite values.
        if (!_fixedPose.IsFinite || !float.IsFinite(Magnitude(placement)))
        {
            Withdraw();
            return;
        }

        var isSame = _isInTree && motion == Motion && Collider.Shape == _shape && Collider.IsTrigger == IsTrigger;
        // The tolerance grows with the placement: at a magnitude of 4, a difference of up to
        // 0.00004 passes for rounding and spares the rebuild.
        if (!isSame || Magnitude(placement - _placement) > PlacementNoise * Magnitude(_placement))
        {
            Withdraw();
            Enter(motion, placement);
        }
        else if (motion is null)
        {
            // Without a body there is no pose to follow, so the tree is told here. The box must be
            // renewed before resting bodies are looked up by it.
            Contacts.Forget(this);
            ColliderTree.Move(this);
            ColliderTree.WakeRestingAround(this);
        }
    }

    public void Withdraw()
    {
        if (!_isInTree)
        {
            return;
        }

        _isInTree = false;
        Contacts.Forget(this);
        ColliderTree.Remove(this);
        // Motion is still needed to leave the body's list and have it reweighed, so it is cleared
        // last.
        Motion?.Colliders.Remove(this);
        Motion?.MarkMassChanged();
        Motion = null;
    }

    /// <summary>Covers all that the collider may touch within the given time.</summary>
    public void UpdateWorldBoundingBox(float dt)
    {
        var (travel, margin) = (Vector3.Zero, Collider.ContactOffset + ContactPair.Skin);
        if (Motion is { } motion)
        {
            ref var solved = ref motion.Solved.Data;
            travel = (Vector3)solved.Velocity * dt;
            // A point at Reach sweeps at most this arc: a spin of 2 with a reach of 3 over 0.02
            // seconds adds 0.12 on every side.
            margin += solved.AngularVelocity.Length() * Reach * dt;
        }

        // A core of one point is round, so turning it leaves its box alone and only the centre
        // moves.
        var bounds =
            Core.Count == 1 ? _localBounds with { Center = Pose.ToWorld(_localBounds.Center) } : _localBounds.Transformed(Pose.Matrix);
        WorldBoundingBox = new JBoundingBox(
            bounds.Min + Vector3.Min(travel, Vector3.Zero) - new Vector3(margin),
            bounds.Max + Vector3.Max(travel, Vector3.Zero) + new Vector3(margin));
    }

    public bool CastRay(Ray ray, float maxDistance, out RayHit hit)
    {
        var (distance, normal) = Triangles is null ? CastAtSolid(ray) : CastAtTriangles(Triangles, ray, maxDistance);
        hit = new RayHit(Collider, ray.PointAt(distance), normal, distance);
        // A miss comes back as infinity and fails here, provided maxDistance is finite, which
        // ColliderTree.CastRay sees to. The solid cast ignores the limit, so this is its only
        // check.
        return distance <= maxDistance;
    }

    /// <summary>
    /// A NaN or infinity in any row carries into the sum, which lets Refresh test the whole matrix
    /// at once.
    /// </summary>
    private static float Magnitude(in Matrix4x4 matrix) => matrix.X.Length() + matrix.Y.Length() + matrix.Z.Length() + matrix.W.Length();

    private (float Distance, Vector3 Normal) CastAtSolid(Ray ray) =>
        Core.CastRay(Pose.ToLocal(ray.Origin), Pose.Rotation.Inverted * ray.Direction, out var distance, out var normal)
            ? (distance, Pose.Rotation * normal)
            : (float.PositiveInfinity, default);

    private (float Distance, Vector3 Normal) CastAtTriangles(TriangleTree triangles, Ray ray, float distance)
    {
        // The direction is not normalised again in the shape's coordinates, so distances there
        // equal those in the world even under scale. A placement flattened to zero scale has no
        // inverse and counts as a miss.
        var toWorld = ShapeToWorld;
        var index = Matrix4x4.Invert(toWorld, out var toShape)
            ? triangles.CastRay(Vector3.Transform(ray.Origin, toShape), Vector3.TransformNormal(ray.Direction, toShape), ref distance)
            : -1;
        // Normals go through the inverse transpose to stay square to the surface under uneven
        // scale: with X doubled, (1, 1, 0) turns into (0.5, 1, 0) before normalising.
        return index >= 0
            ? (distance, Vector3.Normalize(Vector3.TransformNormal(triangles[index].Front, Matrix4x4.Transpose(toShape))))
            : (float.PositiveInfinity, default);
    }

    // Built from the local poses, which stay exact however far from the origin the body is.
    private Matrix4x4 PlacementIn(SceneObject frame)
    {
        // The frame must be the owner or stand above it, or the walk runs past the root. Its world
        // scale comes last, as poses have none: a child at X = 3 under a scale of 2 lands at 6.
        var placement = Matrix4x4.Identity;
        for (var link = Owner; link != frame; link = link.Parent!)
        {
            placement *= Matrix4x4.CreateScale(link.LocalScale) * new RigidPose(link.LocalPosition, link.LocalRotation).Matrix;
        }

        return placement * Matrix4x4.CreateScale(frame.WorldScale);
    }

    private void Enter(BodyMotion? motion, in Matrix4x4 placement)
    {
        (Motion, _placement, _shape, IsTrigger) = (motion, placement, Collider.Shape, Collider.IsTrigger);
        Triangles = (_shape as MeshShape)?.Triangles;
        // Empties the core first, so a mesh does not keep the points of an earlier convex shape.
        Core.Set([], placement, radius: 0f);
        (_shape as ConvexShape)?.Place(placement, Core);
        _localBounds = _shape.BoundsUnder(placement);
        // A round core's radius is left out here and added from Core.Radius where it matters.
        Reach = _localBounds.Center.Length() + (Core.Count == 1 ? 0f : _localBounds.HalfSize.Length());
        // Written as "is not <" so that NaN is refused too.
        if (Reach + Core.Radius is not < GreatestReach)
        {
            Log.Error($"{Collider} is larger than the world and is left out.");
            return;
        }

        _isInTree = true;
        // The body wakes before it lists this collider, since waking activates each listed one in
        // the tree, where this one is not yet.
        motion?.Wake();
        motion?.Colliders.Add(this);
        motion?.MarkMassChanged();
        ColliderTree.Add(this);
        if (motion is null)
        {
            ColliderTree.WakeRestingAround(this);
        }
    }
}
