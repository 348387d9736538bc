/*
 * Asks the runtime for its figures at each access, while the graphics names hold what was last
 * assigned.
 */
using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>Describes the hardware. The graphics names stay empty without a window.</summary>
public static class Device
{
    public const string Kind = "Desktop";

    public static string Model => $"{RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} cores";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>
    /// Shifting by 20 divides by 1,048,576, so 8,589,934,592 bytes give 8192.
    /// </summary>
    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    public static string GraphicsName { get; set; } = "";

    public static string GraphicsVendor { get; set; } = "";
}
