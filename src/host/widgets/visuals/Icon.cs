/*
 * Centres a square pictogram in the rectangle, from a mask cached by the shape at small sizes and
 * straight from its curves at large ones.
 */
using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Shows a pictogram in one colour, as large as fits.</summary>
public sealed class Icon : Visual
{
    /// <summary>
    /// The shape keeps one mask for each size and line width, so this caps a mask at 192 × 192
    /// pixels.
    /// </summary>
    private const int MaxMaskPixels = 192;

    public IconShape? Shape { get; set; }

    /// <summary>In the units of the shape's grid.</summary>
    public float LineWidth { get; set; } = IconShape.LineWidth;

    internal override void Paint(in PaintArea area)
    {
        if (Shape is null)
        {
            return;
        }

        var side = MathF.Min(area.Bounds.Width, area.Bounds.Height);
        var pixels = Maths.RoundToInt(side * area.PixelsPerUnit);
        if (pixels > MaxMaskPixels)
        {
            area.Canvas.DrawIcon(Shape, default, side, area.Faded(Color * Tint), LineWidth);
        }
        else if (pixels > 0)
        {
            // The square lies about the origin, so on an upright canvas it snaps to whole pixels
            // and the mask is not blurred by stretching.
            var square = area with { Bounds = SKRect.Create(-side / 2f, -side / 2f, side, side) };
            var mask = Shape.Mask(area.Canvas, pixels, LineWidth);
            area.Canvas.DrawImage(mask, square.SnappedBounds, TintedImage.Smooth, area.Fill(Color * Tint));
        }
    }
}
