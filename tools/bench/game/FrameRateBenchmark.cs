using Fairlead.Desktop;

namespace Fairlead.Tools;

/// <summary>Whole frames at 1280 x 720 and full render scale, from the simulation to the last pixel of the widgets.</summary>
internal sealed class FrameRateBenchmark : IBenchmark
{
    private const int FastestLevel = 0;
    private const int WarmUpFrames = 20;
    private const int TimedFrames = 60;
    private const float SettlingSeconds = 10f;

    /// <summary>The machine that the figures are for: the game runs on this many cores, and the software rasteriser and the runtime see as many.</summary>
    private const int Cores = 8;

    private static readonly string[] CoreSettings = ["LP_NUM_THREADS", "DOTNET_PROCESSOR_COUNT"];

    public IEnumerable<Figure> Run()
    {
        // The game runs in a child process, which takes its environment from this one.
        var saved = CoreSettings.Select(Environment.GetEnvironmentVariable).ToArray();
        Array.ForEach(CoreSettings, setting => Environment.SetEnvironmentVariable(setting, $"{Cores}"));
        using var limit = new CoreLimit(Cores);
        try
        {
            return Measure();
        }
        finally
        {
            for (var i = 0; i < CoreSettings.Length; i++)
            {
                Environment.SetEnvironmentVariable(CoreSettings[i], saved[i]);
            }
        }
    }

    private static List<Figure> Measure() => Play.Measure(game =>
    {
        Pictures.Attach();
        FullMarina.Enter(game);
        List<Figure> figures = [];
        var usual = MeasureLevel(figures, FullMarina.Subject, Quality.DefaultLevel, leastRate: 20);
        MeasureLevel(figures, FullMarina.Subject, FastestLevel, leastRate: 30);

        FullMarina.Open(game, HeadlessGame.OpenSea);
        new Skipper(game).SetWind(15f, 60f);
        game.Wait(SettlingSeconds);
        var openSea = MeasureLevel(figures, "Open sea", Quality.DefaultLevel, leastRate: null);
        figures.Add(new Figure(FullMarina.Subject, "frame against one of open sea", usual / openSea, "x", Max: 2.5));
        return figures;
    });

    /// <summary>Returns the mean frame's milliseconds: the rate counts every frame, the slow ones too.</summary>
    private static double MeasureLevel(List<Figure> figures, string subject, int level, double? leastRate)
    {
        Quality.Level = level;
        _ = new FrameCosts(WarmUpFrames, Pictures.DrawFrame);
        var costs = new FrameCosts(TimedFrames, Pictures.DrawFrame);
        var milliseconds = costs.MeanMilliseconds;
        subject = $"{subject}, {Quality.Current.Name}";
        figures.Add(new Figure(subject, "frame rate", 1000.0 / milliseconds, "fps", Min: leastRate));
        figures.Add(new Figure(subject, "processor time in a frame, all threads", costs.ProcessorMilliseconds, "ms"));
        figures.Add(new Figure(subject, "triangles", FrameCounts.Triangles, ""));
        figures.Add(new Figure(subject, "draw calls", FrameCounts.Draws, ""));
        return milliseconds;
    }
}
