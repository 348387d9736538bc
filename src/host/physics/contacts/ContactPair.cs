using Jitter2.Dynamics;

namespace Fairlead.Host;

/// <summary>
/// Two colliders that are close to each other, and what passed between them in this step. Of a convex shape and a mesh, B is the mesh.
/// </summary>
internal sealed class ContactPair
{
    /// <summary>
    /// The solver is told that shapes are this much fatter, so they rest a hair apart and slide over seams instead of catching.
    /// </summary>
    public const float Skin = 0.015f;

    /// <summary>Slower impacts do not bounce, so that things come to rest.</summary>
    private const float LeastBounceSpeed = 1f;

    private readonly List<Arbiter> _arbiters = [];
    private ulong _solverKey;
    private (RigidPose A, RigidPose B)? _notedPoses;

    public ColliderProxy A { get; private set; } = null!;

    public ColliderProxy B { get; private set; } = null!;

    public bool IsTrigger { get; private set; }

    public bool IsNear { get; set; }

    /// <summary>Left out of the steps until something wakes it; it keeps its answer meanwhile.</summary>
    public bool IsResting { get; set; }

    public bool IsTouching { get; set; }

    public bool WasTouching { get; private set; }

    public List<ContactPoint> Points { get; } = [];

    public Proximity Closest { get; private set; }

    /// <summary>A unit direction from A to B along which they were last found apart, or zero.</summary>
    public Vector3 PartingAxis { get; set; }

    public Vector3 ImpulseOnA { get; private set; }

    public Vector3 RelativeVelocity { get; private set; }

    public float TouchingGap => MathF.Max(A.Collider.ContactOffset + B.Collider.ContactOffset, Skin + 0.005f);

    public float Friction => (SurfaceOf(A).Friction + SurfaceOf(B).Friction) / 2f;

    /// <summary>Zero unless the two strike each other within this step.</summary>
    private float Bounce
    {
        get
        {
            var closingSpeed = -Vector3.Dot(RelativeVelocity, Closest.Normal);
            var strikes = closingSpeed > LeastBounceSpeed && Closest.Gap - Skin < closingSpeed * Clock.PhysicsStep;
            return strikes ? (SurfaceOf(A).Bounce + SurfaceOf(B).Bounce) / 2f : 0f;
        }
    }

    public void Open(ColliderProxy a, ColliderProxy b)
    {
        (A, B, IsTrigger, IsTouching, IsResting) = (a, b, a.IsTrigger || b.IsTrigger, false, false);
        (_solverKey, _notedPoses, PartingAxis) = (Jitter2.World.RequestId(), null, Vector3.Zero);
        BeginStep();
    }

    /// <summary>Whether either collider has moved or changed since the last call.</summary>
    public bool NoteMovement()
    {
        var hasMoved = _notedPoses is not var (a, b) || a != A.Pose || b != B.Pose;
        _notedPoses = (A.Pose, B.Pose);
        return hasMoved;
    }

    public void BeginStep()
    {
        (WasTouching, IsTouching, IsNear) = (IsTouching, false, false);
        (ImpulseOnA, RelativeVelocity) = (Vector3.Zero, Vector3.Zero);
        Points.Clear();
        _arbiters.Clear();
    }

    /// <summary>Drops the points that the solver remembers, which no longer hold after a collider has changed.</summary>
    public void Forget()
    {
        (_solverKey, _notedPoses) = (Jitter2.World.RequestId(), null);
        var moving = A.IsDynamic ? A.Motion : B.Motion;
        if (!IsTrigger && moving is { IsRemoved: false })
        {
            moving.Solved.ClearContactCache();
        }
    }

    /// <summary>Hands the solver one patch of contact, which may still lie ahead. Its closest point comes last.</summary>
    public void AddPatch(int patch, in Proximity closest, List<Proximity> points)
    {
        var isClosest = Points.Count == 0 || closest.Gap < Closest.Gap;
        if (isClosest)
        {
            (Closest, RelativeVelocity) = (closest, B.VelocityAt(closest.OnB) - A.VelocityAt(closest.OnA));
        }

        IsTouching |= closest.Gap <= TouchingGap;
        foreach (var point in points)
        {
            if (point.Gap <= MathF.Max(closest.Gap, TouchingGap))
            {
                Points.Add(new ContactPoint((point.OnA + point.OnB) / 2f, -point.Normal));
            }
        }

        if (isClosest)
        {
            (Points[0], Points[^1]) = (Points[^1], Points[0]);
        }

        Register(patch, points);
    }

    public void CollectImpulse()
    {
        foreach (var arbiter in _arbiters)
        {
            AddImpulse(-ImpulseOnSecondBody(arbiter));
        }
    }

    public void AddImpulse(Vector3 onA)
    {
        ImpulseOnA += onA;
        IsTouching |= onA != Vector3.Zero;
    }

    public static Vector3 ImpulseOnSecondBody(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        return ImpulseOf(ref data.Contact0, data.UsageMask & ContactData.MaskContact0)
            + ImpulseOf(ref data.Contact1, data.UsageMask & ContactData.MaskContact1)
            + ImpulseOf(ref data.Contact2, data.UsageMask & ContactData.MaskContact2)
            + ImpulseOf(ref data.Contact3, data.UsageMask & ContactData.MaskContact3);
    }

    private static Vector3 ImpulseOf(ref ContactData.Contact point, uint inUse) =>
        inUse == 0 ? Vector3.Zero : (Vector3)point.Normal * point.Impulse;

    private static Surface SurfaceOf(ColliderProxy collider) => collider.Collider.Surface ?? Surface.Plain;

    private static float MaxSeparationSpeed(ColliderProxy collider) =>
        collider.IsDynamic ? collider.Motion!.Body.MaxSeparationSpeed : float.MaxValue;

    private void Register(int patch, List<Proximity> points)
    {
        // The solver brakes ahead of a gap and would then have no speed left to bounce with.
        var hiddenGap = Bounce > 0f ? MathF.Max(Closest.Gap - Skin, 0f) : 0f;
        Arbiter? arbiter = null;
        foreach (var (onA, onB, normal, gap) in points)
        {
            // Forcing apart what can hardly move that way would shoot it off sideways.
            if (A.Motion?.GivesWay(onA, normal) == true || B.Motion?.GivesWay(onB, normal) == true)
            {
                arbiter ??= OpenArbiter(patch);
                Simulation.Solver.RegisterContact(arbiter, onA, onA + normal * SolverGap(gap - hiddenGap), normal);
            }
        }
    }

    private Arbiter OpenArbiter(int patch)
    {
        Simulation.Solver.GetOrCreateArbiter(_solverKey, (ulong)patch, A.Solved, B.Solved, out var arbiter);
        arbiter.Handle.Data.Friction = Friction;
        arbiter.Handle.Data.Restitution = Bounce;
        _arbiters.Add(arbiter);
        return arbiter;
    }

    /// <summary>The solver pushes harder the deeper an overlap is, so understating the depth caps the speed of separation.</summary>
    private float SolverGap(float gap)
    {
        var travel = MathF.Min(MaxSeparationSpeed(A), MaxSeparationSpeed(B)) * Clock.PhysicsStep;
        return MathF.Max(gap - Skin, -ContactData.Contact.AllowedPenetration - travel / ContactData.Contact.BiasFactor);
    }
}
