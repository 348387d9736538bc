/*
 * Reads a clip at a fractional position and adds it to stereo frames, with an eased gain. Next
 * plays the current place and fades it in, while NextOfEcho fades out the place that was left.
 * Jumps go through BreakOff, which hands the old place to the echo before the position changes.
 * When no device pulls, Skip moves the position instead of MixInto.
 */
namespace Fairlead.Host;

/// <summary>
/// A clip being played, as the mixer's thread sees it. Starts, seeks and stops are crossfaded. Guarded by the mixer's gate.
/// </summary>
internal sealed class Voice(SoundClip clip, MixerGroup? group)
{
    /// <summary>About 3 ms.</summary>
    private const float FadePerFrame = 1f / 128f;

    private Vector2 _gain;
    private double _position;
    private float _fade;

    // What was being heard when the position jumped; it plays on while it fades out.
    private (double Position, double Step, float Fade) _echo;
    /// <summary>
    /// Kept from the last MixInto, so that an echo runs on at the speed that was heard, even if
    /// Rate has changed since.
    /// </summary>
    private double _heardStep;

    public MixerGroup? Group => group;

    public bool IsPlaying { get; private set; }

    public bool Loops { get; set; }

    public float Rate { get; set; } = 1f;

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; } = Vector2.One;

    /// <summary>
    /// A stopped voice stays with the mixer until its echo has faded, at most 128 frames, or the
    /// stop would click.
    /// </summary>
    public bool HasEnded => !IsPlaying && _echo.Fade <= 0f;

    public float Seconds
    {
        get => (float)(_position / clip.SampleRate);
        set
        {
            BreakOff();
            _position = Math.Clamp((double)value * clip.SampleRate, 0, LastSample);
        }
    }

    private int LastSample => clip.Samples.Length - 1;

    public void Play()
    {
        // A zero gain tells MixInto to begin at the target gain instead of easing up from an old
        // one.
        _gain = HasEnded ? Vector2.Zero : _gain;
        IsPlaying = true;
    }

    public void Stop()
    {
        BreakOff();
        (IsPlaying, _position) = (false, 0);
    }

    public void Skip(float seconds)
    {
        // Nothing is heard here, and an echo left waiting would keep HasEnded false.
        _echo = default;
        if (IsPlaying)
        {
            Advance(seconds * Rate * clip.SampleRate);
        }
    }

    public void MixInto(Span<Vector2> frames)
    {
        // A clip at 22050 Hz and Rate 1 moves by half a sample per output frame.
        _heardStep = (double)Rate * clip.SampleRate / Mixer.SampleRate;
        _gain = _gain == Vector2.Zero && _fade == 0f ? Gain : _gain;
        foreach (ref var frame in frames)
        {
            _gain += (Gain - _gain) * Mixer.EasingPerFrame;
            frame += _gain * (NextOfEcho() + Next());
        }
    }

    private float Next()
    {
        if (!IsPlaying)
        {
            return 0f;
        }

        _fade = MathF.Min(_fade + FadePerFrame, 1f);
        var sample = SampleAt(_position) * _fade;
        Advance(_heardStep);
        return sample;
    }

    private float NextOfEcho()
    {
        if (_echo.Fade <= 0f)
        {
            return 0f;
        }

        var sample = SampleAt(_echo.Position) * _echo.Fade;
        _echo = (_echo.Position + _echo.Step, _echo.Step, _echo.Fade - FadePerFrame);
        return sample;
    }

    /// <summary>
    /// What overshoots an end is dropped: with LastSample 99, a loop goes from 99.5 by a step of 1
    /// to 0, not to 0.5.
    /// </summary>
    private void Advance(double samples)
    {
        var next = _position + samples;
        if (next >= 0 && next <= LastSample)
        {
            _position = next;
        }
        else if (Loops)
        {
            BreakOff();
            _position = next < 0 ? LastSample : 0;
        }
        else
        {
            Stop();
        }
    }

    private void BreakOff()
    {
        // With a fade of 0 nothing has sounded since the last jump, so an echo still fading is
        // left alone. Otherwise the new echo replaces it.
        if (_fade > 0f)
        {
            (_echo, _fade) = ((_position, _heardStep, _fade), 0f);
        }
    }

    private float SampleAt(double position)
    {
        position = Math.Clamp(position, 0, LastSample);
        // Keeps index + 1 inside the clip. At position 99 of LastSample 99, the index is 98 and
        // the fraction 1, which gives sample 99 itself.
        var index = Math.Min((int)position, LastSample - 1);
        return Maths.LerpUnclamped(clip.Samples[index], clip.Samples[index + 1], (float)(position - index));
    }
}
