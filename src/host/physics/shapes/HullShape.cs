using Jitter2.Collision.Shapes;

namespace Fairlead.Host;

/// <summary>The smallest convex solid around some points. Of a detailed model it keeps only the points that stand out.</summary>
public sealed class HullShape : ConvexShape
{
    private const int MostPointsKeptAsGiven = 128;
    private const int ProbeCount = 300;
    private const float GoldenAngleRadians = 2.3999632f;
    private const int Subdivisions = 4;
    private const float LeastSize = 1e-3f;

    private readonly Vector3[] _points;
    private MassSpread? _spread;

    public HullShape(Mesh mesh)
        : this(mesh.Positions)
    {
    }

    public HullShape(IEnumerable<Vector3> points)
    {
        Vector3[] distinct = [.. points.Where(point => point.IsAllFinite).Distinct().DefaultIfEmpty()];
        _points = distinct.Length <= MostPointsKeptAsGiven ? distinct : Outermost(distinct);
    }

    internal override void Place(in Matrix4x4 placement, ConvexCore core) => core.Set(_points, placement, radius: 0f);

    internal override MassSpread SpreadUnder(in Matrix4x4 placement) => (_spread ??= MeasureSpread()).Transformed(placement);

    private static Vector3[] Outermost(Vector3[] points)
    {
        var cloud = new ConvexCore();
        cloud.Set(points, Matrix4x4.Identity, radius: 0f);

        // Probing as if the cloud were as wide as it is long keeps the gentle curve of a slender hull's side.
        var size = Vector3.Max(cloud.Bounds.Size, new Vector3(LeastSize));
        Vector3[] axes = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        var probes = Enumerable.Range(0, ProbeCount).Select(ProbeDirection).Concat(axes);
        return [.. probes.Select(probe => cloud.Furthest(probe / size)).Distinct()];
    }

    private static Vector3 ProbeDirection(int index)
    {
        var y = 1f - 2f * (index + 0.5f) / ProbeCount;
        var (sin, cos) = MathF.SinCos(index * GoldenAngleRadians);
        var ring = MathF.Sqrt(1f - y * y);
        return new Vector3(cos * ring, y, sin * ring);
    }

    // Measured in a unit cube around the origin, where the tessellation is even and rounding is small.
    private MassSpread MeasureSpread()
    {
        var bounds = Bounds.Around(_points);
        var size = Vector3.Max(bounds.Size, new Vector3(LeastSize));
        var core = new ConvexCore();
        core.Set(_points, Matrix4x4.CreateTranslation(-bounds.Center) * Matrix4x4.CreateScale(Vector3.One / size), radius: 0f);

        var spread = default(MassSpread);
        core.GetCenter(out var inside);
        foreach (var face in ShapeHelper.Tessellate(core, Subdivisions))
        {
            spread += MassSpread.OfTetrahedron(inside, face.V0, face.V1, face.V2);
        }

        return spread.Volume > 0f
            ? spread.Transformed(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(bounds.Center))
            : MassSpread.OfBox(bounds);
    }
}
