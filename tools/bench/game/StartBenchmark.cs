using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>A new user's way to the first lesson. The clock is stepped, so the game's deliberate waits take next to no time.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const string Subject = "First start";

    public IEnumerable<Figure> Run() => Play.Measure(game =>
    {
        Catalog.WarmUp();
        FullMarina.Prepare();
        var window = Pictures.Attach();
        game.Boot();
        Pictures.DrawFrame();
        window.Finish();
        var toBootScreen = DateTime.Now - Process.GetCurrentProcess().StartTime;

        var (pressed, ownPressed) = (Stopwatch.GetTimestamp(), ThreadClock.Nanoseconds);
        var allPressed = Process.GetCurrentProcess().TotalProcessorTime;
        User.Click("StartGame");
        game.WaitUntil(() => AppControl.Instance() is { GameState: AppControl.State.Running });
        game.WaitUntil(() => TerrainManager.CurrentKey is not null);
        Pictures.DrawFrame();
        window.Finish();
        var own = (ThreadClock.Nanoseconds - ownPressed) / 1e9;
        var all = (Process.GetCurrentProcess().TotalProcessorTime - allPressed).TotalSeconds;
        return new Figure[]
        {
            new(Subject, "process start to the boot screen", toBootScreen.TotalSeconds, "s", Max: 2),
            new(Subject, "Start pressed to the marina in view, without waits", Stopwatch.GetElapsedTime(pressed).TotalSeconds, "s", Max: 3),

            // On a busy machine the wall clock waits for cores as well: these hold better from one run to the next.
            new(Subject, "the same, the main thread's own processor time", own, "s"),
            new(Subject, "the same, processor time of all threads", all, "s"),
        };
    });
}
