namespace Fairlead.Game;

// Once per installation, watches the frame rate after the start and falls back to cheaper water if the machine cannot keep up.
public sealed partial class OceanManager
{
    public const string WatchConcludedKey = "OceanAutoSwitched";

    public float LowFPS = 13f;
    public int LowOceanIdx = 3;

    /// <summary>Real seconds for which the frame rate must stay low.</summary>
    public float LowFPSDuration = 10f;

    /// <summary>Real seconds after the start in which loading may hold the frame rate down.</summary>
    public float AutoSwitchGracePeriod = 10f;

    /// <summary>Seconds of game time after which the watch ends.</summary>
    public float ConsiderFPSOkAfter = 60f;

    private float _gracePeriod;
    private float _lowFPSTrigger;

    /// <summary>Whether the water is already the kind that a slow machine falls back to.</summary>
    public static bool HasPlainestWater => _instance is { } manager && manager._selidx == manager.LowOceanIdx;

    private void StartFrameRateWatch()
    {
        _gracePeriod = Clock.RealTime + AutoSwitchGracePeriod;
        if (!Preferences.GetBool(WatchConcludedKey))
        {
            SystemSpeedManager.onNotification += OnFrameRate;
            CallLater(_oceanOK, ConsiderFPSOkAfter);
        }
    }

    private void StopFrameRateWatch() => SystemSpeedManager.onNotification -= OnFrameRate;

    private void OnFrameRate(float fps, float deviationFromTarget)
    {
        if (fps >= LowFPS)
        {
            _lowFPSTrigger = 0f;
            return;
        }

        if (_selidx == 0 || _selidx == LowOceanIdx || Clock.RealTime < _gracePeriod)
        {
            return;
        }

        if (_lowFPSTrigger == 0f)
        {
            _lowFPSTrigger = Clock.RealTime + LowFPSDuration;
            return;
        }

        Log.Info($"oceanmanager: low fps detected {fps}");
        if (Clock.RealTime >= _lowFPSTrigger)
        {
            FallBack();
        }
    }

    private void FallBack()
    {
        Log.Info("oceanmanager: trigger warning");
        UIMessage.DisplayCentered("ocean.msg.lowfps", null);
        SelectOceanSystem(LowOceanIdx);
        _oceanOK();
    }

    private void _oceanOK()
    {
        Preferences.SetBool(WatchConcludedKey, true);
        Preferences.Save();
        StopFrameRateWatch();
    }
}
