/*
 * Gives collision the bare centre as its only point and leaves the extent to the radius, while
 * mass treats the ball as a capsule without a spine.
 */
namespace Fairlead.Host;

/// <summary>A ball. It stays round under any scale and takes the largest of the three.</summary>
public sealed class SphereShape(float radius, Vector3 center = default) : ConvexShape
{
    public float Radius { get; } = MathF.Abs(radius);

    public Vector3 Center { get; } = center;

    internal override void Place(in Matrix4x4 placement, ConvexCore core) => core.Set([Center], placement, RadiusUnder(placement));

    internal override MassSpread SpreadUnder(in Matrix4x4 placement) =>
        MassSpread.OfCapsule(Vector3.Transform(Center, placement), Vector3.Zero, RadiusUnder(placement));

    /// <summary>
    /// Radius 0.5 under a scale of (1, 3, 2) becomes 1.5.
    /// </summary>
    private float RadiusUnder(in Matrix4x4 placement) => Radius * MathF.Max(
        Stretch(Vector3.Right, placement),
        MathF.Max(Stretch(Vector3.Up, placement), Stretch(Vector3.Forward, placement)));
}
