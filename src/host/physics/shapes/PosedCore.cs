namespace Fairlead.Host;

/// <summary>A convex shape at its place in the world.</summary>
internal readonly record struct PosedCore(ConvexCore Core, RigidPose Pose)
{
    /// <summary>The point of the surface that lies furthest along a unit direction.</summary>
    public Vector3 Furthest(Vector3 direction) => Pose.ToWorld(Core.Furthest(Pose.Rotation.Inverted * direction)) + direction * Core.Radius;

    /// <summary>Lists the bare points that lie at most the given depth behind the furthest one along a unit direction.</summary>
    public void CollectLeading(Vector3 direction, float depth, List<Vector3> leading)
    {
        var local = Pose.Rotation.Inverted * direction;
        var furthest = Core.Furthest(local);
        leading.Clear();
        foreach (var point in Core.Points)
        {
            if (Vector3.Dot(furthest - point, local) <= depth)
            {
                leading.Add(Pose.ToWorld(point));
            }
        }
    }
}
