using SkiaSharp;

namespace Fairlead.Game;

/// <summary>
/// All that one print of the chart takes from the world, read on the main thread so that any thread can paint it. One print at a
/// time reads it, so it is gathered anew for each and its lists are kept.
/// </summary>
internal sealed class ChartContents
{
    private const float SoundingGapPens = 34f;
    private const float SmallestMarkPens = 1.2f;
    private const float ShallowestSoundingMetres = 1f;

    public ChartView View { get; private set; }

    /// <summary>The view that the ground must be printed for first; null while its last picture still covers this one.</summary>
    public ChartView? Ground { get; private set; }

    /// <summary>The survey's version that the ground is printed from.</summary>
    public int GroundVersion { get; private set; }

    public List<ChartTile> GroundTiles { get; } = [];

    /// <summary>The depths in metres, at their places in pixels.</summary>
    public List<(string Text, SKPoint At)> Soundings { get; } = [];

    public List<Obstacle> Docks { get; } = [];

    public List<Obstacle> Boats { get; } = [];

    public List<Buoy> Buoys { get; } = [];

    /// <summary>The berths and other task areas, as their drawings on the water show them.</summary>
    public List<(SKPath Outline, Color Colour)> Areas { get; } = [];

    public void Gather(ChartView view, ChartSurvey survey, ChartGround ground)
    {
        View = view;
        GroundTiles.Clear();
        Soundings.Clear();
        Docks.Clear();
        Boats.Clear();
        Buoys.Clear();
        Areas.ForEach(area => area.Outline.Dispose());
        Areas.Clear();
        GatherGround(survey, ground);
        GatherSoundings(survey);
        GatherObstacles(survey);
        GatherAreas(survey);
    }

    private float PenUnits => ChartPrinter.PenUnitsOf(View);

    private void GatherGround(ChartSurvey survey, ChartGround ground)
    {
        (Ground, GroundVersion) = (ground.Plan(View, survey.Version), survey.Version);
        if (Ground is { } covers)
        {
            GroundTiles.AddRange(covers.SquaresOf(ChartTile.Size).Select(survey.TileOf).OfType<ChartTile>());
        }
    }

    private void GatherSoundings(ChartSurvey survey)
    {
        // Spacing them by powers of two keeps the soundings in their places while the chart is zoomed.
        var spacing = MathF.Pow(2f, MathF.Round(MathF.Log2(SoundingGapPens * PenUnits)));
        var toPixels = View.ToPixels;
        foreach (var (x, z) in View.SquaresOf(spacing))
        {
            var place = new Vector2(x + (z % 2 == 0 ? 0f : 0.5f), z) * spacing;
            if (survey.HeightAt(place) is > ChartTile.NoBottom and var height
                && WorldTool.Length_WorldToMeter(-height) is >= ShallowestSoundingMetres and var metres)
            {
                Soundings.Add(($"{metres:F0}", toPixels.MapPoint(place.X, place.Y)));
            }
        }
    }

    private void GatherObstacles(ChartSurvey survey)
    {
        foreach (var obstacle in survey.Obstacles)
        {
            var box = obstacle.Bounds;
            if (obstacle.SceneObject.Get<ChartMark>() is { } mark)
            {
                // A buoy is a metre or two across, far less than a pixel of a harbour chart, so it gets a symbol of a fixed size.
                Buoys.Add(new Buoy(box.Center.XZ, MathF.Max(mark.Pens * PenUnits, box.HalfSize.X), mark.Colour));
                continue;
            }

            var list = obstacle.SceneObject.Layer == Layer.Dock ? Docks : obstacle.SceneObject.Layer == Layer.Boat ? Boats : null;
            list?.Add(box.HalfSize.XZ.Length() < SmallestMarkPens * PenUnits
                ? new Obstacle(null, box.Center.XZ, 0.7f * SmallestMarkPens * PenUnits)
                : new Obstacle(survey.OutlineOf(obstacle).Trace(), box.Center.XZ, 0f));
        }
    }

    private void GatherAreas(ChartSurvey survey)
    {
        foreach (var area in survey.Areas)
        {
            var corners = area.Corners();
            using var outline = new SKPathBuilder();
            outline.MoveTo(corners[0].X, corners[0].Y);
            Array.ForEach(corners[1..], corner => outline.LineTo(corner.X, corner.Y));
            outline.Close();
            Areas.Add((outline.Detach(), area.Colour));
        }
    }

    /// <summary>A dock or boat: its outline in the world's x and z, or a dot where it is too small to show its shape.</summary>
    public readonly record struct Obstacle(SKPath? Outline, Vector2 Centre, float DotRadius);

    public readonly record struct Buoy(Vector2 Centre, float Radius, Color Colour);
}
