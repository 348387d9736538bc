namespace Fairlead.Game;

/// <summary>Fades a widget out and in, in real time, to draw the eye to it.</summary>
public sealed class SoftBlink : Component
{
    public Visual Target = null!;
    public float LowAlpha;

    /// <summary>Blinks per second.</summary>
    public float Frequency = 1f;

    /// <summary>Seconds; 0 or less for no end.</summary>
    public float Duration;

    public float TimeStep = 0.1f;

    private Color _color;
    private Routine? _blinking;

    protected override void OnCreate() => _color = Target.Color;

    protected override void OnEnable() => _blinking = StartRoutine(Blink());

    protected override void OnDisable()
    {
        StopRoutine(_blinking);
        Target.Color = _color;
    }

    private IEnumerator<Wait> Blink()
    {
        yield return Wait.EndOfFrame;
        var end = Duration > 0f ? Clock.RealTime + Duration : float.PositiveInfinity;
        for (var phase = 0f; Clock.RealTime < end; phase = (phase + TimeStep * Frequency * MathF.Tau) % MathF.Tau)
        {
            Target.Color = _color.WithAlpha(Maths.Lerp(_color.A, LowAlpha, 0.5f + 0.5f * MathF.Sin(phase)));
            yield return Wait.RealSeconds(TimeStep);
        }

        Target.Color = _color;
    }
}
