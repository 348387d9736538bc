using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Fairlead.Tools;

/// <summary>
/// The processor time that the calling thread has used, which time spent waiting for a core does not count in. Where the system
/// cannot tell it, it is the wall clock.
/// </summary>
internal static class ThreadClock
{
    /// <summary>The Linux clock of the calling thread's processor time.</summary>
    private const int ThreadProcessorTime = 3;

    private static bool _isWallClock = !OperatingSystem.IsLinux();

    public static long Nanoseconds => _isWallClock ? WallNanoseconds : ProcessorNanoseconds();

    private static long WallNanoseconds => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    private static long ProcessorNanoseconds()
    {
        try
        {
            if (clock_gettime(ThreadProcessorTime, out var time) == 0)
            {
                return (time.Seconds * 1_000_000_000) + time.Nanoseconds;
            }
        }
        catch (DllNotFoundException)
        {
        }

        _isWallClock = true;
        return WallNanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
