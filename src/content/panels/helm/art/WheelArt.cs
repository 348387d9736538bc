/*
 * Paints three steering wheels and a flat scale of ticks about the canvas's origin. Each wheel
 * takes the radius of its rim from the width of its bounds, then paints spokes, rim and hub in
 * that order, so that the hub covers the spokes' inner ends. Spokes are drawn pointing up, towards
 * negative y, and the canvas is turned to place them. One layer holds the whole wheel, so its
 * parts cast a single shadow.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The steering wheels, each with a mark that is at the top when the rudder is amidships, and the rudder's scale.</summary>
internal static class WheelArt
{
    private const float ShadowBlur = 1.8f;

    /// <summary>A yacht's wheel of stainless tube.</summary>
    public static void Stainless(SKCanvas canvas, SKRect bounds) => canvas.WithShadow(0f, ShadowBlur, () =>
    {
        // The middle of the tube, which is 10 thick: its outer edge lies 4 inside the bounds and
        // leaves the shadow room.
        var rim = bounds.Width / 2f - 9f;
        canvas.Around(6, _ => DrawSpoke(canvas, 5f, 0f, rim, Shading.Steel));
        canvas.DrawTorus(rim, 10f, Shading.Steel);
        DrawWhipping(canvas, rim, 12f);
        canvas.DrawDisc(17f, Shading.Chrome);
        canvas.DrawDisc(12.5f, Shading.Wood);
        canvas.DrawDisc(6f, Shading.Chrome);
    });

    /// <summary>A powerboat's three-spoke wheel with a padded rim.</summary>
    public static void Sport(SKCanvas canvas, SKRect bounds) => canvas.WithShadow(0f, ShadowBlur, () =>
    {
        var rim = bounds.Width / 2f - 11f;
        // Clockwise from the top, so two spokes point slightly below level and one straight down,
        // and none meets the mark. Each pass turns the canvas back, as the angles are not steps.
        foreach (var degrees in (float[])[100f, 180f, 260f])
        {
            canvas.RotateDegrees(degrees);
            DrawSpoke(canvas, 17f, 0f, rim, Shading.Of(0x7C8792, 0xE3E9EE, 0xC4CDD6, 0x7C8792));
            // A slot that ends 5 short of both the rim and the hub. It needs a rim radius above
            // 38, so bounds wider than 98, or its top would pass its bottom.
            canvas.DrawRoundRect(new SKRect(-2.5f, -rim + 12f, 2.5f, -26f), 2.5f, 2.5f, Theme.Sheet.AsFill());
            canvas.RotateDegrees(-degrees);
        }

        canvas.DrawTorus(rim, 14f, Shading.Of(0x0B0D10, 0x343A42, 0x5A636E, 0x2B3138, 0x0B0D10));
        // Painted after the rim, or the rim would hide it.
        canvas.DrawRect(new SKRect(-3f, -rim - 6.8f, 3f, -rim + 6.8f), Theme.Warning.AsFill());
        canvas.DrawDisc(21f, Shading.Chrome);
        canvas.DrawDisc(18f, Shading.Rubber);
        canvas.DrawIcon(Icons.Anchor, default, 19f, Theme.MutedText);
    });

    /// <summary>A ship's wheel of varnished wood with turned handles and a brass hub.</summary>
    public static void Teak(SKCanvas canvas, SKRect bounds) => canvas.WithShadow(0f, ShadowBlur, () =>
    {
        var (tip, brass) = (bounds.Width / 2f - 3f, Shading.Of(0xFFF0B8, 0xD9AE45, 0x8A6416, 0xE6C463));
        var rim = tip - 21f;
        canvas.Around(8, spoke =>
        {
            DrawSpoke(canvas, 5f, 0f, tip - 4f, Shading.Wood);
            DrawSpoke(canvas, 7.5f, 20f, 31f, Shading.Wood);
            // A handle starts 1 beyond the rim's outer edge and is 14 long. Spoke 0 is painted
            // before any turn, so the brass handle is the one at the top.
            DrawSpoke(canvas, 9f, rim + 7f, tip, spoke == 0 ? brass : Shading.Wood);
        });
        canvas.DrawTorus(rim, 12f, Shading.Wood);
        canvas.DrawCircle(default, rim, brass[1].AsLine(1.6f));
        canvas.Around(8, _ => canvas.DrawCircle(0f, -rim, 1.9f, brass[0].AsFill()));
        canvas.DrawDisc(14f, brass);
        canvas.DrawDisc(6f, [brass[2], brass[0]]);
    });

    public static void RudderScale(SKCanvas canvas, SKRect bounds)
    {
        const int ticksEachWay = 4;
        for (var tick = -ticksEachWay; tick <= ticksEachWay; tick++)
        {
            // Only the right edge is read, so the bounds must be centred. With it at 41 the ticks
            // stand 10 apart, from -40 to 40; the 1 taken off keeps the end lines inside.
            var (x, reach) = ((bounds.Right - 1f) * tick / ticksEachWay, tick == 0 ? 4.5f : 2f);
            canvas.DrawLine(x, -reach, x, reach, (tick == 0 ? Theme.Text : tick < 0 ? Theme.Port : Theme.Starboard).AsLine(1.2f));
        }
    }

    private static void DrawSpoke(SKCanvas canvas, float width, float inner, float outer, Color[] colors)
    {
        // Both radii are distances from the centre, and up is negative, so the outer one gives the
        // top.
        var spoke = new SKRect(-width / 2f, -outer, width / 2f, -inner);
        canvas.DrawRoundRect(spoke, width / 2f, width * 0.7f, Shading.Across(spoke, colors));
    }

    private static void DrawWhipping(SKCanvas canvas, float rim, float thickness)
    {
        for (var turn = -2; turn <= 2; turn++)
        {
            var (degrees, reach) = (turn * 2.6f, thickness / 2f - 1f);
            var (inner, outer) = (Sketching.Polar(degrees, rim - reach), Sketching.Polar(degrees, rim + reach));
            // The wider pale line goes under the colored one and shows 0.6 on each side, which
            // parts the five turns.
            canvas.DrawLine(inner, outer, Theme.Sheet.AsLine(3.4f));
            canvas.DrawLine(inner, outer, Theme.Warning.AsLine(2.2f));
        }
    }
}
