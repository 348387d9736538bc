/*
 * Enabling starts an endless routine that waits 0.95 s, logs the sail and engine timers, and
 * repeats until disabling stops it.
 */
namespace Fairlead.Game;

/// <summary>Logs the running sail and engine times about once a second.</summary>
public sealed class UIMetricDisplay : Component
{
    private const float IntervalSeconds = 0.95f;

    public void Setup() => StartRoutine(LogLaps());

    protected override void OnEnable() => Setup();

    protected override void OnDisable() => StopAllRoutines();

    private static IEnumerator<Wait> LogLaps()
    {
        while (true)
        {
            yield return Wait.Seconds(IntervalSeconds);
            LogLap("sail", MetricHub.SailTimer);
            LogLap("engine", MetricHub.EngineTimer);
        }
    }

    private static void LogLap(string name, MetricTimer? timer)
    {
        // The pattern also fails on null, so a missing timer logs nothing, just like a stopped
        // one.
        if (timer is { IsRunning: true })
        {
            Log.Info($"{name} lap={TimeTool.SecondsToMMSS(timer.CurrentLapTime)} total={TimeTool.SecondsToMMSS(timer.TotalTime)}");
        }
    }
}
