namespace Fairlead.Host;

/// <summary>The sum of the squared distances from a point to a set of planes. In doubles, as its terms all but cancel.</summary>
internal readonly record struct Quadric(
    double XX, double YY, double ZZ, double XY, double XZ, double YZ, double X, double Y, double Z, double Constant)
{
    public static Quadric operator +(in Quadric a, in Quadric b) => new(
        a.XX + b.XX, a.YY + b.YY, a.ZZ + b.ZZ, a.XY + b.XY, a.XZ + b.XZ, a.YZ + b.YZ, a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.Constant + b.Constant);

    public static Quadric OfPlane(Vector3 normal, Vector3 point)
    {
        double x = normal.X, y = normal.Y, z = normal.Z;
        var d = -(x * point.X + y * point.Y + z * point.Z);
        return new Quadric(x * x, y * y, z * z, x * y, x * z, y * z, x * d, y * d, z * d, d * d);
    }

    public double At(Vector3 point)
    {
        double x = point.X, y = point.Y, z = point.Z;
        return XX * x * x + YY * y * y + ZZ * z * z + 2 * (XY * x * y + XZ * x * z + YZ * y * z + X * x + Y * y + Z * z) + Constant;
    }
}
