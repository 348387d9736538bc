namespace Fairlead.Host;

/// <summary>
/// A surface of triangles for things that stand still. Each stops only what comes at its front, the side that (b - a) x (c - a)
/// points to. It adds no mass to a body, and two such surfaces pass through each other.
/// </summary>
public class MeshShape(IEnumerable<Vector3> positions, IEnumerable<int> indices) : Shape
{
    private static readonly ConvexCore Scratch = new();

    public MeshShape(Mesh mesh)
        : this(mesh.Positions, mesh.Indices)
    {
    }

    internal TriangleTree Triangles { get; } = new([.. positions], [.. indices]);

    internal override Bounds BoundsUnder(in Matrix4x4 placement) => Triangles.Bounds.Transformed(placement);

    internal override Vector3 ClosestPoint(in Matrix4x4 placement, Vector3 point)
    {
        var (closest, leastDistance) = (point, float.MaxValue);
        for (var i = 0; i < Triangles.Count; i++)
        {
            var (a, b, c) = Triangles[i];
            Scratch.Set([a, b, c], placement, radius: 0f);
            if (Vector3.Distance(Scratch.Bounds.ClosestPoint(point), point) >= leastDistance)
            {
                continue;
            }

            var candidate = Scratch.ClosestPoint(point);
            if (Vector3.Distance(candidate, point) < leastDistance)
            {
                (closest, leastDistance) = (candidate, Vector3.Distance(candidate, point));
            }
        }

        return closest;
    }
}
