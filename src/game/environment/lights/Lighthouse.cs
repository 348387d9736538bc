namespace Fairlead.Game;

/// <summary>Flashes a lamp in groups through the night.</summary>
public sealed class Lighthouse : Component
{
    private const float FlashSeconds = 0.5f;

    /// <summary>Added to the pause at random, so that neighbouring lights drift out of step.</summary>
    private const float MostDriftSeconds = 0.02f;

    /// <summary>Seconds from one group to the next.</summary>
    public int LightInterval = 4;

    /// <summary>Flashes in a group.</summary>
    public int LightGroup = 2;

    public required SceneObject lamp;

    private Routine? __blinker;

    public void SetTimes(int interval, int group)
    {
        (LightInterval, LightGroup) = (interval, group);
        if (IsLive)
        {
            StartBlinking();
        }
    }

    protected override void OnCreate()
    {
        Enabled = lamp.Active = false;
        CelestoSkyController.onNotification += OnSky;
    }

    protected override void OnEnable() => StartBlinking();

    protected override void OnDestroy() => CelestoSkyController.onNotification -= OnSky;

    private void OnSky(CelestoSkyController sky) => Enabled = !sky.IsDaylight;

    private void StartBlinking()
    {
        StopRoutine(__blinker);
        __blinker = StartRoutine(Blink());
    }

    private IEnumerator<Wait> Blink()
    {
        var pause = MathF.Max(LightInterval - LightGroup + Rng.Range(0f, MostDriftSeconds), 0f);
        while (Enabled)
        {
            for (var flash = 0; flash < LightGroup; flash++)
            {
                lamp.FaceCamera();
                lamp.Active = true;
                yield return Wait.Seconds(FlashSeconds);
                lamp.Active = false;
                yield return Wait.Seconds(FlashSeconds);
            }

            yield return Wait.Seconds(pause);
        }
    }
}
