using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>How fast the whole game runs with no window, and how that grows with the number of boats.</summary>
internal sealed class SimulationBenchmark : IBenchmark
{
    private const int Rounds = 6;
    private const int FramesPerRound = 20 * FullMarina.FramesPerSecond;

    public IEnumerable<Figure> Run() => Play.Measure(game =>
    {
        FullMarina.Enter(game);
        var usual = MillisecondsPerFrame();
        var simulated = SimulatedMooredBoats();
        FullMarina.DoubleTheMooredBoats(game);
        var crowd = SimulatedMooredBoats();
        if (crowd < 2 * simulated)
        {
            throw new InvalidOperationException($"Of twice {simulated} moored boats, only {crowd} are simulated.");
        }

        var crowded = MillisecondsPerFrame();
        return new Figure[]
        {
            new(FullMarina.Subject, "simulation with no window, one core", 1000.0 / FullMarina.FramesPerSecond / usual, "x real", Min: 20),
            new(FullMarina.Subject, "its cost with twice the moored boats", crowded / usual, "x", Max: 2.2),
            new(FullMarina.Subject, "moored boats simulated", simulated, ""),
            new(FullMarina.Subject, "moored boats simulated with the twins", crowd, ""),
        };
    });

    private static int SimulatedMooredBoats() => World.FindAll<BoatFloatLight>().Count(boat => boat.IsPhysicsActive);

    /// <summary>
    /// The processor time of all the process's threads, as one core would have to spend it; unlike the time on the clock, it does not
    /// shrink when the sea or the terrain is worked out on other cores, nor grow while other programs hold this one's core.
    /// The best round counts, so that the compiler's warm-up does not.
    /// </summary>
    private static double MillisecondsPerFrame() => Enumerable.Range(0, Rounds).Min(_ =>
    {
        var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        Frames.Step(FramesPerRound);
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / FramesPerRound;
    });
}
