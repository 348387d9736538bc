/*
 * Reduces a capsule to a spine segment and a radius, both already in the placement's target space,
 * so that collision and mass are worked out from the same measurements.
 */
namespace Fairlead.Host;

/// <summary>A cylinder with round ends, which its height includes. It stands along y unless given another axis.</summary>
public sealed class CapsuleShape(float radius, float height, Vector3? axis = null, Vector3 center = default) : ConvexShape
{
    public float Radius { get; } = MathF.Abs(radius);

    public float Height { get; } = MathF.Abs(height);

    public Vector3 Axis { get; } = (axis ?? Vector3.Up).Normalized;

    public Vector3 Center { get; } = center;

    internal override void Place(in Matrix4x4 placement, ConvexCore core)
    {
        var (middle, halfSpine, radius) = Measure(placement);
        // Measure has already applied the placement, so passing it again here would transform the
        // ends twice.
        core.Set([middle - halfSpine, middle + halfSpine], Matrix4x4.Identity, radius);
    }

    internal override MassSpread SpreadUnder(in Matrix4x4 placement)
    {
        var (middle, halfSpine, radius) = Measure(placement);
        return MassSpread.OfCapsule(middle, halfSpine, radius);
    }

    private (Vector3 Middle, Vector3 HalfSpine, float Radius) Measure(in Matrix4x4 placement)
    {
        var across = Axis.AnyPerpendicular();
        var radius = Radius * MathF.Max(Stretch(across, placement), Stretch(Vector3.Cross(Axis, across), placement));
        var toTip = Vector3.TransformNormal(Axis * (Height / 2f), placement);
        // The height includes the round ends, so the radius comes off each half: height 2 and
        // radius 0.5 leave a half spine of 0.5. A height under twice the radius leaves none, which
        // makes a ball.
        return (Vector3.Transform(Center, placement), toTip.Normalized * MathF.Max(toTip.Length() - radius, 0f), radius);
    }
}
