using SkiaSharp;

namespace Fairlead.Host;

/// <summary>A pictogram on a square of 24 units with y down, as SVG path data: lines with round ends, and filled shapes.</summary>
public sealed class IconShape(string lines, string fills = "") : Asset
{
    public const float GridSize = 24f;
    public const float LineWidth = 1.8f;

    private readonly Dictionary<(int Pixels, float LineWidth), ShownImage> _masks = [];

    internal SKPath Lines => field ??= Parse(lines);

    internal SKPath Fills => field ??= Parse(fills);

    /// <summary>The shape's coverage at a size. It is cheaper to draw in every frame than the curves are.</summary>
    internal SKImage Mask(SKCanvas canvas, int pixels, float lineWidth)
    {
        if (!_masks.TryGetValue((pixels, lineWidth), out var mask))
        {
            using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Alpha8, SKAlphaType.Premul));
            surface.Canvas.DrawIcon(this, new SKPoint(pixels / 2f, pixels / 2f), pixels, Color.White, lineWidth);
            _masks[(pixels, lineWidth)] = mask = new ShownImage(surface.Snapshot());
        }

        return mask.On(canvas);
    }

    private static SKPath Parse(string data) =>
        data.Length == 0 ? new SKPath() : SKPath.ParseSvgPathData(data) ?? throw new FormatException($"This is no path: {data}");
}
