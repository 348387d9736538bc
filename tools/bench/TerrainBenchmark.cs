/*
 * Opens the editor on a scene, replaces its objects with three nested square contours and has the
 * terrain generated from them. The game is stepped until the generator stops, while the whole
 * duration and the slowest single step are recorded.
 */
using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>How long the editor takes to rebuild a hilly island of 400 by 400 m, and how long that holds up a frame.</summary>
internal sealed class TerrainBenchmark : IBenchmark
{
    /// <summary>
    /// Two units make a metre, so a side of 800 units is the 400 m of the figure.
    /// </summary>
    private const float HalfSideUnits = 400f;
    private const int IslandId = 9000;
    /// <summary>
    /// Indexed by contour level, outermost first; the length also sets how deep the contours nest.
    /// </summary>
    private static readonly float[] Elevations = [1f, 6f, 20f];

    public IEnumerable<Figure> Run()
    {
        var timing = Play.Measure(game =>
        {
            game.Start();
            game.SignUp();
            game.Open("Cove");
            // Has to be in place before the generation starts, which is given only the id of the
            // outermost contour.
            EditEngine.Instance.Document!["objects"] = JsonNode.NewArray([Contour(0)]);
            Player.GetPlayer()!.Position = Vector3.Back * 2f * HalfSideUnits;
            return Rebuild(World.Find<ConvertToMesh>()!);
        });

        yield return new Figure("Editor", "terrain of 400 x 400 m rebuilt", timing.Seconds, "s", Max: 2);
        yield return new Figure("Editor", "longest frame meanwhile", timing.LongestFrameMilliseconds, "ms", Max: 120);
    }

    // The stepped clock skips the waits for a frame and for the workers' next round, which leaves the work itself.
    private static Timing Rebuild(ConvertToMesh generator)
    {
        var (start, longest) = (Stopwatch.GetTimestamp(), TimeSpan.Zero);
        generator.StartGeneration([IslandId]);
        while (generator.IsRunning)
        {
            var frameStart = Stopwatch.GetTimestamp();
            Frames.Step();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(frameStart).Ticks));
            // The pause lies outside the frame's own timing but counts towards the total.
            Thread.Sleep(1);
        }

        return new Timing(Stopwatch.GetElapsedTime(start).TotalSeconds, longest.TotalMilliseconds);
    }

    /// <summary>
    /// Builds a square and, inside its "objects", the next higher one, until the elevations run
    /// out. The half sides are 400, 200 and about 133 units, with ids 9000 to 9002.
    /// </summary>
    private static JsonNode Contour(int level)
    {
        var (node, half) = (JsonNode.NewObject(), HalfSideUnits / (level + 1));
        (node["id"], node["group"], node["elevation"]) = (IslandId + level, BuilderDocument.Terrain, Elevations[level]);
        node["vertices"] =
            BuilderDocument.VerticesToJson([new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half)]);
        // Two triangles that share the diagonal from corner 0 to corner 2 cover the square.
        node["triangles"] = BuilderDocument.IndicesToJson([0, 1, 2, 0, 2, 3]);
        node["objects"] = level + 1 < Elevations.Length ? JsonNode.NewArray([Contour(level + 1)]) : JsonNode.NewArray();
        return node;
    }

    private sealed record Timing(double Seconds, double LongestFrameMilliseconds);
}
