namespace Fairlead.Game;

/// <summary>
/// A noise of contact, which lasts only as long as the calls keep coming. The intensity picks the place in the recording.
/// </summary>
public class APlayerSustained(AEFile file, SceneObject? parent, MixerGroup? group) : APlayer(file, parent, group)
{
    private const float pitchApproach = 0.9f;
    private const float SettledPitch = 0.01f;
    private const float TickSeconds = 0.05f;
    private const float IntervalGrowth = 1.1f;

    // The same product as the first growth, so that exactly one settled tick plays on.
    private const float intervalStop = TickSeconds * IntervalGrowth;

    /// <summary>How much of the volume follows the intensity.</summary>
    public float VolumeRange = 0.8f;

    public float Pitch = 1f;

    private readonly ScrubWindow _window = new(loopLength: 0.1f);
    private float _pitch;
    private float _newpitch;
    private float interval;

    public virtual void PlaySustained(float intensity)
    {
        var source = Start();
        (_newpitch, interval) = (MathF.Min(MathF.Abs(intensity), 1f), TickSeconds);
        source.Volume = Maths.Lerp(1f - VolumeRange, 1f, _newpitch);
        _calc(source);
        _window.forward = Rng.Value > 0.5f;
        source.Seconds = Maths.Lerp(_window.startPoint, _window.endPoint, Rng.Range(0.2f, 0.8f));
        source.Rate = Pitch * _window.Direction;
    }

    /// <summary>A filter frequency that rises with the intensity and wavers a little.</summary>
    protected static float Brightness(float intensity, float dullHertz, float brightHertz) =>
        Maths.Lerp(dullHertz, brightHertz, Rng.Range(0.9f, 1.1f) * intensity);

    protected override float Tick(SoundSource source)
    {
        if (MathF.Abs(_pitch - _newpitch) > SettledPitch)
        {
            _calc(source);
            source.Seconds = Maths.Lerp(source.Seconds, _window.startPoint, 0.2f);
        }
        else if ((interval *= IntervalGrowth) > intervalStop)
        {
            source.Stop();
            interval = 0f;
        }

        _window.Bounce(source);
        return interval;
    }

    private void _calc(SoundSource source)
    {
        _pitch += (_newpitch - _pitch) * pitchApproach;
        _window.MoveTo(source.Clip, _pitch * Rng.Range(0.9f, 1f), _pitch);
    }
}
