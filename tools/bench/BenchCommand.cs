namespace Fairlead.Tools;

/// <summary>Runs the benchmarks, one at a time.</summary>
internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => "[NAME]: measure speed and memory against their limits";

    public int Run(string[] arguments) =>
        FigureTable.Print(Discover.All<IBenchmark>(arguments.FirstOrDefault("")).SelectMany(benchmark => benchmark.Run()));
}
