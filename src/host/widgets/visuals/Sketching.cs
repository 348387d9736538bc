using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Short ways to paint with the host's own colours, fonts and pictograms, for drawings and textures.</summary>
public static class Sketching
{
    // Each thread has its own, so that a picture can be painted on a worker while the widgets are painted.
    [ThreadStatic]
    private static SKPaint? _paint;

    private static SKPaint Paint => _paint ??= new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>The one shared paint, set to fill in this colour. It is valid until the next call.</summary>
    public static SKPaint AsFill(this Color color)
    {
        Paint.Style = SKPaintStyle.Fill;
        Paint.Color = color.ToSkia();
        Paint.Shader = null;
        Paint.ColorFilter = null;
        return Paint;
    }

    /// <summary>The one shared paint, set to draw lines with round ends. It is valid until the next call.</summary>
    public static SKPaint AsLine(this Color color, float width)
    {
        var paint = color.AsFill();
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        return paint;
    }

    /// <summary>The point at a radius from the origin, at an angle clockwise from straight up.</summary>
    public static SKPoint Polar(float degrees, float radius) => new(Maths.Sin(degrees) * radius, -Maths.Cos(degrees) * radius);

    public static void DrawCentredText(this SKCanvas canvas, string text, SKPoint centre, float size, Color color, bool isBold = true)
    {
        var font = (isBold ? Font.Bold : Font.Regular).AtSize(size);
        canvas.DrawText(text, centre.X, centre.Y + size * Font.CapHeight / 2f, SKTextAlign.Center, font, color.AsFill());
    }

    public static void DrawPolygon(this SKCanvas canvas, SKPoint[] corners, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, true);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>The line width is in the units of the shape's grid.</summary>
    public static void DrawIcon(
        this SKCanvas canvas, IconShape shape, SKPoint centre, float size, Color color, float lineWidth = IconShape.LineWidth)
    {
        var saved = canvas.Save();
        canvas.Translate(centre.X - size / 2f, centre.Y - size / 2f);
        canvas.Scale(size / IconShape.GridSize);
        canvas.DrawPath(shape.Fills, color.AsFill());
        canvas.DrawPath(shape.Lines, color.AsLine(lineWidth));
        canvas.RestoreToCount(saved);
    }

    private static byte Byte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * byte.MaxValue);
}
