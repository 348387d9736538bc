namespace Fairlead.Game;

// The line that judges the frame rate.
public sealed partial class UIPanel_SettingsSystem
{
    private const float SampleSeconds = 0.5f;

    // Frames a second.
    private const float NotMeasuredBelow = 0.1f;
    private const float GivesUpExtrasBelow = 13f;
    private const float BadBelow = 15f;
    private const float EnoughWithoutTarget = 25f;
    private const float AlwaysEnough = 29f;
    private const float HighestShown = 300f;

    private const float EnoughShareOfTarget = 0.9f;

    private Routine? __show;

    /// <summary>The end of the text key for a frame rate, and whether the rate falls short. A negative target is none.</summary>
    public static (string Verdict, bool IsLow) JudgeFrameRate(float fps, int target)
    {
        var isLow = fps < MathF.Min(target >= 0 ? target * EnoughShareOfTarget : EnoughWithoutTarget, AlwaysEnough);
        return (fps < NotMeasuredBelow ? "running" : fps < BadBelow ? "bad" : isLow ? "low" : "ok", isLow);
    }

    /// <summary>The text key of what to try on a machine that is too slow, of the savings that are left.</summary>
    public static string AdviceFor(bool isLowestQuality, bool hasPlainestWater) =>
        "msg.sampleFPS.advice." + (!isLowestQuality ? "quality" : !hasPlainestWater ? "sea" : "window");

    private void OnSignal(string name, ISignalPayload? payload)
    {
        if (name is "quality-measure-begin" or "quality-measure-done" or "quality-measure-actionrequired")
        {
            showQuality(reset: false);
        }

        restartScene |= name == "quality-measure-actionrequired";
        if (name == "quality-measure-done" && SystemSpeedManager.GetFPS() < GivesUpExtrasBelow)
        {
            SwitchOffCostlyPrefs();
        }
    }

    private void qualityChanged()
    {
        Signal.Fire("quality-changed");
        showQuality(reset: true);
    }

    /// <summary>After a reset the line says that it is measuring, until a measurement is announced.</summary>
    private void showQuality(bool reset)
    {
        if (IsLive)
        {
            StopRoutine(__show);
            __show = StartRoutine(ShowFrameRate(Find<Label>("UIQualityInfo"), reset));
        }
    }

    private IEnumerator<Wait> ShowFrameRate(Label line, bool reset)
    {
        while (true)
        {
            var fps = reset ? 0f : SystemSpeedManager.GetFPS();
            var (verdict, isLow) = JudgeFrameRate(fps, Loop.TargetFrameRate);
            line.Color = isLow ? WarningColor : InfoColor;
            var advice = Localization.StringForKey(AdviceFor(Quality.Current.Name == LowestQuality, OceanManager.HasPlainestWater));
            line.Text = Localization.StringForKey("msg.sampleFPS." + verdict, [fps < HighestShown ? $"{fps:F0}" : "> 300", advice]);
            yield return Wait.RealSeconds(SampleSeconds);
        }
    }
}
