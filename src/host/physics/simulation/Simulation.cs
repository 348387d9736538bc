using Jitter2.Dynamics;

namespace Fairlead.Host;

/// <summary>The physics step, and the book-keeping that keeps scene objects and the solver in agreement.</summary>
internal static class Simulation
{
    private const int SolverIterations = 10;
    private const int RelaxIterations = 3;

    /// <summary>Parents come before their children, whose local poses depend on them.</summary>
    private static readonly List<BodyMotion> Bodies = [];

    /// <summary>
    /// The bodies that a step or a frame has work for, in the same order. Most of a harbour is kinematic bodies that stand still at the
    /// top of their trees, for which every pass over the bodies would do nothing until something wakes them.
    /// </summary>
    private static readonly List<BodyMotion> Working = [];

    private static bool _isNestingStale;
    private static bool _isWorkingStale;
    private static bool _showsTruePoses;

    public static Jitter2.World Solver { get; } = CreateSolver();

    public static List<SteadyForce> SteadyForces { get; } = [];

    public static List<Joint> Joints { get; } = [];

    public static List<BodyMotion> MovedBodies { get; } = [];

    public static List<BodyMotion> ReweighedBodies { get; } = [];

    public static List<ColliderProxy> ChangedColliders { get; } = [];

    public static RigidBody CreateSolverBody()
    {
        var body = Solver.CreateRigidBody();
        (body.Damping, body.AffectedByGravity) = ((0f, 0f), false);
        return body;
    }

    public static void Add(BodyMotion motion)
    {
        Bodies.Add(motion);
        motion.MarkMassChanged();
        MarkNestingChanged();
    }

    public static void Remove(BodyMotion motion)
    {
        while (motion.Joints.Count > 0)
        {
            motion.Joints[^1].Release();
        }

        Bodies.Remove(motion);
        Solver.Remove(motion.Solved);
        MarkNestingChanged();
    }

    public static void MarkNestingChanged() => _isNestingStale = _isWorkingStale = true;

    /// <summary>A body may have come to rest or been woken, or its kind or frozen axes may have changed.</summary>
    public static void MarkWorkingChanged() => _isWorkingStale = true;

    /// <summary>Lets every resting body take part in the steps again, as after a change of which layers meet.</summary>
    public static void WakeAll()
    {
        foreach (var motion in Bodies)
        {
            motion.Wake();
        }
    }

    /// <summary>Catches up with what code has done to objects, colliders and masses since the last call.</summary>
    public static void ApplyChanges()
    {
        if (MovedBodies.Count + ChangedColliders.Count + ReweighedBodies.Count == 0)
        {
            return;
        }

        Drain(MovedBodies, static motion => !motion.IsRemoved, static motion => motion.FollowObject());
        Drain(ChangedColliders, static _ => true, static collider => collider.Refresh());
        Drain(ReweighedBodies, static motion => !motion.IsRemoved, static motion => motion.Reweigh());
    }

    /// <summary>Takes the interpolation back, ahead of a step's callbacks.</summary>
    public static void ShowTruePoses()
    {
        if (_showsTruePoses)
        {
            return;
        }

        _showsTruePoses = true;
        CatchUp();
        foreach (var motion in Working)
        {
            motion.ShowTruePose();
        }
    }

    /// <summary>Puts the objects between their last two steps, so that motion is smooth at any frame rate.</summary>
    public static void ShowBetweenSteps(float share)
    {
        _showsTruePoses = false;
        CatchUp();
        foreach (var motion in Working)
        {
            motion.ShowBetweenSteps(share);
        }
    }

    public static void Step(float seconds)
    {
        CatchUp();
        foreach (var force in SteadyForces)
        {
            force.Apply();
        }

        foreach (var motion in Working)
        {
            motion.BeginStep(seconds);
        }

        foreach (var joint in Joints)
        {
            joint.Bind();
        }

        Contacts.Find(seconds);
        Solver.Step(seconds, multiThread: false);

        // A body woken since the step began counts its still steps from this one, as it would have among all the others.
        RefreshWorking();
        foreach (var motion in Working)
        {
            motion.EndStep();
            motion.ShowTruePose();
            motion.CountStillStep();
        }

        ColliderTree.MarkStale();
        Contacts.Report();
    }

    private static Jitter2.World CreateSolver()
    {
        var solver = new Jitter2.World { AllowDeactivation = false, SolverIterations = (SolverIterations, RelaxIterations) };
        solver.PostSubStep += static _ => Contacts.CollectImpulses();
        return solver;
    }

    private static void CatchUp()
    {
        ApplyChanges();
        if (!_isNestingStale)
        {
            RefreshWorking();
            return;
        }

        _isNestingStale = false;
        foreach (var motion in Bodies)
        {
            motion.Nesting = CountBodiesAbove(motion.Body);
        }

        Bodies.Sort(static (a, b) => a.Nesting.CompareTo(b.Nesting));
        RefreshWorking();
    }

    private static void RefreshWorking()
    {
        if (!_isWorkingStale)
        {
            return;
        }

        _isWorkingStale = false;
        Working.Clear();
        foreach (var motion in Bodies)
        {
            if (!motion.IsIdle)
            {
                Working.Add(motion);
            }
        }
    }

    private static int CountBodiesAbove(Body body) => Body.Carrying(body.SceneObject.Parent) is { } above ? 1 + CountBodiesAbove(above) : 0;

    private static void Drain<T>(List<T> items, Predicate<T> isCurrent, Action<T> update)
    {
        foreach (var item in items)
        {
            if (isCurrent(item))
            {
                update(item);
            }
        }

        items.Clear();
    }
}
