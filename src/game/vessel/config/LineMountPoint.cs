namespace Fairlead.Game;

/// <summary>The place of a cleat.</summary>
public sealed class LineMountPoint : MountPoint
{
    /// <summary>The cleat's yaw in degrees.</summary>
    public float Rotation;

    /// <summary>The directions, in degrees, in which the line panel offers a line from here.</summary>
    public float[] Directions = [];

    /// <summary>The points followed by their images on the other side, so that the row runs once round the hull.</summary>
    public static LineMountPoint[] WithMirrors(LineMountPoint[] points) => [.. points, .. points.Select(Mirror).Reverse()];

    private static LineMountPoint Mirror(LineMountPoint point) => new()
    {
        Position = point.GetPositionScaled() * new Vector3(-1f, 1f, 1f),
        ModelName = point.ModelName,
        Rotation = -point.Rotation,
        Directions = point.Directions,
    };
}
