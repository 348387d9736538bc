namespace Fairlead.Game;

/// <summary>An invisible body that is pushed along a route for a boat to steer after. It waits whenever the boat falls behind.</summary>
public sealed class Pilot : Component
{
    private const float StartSeconds = 1f;
    private const float EmptyRouteSeconds = 0.5f;
    private const float CheckSeconds = 1f;
    private const float CheckSpreadSeconds = 0.05f;

    /// <summary>The pushing force; the body's mass and drag make a speed of it.</summary>
    public float Speed = 10f;

    /// <summary>How near to a point the pilot turns for the next.</summary>
    public float TriggerRange = 2f;

    /// <summary>How far the pilot runs ahead of its follower.</summary>
    public float MaxDistance = 20f;

    /// <summary>The follower.</summary>
    public SceneObject? TargetTransform;

    /// <summary>Starts where the route is nearest to the follower, instead of at its first point.</summary>
    public bool StartAtProximity;
    public bool Loop;

    /// <summary>Visits the points in a new random order on each lap.</summary>
    public bool Randomize;

    private List<SceneObject> RouteShape = [];
    private SteadyForce _push = null!;
    private Routine? _pilot;

    public void SetRouteShape(List<SceneObject> points) => RouteShape = points;

    protected override void OnStart() => SceneObject.Get<View>()?.Enabled = false;

    protected override void OnEnable() => _pilot = StartRoutine(Run());

    protected override void OnDisable() => StopRoutine(_pilot);

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(StartSeconds);
        _push = SceneObject.Require<SteadyForce>();
        _push.Enabled = true;
        var isFirstLap = true;
        do
        {
            while (RouteShape.Count == 0)
            {
                yield return Wait.Seconds(EmptyRouteSeconds);
            }

            List<SceneObject> points = Randomize ? [.. RouteShape.OrderBy(_ => Rng.Value)] : [.. RouteShape];
            foreach (var point in points.Skip(isFirstLap ? TakeStartPosition(points) : 0))
            {
                var interval = CheckSeconds + Rng.Range(0f, CheckSpreadSeconds);
                do
                {
                    yield return Wait.Seconds(interval);
                }
                while (!PushTowards(point));
            }

            (isFirstLap, _push.Force) = (false, Vector3.Zero);
        }
        while (Loop);
        _push.Enabled = false;
    }

    /// <summary>Places the pilot, and returns the index of the point that it is to head for.</summary>
    private int TakeStartPosition(List<SceneObject> points)
    {
        if (!points[0].Exists())
        {
            return 0;
        }

        SceneObject.Position = points[0].Position;
        if (!StartAtProximity || !TargetTransform.Exists() || !points.TrueForAll(point => point.Exists()))
        {
            return 0;
        }

        var follower = TargetTransform.Position;
        var (start, next, shortest) = (points[0].Position, 0, float.MaxValue);
        for (var i = 1; i < points.Count; i++)
        {
            var nearest = WorldTool.FindNearestPointOnLine(points[i - 1].Position, points[i].Position, follower);
            if (Vector3.Distance(nearest, follower) is var distance && distance < shortest)
            {
                (start, next, shortest) = (nearest, i, distance);
            }
        }

        SceneObject.Position = start;
        return next;
    }

    /// <summary>Sets the push until the next check; true once the point is done with.</summary>
    private bool PushTowards(SceneObject point)
    {
        if (!TargetTransform.Exists() || !point.Exists())
        {
            Loop = false;
            return true;
        }

        var way = point.Position - SceneObject.Position;
        var isFollowed = Vector3.Distance(SceneObject.Position, TargetTransform.Position) < MaxDistance;
        _push.Force = isFollowed ? way.Normalized * Speed : Vector3.Zero;
        return isFollowed && way.Length() < TriggerRange;
    }
}
