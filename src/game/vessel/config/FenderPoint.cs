namespace Fairlead.Game;

/// <summary>A place where a fender hangs. One without a model name stays empty.</summary>
public sealed class FenderPoint : MountPoint
{
    public float Radius;

    /// <summary>The length of the fender's line.</summary>
    public float Length;

    /// <summary>The points followed by their images on the other side, so that the row runs once round the hull.</summary>
    public static FenderPoint[] WithMirrors(FenderPoint[] points) => [.. points, .. points.Select(Mirror).Reverse()];

    private static FenderPoint Mirror(FenderPoint point) => new()
    {
        Position = point.GetPositionScaled() * new Vector3(-1f, 1f, 1f),
        ModelName = point.ModelName,
        Radius = point.Radius,
        Length = point.Length,
    };
}
