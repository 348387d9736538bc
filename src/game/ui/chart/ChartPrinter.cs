using SkiaSharp;

namespace Fairlead.Game;

/// <summary>Prints one picture like a paper chart: buff land, shallows in blues, soundings in metres, docks and boats.</summary>
internal sealed class ChartPrinter(SKCanvas canvas, ChartContents contents, ChartGround ground)
{
    private const float GraticuleUnits = 200f;
    private const float LetteringPens = 7.5f;

    /// <summary>A task area's wash lets the soundings under it be read.</summary>
    private const float AreaWash = 0.4f;

    public static readonly Color DeepWater = Color.Hex(0xF4F8FA);
    private static readonly Color Ink = Color.Hex(0x2B3440);
    private static readonly Color DepthInk = Color.Hex(0x4F7894);
    private static readonly Color Dock = Color.Hex(0x6E6250);
    private static readonly Color Boat = Color.Hex(0xFFFFFF);
    private static readonly int[] ScaleBarMetres = [100, 50, 20, 10, 5];

    /// <summary>From the deep upwards, each printed over the last.</summary>
    private static readonly (float Metres, Color Fill, Color Line)[] Bands =
    [
        (-10f, Color.Hex(0xDCEEF8), Color.Hex(0x9DBFD4)),
        (-5f, Color.Hex(0xBCDFF4), Color.Hex(0x82B0CD)),
        (-2f, Color.Hex(0x8CC4EA), Color.Hex(0x5C97BF)),
        (0f, Color.Hex(0xF0DEA4), Ink),
        (10f, Color.Hex(0xE6D092), Color.Hex(0xC4AB68)),
        (30f, Color.Hex(0xDBC282), Color.Hex(0xB89D5A)),
    ];

    /// <summary>The heights of the contours, in world units.</summary>
    public static float[] Levels { get; } = [.. Bands.Select(band => WorldTool.Length_MeterToWorld(band.Metres))];

    /// <summary>The pixels of a fine line. Small pictures are shown smaller, so they get a relatively broader one.</summary>
    private float Pen => PenOf(View);

    private float PenUnits => PenUnitsOf(View);

    public static float PenUnitsOf(ChartView view) => PenOf(view) * view.UnitsPerPixel;

    private ChartView View => contents.View;

    /// <summary>The ground bands of the tiles with their contours, and the grid over them, for the squares of the given view.</summary>
    public static void PrintGround(SKCanvas canvas, ChartView squares, List<ChartTile> tiles, float penUnits, float gridUnits)
    {
        for (var band = 0; band < Bands.Length; band++)
        {
            // Smoothed edges would leave seams between the tiles; the contour covers the steps.
            var fill = Bands[band].Fill.AsFill();
            fill.IsAntialias = false;
            tiles.ForEach(tile => canvas.DrawPath(tile.Levels[band].Area, fill));
            fill.IsAntialias = true;

            var line = Bands[band].Line.AsLine(0.6f * penUnits);
            tiles.ForEach(tile => canvas.DrawPath(tile.Levels[band].Contour, line));
        }

        var grid = DepthInk.WithAlpha(0.3f).AsLine(gridUnits);
        foreach (var (x, z) in squares.SquaresOf(GraticuleUnits))
        {
            var (west, north) = (x * GraticuleUnits, z * GraticuleUnits);
            canvas.DrawLine(west, north, west + GraticuleUnits, north, grid);
            canvas.DrawLine(west, north, west, north + GraticuleUnits, grid);
        }
    }

    private static float PenOf(ChartView view) => 0.9f + view.Pixels / 512f;

    public void Print()
    {
        canvas.Clear(DeepWater.ToSkia());
        canvas.SetMatrix(View.ToPixels);
        ground.Draw(canvas, contents);
        canvas.ResetMatrix();
        PrintSoundings();
        canvas.SetMatrix(View.ToPixels);
        PrintAreas();
        PrintObstacles(contents.Docks, Dock, Dock);
        PrintObstacles(contents.Boats, Boat, Ink);
        PrintBuoys();
        canvas.ResetMatrix();
        PrintScaleBar();
        PrintNorthArrow();
    }

    private void PrintSoundings()
    {
        foreach (var (text, at) in contents.Soundings)
        {
            canvas.DrawCentredText(text, at, LetteringPens * Pen, DepthInk, isBold: false);
        }
    }

    private void PrintObstacles(List<ChartContents.Obstacle> obstacles, Color fill, Color edge)
    {
        foreach (var (outline, centre, dotRadius) in obstacles)
        {
            if (outline is null)
            {
                canvas.DrawCircle(centre.X, centre.Y, dotRadius, edge.AsFill());
                continue;
            }

            if (fill == edge)
            {
                // One pass paints the same as a fill under a line of its own colour.
                var paint = edge.AsLine(0.5f * PenUnits);
                paint.Style = SKPaintStyle.StrokeAndFill;
                canvas.DrawPath(outline, paint);
                continue;
            }

            canvas.DrawPath(outline, fill.AsFill());
            canvas.DrawPath(outline, edge.AsLine(0.5f * PenUnits));
        }
    }

    // Under the docks and boats, as a berth lies between its neighbours.
    private void PrintAreas()
    {
        foreach (var (outline, colour) in contents.Areas)
        {
            canvas.DrawPath(outline, colour.WithAlpha(AreaWash).AsFill());
            canvas.DrawPath(outline, colour.AsLine(0.8f * PenUnits));
        }
    }

    private void PrintBuoys()
    {
        foreach (var (centre, radius, colour) in contents.Buoys)
        {
            canvas.DrawCircle(centre.X, centre.Y, radius, colour.AsFill());
            canvas.DrawCircle(centre.X, centre.Y, radius, Ink.AsLine(0.6f * PenUnits));
        }
    }

    private void PrintScaleBar()
    {
        var metres = Array.Find(ScaleBarMetres, length => WorldTool.Length_MeterToWorld(length) <= 0.6f * View.HalfSize);
        var (right, y) = (View.Pixels - 7f * Pen, View.Pixels - 6f * Pen);
        var left = right - WorldTool.Length_MeterToWorld(metres) / View.UnitsPerPixel;
        var backing = new SKRect(left - 3f * Pen, y - 13f * Pen, right + 3f * Pen, y + 3f * Pen);
        canvas.DrawRoundRect(backing, 3f * Pen, 3f * Pen, DeepWater.WithAlpha(0.85f).AsFill());
        SKPoint[] bar = [new(left, y - 3f * Pen), new(left, y), new(right, y), new(right, y - 3f * Pen)];
        canvas.DrawPoints(SKPointMode.Polygon, bar, Ink.AsLine(Pen));
        canvas.DrawCentredText($"{metres} m", new SKPoint((left + right) / 2f, y - 7f * Pen), (LetteringPens + 1f) * Pen, Ink);
    }

    private void PrintNorthArrow()
    {
        // North is the world's -z.
        var north = 180f - View.Heading;
        canvas.Translate(17f * Pen, 17f * Pen);
        canvas.DrawCircle(0f, 0f, 8f * Pen, DeepWater.AsFill());
        canvas.DrawCircle(0f, 0f, 8f * Pen, Ink.AsLine(0.7f * Pen));
        canvas.DrawCentredText("N", default, (LetteringPens + 2f) * Pen, Ink);
        var (left, right) = (Sketching.Polar(north - 28f, 8f * Pen), Sketching.Polar(north + 28f, 8f * Pen));
        canvas.DrawPolygon([left, Sketching.Polar(north, 14.5f * Pen), right], Ink.AsFill());
    }
}
