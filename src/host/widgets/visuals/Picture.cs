/*
 * Draws the texture's current image, fetched anew in each paint, after fitting either the source
 * or the target rectangle to the other's proportions.
 */
using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Shows a texture, which may be one that a camera draws.</summary>
public sealed class Picture : Visual
{
    [Transient]
    private readonly TintedImage _tinted = new();

    public Picture() => TakesPointer = true;

    public Texture? Texture { get; set; }

    public PictureFit Fit { get; set; }

    public float CornerRadius { get; set; }

    internal override void Paint(in PaintArea area)
    {
        if (Texture?.Image is not { } image)
        {
            return;
        }

        var (source, target) = (SKRect.Create(image.Width, image.Height), area.SnappedBounds);
        // Cover narrows what is read from the image, Contain narrows where it is drawn, and
        // Stretch leaves both whole.
        source = Fit == PictureFit.Cover ? Largest(target.Size, source) : source;
        target = Fit == PictureFit.Contain ? Largest(source.Size, target) : target;
        var saved = area.Canvas.Save();
        if (CornerRadius > 0f)
        {
            WidgetPainter.ClipTo(area.Canvas, target, CornerRadius);
        }

        _tinted.Draw(area, image, source, target, Color * Tint);
        area.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Gives the largest rectangle of the shape's proportions, centred in the other. A 100 × 100
    /// shape within 200 × 100 has scale 1, so each side moves in by 50.
    /// </summary>
    private static SKRect Largest(SKSize shape, SKRect within)
    {
        var scale = MathF.Min(within.Width / shape.Width, within.Height / shape.Height);
        return SKRect.Inflate(within, (shape.Width * scale - within.Width) / 2f, (shape.Height * scale - within.Height) / 2f);
    }
}
