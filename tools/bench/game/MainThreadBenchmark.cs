namespace Fairlead.Tools;

/// <summary>
/// What a minute of steady play costs the program itself, culling and widgets included, with no pixel being filled. The main thread's
/// work is timed by the processor time that it used, which on a busy machine leaves out the time that it waited for a core.
/// </summary>
internal sealed class MainThreadBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30 * FullMarina.FramesPerSecond;
    private const int TimedFrames = 60 * FullMarina.FramesPerSecond;

    public IEnumerable<Figure> Run() => Play.Measure(game => Measure(game));

    private static Figure[] Measure(HeadlessGame game)
    {
        Pictures.Attach(dropsDrawing: true);
        FullMarina.Enter(game);
        _ = new FrameCosts(WarmUpFrames, Pictures.DrawFrame);
        var costs = new FrameCosts(TimedFrames, Pictures.DrawFrame);
        return
        [
            new(FullMarina.Subject, "allocated in a frame", costs.BytesPerFrame, "bytes", Max: 2048),
            new(FullMarina.Subject, "full collections in 60 s", costs.FullCollections, "", Max: 0),
            new(FullMarina.Subject, "main thread without GL, mean", costs.OwnMeanMilliseconds, "ms", Max: 4),
            new(FullMarina.Subject, "main thread without GL, 99th percentile", costs.OwnPercentile(99), "ms", Max: 8),
            new(FullMarina.Subject, "the same by the wall clock, mean", costs.MeanMilliseconds, "ms"),
            new(FullMarina.Subject, "the same by the wall clock, 99th percentile", costs.Percentile(99), "ms"),
            new(FullMarina.Subject, "processor time in a frame, all threads", costs.ProcessorMilliseconds, "ms"),
        ];
    }
}
