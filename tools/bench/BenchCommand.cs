namespace Fairlead.Tools;

/// <summary>Runs the benchmarks, one at a time.</summary>
internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => "[NAME]: measure speed and memory against their limits";

    // Physics goes first: every other figure of the simulation rests on it.
    public int Run(string[] arguments) => FigureTable.Print(Discover.All<IBenchmark>(arguments.FirstOrDefault(""))
        .OrderBy(benchmark => benchmark is not PhysicsBenchmark)
        .SelectMany(benchmark => benchmark.Run()));
}
