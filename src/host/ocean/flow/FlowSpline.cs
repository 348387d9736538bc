/*
 * Turns the flow points into closely spaced stations and answers how the water moves at a place.
 * Trace rebuilds the stations and their bounding box on enabling and whenever the object's pose
 * changes, and FlowAt reads both. Enabled splines stand in the static Live list, over which
 * TotalAt sums, so overlapping currents add up. A change to Radius or to a point alone shows only
 * after the next Trace.
 */
namespace Fairlead.Host;

/// <summary>A current along a smooth line through the <see cref="FlowPoint"/> children that it has when it is enabled.</summary>
public sealed class FlowSpline : Component
{
    private const int StationsPerSpan = 6;
    private const float FullSpeedShareOfRadius = 0.6f;

    private static readonly List<FlowSpline> Live = [];

    /// <summary>World units from the line to the edge of the current, before a point's multiplier.</summary>
    public float Radius = 1f;

    [Transient]
    private readonly List<FlowStation> _stations = [];

    [Transient]
    private Matrix4x4 _tracedPose;

    [Transient]
    private Vector2 _min, _max;

    /// <summary>Closely spaced places along the line, in the world.</summary>
    public IReadOnlyList<FlowStation> Stations => _stations;

    internal static Vector3 TotalAt(Vector2 point)
    {
        var flow = Vector2.Zero;
        foreach (var spline in Live)
        {
            flow += spline.FlowAt(point);
        }

        return new Vector3(flow.X, 0f, flow.Y);
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        Trace();
    }

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnFrame()
    {
        if (_tracedPose != SceneObject.LocalToWorld)
        {
            Trace();
        }
    }

    /// <summary>
    /// Passes through from at t = 0 and to at t = 1. The slope at from is half of to - before, so
    /// neighbouring spans join without a kink.
    /// </summary>
    private static Vector2 CatmullRom(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t) =>
        from + 0.5f * t * (to - before + t * (2f * before - 5f * from + 4f * to - after + t * (3f * (from - to) + after - before)));

    private Vector2 FlowAt(Vector2 point)
    {
        if (Vector2.Clamp(point, _min, _max) != point)
        {
            return Vector2.Zero;
        }

        // Distance counts as a share of the local radius, so 1 is the edge. Starting there keeps
        // out spans that the point lies beyond, and among the rest the relatively nearest one
        // alone sets the flow.
        var (nearest, flow) = (1f, Vector2.Zero);
        for (var i = 1; i < _stations.Count; i++)
        {
            var (from, to) = (_stations[i - 1], _stations[i]);
            var span = to.Position - from.Position;
            var along = Maths.Clamp01(Vector2.Dot(point - from.Position, span) / span.LengthSquared());
            var offCentre = Vector2.Distance(point, from.Position + span * along) / Maths.Lerp(from.Radius, to.Radius, along);
            if (offCentre < nearest)
            {
                (nearest, flow) = (offCentre, span.Normalized * Maths.Lerp(from.Speed, to.Speed, along));
            }
        }

        // Full speed holds out to 0.6 of the radius and eases to nothing at the edge; at 0.8 half
        // is left.
        return flow * Maths.SmoothStep(0f, 1f, Maths.InverseLerp(1f, FullSpeedShareOfRadius, nearest));
    }

    private void Trace()
    {
        _tracedPose = SceneObject.LocalToWorld;
        _stations.Clear();
        (_min, _max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var points = SceneObject.GetAllBelow<FlowPoint>();
        // Clamping repeats the end points as the neighbours that the first and last spans lack.
        Vector2 At(int index) => points[Maths.Clamp(index, 0, points.Count - 1)].SceneObject.Position.XZ;

        // Three points give steps 0 to 12, so 13 stations, the last exactly on the last point with
        // t = 0. Without points the loop doesn't run.
        for (var step = 0; step <= (points.Count - 1) * StationsPerSpan; step++)
        {
            var (i, t) = (step / StationsPerSpan, step % StationsPerSpan / (float)StationsPerSpan);
            var (from, to) = (points[i], points[Math.Min(i + 1, points.Count - 1)]);
            AddStation(new FlowStation(
                CatmullRom(At(i - 1), At(i), At(i + 1), At(i + 2), t),
                Maths.Lerp(from.FlowVelocity, to.FlowVelocity, t),
                MathF.Abs(Radius * Maths.Lerp(from.RadiusMultiplier, to.RadiusMultiplier, t))));
        }
    }

    private void AddStation(FlowStation station)
    {
        _stations.Add(station);
        // The box takes in the radius as well as the line, or FlowAt would turn away points near
        // the edge.
        _min = Vector2.Min(_min, station.Position - new Vector2(station.Radius));
        _max = Vector2.Max(_max, station.Position + new Vector2(station.Radius));
    }
}
