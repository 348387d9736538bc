using SkiaSharp;

namespace Fairlead.Content;

/// <summary>Paints that make flat shapes look like metal, rubber and wood. Each is valid until the next one is asked for.</summary>
internal static class Shading
{
    /// <summary>Across a polished round bar.</summary>
    public static readonly Color[] Steel = Of(0x59636E, 0xC4CDD6, 0xFFFFFF, 0xA9B4BF, 0x4A535D);

    /// <summary>Across a flat, polished plate, which mirrors sky and horizon.</summary>
    public static readonly Color[] Chrome = Of(0xFAFCFE, 0xB9C3CD, 0x6B7682, 0xD5DDE4, 0x77828E);

    public static readonly Color[] Rubber = Of(0x14181D, 0x4C545E, 0x2B3138, 0x1A1E24, 0x0B0D10);
    public static readonly Color[] Wood = Of(0x4D2810, 0x9C5B26, 0xD69553, 0x94541F, 0x43210C);

    public static Color[] Of(params uint[] colors) => Array.ConvertAll(colors, rgb => Color.Hex(rgb));

    public static SKPaint Along(SKPoint from, SKPoint to, Color[] colors) =>
        With(SKShader.CreateLinearGradient(from, to, ToSkia(colors), SKShaderTileMode.Clamp));

    public static SKPaint Down(SKRect area, Color[] colors) => Along(new(0f, area.Top), new(0f, area.Bottom), colors);

    public static SKPaint Across(SKRect area, Color[] colors) => Along(new(area.Left, 0f), new(area.Right, 0f), colors);

    /// <summary>Shades from an inner to an outer radius about the origin.</summary>
    public static SKPaint Outwards(float inner, float outer, Color[] colors)
    {
        float[] stops = [.. colors.Select((_, i) => Maths.Lerp(inner / outer, 1f, i / (colors.Length - 1f)))];
        return With(SKShader.CreateRadialGradient(default, outer, ToSkia(colors), stops, SKShaderTileMode.Clamp));
    }

    public static SKPaint Stroked(this SKPaint paint, float width)
    {
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        return paint;
    }

    public static SKRect Centred(float width, float height) => new(-width / 2f, -height / 2f, width / 2f, height / 2f);

    /// <summary>A ring of round section about the origin.</summary>
    public static void DrawTorus(this SKCanvas canvas, float radius, float width, Color[] colors) =>
        canvas.DrawCircle(default, radius, Outwards(radius - width / 2f, radius + width / 2f, colors).Stroked(width));

    public static void DrawDisc(this SKCanvas canvas, float radius, Color[] colors) =>
        canvas.DrawCircle(default, radius, Along(new(-radius / 2f, -radius), new(radius / 2f, radius), colors));

    /// <summary>Paints something several times, each turned further about the origin.</summary>
    public static void Around(this SKCanvas canvas, int count, Action<int> paint)
    {
        for (var i = 0; i < count; i++)
        {
            paint(i);
            canvas.RotateDegrees(360f / count);
        }
    }

    /// <summary>Paints something and the soft shadow that it casts.</summary>
    public static void WithShadow(this SKCanvas canvas, float drop, float blur, Action paint)
    {
        using var filter = SKImageFilter.CreateDropShadow(0f, drop, blur, blur, Theme.TextShadow.ToSkia());
        using var layer = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
    }

    private static SKColor[] ToSkia(Color[] colors) => Array.ConvertAll(colors, color => color.ToSkia());

    private static SKPaint With(SKShader shader)
    {
        using (shader)
        {
            var paint = Color.White.AsFill();
            paint.Shader = shader;
            return paint;
        }
    }
}
