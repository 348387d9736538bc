namespace Fairlead.Desktop;

/// <summary>The repeating web that foam thins out to: high along the walls between bubbles of many sizes, and 0 on average.</summary>
internal static class FoamLace
{
    private const int BubbleCount = 260;
    private const float Waver = 0.012f;

    public static float[] Generate(int size)
    {
        var random = new Random(size);
        var bubbles = new Vector3[BubbleCount];
        for (var i = 0; i < bubbles.Length; i++)
        {
            bubbles[i] = new Vector3(random.NextSingle(), random.NextSingle(), 0.03f + 0.05f * MathF.Pow(random.NextSingle(), 3f));
        }

        var lace = new float[size * size];
        for (var i = 0; i < lace.Length; i++)
        {
            lace[i] = Thickness(Wavered(new Vector2(i % size, i / size) / size), bubbles) + 0.2f * random.NextSingle();
        }

        var mean = lace.Average();
        return Array.ConvertAll(lace, value => value - mean);
    }

    // Whole numbers of periods, so that the pattern still repeats.
    private static Vector2 Wavered(Vector2 point) => point + Waver * Vector2.Sin(
        MathF.Tau * new Vector2(3f * point.X + 7f * point.Y, 8f * point.X - 2f * point.Y));

    // Foam gathers where two bubbles are equally near, and in the gaps that none fills. A bubble's z is its radius.
    private static float Thickness(Vector2 point, Vector3[] bubbles)
    {
        var (nearest, second) = (float.MaxValue, float.MaxValue);
        foreach (var bubble in bubbles)
        {
            var offset = point - bubble.XY;
            var distance = (offset - Vector2.Round(offset)).Length() / bubble.Z;
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }

        return 0.55f * MathF.Exp(-4f * (second - nearest)) + 0.3f * MathF.Min(nearest, 1.3f);
    }
}
