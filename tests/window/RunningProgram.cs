using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Fairlead.Desktop;

namespace Fairlead.Tests;

/// <summary>The real program, filling a virtual display of its own, with the user's files below a folder of the test's.</summary>
public sealed class RunningProgram : IDisposable
{
    private const int ScreenHeight = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PressAnew = TimeSpan.FromSeconds(3);

    private readonly VirtualDisplay _display = new(1280, ScreenHeight);
    private readonly ConcurrentQueue<string?> _output = [];
    private readonly Process _program;

    public RunningProgram(string home)
    {
        var config = $$"""{"link.address": "{{Isolated.OwnLoopbackAddress()}}", "log.verbose": true}""";
        File.WriteAllText(Path.Join(UserFiles(home), "remote-config.json"), config);
        _program = Process.Start(Command(_display.Name, home))!;
        _program.OutputDataReceived += (_, line) => _output.Enqueue(line.Data);
        _program.ErrorDataReceived += (_, line) => _output.Enqueue(line.Data);
        _program.BeginOutputReadLine();
        _program.BeginErrorReadLine();
    }

    /// <summary>Its log so far.</summary>
    public string Output => string.Join('\n', _output);

    public static string UserFiles(string home) => Directory.CreateDirectory(Path.Join(home, "Fairlead")).FullName;

    public static ProcessStartInfo Command(string? display, string dataFolder) =>
        new(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [typeof(GameWindow).Assembly.Location])
        {
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = dataFolder,
                ["XDG_DATA_HOME"] = dataFolder,
                ["LC_ALL"] = "en_US.UTF-8",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

    /// <summary>Clicks a screen point, counted from the bottom left as the game does.</summary>
    public void Click(Vector2 point) => Xdotool("mousemove", $"{(int)point.X}", $"{ScreenHeight - (int)point.Y}", "click", "1");

    public string Xdotool(params string[] arguments)
    {
        var command = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        command.Environment["DISPLAY"] = _display.Name;
        using var tool = Process.Start(command)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The first picture on the screen that meets a condition.</summary>
    public Texture WaitForScreen(Func<Texture, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience && !_program.HasExited; Thread.Sleep(250))
        {
            if (_display.Capture() is var screen && condition(screen))
            {
                return screen;
            }
        }

        var path = Path.Join(AppContext.BaseDirectory, "last-screen.png");
        Pictures.Save(_display.Capture(), path);
        throw new TimeoutException($"The screen ({path}) never showed {what}\n{Output}");
    }

    /// <summary>Holds a key, pressing it anew now and then in case the game was not ready for it, until the log holds these words.</summary>
    public void HoldUntilLogged(string key, string words)
    {
        // A key released and pressed again restarts its repeats, which a slow frame may then never reach.
        var held = new Stopwatch();
        WaitForScreen(
            _ =>
            {
                if (!held.IsRunning || held.Elapsed > PressAnew)
                {
                    Xdotool("keyup", key, "keydown", key);
                    held.Restart();
                }

                return Output.Contains(words, StringComparison.Ordinal);
            },
            words);
        Xdotool("keyup", key);
    }

    /// <summary>Asks it to end, as logging off does, and returns its exit code.</summary>
    public int Quit()
    {
        Process.Start("sh", ["-c", $"kill {_program.Id}"]).Dispose();
        Assert.True(_program.WaitForExit(Patience), "The program did not end.");
        _program.WaitForExit();
        return _program.ExitCode;
    }

    public void Dispose()
    {
        _program.Kill();
        _program.WaitForExit();
        _program.Dispose();
        _display.Dispose();
    }
}
