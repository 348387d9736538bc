using Jitter2.Collision;

namespace Fairlead.Host;

/// <summary>
/// Where two convex shapes come closest, or overlap deepest. The normal points from A to B; the gap is negative in an overlap.
/// </summary>
internal readonly record struct Proximity(Vector3 OnA, Vector3 OnB, Vector3 Normal, float Gap)
{
    /// <summary>Below this distance the line between the closest points no longer gives a sound direction.</summary>
    private const float LeastDistance = 1e-3f;

    /// <summary>The normal is zero for cores that coincide.</summary>
    public static Proximity Between(in PosedCore first, in PosedCore second)
    {
        var ((a, (atA, turnA)), (b, (atB, turnB))) = (first, second);
        var isApart = NarrowPhase.Distance(a, b, turnA, turnB, atA, atB, out var onA, out var onB, out var normal, out var gap);
        if ((!isApart || gap < LeastDistance)
            && NarrowPhase.MprEpa(a, b, turnA, turnB, atA, atB, out var inB, out var inA, out var exit, out var depth))
        {
            (onA, onB, normal, gap) = (inB, inA, exit, -depth);
        }

        var (direction, padding) = (((Vector3)normal).Normalized, a.Radius + b.Radius);
        return direction == Vector3.Zero
            ? new Proximity(onA, onB, direction, -padding)
            : new Proximity((Vector3)onA + direction * a.Radius, (Vector3)onB - direction * b.Radius, direction, gap - padding);
    }

    /// <summary>Whether the shapes touch, without working out how deeply. If they do not, the axis points from A to B.</summary>
    public static bool Overlap(in PosedCore first, in PosedCore second, out Vector3 axis)
    {
        var ((a, (atA, turnA)), (b, (atB, turnB))) = (first, second);
        var isApart = NarrowPhase.Distance(a, b, turnA, turnB, atA, atB, out _, out _, out var normal, out var gap)
            && gap > a.Radius + b.Radius;
        axis = isApart ? ((Vector3)normal).Normalized : Vector3.Zero;
        return !isApart;
    }
}
