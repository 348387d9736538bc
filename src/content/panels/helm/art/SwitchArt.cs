/*
 * Paints the engine's button and lamp, the two rockers and a propeller about the canvas's origin,
 * so the bounds must be centred there. Sizes are half the width of the bounds less fixed margins,
 * except that a rocker fills its bounds. The lamp is a picture of its own that fits over the
 * button when both get the same bounds.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The engine button, the thruster's rockers and the propeller.</summary>
internal static class SwitchArt
{
    private static readonly IconShape LeftArrow = new("", "M2 12 12 4v5h10v6H12v5z");
    private static readonly IconShape RightArrow = new("", "M22 12 12 4v5H2v6h10v5z");
    private static readonly IconShape Blade = new("", "M11 12C7 8 8 2.5 12.5 2c4.5 0 4.5 6 .5 10z");

    public static void EngineButton(SKCanvas canvas, SKRect bounds)
    {
        var radius = bounds.Width / 2f - 3f;
        canvas.WithShadow(1f, 1.2f, () => canvas.DrawDisc(radius, Shading.Chrome));
        canvas.DrawCircle(default, radius - 3.5f, Color.Hex(0x06090D).AsFill());
        canvas.DrawDisc(radius - 8f, Shading.Of(0x4C545E, 0x20252B, 0x101317));
    }

    /// <summary>In white, to be tinted.</summary>
    public static void EngineLamp(SKCanvas canvas, SKRect bounds)
    {
        // Falls in the button's dark groove: at a width of 60 the ring covers radii 19.9 to 22.5,
        // and the groove runs from 19 to 23.5.
        canvas.DrawCircle(default, bounds.Width / 2f - 8.8f, Color.White.AsLine(2.6f));
        canvas.DrawIcon(Icons.Power, default, 22f, Color.White, 2.6f);
    }

    public static void ThrusterPort(SKCanvas canvas, SKRect bounds) =>
        DrawRocker(canvas, bounds, LeftArrow, Shading.Of(0xFF7A70, 0xEE3B34, 0xB8221F));

    public static void ThrusterStarboard(SKCanvas canvas, SKRect bounds) =>
        DrawRocker(canvas, bounds, RightArrow, Shading.Of(0x4FE39B, 0x17B36A, 0x0C8049));

    public static void Propeller(SKCanvas canvas, SKRect bounds)
    {
        canvas.DrawCircle(default, bounds.Width / 2f - 0.5f, Theme.Panel.AsFill());
        // Three turns of 120 degrees bring the canvas back to its start. The hub comes last, to
        // cover the blades' roots.
        canvas.Around(3, _ => canvas.DrawIcon(Blade, default, bounds.Width - 2f, Color.Hex(0xE6C463)));
        canvas.DrawCircle(default, 2.4f, Color.Hex(0x8A6416).AsFill());
    }

    private static void DrawRocker(SKCanvas canvas, SKRect bounds, IconShape arrow, Color[] colors)
    {
        canvas.DrawRoundRect(bounds, 8f, 8f, Shading.Down(bounds, colors));
        // Inset by half the line's width, so the outline ends at the rocker's edge.
        canvas.DrawRoundRect(SKRect.Inflate(bounds, -0.6f, -0.6f), 7.5f, 7.5f, Color.White.WithAlpha(0.3f).AsLine(1.2f));
        canvas.DrawIcon(arrow, default, 26f, Color.White);
    }
}
