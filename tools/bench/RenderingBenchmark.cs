/*
 * Starts the game, adds the moored boats and a camera of its own, then draws the same view
 * repeatedly at one quality level. Each frame is simulated first and only its drawing is timed.
 * The rate comes from the median frame and the allocation from the leanest one, so that a stray
 * slow frame sways neither.
 */
using System.Diagnostics;
using Fairlead.Desktop;

namespace Fairlead.Tools;

/// <summary>What drawing alone costs at 1280 x 720, for 60 moored boats on the sea, seen from a helm in the fairway between them.</summary>
internal sealed class RenderingBenchmark : IBenchmark
{
    private const int Rows = 4;
    private const int BoatsPerRow = 15;
    private const float BerthWidth = 10f;
    private const float RowSpacing = 46f;
    private const float UnitsPerMetre = 2f;
    private const int WarmUpFrames = 5;
    /// <summary>
    /// An odd number, so that the sorted times have a true middle one, at index 15.
    /// </summary>
    private const int TimedFrames = 31;

    public IEnumerable<Figure> Run() => [.. Measure(Quality.DefaultLevel, leastRate: 20), .. Measure(0, leastRate: 30)];

    private static Figure[] Measure(int level, double leastRate) => Play.Measure(game =>
    {
        game.Start();
        game.Wait(5f);
        MoorBoats();
        StandAtHelm();
        Quality.Level = level;
        // ToArray runs all 36 frames at once and in order; the first 5 are then dropped.
        var costs = Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ => TimeDrawing()).ToArray()[WarmUpFrames..];
        var subject = $"Drawing 60 boats, {Quality.Current.Name}";
        return new Figure[]
        {
            new(subject, "median rate", 1 / costs.Select(cost => cost.Seconds).Order().ElementAt(TimedFrames / 2), "fps", Min: leastRate),
            new(subject, "triangles", FrameCounts.Triangles, ""),
            new(subject, "draw calls", FrameCounts.Draws, ""),
            new(subject, "allocated", costs.Min(cost => cost.Bytes), "bytes a frame", Max: 0),
        };
    });

    private static (double Seconds, long Bytes) TimeDrawing()
    {
        var window = Pictures.Attach();
        // Must come before the readings below, or the simulation would count as drawing.
        Frames.Step();
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        window.Draw();
        return (Stopwatch.GetElapsedTime(start).TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static void MoorBoats()
    {
        for (var i = 0; i < Rows * BoatsPerRow; i++)
        {
            var boat = BoatModels.Get(BoatModels.MooredKeys[Rng.Range(0, BoatModels.MooredKeys.Count)]).Build();
            boat.LocalScale = new Vector3(UnitsPerMetre);
            // The remainder picks one of four lines across x, the quotient the berth along z. Boat
            // 5 lies at x = (1 - 1.5) * 46 = -23 and z = 10. The lines are centred on x = 0, which
            // leaves the middle free for the helm.
            boat.Position = new Vector3((i % Rows - (Rows - 1) / 2f) * RowSpacing, 0f, i / Rows * BerthWidth);
            boat.Rotation = Quaternion.FromYaw(i % 2 == 0 ? 90f : 270f);
            World.Add(boat);
        }
    }

    private static void StandAtHelm()
    {
        // The game's own cameras and widgets go first, which leaves the helm's camera as the only
        // enabled one.
        World.FindAll<Camera>().ForEach(camera => camera.Enabled = false);
        World.FindAll<WidgetCanvas>().ForEach(canvas => canvas.SceneObject.Active = false);
        World.Create("Helm").With(new Camera()).SetPose(new Vector3(0f, 6f, -15f), Quaternion.FromEuler(6f, 8f, 0f));
    }
}
