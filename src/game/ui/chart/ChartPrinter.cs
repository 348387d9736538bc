using SkiaSharp;

namespace Fairlead.Game;

/// <summary>Prints one picture like a paper chart: buff land, shallows in blues, soundings in metres, docks and boats.</summary>
internal sealed class ChartPrinter(SKCanvas canvas, ChartView view, ChartSurvey survey, ChartGround ground)
{
    private const float GraticuleUnits = 200f;
    private const float SoundingGapPens = 34f;
    private const float LetteringPens = 7.5f;
    private const float SmallestMarkPens = 1.2f;
    private const float ShallowestSoundingMetres = 1f;
    private const float BuoyPens = 3.2f;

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
    private float Pen => PenOf(view);

    private float PenUnits => PenUnitsOf(view);

    public static float PenUnitsOf(ChartView view) => PenOf(view) * view.UnitsPerPixel;

    /// <summary>The ground bands with their contours, and the grid over them, for the squares of the given view.</summary>
    public static void PrintGround(SKCanvas canvas, ChartView squares, ChartSurvey survey, float penUnits, float gridUnits)
    {
        var tiles = squares.SquaresOf(ChartTile.Size).Select(survey.TileOf).OfType<ChartTile>().ToList();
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
        canvas.SetMatrix(view.ToPixels);
        ground.Draw(canvas, view, survey);
        canvas.ResetMatrix();
        PrintSoundings();
        canvas.SetMatrix(view.ToPixels);
        PrintObstacles(Layer.Dock, Dock, Dock);
        PrintObstacles(Layer.Boat, Boat, Ink);
        PrintBuoys();
        canvas.ResetMatrix();
        PrintScaleBar();
        PrintNorthArrow();
    }

    private void PrintSoundings()
    {
        // Spacing them by powers of two keeps the soundings in their places while the chart is zoomed.
        var spacing = MathF.Pow(2f, MathF.Round(MathF.Log2(SoundingGapPens * PenUnits)));
        var toPixels = view.ToPixels;
        foreach (var (x, z) in view.SquaresOf(spacing))
        {
            var place = new Vector2(x + (z % 2 == 0 ? 0f : 0.5f), z) * spacing;
            if (survey.HeightAt(place) is > ChartTile.NoBottom and var height
                && WorldTool.Length_WorldToMeter(-height) is >= ShallowestSoundingMetres and var metres)
            {
                canvas.DrawCentredText($"{metres:F0}", toPixels.MapPoint(place.X, place.Y), LetteringPens * Pen, DepthInk, isBold: false);
            }
        }
    }

    private void PrintObstacles(int layer, Color fill, Color edge)
    {
        foreach (var obstacle in survey.Obstacles.Where(obstacle => obstacle.SceneObject.Layer == layer && !IsBuoy(obstacle)))
        {
            var box = obstacle.Bounds;
            if (box.HalfSize.XZ.Length() < SmallestMarkPens * PenUnits)
            {
                canvas.DrawCircle(box.Center.X, box.Center.Z, 0.7f * SmallestMarkPens * PenUnits, edge.AsFill());
                continue;
            }

            var outline = survey.OutlineOf(obstacle).Trace();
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

    private static bool IsBuoy(Collider obstacle) => obstacle.SceneObject.Get<ChartMark>() is not null;

    // A buoy is a metre or two across, far less than a pixel of a harbour chart, so it gets a symbol of a fixed size.
    private void PrintBuoys()
    {
        foreach (var obstacle in survey.Obstacles)
        {
            if (obstacle.SceneObject.Get<ChartMark>() is { } mark)
            {
                var (centre, radius) = (obstacle.Bounds.Center, MathF.Max(BuoyPens * PenUnits, obstacle.Bounds.HalfSize.X));
                canvas.DrawCircle(centre.X, centre.Z, radius, mark.Colour.AsFill());
                canvas.DrawCircle(centre.X, centre.Z, radius, Ink.AsLine(0.6f * PenUnits));
            }
        }
    }

    private void PrintScaleBar()
    {
        var metres = Array.Find(ScaleBarMetres, length => WorldTool.Length_MeterToWorld(length) <= 0.6f * view.HalfSize);
        var (right, y) = (view.Pixels - 7f * Pen, view.Pixels - 6f * Pen);
        var left = right - WorldTool.Length_MeterToWorld(metres) / view.UnitsPerPixel;
        var backing = new SKRect(left - 3f * Pen, y - 13f * Pen, right + 3f * Pen, y + 3f * Pen);
        canvas.DrawRoundRect(backing, 3f * Pen, 3f * Pen, DeepWater.WithAlpha(0.85f).AsFill());
        SKPoint[] bar = [new(left, y - 3f * Pen), new(left, y), new(right, y), new(right, y - 3f * Pen)];
        canvas.DrawPoints(SKPointMode.Polygon, bar, Ink.AsLine(Pen));
        canvas.DrawCentredText($"{metres} m", new SKPoint((left + right) / 2f, y - 7f * Pen), (LetteringPens + 1f) * Pen, Ink);
    }

    private void PrintNorthArrow()
    {
        // North is the world's -z.
        var north = 180f - view.Heading;
        canvas.Translate(17f * Pen, 17f * Pen);
        canvas.DrawCircle(0f, 0f, 8f * Pen, DeepWater.AsFill());
        canvas.DrawCircle(0f, 0f, 8f * Pen, Ink.AsLine(0.7f * Pen));
        canvas.DrawCentredText("N", default, (LetteringPens + 2f) * Pen, Ink);
        var (left, right) = (Sketching.Polar(north - 28f, 8f * Pen), Sketching.Polar(north + 28f, 8f * Pen));
        canvas.DrawPolygon([left, Sketching.Polar(north, 14.5f * Pen), right], Ink.AsFill());
    }
}
