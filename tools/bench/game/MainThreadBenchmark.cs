namespace Fairlead.Tools;

/// <summary>
/// What a minute of steady play costs the program itself, culling, draw calls and widgets included. Mesa is told to drop all that it
/// is asked to draw; another driver's share stays in the figures.
/// </summary>
internal sealed class MainThreadBenchmark : IBenchmark
{
    private const string DropDrawing = "GALLIUM_NOOP";
    private const int WarmUpFrames = 30 * FullMarina.FramesPerSecond;
    private const int TimedFrames = 60 * FullMarina.FramesPerSecond;

    public IEnumerable<Figure> Run()
    {
        Environment.SetEnvironmentVariable(DropDrawing, "1");
        try
        {
            return Play.Measure(game => Measure(game));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DropDrawing, null);
        }
    }

    private static Figure[] Measure(HeadlessGame game)
    {
        Pictures.Attach();
        FullMarina.Enter(game);
        _ = new FrameCosts(WarmUpFrames, Pictures.DrawFrame);
        var costs = new FrameCosts(TimedFrames, Pictures.DrawFrame);
        return
        [
            new(FullMarina.Subject, "allocated in a frame", costs.BytesPerFrame, "bytes", Max: 2048),
            new(FullMarina.Subject, "full collections in 60 s", costs.FullCollections, "", Max: 0),
            new(FullMarina.Subject, "main thread without GL, mean", costs.MeanMilliseconds, "ms", Max: 4),
            new(FullMarina.Subject, "main thread without GL, 99th percentile", costs.Percentile(99), "ms", Max: 8),
        ];
    }
}
