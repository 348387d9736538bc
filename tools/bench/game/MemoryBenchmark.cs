namespace Fairlead.Tools;

/// <summary>Resident memory with the renderer attached, and whether changing the scene leaves anything behind.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const string Subject = "Memory";
    private const int Changes = 30;
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>One round ends where it began, so that the readings compare like with like.</summary>
    private static readonly string[] Round = ["Traffic", "Anchoring", HeadlessGame.FullMarina];

    public IEnumerable<Figure> Run() => Play.Measure(game =>
    {
        Pictures.Attach();
        FullMarina.Enter(game);
        var readings = Enumerable.Range(0, Changes).Select(change => MegabytesIn(game, Round[change % Round.Length])).ToList();
        var growth = readings[^1] / readings[Round.Length - 1] - 1;
        return new Figure[]
        {
            new(Subject, $"resident, the most in {Changes} scene changes", readings.Max(), "MB", Max: 700),
            new(Subject, "growth from the third change to the last", 100 * growth, "%", Max: 10),
        };
    });

    private static double MegabytesIn(HeadlessGame game, string sceneId)
    {
        FullMarina.Open(game, sceneId);
        Pictures.DrawFrame();
        return Environment.WorkingSet / BytesPerMegabyte;
    }
}
