/*
 * Paints the parts of an engine lever: the housing with its drum, slot and scale, the arm, and the
 * grip. They are separate painters, so arm and grip can move over a still housing. ArmLength ties
 * them together, since it sets both the arm's size and the reach of the scale's ticks.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>A top-mounted engine control: a chromed drum with a slot, and a rubber grip on a steel arm.</summary>
internal static class LeverArt
{
    public const float ArmLength = 62f;

    private const int TicksEachWay = 5;
    private const float FullTiltDegrees = 60f;

    public static void Housing(SKCanvas canvas, SKRect bounds)
    {
        var bezel = Shading.Along(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom), Shading.Chrome);
        canvas.DrawRoundRect(bounds, 14f, 14f, bezel);
        var face = SKRect.Inflate(bounds, -2.5f, -2.5f);
        canvas.DrawRoundRect(face, 12f, 12f, Shading.Down(face, Shading.Of(0x22344A, 0x0C1927)));

        var drum = Shading.Centred(28f, 124f);
        canvas.WithShadow(2f, 2f, () => canvas.DrawRoundRect(
            drum, 8f, 8f, Shading.Down(drum, Shading.Of(0x4A535D, 0xC9D2DA, 0xFFFFFF, 0xB4BEC8, 0x77828E, 0xAAB4BE, 0x39414A))));
        // The slot reaches 56 each way, just past the outermost ticks at 53.7.
        canvas.DrawRoundRect(Shading.Centred(12f, 112f), 5f, 5f, Color.Hex(0x06090D).AsFill());
        DrawScale(canvas);
        canvas.DrawIcon(Icons.ChevronUp, new(0f, bounds.Top + 12f), 16f, Theme.Text, 2.6f);
        canvas.DrawIcon(Icons.ChevronDown, new(0f, bounds.Bottom - 12f), 16f, Theme.Text, 2.6f);
    }

    public static void Arm(SKCanvas canvas, SKRect bounds) => canvas.DrawRoundRect(bounds, 2f, 2f, Shading.Across(bounds, Shading.Steel));

    public static void Grip(SKCanvas canvas, SKRect bounds)
    {
        // Smaller than its bounds, which leaves room for the shadow: a drawing of 68 by 40 holds a
        // grip of 60 by 23.
        var grip = Shading.Centred(bounds.Width - 8f, 23f);
        canvas.WithShadow(4f, 2f, () => canvas.DrawRoundRect(grip, 8f, 10f, Shading.Down(grip, Shading.Steel)));
        var sleeve = SKRect.Inflate(grip, -6f, 0.5f);
        canvas.DrawRoundRect(sleeve, 3f, 3f, Shading.Down(sleeve, Shading.Rubber));
        foreach (var x in (float[])[-19f, -15f, 15f, 19f])
        {
            canvas.DrawLine(x, sleeve.Top + 2f, x, sleeve.Bottom - 2f, Color.Black.WithAlpha(0.55f).AsLine(1f));
        }

        canvas.DrawCircle(default, 9f, Color.Hex(0x06090D).AsFill());
    }

    private static void DrawScale(SKCanvas canvas)
    {
        for (var tick = -TicksEachWay; tick <= TicksEachWay; tick++)
        {
            // The height of the arm's end seen from above, at 12 degrees of tilt for each tick.
            // Tick 1 lies 12.9 up and tick 5 lies 53.7 up, so the ticks crowd together towards the
            // ends; the minus sign puts positive ticks in the upper half.
            var y = -ArmLength * Maths.Sin(FullTiltDegrees * tick / TicksEachWay);
            var length = tick == 0 ? 9f : 3f + 1.2f * Math.Abs(tick);
            var paint = (tick == 0 ? Theme.Warning : tick > 0 ? Theme.BrightAccent : Theme.MutedText).AsLine(1.6f);
            canvas.DrawLine(18f, y, 18f + length, y, paint);
            canvas.DrawLine(-18f, y, -18f - length, y, paint);
        }
    }
}
