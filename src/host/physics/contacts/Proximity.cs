using Jitter2.Collision;

namespace Fairlead.Host;

/// <summary>Where two convex shapes come closest, or overlap deepest. The normal points from A to B; the gap is negative in an overlap.</summary>
internal readonly record struct Proximity(Vector3 OnA, Vector3 OnB, Vector3 Normal, float Gap)
{
    /// <summary>Below this distance the line between the closest points no longer gives a sound direction.</summary>
    private const float LeastDistance = 1e-3f;

    public static Proximity Between(ConvexCore a, in RigidPose poseA, ConvexCore b, in RigidPose poseB)
    {
        var isApart = NarrowPhase.Distance(
            a, b, poseA.Rotation, poseB.Rotation, poseA.Position, poseB.Position, out var onA, out var onB, out var normal, out var gap);
        if ((!isApart || gap < LeastDistance)
            && NarrowPhase.MprEpa(a, b, poseA.Rotation, poseB.Rotation, poseA.Position, poseB.Position, out var inB, out var inA, out var exit, out var depth))
        {
            (onA, onB, normal, gap) = (inB, inA, exit, -depth);
        }

        var direction = ((Vector3)normal).Normalized;
        if (direction == Vector3.Zero)
        {
            // Cores that coincide or just graze have no direction of their own.
            return new Proximity(onA, onB, Vector3.Zero, -a.Radius - b.Radius);
        }

        return new Proximity((Vector3)onA + direction * a.Radius, (Vector3)onB - direction * b.Radius, direction, gap - a.Radius - b.Radius);
    }
}
