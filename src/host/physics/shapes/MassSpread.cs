/*
 * Works out volume, centre and covariance for simple solids, joins them with + and carries them
 * through placements. HullShape builds its own spread by summing tetrahedra this way. Covariance
 * is an average over the volume, taken around the solid's own centre, and both joining and
 * transforming rely on that.
 */
namespace Fairlead.Host;

/// <summary>
/// A solid's volume, its centre, and how its points spread around that centre (their covariance), from which inertia follows.
/// </summary>
internal readonly record struct MassSpread(float Volume, Vector3 Center, Matrix4x4 Covariance)
{
    /// <summary>A flat or thin shape weighs as if it were this thick.</summary>
    private const float LeastThickness = 0.01f;

    /// <summary>The inertia tensor of a unit mass.</summary>
    public Matrix4x4 UnitInertia =>
        Matrix4x4.CreateScale(Covariance.M11 + Covariance.M22 + Covariance.M33 + LeastThickness * LeastThickness) - Covariance;

    public static MassSpread operator +(MassSpread a, MassSpread b)
    {
        // An empty side adds nothing, which lets a sum start from default and keeps 0/0 out of the
        // share.
        if (a.Volume <= 0f || b.Volume <= 0f)
        {
            return a.Volume > 0f ? a : b;
        }

        var share = b.Volume / (a.Volume + b.Volume);
        // The gap between the centres adds spread of its own: equal volumes 2 apart have a share
        // of 0.5 and gain 4 * 0.25 = 1 along that line.
        var covariance = Matrix4x4.Lerp(a.Covariance, b.Covariance, share) + Outer(b.Center - a.Center) * (share * (1f - share));
        return new MassSpread(a.Volume + b.Volume, Vector3.Lerp(a.Center, b.Center, share), covariance);
    }

    public static MassSpread OfBox(Bounds box)
    {
        var size = Vector3.Max(box.Size, new Vector3(LeastThickness));
        return new MassSpread(size.X * size.Y * size.Z, box.Center, Matrix4x4.CreateScale(size * size / 12f));
    }

    /// <summary>A ball when the spine has no length.</summary>
    public static MassSpread OfCapsule(Vector3 center, Vector3 halfSpine, float radius)
    {
        var (half, squared) = (halfSpine.Length(), radius * radius);
        var (shaft, ends) = (2f * MathF.PI * squared * half, 4f / 3f * MathF.PI * squared * radius);
        // With a zero radius both volumes are 0, and the test avoids 0/0.
        var endShare = ends > 0f ? ends / (shaft + ends) : 1f;
        var across = float.Lerp(squared / 4f, squared / 5f, endShare);
        // A half ball's centroid lies 3/8 of the radius beyond the shaft's end, hence the 0.75 = 2
        // * 3/8.
        var along = float.Lerp(half * half / 3f, half * half + 0.75f * half * radius + squared / 5f, endShare);
        return new MassSpread(shaft + ends, center, Matrix4x4.CreateScale(across) + Outer(halfSpine.Normalized) * (along - across));
    }

    public static MassSpread OfTetrahedron(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var center = (a + b + c + d) / 4f;
        var covariance = (Outer(a - center) + Outer(b - center) + Outer(c - center) + Outer(d - center)) * (1f / 20f);
        return new MassSpread(MathF.Abs(Vector3.Dot(b - a, Vector3.Cross(c - a, d - a))) / 6f, center, covariance);
    }

    public MassSpread Transformed(in Matrix4x4 placement)
    {
        // Moving a solid must not change its spread around its centre. CreateScale leaves a 1 in a
        // covariance's M44, through which a translation would leak into the product.
        var linear = placement with { Translation = Vector3.Zero };
        var volume = Volume * MathF.Abs(linear.GetDeterminant());
        return new MassSpread(volume, Vector3.Transform(Center, placement), Matrix4x4.Transpose(linear) * Covariance * linear);
    }

    private static Matrix4x4 Outer(Vector3 v)
    {
        var row = new Vector4(v, 0f);
        return Matrix4x4.Create(row * v.X, row * v.Y, row * v.Z, Vector4.Zero);
    }
}
