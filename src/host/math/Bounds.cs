/*
 * Stores a box as centre and size and works out its corners on demand. Operations that grow a box
 * go through the corners and back by FromCorners. Transformed adds up the absolute matrix axes, so
 * the result stays axis-aligned and may be larger than the turned box: a unit cube turned 45
 * degrees about one axis measures about 1.41 along the other two.
 */
namespace Fairlead.Host;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 HalfSize => Size * 0.5f;
    public readonly Vector3 Min => Center - HalfSize;
    public readonly Vector3 Max => Center + HalfSize;

    /// <summary>
    /// Corners at 1 and 5 give centre 3 and size 4. Swapped corners give a negative size.
    /// </summary>
    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            // This is a box of no size at the origin, and Including treats it like any other, so
            // the origin stays inside whatever grows from it.
            return default;
        }

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return FromCorners(min, max);
    }

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// Touching counts: spans 0 to 1 and 1 to 2 meet. The boxes must overlap on all three axes.
    /// </summary>
    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The box around this one after it has been moved, turned and scaled.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(matrix.X.AsVector3()) * Size.X + Vector3.Abs(matrix.Y.AsVector3()) * Size.Y + Vector3.Abs(
            matrix.Z.AsVector3()) * Size.Z);
}
