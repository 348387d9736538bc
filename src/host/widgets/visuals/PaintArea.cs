using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Where a visual paints: in canvas units about the centre of its rectangle, with y down.</summary>
internal readonly record struct PaintArea(SKCanvas Canvas, SKRect Bounds, float Opacity, SKMatrix ToPixels)
{
    public float PixelsPerUnit => new Vector2(ToPixels.ScaleX, ToPixels.SkewY).Length();

    /// <summary>The bounds moved onto whole pixels, so that the edges of an upright shape are crisp.</summary>
    public SKRect SnappedBounds
    {
        get
        {
            if (ToPixels is not { SkewX: 0f, SkewY: 0f, ScaleX: > 0f, ScaleY: > 0f })
            {
                return Bounds;
            }

            var (scale, shift) = (new Vector2(ToPixels.ScaleX, ToPixels.ScaleY), new Vector2(ToPixels.TransX, ToPixels.TransY));
            var pixels = Vector2.Max(Vector2.Round(new Vector2(Bounds.Width, Bounds.Height) * scale), Vector2.One);
            var corner = (Vector2.Round(shift - pixels / 2f) - shift) / scale;
            return SKRect.Create(corner.X, corner.Y, pixels.X / scale.X, pixels.Y / scale.Y);
        }
    }

    public Color Faded(Color color) => color.WithAlpha(color.A * Opacity);

    public SKPaint Fill(Color color, SKShader? shader = null)
    {
        var paint = Faded(color).AsFill();
        paint.Shader = shader;
        return paint;
    }
}
