namespace Fairlead.Host;

/// <summary>A triangle of a shape under construction. <see cref="Normal"/> is that of the quad or polygon it was cut from.</summary>
internal readonly record struct MeshFace(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, Finish Finish)
{
    public Vector3 this[int corner] => (corner % 3) switch { 0 => A, 1 => B, _ => C };

    public MeshFace Reversed => new(A, C, B, -Normal, Finish);

    /// <summary>Degrees between the two edges that meet at a corner.</summary>
    public float AngleAt(int corner) => Vector3.Angle(this[corner + 1] - this[corner], this[corner + 2] - this[corner]);
}
