using System.Diagnostics;
using static SDL.SDL3;

namespace Fairlead.Desktop;

/// <summary>Holds the frames to the rate that the game asks for, and measures how long they really take.</summary>
internal sealed class FramePacer
{
    private const int MinimizedFrameRate = 10;

    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Whether the next frame may begin at once.</summary>
    public bool IsDue(bool isMinimized) => TimeLeft(isMinimized) <= TimeSpan.Zero;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last one began.</summary>
    public float AwaitFrame(bool isMinimized)
    {
        if (TimeLeft(isMinimized) is { Ticks: > 0 } left)
        {
            SDL_DelayPrecise((ulong)left.TotalNanoseconds);
        }

        var previous = _frameStart;
        _frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, _frameStart).TotalSeconds;
    }

    private TimeSpan TimeLeft(bool isMinimized)
    {
        var rate = isMinimized ? MinimizedFrameRate : Loop.TargetFrameRate;
        var isPacedByDisplay = Loop.VerticalSync > 0 && !isMinimized;
        var period = rate > 0 && !isPacedByDisplay ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;
        return period - Stopwatch.GetElapsedTime(_frameStart);
    }
}
