/*
 * Keeps a running average of the frame time in OnFrame, from which GetFPS derives the frame rate.
 * Run starts two routines side by side: Measure waits for the average to hold still and stores the
 * result under the preference "FPS", while Watch warms up, makes the reflection check and then
 * loops, notifying listeners through Check and Report. A loaded scene, a quality change and
 * finished terrain lead to Run, which first stops the previous pair; the start of generation only
 * stops it. The routine handles are static but run on Instance, so Run starts nothing without one.
 */
namespace Fairlead.Game;

/// <summary>Smooths the frame rate, measures it after each load or change of quality, and reports it at intervals.</summary>
public sealed class SystemSpeedManager : Component, IRemoteConfigDatasource
{
    private const float FpsWithoutManager = 20f;
    private const float UnlimitedFps = 200f;
    private const float FpsForReflections = 25f;
    private const float ShortestFrameSeconds = 0.002f;
    private const float LongestFrameSeconds = 1f;
    private const float MeasureSeconds = 4f;
    private const float WarmUpSeconds = 2f;
    private const int SettleAttempts = 5;
    private const float SettledShare = 0.1f;
    private const float LongestSilenceSeconds = 10f;

    /// <summary>
    /// Stands for the pair: it stays set after Measure has run out, so Stop still gets to end
    /// Watch.
    /// </summary>
    private static Routine? _sample;
    private static Routine? __update;

    /// <summary>Seconds between two checks.</summary>
    public float Interval = 2f;

    public float FPS_DeltaLerp = 1f;
    public float FPS_Correction = 1.1f;
    public float FPS_Target = 25f;

    /// <summary>The relative change of the frame rate that is worth a report.</summary>
    public float FPS_DeviationTrigger = 0.02f;

    private float _deltaTime = 0.01667f;
    private float _lastFps;
    private float _target;

    /// <summary>
    /// The second argument is a ratio, not a difference: 20 fps against a target of 25 arrives as
    /// 0.8.
    /// </summary>
    public delegate void Notification(float fps, float deviationFromTarget);

    public static event Notification? onNotification;

    public static SystemSpeedManager? Instance { get; private set; }

    /// <summary>
    /// OnFrame keeps the divisor between 0.002 and 1, so a correction of 1.1 gives answers from 1.1
    /// to 550.
    /// </summary>
    public static float GetFPS() => Instance.Exists() ? Instance.FPS_Correction / Instance._deltaTime : FpsWithoutManager;

    /// <summary>Measures afresh, and starts reporting.</summary>
    public static void Run()
    {
        Stop();
        if (Instance.Exists())
        {
            _sample = Instance.StartRoutine(Instance.Measure());
            __update = Instance.StartRoutine(Instance.Watch());
        }
    }

    public static void Stop()
    {
        if (_sample is not null)
        {
            Log.Info("SpeedManager: STOP");
            _sample.Stop();
            __update?.Stop();
        }

        (_sample, __update) = (null, null);
    }

    public static void Report(float fps, float deviationFromTarget)
    {
        try
        {
            onNotification?.Invoke(fps, deviationFromTarget);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        // These events are static and would go on calling a disabled component, so OnDisable must
        // mirror each line.
        VEKScene.onNotification += OnScene;
        Signal.onNotification += OnSignal;
        ConvertToMesh.onNotification += OnGenerator;
    }

    protected override void OnDisable()
    {
        VEKScene.onNotification -= OnScene;
        Signal.onNotification -= OnSignal;
        ConvertToMesh.onNotification -= OnGenerator;
    }

    // Each frame weighs as much as it lasts, so a pause leaves the figure where it was.
    protected override void OnFrame()
    {
        // At an average of 0.01667, a frame of 0.02 s moves it by only 0.02 * 0.00333, to about
        // 0.01674; one of 0.5 s lifts it to about 0.258.
        var smoothed = _deltaTime + Clock.DeltaTime * (Clock.DeltaTime - _deltaTime) * FPS_DeltaLerp;
        // Each average builds on the last, so a NaN let through once would never leave.
        _deltaTime = float.IsNaN(smoothed) ? LongestFrameSeconds : Maths.Clamp(smoothed, ShortestFrameSeconds, LongestFrameSeconds);
    }

    /// <summary>Turns reflections on, once for each installation, when the machine proves fast enough.</summary>
    private static void CheckOcean()
    {
        // The mark is set only when the machine passes, so a slow one is tested again after each
        // Run.
        if (Preferences.GetBool("OceanCheck"))
        {
            return;
        }

        if (GetFPS() > FpsForReflections)
        {
            Log.Info("Good Framerate -> checking Ocean");
            Preferences.SetBool("OceanCheck", true);
            Preferences.SetBool(PelagorInterface.ReflectionKey, true);
            Preferences.Save();
            OceanManager.SetPlanarReflectionActive(true);
            WeatherControl.Instance?.UpdateNow();
        }

        Preferences.SetBool("SendLogReport", false);
    }

    /// <summary>The frames in which a harbour is generated say nothing about the machine.</summary>
    private static void OnGenerator(ConvertToMesh.Message message)
    {
        if (message == ConvertToMesh.Message.Begin)
        {
            Stop();
        }
        else if (message == ConvertToMesh.Message.FinishTerrain)
        {
            Run();
        }
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message == VEKScene.Message.HasLoaded && !scene.IsInSilentMode())
        {
            Run();
        }
    }

    private void OnSignal(string msg, ISignalPayload? payload)
    {
        if (msg == "quality-changed")
        {
            // Zero stands in the preference until Measure has a new figure.
            Preferences.SetFloat("FPS", 0f);
            Run();
        }
    }

    private IEnumerator<Wait> Measure()
    {
        Signal.Fire("quality-measure-begin");
        yield return Wait.RealSeconds(1f);
        var deadline = Clock.Time + MeasureSeconds;
        float before;
        // Compares averages one second apart: at 0.02 s, a change of up to 0.0004 counts as still.
        // At the deadline the latest figure is stored even if it still moves.
        do
        {
            before = _deltaTime;
            yield return Wait.RealSeconds(1f);
            Log.Info($"SampleFPS: {before}-{_deltaTime}={before - _deltaTime} <= {_deltaTime * FPS_DeviationTrigger}");
        }
        while (MathF.Abs(before - _deltaTime) > _deltaTime * FPS_DeviationTrigger && Clock.Time < deadline);

        Preferences.SetFloat("FPS", GetFPS());
        Signal.Fire("quality-measure-done");
    }

    private IEnumerator<Wait> Watch()
    {
        yield return Wait.Seconds(WarmUpSeconds);
        yield return Wait.For(Settle());
        CheckOcean();
        Log.Info("SpeedManager: START");
        // Differs from any real target, so the first report works one out before dividing by it.
        _target = -99f;
        for (var checksLeft = 0; ; checksLeft--)
        {
            yield return Wait.Seconds(Interval);
            // The wait stays outside because C# forbids yield return in a try that has a catch.
            // Without the catch, one failed check would end the routine and all further reports.
            try
            {
                checksLeft = Check(checksLeft);
            }
            catch (Exception exception)
            {
                Log.Warning($"SpeedManager: {exception.Message}");
            }
        }
    }

    /// <summary>Reports the frame rate when it has moved, or has gone unreported too long; answers the checks left until it must be.</summary>
    private int Check(int checksLeft)
    {
        var fps = GetFPS();
        // Compares with the last reported rate, not the last checked one, so a slow drift adds up
        // until it is reported. At 50 fps the tolerance is 1 fps.
        if (MathF.Abs(_lastFps - fps) <= fps * FPS_DeviationTrigger && checksLeft > 0)
        {
            return checksLeft;
        }

        _lastFps = fps;
        RenewTarget();
        Report(fps, fps / _target);
        // With an interval of 2 s this gives 5; the loop counts down before each check, so the
        // fifth one from here reports in any case, 10 s later.
        return (int)(LongestSilenceSeconds / Interval);
    }

    private IEnumerator<Wait> Settle()
    {
        _lastFps = 0f;
        // Starting from 0, the first comparison fails and at least one second passes. From 30 to
        // 36 fps it goes on, as 6 exceeds 3; from 36 to 38 it stops.
        for (var attempt = 0; attempt < SettleAttempts && MathF.Abs(_lastFps - GetFPS()) > _lastFps * SettledShare; attempt++)
        {
            _lastFps = GetFPS();
            yield return Wait.Seconds(1f);
        }
    }

    // The remembered target is at most the game's own, so it is taken and logged again at nearly every report.
    private void RenewTarget()
    {
        if (_target != Loop.TargetFrameRate)
        {
            // A game target of zero or less counts as 200 before the cap: with FPS_Target at 25,
            // 60 and -1 both give 25, while 20 stays 20.
            _target = MathF.Min(Loop.TargetFrameRate > 0 ? Loop.TargetFrameRate : UnlimitedFps, FPS_Target);
            Log.Info($"Wanted Target FPS: {_target}");
        }
    }
}
