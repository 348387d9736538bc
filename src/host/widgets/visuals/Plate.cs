using SkiaSharp;

namespace Fairlead.Host;

/// <summary>A filled rectangle with rounded corners, an optional border and an optional vertical gradient.</summary>
public sealed class Plate : Visual
{
    /// <summary>A corner radius that makes a circle or a pill of any rectangle.</summary>
    public const float FullyRound = 10000f;

    [Transient]
    private (Color Top, Color Bottom, SKRect Bounds) _gradientKey;

    [Transient]
    private SKShader? _gradient;

    public Plate() => TakesPointer = true;

    public float CornerRadius { get; set; }

    /// <summary>The colour at the lower edge, where it differs from that at the upper.</summary>
    public Color? BottomColor { get; set; }

    public Color BorderColor { get; set; }

    public float BorderWidth { get; set; } = 1f;

    internal override void Paint(in PaintArea area)
    {
        var bounds = area.SnappedBounds;
        var radius = MathF.Min(CornerRadius, MathF.Min(bounds.Width, bounds.Height) / 2f);
        var color = Color * Tint;
        if (BottomColor is { } bottom)
        {
            area.Canvas.DrawRoundRect(bounds, radius, radius, area.Fill(Color.White, Gradient(color, bottom * Tint, area.Bounds)));
        }
        else if (color.A > 0f)
        {
            area.Canvas.DrawRoundRect(bounds, radius, radius, area.Fill(color));
        }

        if (BorderColor.A > 0f && BorderWidth > 0f)
        {
            var width = MathF.Max(MathF.Round(BorderWidth * area.PixelsPerUnit), 1f) / area.PixelsPerUnit;
            bounds.Inflate(-width / 2f, -width / 2f);
            radius = MathF.Max(radius - width / 2f, 0f);
            area.Canvas.DrawRoundRect(bounds, radius, radius, area.Faded(BorderColor).AsLine(width));
        }
    }

    private SKShader Gradient(Color top, Color bottom, SKRect bounds)
    {
        if (_gradient is null || _gradientKey != (top, bottom, bounds))
        {
            _gradient?.Dispose();
            _gradientKey = (top, bottom, bounds);
            _gradient = SKShader.CreateLinearGradient(
                new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        }

        return _gradient;
    }
}
