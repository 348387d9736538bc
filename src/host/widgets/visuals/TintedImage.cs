using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Draws an image multiplied by a colour, keeping the colour filter from frame to frame.</summary>
internal sealed class TintedImage
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private Color _tint = Color.White;
    private SKColorFilter? _filter;

    public void Draw(in PaintArea area, SKImage image, SKRect source, SKRect target, Color color)
    {
        if (color.WithAlpha(1f) != _tint)
        {
            _tint = color.WithAlpha(1f);
            _filter?.Dispose();
            _filter = _tint == Color.White ? null : SKColorFilter.CreateBlendMode(_tint.ToSkia(), SKBlendMode.Modulate);
        }

        var paint = area.Fill(color);
        paint.ColorFilter = _filter;
        area.Canvas.DrawImage(image, source, target, Smooth, paint);
    }
}
