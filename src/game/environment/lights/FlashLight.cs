namespace Fairlead.Game;

/// <summary>Flashes its first child by day and night; in daylight it is smaller.</summary>
public sealed class FlashLight : Component
{
    /// <summary>Seconds from one flash to the next.</summary>
    public float Interval = 1f;

    public float Flashtime = 0.2f;
    public float DayLightSizeFactor = 0.2f;

    private SceneObject lamp = null!;
    private Vector3 _siz0;
    private Routine? _blinker;

    protected override void OnCreate()
    {
        lamp = SceneObject.Children[0];
        _siz0 = lamp.LocalScale;

        // Small until the sky has spoken: a full glow by day stands out far more than a faint one at night.
        lamp.LocalScale = _siz0 * DayLightSizeFactor;
    }

    protected override void OnEnable()
    {
        StopRoutine(_blinker);
        _blinker = StartRoutine(Blink());
        CelestoSkyController.onNotification += OnSky;
    }

    protected override void OnDisable() => CelestoSkyController.onNotification -= OnSky;

    private void OnSky(CelestoSkyController sky) => lamp.LocalScale = _siz0 * (sky.IsDaylight ? DayLightSizeFactor : 1f);

    private IEnumerator<Wait> Blink()
    {
        while (Enabled)
        {
            SceneObject.FaceCamera();
            lamp.Active = true;
            yield return Wait.Seconds(Flashtime);
            lamp.Active = false;
            yield return Wait.Seconds(Interval - Flashtime);
        }
    }
}
