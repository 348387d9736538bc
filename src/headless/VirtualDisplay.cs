using System.Buffers.Binary;
using System.Diagnostics;

namespace Fairlead.Headless;

/// <summary>An X server of our own that shows nothing, for machines with no screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>A server whose owner was killed ends by itself this long after its last window.</summary>
    private const string LingerSeconds = "60";

    /// <summary>Where the header of the screen's file holds the width and the height.</summary>
    private const int SizeOffset = 16;

    private readonly ScratchFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        // The server picks a free number and prints it once it is ready for clients.
        string[] screen = ["-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path];
        var command = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-terminate", LingerSeconds, .. screen])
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

    /// <summary>What the screen shows, from the server's file: a big-endian header, then pixels of blue, green, red and padding.</summary>
    public Texture Capture()
    {
        var dump = File.ReadAllBytes(Path.Join(_folder.Path, "Xvfb_screen0"));
        var size = dump.AsSpan(SizeOffset);
        var screen = new Texture(BinaryPrimitives.ReadInt32BigEndian(size), BinaryPrimitives.ReadInt32BigEndian(size[sizeof(int)..]));
        var pixels = screen.Pixels;
        dump.AsSpan(dump.Length - pixels.Length).CopyTo(pixels);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 2], pixels[i + 3]) = (pixels[i + 2], pixels[i], byte.MaxValue);
        }

        return screen;
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
