namespace Fairlead.Headless;

/// <summary>What the mixer put out over some frames, with left and right averaged.</summary>
public sealed class Recording(float[] samples)
{
    public float[] Samples { get; } = samples;

    public float Peak => Samples.Max(MathF.Abs);

    /// <summary>The mean power, in decibels below full scale.</summary>
    public float Decibels => 10f * MathF.Log10(Samples.Average(sample => sample * sample) + 1e-12f);

    /// <summary>The largest step from one sample to the next, which is what a click is.</summary>
    public float LargestStep => Samples.Zip(Samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    /// <summary>Runs frames for some real seconds and keeps their sound.</summary>
    public static Recording Take(float seconds, Action? eachFrame = null)
    {
        var (samples, buffer) = (new List<float>(), new float[2 * (int)(Mixer.SampleRate / Frames.Rate)]);
        Mixer.IsPulled = true;
        for (var frame = 0; frame < seconds * Frames.Rate; frame++)
        {
            eachFrame?.Invoke();
            Frames.Step();
            Mixer.Render(buffer);
            samples.AddRange(buffer.Chunk(2).Select(pair => (pair[0] + pair[1]) / 2f));
        }

        Mixer.IsPulled = false;
        return new Recording([.. samples]);
    }

    /// <summary>The share of the power that lies below a frequency.</summary>
    public float ShareBelow(float hertz)
    {
        var filter = new Biquad(FilterKind.LowPass, Mixer.SampleRate).Tune(hertz);
        return Samples.Select(filter.Next).Sum(sample => sample * sample) / Samples.Sum(sample => sample * sample);
    }
}
