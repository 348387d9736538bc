namespace Fairlead.Tools;

/// <summary>
/// A sound being synthesised, layer by layer. Shapes are functions of the share of the track that has passed, from 0 to 1.
/// </summary>
internal sealed class Track(float seconds, Random random)
{
    public const int Rate = 22050;

    private const int EdgeSamples = 40;

    private readonly float[] _samples = new float[(int)(seconds * Rate)];

    public float Between(float min, float max) => Maths.Lerp(min, max, random.NextSingle());

    /// <summary>Filtered noise.</summary>
    public Track Noise(FilterKind kind, Func<float, float> hertz, Func<float, float> level, float sharpness = 0.707f)
    {
        var filter = new Biquad(kind, Rate);
        return Layer(at => filter.Tune(hertz(at), sharpness).Next(Between(-1f, 1f)) * level(at));
    }

    /// <summary>A tone made of harmonics of the given strengths.</summary>
    public Track Tone(Func<float, float> hertz, Func<float, float> level, params float[] harmonics)
    {
        var phase = 0f;
        return Layer(at =>
        {
            phase = (phase + hertz(at) / Rate) % 1f;
            return level(at) * harmonics.Select((strength, i) => strength * MathF.Sin(MathF.Tau * phase * (i + 1))).Sum();
        });
    }

    /// <summary>Something struck: each partial rings down by itself, the higher ones faster.</summary>
    public Track Knock(float at, float level, float ringSeconds, params float[] partials)
    {
        foreach (var hertz in partials)
        {
            var decay = ringSeconds * MathF.Sqrt(partials[0] / hertz);
            Event(at, 6f * decay, time => level / partials.Length * MathF.Exp(-time / decay) * MathF.Sin(MathF.Tau * hertz * time));
        }

        return this;
    }

    /// <summary>A puff of noise that dies away.</summary>
    public Track Burst(float at, float level, float decaySeconds, float hertz, float sharpness = 0.8f)
    {
        var filter = new Biquad(FilterKind.BandPass, Rate).Tune(hertz, sharpness);
        return Event(at, 6f * decaySeconds, time => level * MathF.Exp(-time / decaySeconds) * filter.Next(Between(-1f, 1f)));
    }

    /// <summary>A bubble, whose note rises as it nears the surface.</summary>
    public Track Bubble(float at, float level, float hertz)
    {
        var decay = 12f / hertz;
        return Event(
            at, 5f * decay, time => level * MathF.Exp(-time / decay) * MathF.Sin(MathF.Tau * hertz * time * (1f + 0.1f * time / decay)));
    }

    /// <summary>Repeats something at a rate that may change, with each gap off by up to the share given.</summary>
    public Track Beat(Func<float, float> perSecond, float unevenness, Action<Track, float> strike)
    {
        for (var at = 0f; at < 1f; at += Between(1f - unevenness, 1f + unevenness) / perSecond(at) / seconds)
        {
            strike(this, at);
        }

        return this;
    }

    /// <summary>The finished clip, scaled to a peak and with its ends faded.</summary>
    public SoundClip ToClip(float peak)
    {
        var scale = peak / _samples.Max(MathF.Abs);
        var last = _samples.Length - 1;
        return new SoundClip(
            [.. _samples.Select((sample, i) => sample * scale * Maths.Clamp01((float)Math.Min(i, last - i) / EdgeSamples))], Rate);
    }

    private Track Layer(Func<float, float> sampleAt) => Event(0f, seconds, time => sampleAt(time / seconds));

    private Track Event(float at, float length, Func<float, float> sampleAfter)
    {
        var first = (int)(at * _samples.Length);
        for (var i = first; i < Math.Min(first + (int)(length * Rate), _samples.Length); i++)
        {
            _samples[i] += sampleAfter((float)(i - first) / Rate);
        }

        return this;
    }
}
