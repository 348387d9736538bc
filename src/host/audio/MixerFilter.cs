/*
 * Filters stereo frames in place, retuning from the mixer's parameters on each Apply, so that a
 * changed parameter takes effect with the next block.
 */
namespace Fairlead.Host;

/// <summary>A filter on a mixer group, tuned by the mixer's parameters of the given names.</summary>
public sealed class MixerFilter(FilterKind kind, string hertzParameter, string? gainParameter = null)
{
    private const float PeakSharpness = 2f;

    /// <summary>
    /// A Biquad remembers what it has heard, so the two channels cannot share one.
    /// </summary>
    private readonly Biquad _left = new(kind, Mixer.SampleRate);
    private readonly Biquad _right = new(kind, Mixer.SampleRate);

    internal void Apply(Span<Vector2> frames)
    {
        Tune(_left);
        Tune(_right);
        foreach (ref var frame in frames)
        {
            frame = new Vector2(_left.Next(frame.X), _right.Next(frame.Y));
        }
    }

    /// <summary>
    /// Mixer.Get takes the gate that Render already holds, which works because a Lock can be
    /// entered again by its own thread.
    /// </summary>
    private void Tune(Biquad channel)
    {
        if (gainParameter is null)
        {
            channel.Tune(Mixer.Get(hertzParameter));
        }
        else
        {
            channel.Tune(Mixer.Get(hertzParameter), PeakSharpness, Mixer.Get(gainParameter));
        }
    }
}
