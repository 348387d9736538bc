using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>
/// Software GL takes tens of megabytes for each frame's triangles and frees them again. Left alone, the C library hands that memory
/// back to the system every time, and faulting it in anew costs the main thread a third of its frame.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int TopPadOption = -2;
    private const int KeptBytes = 64 << 20;
    private const int GrowthBytes = 16 << 20;

    /// <summary>Does nothing where the C library has no such options.</summary>
    public static void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThresholdOption, KeptBytes);
            setOption(TopPadOption, GrowthBytes);
        }
    }
}
