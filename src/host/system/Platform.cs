using System.Globalization;

namespace Fairlead.Host;

/// <summary>The machine that the game runs on.</summary>
public static class Platform
{
    private const float MemoryCheckSeconds = 10f;

    private static IPlatformServices? _services;
    private static float _nextMemoryCheck = MemoryCheckSeconds;
    private static bool _wasMemoryLow;

    public static event Action? LowMemory;

    public static string Name => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The user's language by its English name, such as "German".</summary>
    public static string Language => _services?.Language ?? "English";

    public static string Clipboard
    {
        get => _services?.Clipboard ?? "";
        set => _services?.Clipboard = value;
    }

    /// <summary>Connects the desktop's services and makes numbers and dates read the same on every thread and machine.</summary>
    public static void Initialize(IPlatformServices services)
    {
        _services = services;
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    /// <summary>Opens an http or https address. Anything else could start a program, and is refused.</summary>
    public static bool OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address, so not opened: {address}");
            return false;
        }

        _services?.OpenLink(uri);
        return true;
    }

    public static void RaiseLowMemory() => Log.Guard(() => LowMemory?.Invoke());

    internal static void WatchMemory()
    {
        if (Clock.RealTime < _nextMemoryCheck)
        {
            return;
        }

        _nextMemoryCheck = Clock.RealTime + MemoryCheckSeconds;
        var memory = GC.GetGCMemoryInfo();
        var isLow = memory.MemoryLoadBytes > memory.HighMemoryLoadThresholdBytes;
        if (isLow && !_wasMemoryLow)
        {
            RaiseLowMemory();
        }

        _wasMemoryLow = isLow;
    }
}
