using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>The times, the allocation and the full collections of a run of frames.</summary>
internal sealed class FrameCosts
{
    private readonly double[] _milliseconds;

    public FrameCosts(int frames, Action runFrame)
    {
        _milliseconds = new double[frames];
        var (allocated, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(GC.MaxGeneration));
        var processorTime = Process.GetCurrentProcess().TotalProcessorTime;
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            runFrame();
            _milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        ProcessorMilliseconds = (Process.GetCurrentProcess().TotalProcessorTime - processorTime).TotalMilliseconds / frames;
        BytesPerFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - allocated) / frames;
        FullCollections = GC.CollectionCount(GC.MaxGeneration) - collections;
        Array.Sort(_milliseconds);
    }

    public double BytesPerFrame { get; }

    /// <summary>The processor time of all the process's threads in a frame: on a busy machine it holds better than the wall clock.</summary>
    public double ProcessorMilliseconds { get; }

    public int FullCollections { get; }

    public double MeanMilliseconds => _milliseconds.Average();

    public double Percentile(int percent) => _milliseconds[_milliseconds.Length * percent / 100];
}
