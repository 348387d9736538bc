using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>OpenGL with the functions that fill pixels doing nothing, to measure the program's own work apart from the driver's.</summary>
internal static unsafe class DroppedDrawing
{
    private static readonly string[] Prefixes =
        ["glDrawArrays", "glDrawElements", "glDrawRangeElements", "glBlitFramebuffer", "glGenerateMipmap"];

    public static nint FindGlFunction(string name) =>
        name == "glClear" || Prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal))
            ? (nint)(delegate* unmanaged<void>)&DoNothing
            : Window.FindGlFunction(name);

    // It fits any function that returns nothing, because on 64-bit machines the caller takes its own arguments away.
    [UnmanagedCallersOnly]
    private static void DoNothing()
    {
    }
}
