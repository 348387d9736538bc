using SkiaSharp;

namespace Fairlead.Game;

/// <summary>
/// The ground and its grid, printed once into a picture that lies square to the world and reaches past the chart's edges,
/// so that a chart which only moves or turns a little is printed from it without tracing the contours again. What it needs
/// is planned on the main thread and printed by whichever thread paints the chart.
/// </summary>
internal sealed class ChartGround : IDisposable
{
    /// <summary>How far, as a share of the chart's half size, it may move before the picture must be printed again.</summary>
    private const float MarginShare = 0.25f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private SKImage? _picture;
    private ChartView _covers;
    private (float UnitsPerPixel, int Pixels, int Survey) _printedFor;

    /// <summary>The view that the picture must be printed for before it can draw this one, or null when it covers it already.</summary>
    public ChartView? Plan(ChartView view, int surveyVersion)
    {
        if (Covers(view, surveyVersion))
        {
            return null;
        }

        var unitsPerPixel = view.UnitsPerPixel;
        var pixels = (int)MathF.Ceiling(2f * (view.Reach + MarginShare * view.HalfSize) / unitsPerPixel);
        return new ChartView(view.Centre, 0f, pixels * unitsPerPixel / 2f, pixels);
    }

    /// <summary>Draws the ground under a chart, printing it first where planned; the canvas must take places to the chart's pixels.</summary>
    public void Draw(SKCanvas canvas, ChartContents contents)
    {
        if (contents.Ground is { } covers)
        {
            Print(covers, contents);
        }

        canvas.Save();
        canvas.Concat(_covers.ToPixels.Invert());
        canvas.DrawImage(_picture, 0f, 0f, Smooth);
        canvas.Restore();
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private bool Covers(ChartView view, int surveyVersion)
    {
        var shift = Vector2.Abs(view.Centre - _covers.Centre);
        return _picture is not null
            && _printedFor == (view.UnitsPerPixel, view.Pixels, surveyVersion)
            && MathF.Max(shift.X, shift.Y) + view.Reach <= _covers.HalfSize;
    }

    private void Print(ChartView covers, ChartContents contents)
    {
        var view = contents.View;
        (_covers, _printedFor) = (covers, (view.UnitsPerPixel, view.Pixels, contents.GroundVersion));
        using var surface = SKSurface.Create(new SKImageInfo(covers.Pixels, covers.Pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(ChartPrinter.DeepWater.ToSkia());
        surface.Canvas.SetMatrix(covers.ToPixels);
        ChartPrinter.PrintGround(surface.Canvas, covers, contents.GroundTiles, ChartPrinter.PenUnitsOf(view), view.UnitsPerPixel);
        _picture?.Dispose();
        _picture = surface.Snapshot();
    }
}
