namespace Fairlead.Game;

/// <summary>An engine: its speed picks the place in a recording of a run-up from idle to full.</summary>
public sealed class APlayerMotor(AEFile file, SceneObject? parent, MixerGroup? group) : APlayer(file, parent, group)
{
    private const float pitchApproach = 0.1f;
    private const float StillSpeed = 0.001f;
    private const float SettledPitch = 0.01f;
    private const float AudiblePitch = 0.05f;
    private const float SteadyTickSeconds = 0.1f;
    private const float ChangingTickSeconds = 0.07f;
    private const float IdleVolume = 0.2f;
    private const float WindDownPerTick = 0.8f;
    private const float StoppedRate = 0.1f;

    private readonly ScrubWindow _window = new(loopLength: 0.2f);

    // Places in the recording, not rates.
    private float _pitch;
    private float _newpitch;
    private bool _stop;
    private float _airPitch = 1f;
    private float _airCurrPitch = 1f;
    private float _airLerp = 1f;

    public float GetPitch() => _pitch > AudiblePitch ? _pitch : 0f;

    /// <summary>A propeller that leaves the water races slowly up, and is braked quickly when it bites again.</summary>
    public void InTheAir(bool isInAir, float pitchFactor) => (_airPitch, _airLerp) = isInAir ? (pitchFactor, 1f) : (1f, 3f);

    public void PlayPitched(float speed)
    {
        if (speed <= StillSpeed && !IsPlaying)
        {
            return;
        }

        var source = Start();
        var wavering = MathF.Abs(speed + Rng.Range(-0.01f, 0f));
        (_stop, _newpitch) = (false, MathF.Pow(wavering, 0.75f));
        (source.Volume, source.Rate) = (Maths.Lerp(IdleVolume, 1f, wavering), 1f);
        _calc(source);
    }

    public override void Stop() => _stop = true;

    protected override float Tick(SoundSource source)
    {
        if (_stop && MathF.Abs(source.Rate) <= StoppedRate)
        {
            base.Stop();
            return 0f;
        }

        var isChanging = MathF.Abs(_pitch - _newpitch) > SettledPitch;
        var interval = isChanging ? ChangingTickSeconds : SteadyTickSeconds;

        // At full speed the window lies so near the end that a late tick lets the recording run out.
        if (isChanging || !source.IsPlaying)
        {
            _calc(source);
            source.Play();
        }

        _airCurrPitch += (_airPitch - _airCurrPitch) * interval * _airLerp;
        if (_stop)
        {
            source.Rate *= WindDownPerTick;
            source.Volume *= WindDownPerTick;
        }
        else
        {
            source.Rate = _airCurrPitch;
        }

        _window.Bounce(source);
        return interval;
    }

    private void _calc(SoundSource source)
    {
        _pitch += (_newpitch - _pitch) * pitchApproach;
        _window.MoveTo(source.Clip, _pitch, _pitch);
        _window.forward = true;
        (source.Seconds, source.Rate) = (_window.startPoint, MathF.Abs(source.Rate));
    }
}
