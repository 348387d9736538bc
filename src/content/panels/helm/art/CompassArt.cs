/*
 * Paints the compass in layers, and a chart rose. Bowl, Card and Dome are separate painters, so
 * the card can turn between a still bowl and a still dome; Card and Dome share BezelWidth and
 * ReadoutRadius, which keeps their edges in line. The origin is the middle of the drawing and y
 * grows downwards, so a negative y lies towards the top.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>A steering compass from above: the bowl, the card that floats in it, and the dome with its lubber line.</summary>
internal static class CompassArt
{
    private const float BezelWidth = 7f;
    private const float ReadoutRadius = 26f;

    private static readonly string[] Cardinals = ["N", "E", "S", "W"];

    public static void Bowl(SKCanvas canvas, SKRect bounds)
    {
        // For a dial 112 across this gives 53.5; the dark well is then 50 and the card 49, which
        // leaves a thin dark ring around the card.
        var radius = bounds.Width / 2f - 2.5f;
        canvas.WithShadow(1f, 1f, () => canvas.DrawDisc(radius, Shading.Chrome));
        canvas.DrawCircle(default, radius - 3.5f, Color.Hex(0x06090D).AsFill());
    }

    public static void Card(SKCanvas canvas, SKRect bounds)
    {
        var radius = bounds.Width / 2f - BezelWidth;
        canvas.DrawCircle(default, radius, Shading.Outwards(ReadoutRadius, radius, Shading.Of(0x22344A, 0x111E2E)));
        canvas.Around(72, tick =>
        {
            // Ticks are 5 degrees apart: tick 6 stands at 30 degrees and is long, tick 2 at 10 is
            // medium, tick 1 at 5 is short.
            var length = tick % 6 == 0 ? 6.5f : tick % 2 == 0 ? 4.5f : 2.5f;
            canvas.DrawLine(0f, 1f - radius, 0f, length - radius, Theme.Text.AsLine(tick % 6 == 0 ? 1.3f : 0.7f));
        });
        canvas.Around(12, mark =>
        {
            var (place, isCardinal) = (new SKPoint(0f, 14.5f - radius), mark % 3 == 0);
            var color = mark == 0 ? Theme.Port : isCardinal ? Theme.Text : Theme.MutedText;
            // Mark 9 is at 270 degrees and takes Cardinals[3], W; mark 1 reads 30.
            canvas.DrawCentredText(isCardinal ? Cardinals[mark / 3] : $"{mark * 30}", place, isCardinal ? 12f : 7.5f, color);
        });
    }

    public static void Dome(SKCanvas canvas, SKRect bounds)
    {
        var radius = bounds.Width / 2f - BezelWidth;
        canvas.DrawCircle(default, ReadoutRadius, Color.Hex(0x070E17).AsFill());
        canvas.DrawCircle(default, ReadoutRadius, Theme.MutedText.WithAlpha(0.4f).AsLine(0.8f));

        var glint = new SKRect(-radius * 0.78f, -radius * 0.97f, radius * 0.78f, -radius * 0.05f);
        canvas.DrawOval(glint, Shading.Down(glint, [Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0f)]));

        // With a radius of 49 the base lies at -54, on the bezel, and the tip at -41, over the
        // card's ticks.
        using var lubber = SKPath.ParseSvgPathData($"M-4.5 {-radius - 5f}h9l-4.5 13z");
        canvas.DrawPath(lubber, Theme.Sheet.AsLine(1.6f));
        canvas.DrawPath(lubber, Theme.Warning.AsFill());
    }

    /// <summary>The rose of a sea chart.</summary>
    public static void Rose(SKCanvas canvas, SKRect bounds)
    {
        var radius = bounds.Width / 2f;
        canvas.DrawCircle(default, radius * 0.72f, Theme.BrightAccent.WithAlpha(0.5f).AsLine(1.2f));
        canvas.RotateDegrees(45f);
        canvas.Around(4, _ => DrawRosePoint(canvas, radius * 0.62f));
        // Undoes the turn, so that the long points stand upright and cover the inner ends of the
        // short diagonal ones.
        canvas.RotateDegrees(-45f);
        canvas.Around(4, _ => DrawRosePoint(canvas, radius));
    }

    private static void DrawRosePoint(SKCanvas canvas, float length)
    {
        var (tip, shoulder) = (new SKPoint(0f, -length), length * 0.14f);
        using var lit = SKPath.ParseSvgPathData($"M0 0V{tip.Y}L{-shoulder} {-shoulder}z");
        using var shaded = SKPath.ParseSvgPathData($"M0 0V{tip.Y}L{shoulder} {-shoulder}z");
        canvas.DrawPath(lit, Theme.Text.AsFill());
        canvas.DrawPath(shaded, Theme.BrightAccent.AsFill());
    }
}
