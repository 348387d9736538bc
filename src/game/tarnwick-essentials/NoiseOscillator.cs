namespace Fairlead.Game;

/// <summary>A sine whose frequency wanders, repeatable by its seed. It roughens generated terrain.</summary>
public sealed class NoiseOscillator
{
    private const double FullTurn = 3.1415925 * 2;

    private readonly Params _par;
    private readonly int _seed;
    private Random _random;
    private double _phase;
    private double _frequency;

    public NoiseOscillator(int seed, Params? par = null)
    {
        (_seed, _par) = (seed, par ?? new Params());
        _random = new Random(seed);
        _phase = _random.NextDouble() * FullTurn;
    }

    /// <summary>Repeats the random draws from their start; phase and frequency go on.</summary>
    public void ResetSeed() => _random = new Random(_seed);

    public float NextValue()
    {
        var targetFrequency = _random.NextDouble() * (_par.frequencyHigh - _par.frequencyLow) + _par.frequencyLow;
        _frequency += (targetFrequency - _frequency) * _par.frequencyLerp;
        _phase += _frequency;
        return (float)(Math.Sin(_phase) * (_par.amplitudeHi - _par.amplitudeLow) + _par.amplitudeLow);
    }

    /// <summary>The output swings about the low amplitude and peaks at the high one. Frequencies are radians per value.</summary>
    public sealed class Params
    {
        public float amplitudeLow = 0.5f;
        public float amplitudeHi = 1f;
        public float frequencyLow = 0.05f;
        public float frequencyHigh = 0.2f;
        public float frequencyLerp = 0.05f;
    }
}
