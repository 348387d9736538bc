namespace Fairlead.Host;

/// <summary>The quick test that keeps rays away from most shapes and triangles.</summary>
internal static class RayBox
{
    private const float Padding = 1e-3f;

    /// <summary>How many lengths of the direction lead into the slightly padded box: 0 from inside, infinity for a miss.</summary>
    public static float Entry(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max)
    {
        var (toMin, toMax) = ((min - origin - new Vector3(Padding)) / direction, (max - origin + new Vector3(Padding)) / direction);
        var (near, far) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
        var entry = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        return entry <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? entry : float.PositiveInfinity;
    }
}
