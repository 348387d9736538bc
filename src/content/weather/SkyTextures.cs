namespace Fairlead.Content;

/// <summary>The sky's pictures: the sun's and the moon's discs, the clouds and the Milky Way, all worked out from fixed seeds.</summary>
internal static class SkyTextures
{
    private const int CloudSize = 256;
    private const float SlopeStep = 1f / CloudSize;
    private const float SlopeGain = 6f;

    public static Texture Sun { get; } = Disc(32, static (_, radius) => Color.White.Shaded(1f - 0.45f * radius * radius));

    /// <summary>Grey and white: the darker seas on the bright highlands.</summary>
    public static Texture Moon { get; } = Disc(64, static (uv, _) => Color.White.Shaded(0.92f - 0.28f * Maths.SmoothStep(0.52f, 0.66f, Billow(uv * 0.5f, 3, 3))));

    /// <summary>
    /// Red is billowy cover about 0.5, and tiles; green and blue are its slopes along u and v, which shade the clouds without a second
    /// look-up.
    /// </summary>
    public static Texture Clouds { get; } = Texture.Generate(CloudSize, CloudSize, static uv =>
    {
        var shape = Billow(uv, 4, 5);
        return new Color(
            shape,
            0.5f + SlopeGain * (Billow(uv + new Vector2(SlopeStep * 3f, 0f), 4, 3) - Billow(uv, 4, 3)),
            0.5f + SlopeGain * (Billow(uv + new Vector2(0f, SlopeStep * 3f), 4, 3) - Billow(uv, 4, 3)));
    });

    /// <summary>The Milky Way's dust over longitude and latitude: brightest along the band, broken up into clouds of stars.</summary>
    public static Texture MilkyWay { get; } = Texture.Generate(256, 128, static uv =>
    {
        var band = MathF.Exp(-MathF.Pow((uv.Y - 0.5f) * 9f, 2f));
        var dust = Billow(uv * new Vector2(2f, 1f), 8, 4);
        return Color.White.Shaded(Maths.Clamp01(band * (0.3f + 1.4f * dust * dust)));
    });

    private static Texture Disc(int size, Func<Vector2, float, Color> inside)
    {
        var texture = Texture.Generate(size, size, uv =>
        {
            var radius = 2f * (uv - new Vector2(0.5f)).Length();
            return inside(uv, Maths.Clamp01(radius)).WithAlpha(Maths.SmoothStep(1f, 0.9f, radius));
        });
        texture.Repeats = false;
        return texture;
    }

    /// <summary>Smooth noise about 0.5 that repeats over 1 in u and v.</summary>
    private static float Billow(Vector2 uv, int cells, int octaves)
    {
        var (sum, weight) = (0.5f, 0.5f);
        for (var octave = 0; octave < octaves; octave++, weight *= 0.5f)
        {
            var period = cells << octave;
            sum += weight * Lattice(uv * period + new Vector2(0.173f, 0.311f) * octave, period);
        }

        return sum;
    }

    private static float Lattice(Vector2 point, int period)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var within = point - new Vector2(x, y);
        var ease = within * within * (new Vector2(3f) - 2f * within);
        return float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), ease.X), float.Lerp(Corner(0, 1), Corner(1, 1), ease.X), ease.Y);

        float Corner(int right, int up)
        {
            var hash = (uint)(Wrap(x + right) * 374761393 + Wrap(y + up) * 668265263 + period * 1442695041);
            hash = (hash ^ hash >> 13) * 1274126177u;
            var slope = new Vector2(hash >> 24, hash >> 16 & 0xFF) / 127.5f - Vector2.One;
            return Vector2.Dot(slope, within - new Vector2(right, up));
        }

        int Wrap(int cell) => ((cell % period) + period) % period;
    }
}
