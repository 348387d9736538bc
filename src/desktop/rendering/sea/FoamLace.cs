namespace Fairlead.Desktop;

/// <summary>The repeating web that foam thins out to: high along the walls between bubbles of many sizes, and about 0 on average.</summary>
internal static class FoamLace
{
    private const int HoleCount = 420;

    public static float[] Generate(int size)
    {
        var random = new Random(size);
        var holes = new Vector3[HoleCount];
        for (var i = 0; i < holes.Length; i++)
        {
            holes[i] = new Vector3(random.NextSingle(), random.NextSingle(), 0.018f + 0.055f * MathF.Pow(random.NextSingle(), 4f));
        }

        var lace = new float[size * size];
        for (var i = 0; i < lace.Length; i++)
        {
            lace[i] = MathF.Min(DistanceToHole(new Vector2(i % size, i / size) / size, holes), 1.2f) * 0.8f;
        }

        var mean = lace.Average();
        return Array.ConvertAll(lace, value => value - mean);
    }

    // In radii of the hole, whose z is its radius.
    private static float DistanceToHole(Vector2 point, Vector3[] holes)
    {
        var nearest = float.MaxValue;
        foreach (var hole in holes)
        {
            var offset = point - hole.XY;
            nearest = MathF.Min(nearest, (offset - Vector2.Round(offset)).Length() / hole.Z);
        }

        return nearest;
    }
}
