using SkiaSharp;

namespace Fairlead.Game;

/// <summary>What one picture of the chart shows. Places are the world's x and z; the half size is in world units.</summary>
public readonly record struct ChartView(Vector2 Centre, float Heading, float HalfSize, int Pixels)
{
    public float UnitsPerPixel => 2f * HalfSize / Pixels;

    /// <summary>From the centre to a corner.</summary>
    public float Reach => HalfSize * MathF.Sqrt(2f);

    /// <summary>Takes places to pixels, whose y runs down.</summary>
    public SKMatrix ToPixels => SKMatrix.CreateTranslation(-Centre.X, -Centre.Y)
        .PostConcat(SKMatrix.CreateRotationDegrees(Heading))
        .PostConcat(SKMatrix.CreateScale(1f / UnitsPerPixel, -1f / UnitsPerPixel))
        .PostConcat(SKMatrix.CreateTranslation(Pixels / 2f, Pixels / 2f));

    /// <summary>The squares of a grid laid over the world that may be in the picture.</summary>
    public IEnumerable<(int X, int Z)> SquaresOf(float size)
    {
        for (var z = Maths.FloorToInt((Centre.Y - Reach) / size); z * size <= Centre.Y + Reach; z++)
        {
            for (var x = Maths.FloorToInt((Centre.X - Reach) / size); x * size <= Centre.X + Reach; x++)
            {
                if (Shows(new Vector2(x + 0.5f, z + 0.5f) * size, size / MathF.Sqrt(2f)))
                {
                    yield return (x, z);
                }
            }
        }
    }

    public bool Shows(Vector2 place, float radius)
    {
        var (x, z) = (place.X - Centre.X, place.Y - Centre.Y);
        var (sin, cos) = (Maths.Sin(Heading), Maths.Cos(Heading));
        return MathF.Max(MathF.Abs(x * cos - z * sin), MathF.Abs(x * sin + z * cos)) <= HalfSize + radius;
    }
}
