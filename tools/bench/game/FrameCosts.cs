using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>The times, the allocation and the full collections of a run of frames.</summary>
internal sealed class FrameCosts
{
    private readonly double[] _milliseconds;
    private readonly double[] _ownMilliseconds;

    public FrameCosts(int frames, Action runFrame)
    {
        (_milliseconds, _ownMilliseconds) = (new double[frames], new double[frames]);
        var (allocated, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(GC.MaxGeneration));
        var processorTime = Process.GetCurrentProcess().TotalProcessorTime;
        for (var frame = 0; frame < frames; frame++)
        {
            var (start, ownStart) = (Stopwatch.GetTimestamp(), ThreadClock.Nanoseconds);
            runFrame();
            _milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _ownMilliseconds[frame] = (ThreadClock.Nanoseconds - ownStart) / 1e6;
        }

        ProcessorMilliseconds = (Process.GetCurrentProcess().TotalProcessorTime - processorTime).TotalMilliseconds / frames;
        BytesPerFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - allocated) / frames;
        FullCollections = GC.CollectionCount(GC.MaxGeneration) - collections;
        Array.Sort(_milliseconds);
        Array.Sort(_ownMilliseconds);
    }

    public double BytesPerFrame { get; }

    /// <summary>The processor time of all the process's threads in a frame: on a busy machine it holds better than the wall clock.</summary>
    public double ProcessorMilliseconds { get; }

    public int FullCollections { get; }

    public double MeanMilliseconds => _milliseconds.Average();

    /// <summary>What the calling thread itself worked in a frame, without the time that it waited for a core or for another thread.</summary>
    public double OwnMeanMilliseconds => _ownMilliseconds.Average();

    public double Percentile(int percent) => _milliseconds[_milliseconds.Length * percent / 100];

    public double OwnPercentile(int percent) => _ownMilliseconds[_ownMilliseconds.Length * percent / 100];

}
