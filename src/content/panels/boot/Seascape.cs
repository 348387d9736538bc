/*
 * Paints the picture from back to front: sky, sun, two ridges, sea, glitter, lighthouse and yacht,
 * each covering part of what came before, so the order of the calls matters. Paint scales the
 * canvas once, and the helpers then work in picture units, with y from -300 at the top to 300 at
 * the foot. This relies on the canvas having its origin in the middle of the bounds. Solid shapes
 * go through FillPath, either as path data or as corners that FillShape turns into such data.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The poster behind the boot screen: a headland with its light, and a yacht standing in at dawn.</summary>
internal static class Seascape
{
    /// <summary>Everything is drawn in a picture 600 high, with its horizon here and x = 0 in the middle.</summary>
    private const float Horizon = 90f;

    private const float PictureHeight = 600f;
    private const float SunX = 235f;

    public static void Paint(SKCanvas canvas, SKRect bounds)
    {
        // The height alone sets the scale, so a wider screen shows more sea at the sides and
        // nothing is stretched. Bounds of 1600 by 900 give a scale of 1.5 and a reach of 1600 /
        // 1.5 / 2 = 533.
        var scale = bounds.Height / PictureHeight;
        var reach = bounds.Width / scale / 2f;
        canvas.Scale(scale);
        FillGradient(canvas, new SKRect(-reach, -300f, reach, Horizon), 0x0B2545, 0x1F5F99, 0x7FB2CF, 0xFAD7A6);
        PaintSun(canvas);
        PaintRidge(canvas, reach, 0x6C93B0, height: 62f, endsAt: 150f, phase: 0.4f);
        PaintRidge(canvas, reach, 0x3D6688, height: 44f, endsAt: 20f, phase: 2.3f);
        // Starts at the horizon and so hides what hangs below it: the ridges' last unit and the
        // lower part of the sun's halo.
        FillGradient(canvas, new SKRect(-reach, Horizon, reach, 300f), 0x6FA3BD, 0x1F5E8C, 0x0F3A61, 0x0A2340);
        PaintGlitter(canvas, reach);
        PaintLighthouse(canvas);
        PaintYacht(canvas);
    }

    private static void FillGradient(SKCanvas canvas, SKRect area, params uint[] colors)
    {
        // Without positions the colours are spread evenly from top to bottom. The sky's four, over
        // 390 units, fall at y = -300, -170, -40 and 90.
        SKColor[] stops = [.. colors.Select(color => Color.Hex(color).ToSkia())];
        using var shader = SKShader.CreateLinearGradient(new(0f, area.Top), new(0f, area.Bottom), stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(area, paint);
    }

    private static void PaintSun(SKCanvas canvas)
    {
        var (centre, glow) = (new SKPoint(SunX, Horizon - 34f), Color.Hex(0xFFE9BD));
        SKColor[] stops = [glow.WithAlpha(0.8f).ToSkia(), glow.WithAlpha(0.2f).ToSkia(), glow.WithAlpha(0f).ToSkia()];
        using var shader = SKShader.CreateRadialGradient(centre, 230f, stops, SKShaderTileMode.Clamp);
        using var halo = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawCircle(centre, 230f, halo);
        canvas.DrawCircle(centre, 22f, Color.Hex(0xFFF8E6).AsFill());
    }

    private static void PaintRidge(SKCanvas canvas, float reach, uint color, float height, float endsAt, float phase)
    {
        var outline = new List<SKPoint> { new(-reach, Horizon + 1f) };
        for (var x = -reach; x < endsAt; x += 3f)
        {
            // The three waves add at most 0.46 either way, so the factor stays between 0.54 and
            // 1.46. A ridge of height 62 thus varies from about 33 to 91 before it tapers.
            var bumps =
                1f + 0.3f * MathF.Sin(x * 0.013f + phase) + 0.12f * MathF.Sin(x * 0.037f + 2f * phase) + 0.04f * MathF.Sin(x * 0.11f);
            // The last factor brings the ridge down to the water over its final 330 units: it is 1
            // at their start, 0.5 with 165 to go and 0 at endsAt.
            outline.Add(new SKPoint(x, Horizon - height * bumps * Maths.SmoothStep(0f, 1f, (endsAt - x) / 330f)));
        }

        FillShape(canvas, color, [.. outline, new(endsAt, Horizon + 1f)]);
    }

    private static void PaintGlitter(SKCanvas canvas, float reach)
    {
        // The fixed seed gives the same glitter at each painting. The draws are taken in sequence,
        // so one call more or less in the loop changes the glints that follow.
        var random = new Random(7);
        for (var i = 0; i < 420; i++)
        {
            // Squaring crowds the glints towards the horizon: a draw of 0.5 becomes 0.25, which
            // puts the line at y = 92 + 205 * 0.25 = 143.
            var nearness = MathF.Pow(random.NextSingle(), 2f);
            var inSun = i % 3 == 0;
            // Every third glint belongs to the sun's path, which widens from 14 units either side
            // of SunX at the horizon to 104 in the foreground. The others spread over the full
            // width.
            var x = (inSun ? SunX : 0f) + (random.NextSingle() * 2f - 1f) * (inSun ? 14f + 90f * nearness : reach);
            var (y, length) = (Horizon + 2f + 205f * nearness, 3f + 26f * nearness * random.NextSingle());
            var color = inSun ? Color.Hex(0xFFEBC2, 0.75f - 0.55f * nearness) : Color.Hex(0xBFE0F5, 0.16f);
            canvas.DrawLine(x - length, y, x + length, y, color.AsLine(0.7f + 1.2f * nearness));
        }
    }

    private static void PaintLighthouse(SKCanvas canvas)
    {
        FillShape(canvas, 0x24455F, new(-60f, 95f), new(-40f, 88f), new(62f, 88f), new(70f, 95f));
        FillShape(canvas, 0xF2EBDD, new(44f, 88f), new(46.5f, 52f), new(53.5f, 52f), new(56f, 88f));
        // The band follows the tower's taper: 24 of its 36 units up, the left side has moved in by
        // 2.5 * 24 / 36 = 1.7, from 44 to 45.7.
        FillShape(canvas, 0xC8433B, new(45f, 75f), new(45.7f, 64f), new(54.3f, 64f), new(55f, 75f));
        FillShape(canvas, 0xFFE9A8, new(47.5f, 52f), new(47.5f, 46f), new(52.5f, 46f), new(52.5f, 52f));
        FillShape(canvas, 0xC8433B, new(45.5f, 46f), new(50f, 40.5f), new(54.5f, 46f));
    }

    private static void PaintYacht(SKCanvas canvas)
    {
        // The shift is not undone, so anything painted after the yacht would be moved with it.
        canvas.Translate(330f, 168f);
        FillPath(canvas, "M-70 6 Q0 22 66 6 Z", Color.Hex(0x08203A, 0.45f));
        FillPath(canvas, "M-2 -186 Q38 -110 60 -26 L-2 -24 Z", Color.Hex(0xFFF3DE));
        FillPath(canvas, "M-7 -170 Q-58 -90 -74 -14 Q-34 -26 2 -17 Q-14 -90 -7 -170 Z", Color.Hex(0xE4D5C3));
        FillPath(canvas, "M-5 -192 h2 V-8 h-2 Z M-4 -24 L62 -26 v2.5 L-4 -21.5 Z", Color.Hex(0x14283D));
        FillPath(canvas, "M-32 -9 l10 -7 h48 l4 8 Z", Color.Hex(0xF2EBDD));
        FillPath(canvas, "M-78 -12 Q0 -6 66 -8 L62 7 H-66 Z", Color.Hex(0x10294A));
    }

    private static void FillShape(SKCanvas canvas, uint color, params SKPoint[] corners) =>
        FillPath(canvas, $"M{string.Join(' ', corners.Select(corner => $"{corner.X:F1} {corner.Y:F1}"))}Z", Color.Hex(color));

    private static void FillPath(SKCanvas canvas, string data, Color color)
    {
        using var path = SKPath.ParseSvgPathData(data);
        canvas.DrawPath(path, color.AsFill());
    }
}
