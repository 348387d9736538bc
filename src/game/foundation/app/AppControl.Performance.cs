/*
 * Applies the quality level, frame rate and physics step, and sheds graphics load when memory runs
 * low. A new level goes through SetQuality, which delays the change, stores it and then asks for
 * the remote configuration again, since some of its keys begin with the level's name. Low-memory
 * warnings are counted in the preferences, and the count is folded into a maximum at the next
 * start.
 */
namespace Fairlead.Game;

// Quality level, frame rate and the answer to low memory.
public partial class AppControl
{
    private const int DefaultQuality = 2;
    private const int DefaultFrameRate = 30;
    private const float DefaultPhysicsStep = 0.02f;
    private const float QualitySettleSeconds = 2f;
    private const float BannerSeconds = 4f;
    private const string LowQualityWarningKey = "show.lowquality.warning";

    private static int _memwarnCt;
    private static bool _memwarn = true;
    private static Routine? _quality;

    /// <summary>Changes the quality level once the choice has stood for a moment.</summary>
    public static void SetQuality(int level)
    {
        // A second choice within the two seconds cancels the first, so stepping through several
        // levels applies only the last.
        _quality?.Stop();
        _quality = TryRunRoutine(() => ChangeQuality(level));
    }

    public void PropertiesHaveChanged(RemoteConfigAccess config)
    {
        config.ApplyToObject(Quality.Current, nonPublics: true, $"{Quality.Current.Name}.");
        Loop.VerticalSync = config.GetInt("vsync", 1);
        // The user's own limit wins over the configured rate, and 30 holds when neither is set.
        Loop.TargetFrameRate = Preferences.GetInt("FPSlimit", config.GetInt("fps", DefaultFrameRate));
        Clock.PhysicsStep = config.GetFloat("fixedDeltaTime", DefaultPhysicsStep);
    }

    private static IEnumerator<Wait> ChangeQuality(int level)
    {
        yield return Wait.RealSeconds(QualitySettleSeconds);
        if (Quality.Level == level)
        {
            yield break;
        }

        // The restart notice appears only on entering or leaving level 0; a change from 1 to 2
        // passes without it.
        if (level == 0 || Quality.Level == 0)
        {
            UIMessage.DisplayTop("msg.quality.restart", BannerSeconds);
        }

        Quality.Level = level;
        Preferences.SetInt("Quality", Quality.Level);
        // Arms the low-quality warning again, which WarnOfLowestQuality disarms once it has been
        // shown.
        Preferences.SetBool(LowQualityWarningKey, true);
        yield return Wait.RealSeconds(QualitySettleSeconds);
        RemoteConfigInterface.NeedUpdate();
        Signal.Fire("quality-changed");
    }

    private static IEnumerator<Wait> WarnOfLowestQuality()
    {
        if (Preferences.GetBool(LowQualityWarningKey, true) && Quality.Current.Name == "Fastest")
        {
            UIPanel_Settings.Activate("System");
            yield return Wait.RealSeconds(0.2f);
            Preferences.SetBool(LowQualityWarningKey, false);
            UIMessage.DisplayCentered("ui.msg.lowquality.warning", 0f);
        }
    }

    private static void ResetMemoryWarnCount()
    {
        // Has to read the last run's count before it is zeroed: with a count of 4 and a maximum of
        // 3, the maximum becomes 4 and the count 0.
        var count = Preferences.GetInt("MemoryWarnCount", 0);
        if (count > Preferences.GetInt("MemoryWarnCountMax", 0))
        {
            Preferences.SetInt("MemoryWarnCountMax", count);
        }

        Preferences.SetInt("MemoryWarnCount", 0);
    }

    protected void OnPreferences(Preferences.Message message)
    {
        if (message == Preferences.Message.ValueChanged && Preferences.HasChanged("FPSlimit", false))
        {
            Loop.TargetFrameRate = Preferences.GetInt("FPSlimit", DefaultFrameRate);
        }
    }

    private void OnLowMemory()
    {
        GC.Collect();
        // The count is compared before it goes up. With a limit of 10, warnings 1 to 10 turn off
        // the reflections and are stored; from the 11th on the terrain is switched off, and the
        // banner shows at most once a run.
        if (_memwarnCt++ < IgnoreMemoryWarnCount)
        {
            Log.Warning($"ignoring memory warning {IgnoreMemoryWarnCount}");
            Preferences.SetInt("MemoryWarnCount", _memwarnCt);
            OceanManager.SetPlanarReflectionActive(false);
        }
        else if (TerrainManager.SetVariant("off", whenDiffer: true) && _memwarn)
        {
            _memwarn = false;
            UIMessage.DisplayTop("ui.msg.memorywarning", BannerSeconds);
        }
    }
}
