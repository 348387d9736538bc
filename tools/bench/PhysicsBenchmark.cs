/*
 * Builds the same marina twice, once as scene objects stepped by the host's frame loop and once as
 * bare bodies in a Jitter2 world, and times both over equal rounds of steps. Each builder hands
 * back an action that advances its own world by one physics step, so one timing method serves
 * both. The scenes share their positions, sizes and drift: a change to one builder must be made in
 * the other too, or the ratio compares different work.
 */
using System.Diagnostics;
using Jitter2.Collision.Shapes;
using BoxShape = Fairlead.Host.BoxShape;
using SphereShape = Fairlead.Host.SphereShape;

namespace Fairlead.Tools;

/// <summary>What the host adds to the physics library's own cost, for a marina of hulls, pontoons and line particles.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    private const string Subject = "Physics step";
    private const int Rounds = 60;
    private const int StepsPerRound = 200;
    private const float ParticleRadius = 0.1f;

    private static readonly Vector3 PontoonSize = new(2f, 1f, 20f);
    private static readonly Vector3 Drift = new(0f, 0f, 0.002f);

    /// <summary>
    /// Eleven cross-sections of four points each, 2 units apart from z = -10 to 10. Amidships the
    /// half-width is 3.5 at the top and 2.5 at the bottom; at either end the factor 1 - 25/30
    /// narrows both to a sixth.
    /// </summary>
    private static readonly Vector3[] HullPoints =
    [
        .. from z in Enumerable.Range(-5, 11)
           from side in new[] { -1f, 1f }
           from y in new[] { -1f, 1f }
           select new Vector3(side * (3f + y / 2f) * (1f - z * z / 30f), y, z * 2f),
    ];

    private static IEnumerable<Vector3> Hulls => Grid(60, 20, new Vector3(12f, 0f, 30f), Vector3.Zero);

    /// <summary>
    /// The shift of 6 is half the column spacing, which puts each pontoon midway between two
    /// columns of hulls.
    /// </summary>
    private static IEnumerable<Vector3> Pontoons => Grid(200, 20, new Vector3(12f, 0f, 30f), Vector3.Right * 6f);

    /// <summary>
    /// Neighbours stand 0.25 apart with a radius of 0.1, so they start with a gap of 0.05 and do
    /// not touch.
    /// </summary>
    private static IEnumerable<Vector3> Particles => Grid(360, 40, new Vector3(0.25f, 0f, 30f), Vector3.Forward * 14f);

    public IEnumerable<Figure> Run()
    {
        // The values are read by position, in the order in which Measure returns them.
        var measured = Isolated.Run(() => Measure());
        var (host, library, bytes) = (measured[0], measured[1], measured[2]);
        yield return new Figure(Subject, "cost against the library alone", host / library, "x", Max: 4);
        yield return new Figure(Subject, "through the host", host, "ms");
        yield return new Figure(Subject, "library alone", library, "ms");
        yield return new Figure(Subject, "allocated", bytes, "bytes", Max: 0);
    }

    // The two take turns and each counts with its best round, so that a busy machine and the warm-up favour neither.
    private static double[] Measure()
    {
        var (stepHost, stepLibrary) = (BuildInHost(), BuildInLibrary());
        var (host, library) = (double.MaxValue, double.MaxValue);
        for (var round = 0; round < Rounds; round++)
        {
            (host, library) = (Math.Min(host, MillisecondsPerStep(stepHost)), Math.Min(library, MillisecondsPerStep(stepLibrary)));
        }

        // One more round after the timed ones, when the code has already run many times. The
        // counter covers the calling thread alone.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        MillisecondsPerStep(stepHost);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return [host, library, (double)allocated / StepsPerRound];
    }

    private static double MillisecondsPerStep(Action step)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < StepsPerRound; i++)
        {
            step();
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / StepsPerRound;
    }

    private static Action BuildInHost()
    {
        Place(Hulls, new HullShape(HullPoints), moves: true);
        Place(Pontoons, new BoxShape(PontoonSize), moves: false);
        Place(Particles, new SphereShape(ParticleRadius), moves: true);
        return static () => Loop.RunFrame(Clock.PhysicsStep);

        static void Place(IEnumerable<Vector3> positions, Host.Shape shape, bool moves)
        {
            foreach (var position in positions)
            {
                var draft = new SceneObject { Position = position }.With(new Collider(shape));
                World.Add(moves ? draft.With(new Body { UseGravity = false, Velocity = Drift }) : draft);
            }
        }
    }

    private static Action BuildInLibrary()
    {
        // With deactivation off, bodies that hardly move are not put to sleep and go on costing
        // time in every step.
        var world = new Jitter2.World { AllowDeactivation = false, Gravity = Vector3.Zero };
        // Shapes come from a factory because a Jitter2 shape belongs to a single body, whereas the
        // host's builder passes one shape object to all its colliders.
        Place(Hulls, () => new PointCloudShape(HullPoints.Select(point => (Jitter2.LinearMath.JVector)point)), moves: true);
        Place(Pontoons, () => new Jitter2.Collision.Shapes.BoxShape(PontoonSize), moves: false);
        Place(Particles, () => new Jitter2.Collision.Shapes.SphereShape(ParticleRadius), moves: true);
        return () => world.Step(Clock.PhysicsStep, multiThread: false);

        void Place(IEnumerable<Vector3> positions, Func<RigidBodyShape> shape, bool moves)
        {
            foreach (var position in positions)
            {
                var body = world.CreateRigidBody();
                (body.Position, body.Velocity, body.Damping) = (position, Drift, (0f, 0f));
                body.AddShape(shape());
                body.MotionType = moves ? Jitter2.Dynamics.MotionType.Dynamic : Jitter2.Dynamics.MotionType.Static;
            }
        }
    }

    /// <summary>
    /// Fills row after row along x, then moves on along z. With 20 columns and a spacing of (12, 0,
    /// 30), item 25 falls in column 5 of row 1, at (60, 0, 30) from the origin.
    /// </summary>
    private static IEnumerable<Vector3> Grid(int count, int columns, Vector3 spacing, Vector3 origin) =>
        Enumerable.Range(0, count).Select(i => origin + spacing * new Vector3(i % columns, 0f, i / columns));
}
