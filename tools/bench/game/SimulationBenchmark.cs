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
        FullMarina.DoubleTheMooredBoats(game);
        var crowded = MillisecondsPerFrame();
        return new Figure[]
        {
            new(FullMarina.Subject, "simulation with no window", 1000.0 / FullMarina.FramesPerSecond / usual, "x real", Min: 20),
            new(FullMarina.Subject, "its cost with twice the moored boats", crowded / usual, "x", Max: 2.2),
        };
    });

    // The best round counts, so that the compiler's warm-up does not.
    private static double MillisecondsPerFrame() =>
        Enumerable.Range(0, Rounds).Min(_ => new FrameCosts(FramesPerRound, () => Frames.Step()).MeanMilliseconds);
}
