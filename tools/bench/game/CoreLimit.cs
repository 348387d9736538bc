using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Fairlead.Tools;

/// <summary>
/// Keeps this process, and every process that it starts meanwhile, on the first few of the cores that it may use, so that a figure
/// measured for a machine of that many cores means the same on a larger one. A machine with no more cores than that is left as it is.
/// </summary>
internal sealed class CoreLimit : IDisposable
{
    /// <summary>The size of the system's core set: 1,024 cores, as 64-bit words.</summary>
    private const int MaskWords = 16;

    private readonly Action? _restore;

    public CoreLimit(int cores)
    {
        if (OperatingSystem.IsLinux())
        {
            _restore = LimitLinux(cores);
        }
        else if (OperatingSystem.IsWindows())
        {
            _restore = LimitWindows(cores);
        }
    }

    public void Dispose() => _restore?.Invoke();

    private static Action? LimitLinux(int cores)
    {
        try
        {
            var saved = new ulong[MaskWords];
            if (sched_getaffinity(0, MaskWords * sizeof(ulong), saved) != 0)
            {
                return null;
            }

            var limited = FirstOf(saved, cores);
            if (limited is null)
            {
                return null;
            }

            if (!SetEveryThread(limited))
            {
                // Half limited is worse than not at all.
                SetEveryThread(saved);
                return null;
            }

            return () => SetEveryThread(saved);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The first <paramref name="cores"/> cores of a set, or null when the set has no more than that.</summary>
    private static ulong[]? FirstOf(ulong[] allowed, int cores)
    {
        if (allowed.Sum(word => System.Numerics.BitOperations.PopCount(word)) <= cores)
        {
            return null;
        }

        var first = new ulong[MaskWords];
        for (int core = 0, taken = 0; taken < cores; core++)
        {
            var bit = 1UL << (core % 64);
            if ((allowed[core / 64] & bit) != 0)
            {
                first[core / 64] |= bit;
                taken++;
            }
        }

        return first;
    }

    /// <summary>
    /// Linux sets the cores of one thread at a time; a thread or process started later takes those of the thread that started it.
    /// </summary>
    private static bool SetEveryThread(ulong[] mask)
    {
        var isSet = true;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(task), out var thread))
            {
                // A thread that ended since the folder was read is no loss.
                isSet &= sched_setaffinity(thread, MaskWords * sizeof(ulong), mask) == 0 || !Directory.Exists(task);
            }
        }

        return isSet;
    }

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static Action? LimitWindows(int cores)
    {
        if (Environment.ProcessorCount <= cores || cores >= 64)
        {
            return null;
        }

        using var process = Process.GetCurrentProcess();
        var saved = process.ProcessorAffinity;
        process.ProcessorAffinity = (nint)((1L << cores) - 1);
        return () =>
        {
            using var current = Process.GetCurrentProcess();
            current.ProcessorAffinity = saved;
        };
    }

    [DllImport("libc")]
    private static extern int sched_getaffinity(int thread, nint size, [Out] ulong[] mask);

    [DllImport("libc")]
    private static extern int sched_setaffinity(int thread, nint size, ulong[] mask);
}
