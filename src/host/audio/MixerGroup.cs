namespace Fairlead.Host;

/// <summary>Sounds that share filters and a volume, in decibels, before they join their parent group or the output.</summary>
public sealed class MixerGroup(MixerGroup? parent, string? volumeParameter = null, params MixerFilter[] filters) : Asset
{
    private const float SilenceDecibels = -80f;

    private float _gain;

    internal MixerGroup? Parent => parent;

    internal Vector2[] Bus { get; } = new Vector2[Mixer.BlockFrames];

    /// <summary>Adds what has gathered on the bus to the destination, and empties the bus.</summary>
    internal void Flush(Span<Vector2> destination)
    {
        var frames = Bus.AsSpan(0, destination.Length);
        foreach (var filter in filters)
        {
            filter.Apply(frames);
        }

        var decibels = volumeParameter is null ? 0f : Mixer.Get(volumeParameter);
        var target = decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
        for (var i = 0; i < frames.Length; i++)
        {
            _gain += (target - _gain) * Mixer.EasingPerFrame;
            destination[i] += frames[i] * _gain;
        }

        frames.Clear();
    }
}
