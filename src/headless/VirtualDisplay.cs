using System.Diagnostics;

namespace Fairlead.Headless;

/// <summary>An X server of our own that shows nothing, for machines with no screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        // The server picks a free number and prints it once it is ready for clients.
        var command = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(command)!;
        _server.BeginErrorReadLine();
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public static bool IsInstalled => IsOnPath("Xvfb");

    /// <summary>Whether this machine has no screen of its own to draw with.</summary>
    public static bool IsNeeded =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Join(folder, program)));

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }
}
