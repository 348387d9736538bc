namespace Fairlead.Headless;

/// <summary>What the mixer put out over some frames, as pairs of left and right.</summary>
public sealed class Recording(Vector2[] frames)
{
    private const int CatchUpFrames = 2048;

    /// <summary>Left and right averaged.</summary>
    public float[] Samples { get; } = Array.ConvertAll(frames, frame => (frame.X + frame.Y) / 2f);

    /// <summary>The share of the power that reaches the right ear.</summary>
    public float ShareOnRight => frames.Sum(frame => frame.Y * frame.Y) / frames.Sum(frame => frame.LengthSquared());

    public float Peak => Samples.Max(MathF.Abs);

    /// <summary>The mean power, in decibels below full scale.</summary>
    public float Decibels => 10f * MathF.Log10(Samples.Average(sample => sample * sample) + 1e-12f);

    /// <summary>The largest step from one sample to the next, which is what a click is.</summary>
    public float LargestStep => Samples.Zip(Samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    /// <summary>Runs frames for some real seconds and keeps their sound.</summary>
    public static Recording Take(float seconds, Action? eachFrame = null)
    {
        var (heard, buffer) = (new List<Vector2>(), new float[2 * (int)(Mixer.SampleRate / Frames.Rate)]);
        Mixer.IsPulled = true;

        // The gains have stood still since the last recording, and take a moment to catch up.
        Mixer.Render(new float[2 * CatchUpFrames]);
        for (var frame = 0; frame < seconds * Frames.Rate; frame++)
        {
            eachFrame?.Invoke();
            Frames.Step();
            Mixer.Render(buffer);
            heard.AddRange(buffer.Chunk(2).Select(pair => new Vector2(pair)));
        }

        Mixer.IsPulled = false;
        return new Recording([.. heard]);
    }

    /// <summary>The share of the power that lies below a frequency.</summary>
    public float ShareBelow(float hertz)
    {
        var filter = new Biquad(FilterKind.LowPass, Mixer.SampleRate).Tune(hertz);
        return Samples.Select(filter.Next).Sum(sample => sample * sample) / Samples.Sum(sample => sample * sample);
    }
}
