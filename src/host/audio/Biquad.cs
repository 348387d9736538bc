namespace Fairlead.Host;

/// <summary>A two-pole filter for one channel. Its state-variable form stays quiet and stable when it is retuned in mid-sound.</summary>
public sealed class Biquad(FilterKind kind, int sampleRate)
{
    private const float LowestHertz = 10f;
    private const float HighestShareOfRate = 0.45f;

    private float _tangent;
    private float _damping;
    private float _gain;
    private float _band;
    private float _low;

    /// <summary>The frequency is kept within what the sample rate can carry.</summary>
    public Biquad Tune(float hertz, float sharpness = 0.707f, float gain = 1f)
    {
        _tangent = MathF.Tan(MathF.PI * Maths.Clamp(hertz, LowestHertz, HighestShareOfRate * sampleRate) / sampleRate);
        (_damping, _gain) = (1f / sharpness, gain);
        return this;
    }

    public float Next(float input)
    {
        var band = (_band + _tangent * (input - _low)) / (1f + _tangent * (_tangent + _damping));
        var low = _low + _tangent * band;

        // Decaying into denormal numbers would make silence the dearest thing to compute.
        (_band, _low) = MathF.Abs(band) + MathF.Abs(low) < 1e-12f ? (0f, 0f) : (2f * band - _band, 2f * low - _low);
        return kind switch
        {
            FilterKind.LowPass => low,
            FilterKind.HighPass => input - _damping * band - low,
            FilterKind.BandPass => _damping * band,
            _ => input + (_gain - 1f) * _damping * band,
        };
    }
}
