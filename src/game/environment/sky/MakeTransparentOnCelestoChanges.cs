namespace Fairlead.Game;

/// <summary>Lets a panel's background turn see-through while the time of day jumps, to show the sky behind it.</summary>
public sealed class MakeTransparentOnCelestoChanges : Component
{
    private const float StartSeconds = 1f;
    private const float TickSeconds = 0.05f;
    private const int FadeTicks = 42;

    public required Visual image;

    /// <summary>The share of the remaining way that the alpha goes in each tick.</summary>
    public float LerpFactor = 0.1f;

    public float MinAlpha = 0.1f;

    /// <summary>Hours by which the time must move to start a fade.</summary>
    public float Sensor = 0.08f;

    private Color _color0;
    private float _lasttim;
    private bool _fadeOut;
    private Routine? _fader;

    protected override void OnCreate() => _color0 = image.Color;

    protected override void OnEnable()
    {
        CelestoSkyController.onNotification += OnSky;
        _fader = StartRoutine(Fade());
    }

    protected override void OnDisable()
    {
        CelestoSkyController.onNotification -= OnSky;
        StopRoutine(_fader);
        (_fadeOut, _lasttim, image.Color) = (false, 0f, _color0);
    }

    private void OnSky(CelestoSkyController sky)
    {
        if (MathF.Abs(sky.timeline - _lasttim) > Sensor)
        {
            _fadeOut |= _lasttim > 0f;
            _lasttim = sky.timeline;
        }
    }

    private IEnumerator<Wait> Fade()
    {
        yield return Wait.RealSeconds(StartSeconds);
        var ticks = 0;
        while (true)
        {
            image.Color = _color0.WithAlpha(Maths.Lerp(image.Color.A, _fadeOut ? MinAlpha : _color0.A, LerpFactor));
            _fadeOut = _fadeOut && ++ticks < FadeTicks;
            ticks = _fadeOut ? ticks : 0;
            yield return Wait.RealSeconds(TickSeconds);
        }
    }
}
