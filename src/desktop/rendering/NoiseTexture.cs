namespace Fairlead.Desktop;

/// <summary>
/// Tiling noise about 0.5 that all shaders share. Red is billowy, for clouds; green is gritty, for grain; blue and alpha are the slopes of
/// red's larger shapes along u and v, which shade the clouds without a second look-up.
/// </summary>
internal static class NoiseTexture
{
    private const int Size = 512;
    private const float SlopeStep = 0.006f;
    private const float SlopeGain = 5f;

    private static Task<Texture>? _making;

    public static Texture Shared
    {
        get
        {
            BeginMaking();
            return _making!.Result;
        }
    }

    /// <summary>Starts working the texture out on another core. It takes about half a second, which the first scene need not wait for.</summary>
    public static void BeginMaking() => _making ??= Task.Run(() => Texture.Generate(Size, Size, ColorAt));

    private static Color ColorAt(Vector2 uv)
    {
        var shape = Fractal(uv, 6, 4, 0.5f);
        return new Color(
            0.5f + Fractal(uv, 6, 6, 0.5f),
            0.5f + 0.55f * Fractal(uv + new Vector2(0.37f), 5, 7, 0.85f),
            0.5f + SlopeGain * (Fractal(uv + new Vector2(SlopeStep, 0f), 6, 4, 0.5f) - shape),
            0.5f + SlopeGain * (Fractal(uv + new Vector2(0f, SlopeStep), 6, 4, 0.5f) - shape));
    }

    private static float Fractal(Vector2 uv, int cells, int octaves, float persistence)
    {
        var sum = 0f;
        for (var (octave, weight) = (0, 0.5f); octave < octaves; octave++, weight *= persistence)
        {
            sum += weight * Gradient((uv + new Vector2(0.173f, 0.311f) * octave) * (cells << octave), cells << octave);
        }

        return sum;
    }

    private static float Gradient(Vector2 point, int period)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var within = point - new Vector2(x, y);
        var ease = within * within * (new Vector2(3f) - 2f * within);
        return float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), ease.X), float.Lerp(Corner(0, 1), Corner(1, 1), ease.X), ease.Y);

        float Corner(int right, int up)
        {
            var hash = (uint)((x + right) % period * 374761393 + (y + up) % period * 668265263 + period * 1442695041);
            hash = (hash ^ hash >> 13) * 1274126177u;
            var slope = new Vector2(hash >> 24, hash >> 16 & 0xFF) / 127.5f - Vector2.One;
            return Vector2.Dot(slope, within - new Vector2(right, up));
        }
    }
}
