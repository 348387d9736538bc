namespace Fairlead.Host;

/// <summary>Where a picture is taken from: what flat things need in order to face it.</summary>
/// <param name="Position">The eye.</param>
/// <param name="Rotation">The eye's attitude.</param>
/// <param name="Orthographic">Whether all lines of sight are parallel.</param>
/// <param name="PixelSpan">The world units that one pixel covers; in perspective, at a distance of one unit.</param>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, bool Orthographic, float PixelSpan)
{
    public Vector3 Right { get; } = Rotation * Vector3.Right;

    public Vector3 Up { get; } = Rotation * Vector3.Up;

    public Vector3 Forward { get; } = Rotation * Vector3.Forward;

    public Vector3 TowardsEye(Vector3 point) => Orthographic ? -Forward : (Position - point).Normalized;

    public float PixelSpanAt(Vector3 point) => Orthographic ? PixelSpan : PixelSpan * Vector3.Distance(point, Position);
}
