using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Draws an image multiplied by a colour, keeping the colour filter from frame to frame.</summary>
internal sealed class TintedImage
{
    // Beyond this many of the image's pixels to one of the screen's, plain filtering would skip some.
    // A camera's picture is left out: it changes behind the canvas's back, which would keep showing the first reduced copy.
    private const float MaxPlainReduction = 2f;

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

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
        var isReduced = !image.IsTextureBacked && source.Width > target.Width * area.PixelsPerUnit * MaxPlainReduction;
        area.Canvas.DrawImage(image, source, target, isReduced ? Reduced : Smooth, paint);
    }
}
