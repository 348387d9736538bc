using SkiaSharp;

namespace Fairlead.Host;

/// <summary>A pictogram on a square of 24 units with y down, as SVG path data: lines with round ends, and filled shapes.</summary>
public sealed class IconShape(string lines, string fills = "") : Asset
{
    public const float GridSize = 24f;
    public const float LineWidth = 1.8f;

    internal SKPath Lines => field ??= Parse(lines);

    internal SKPath Fills => field ??= Parse(fills);

    private static SKPath Parse(string data) =>
        data.Length == 0 ? new SKPath() : SKPath.ParseSvgPathData(data) ?? throw new FormatException($"This is no path: {data}");
}
