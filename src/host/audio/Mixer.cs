using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>
/// Mixes the playing sources into stereo. The audio device pulls from its own thread, so a slow frame does not make it stutter.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    internal const int BlockFrames = 512;

    /// <summary>Gains follow their targets within about 5 ms, which is too slow to click and too fast to hear.</summary>
    internal const float EasingPerFrame = 0.005f;

    internal static readonly Lock Gate = new();

    /// <summary>Above this level the output is bent towards 1 instead of being clipped.</summary>
    private const float Knee = 0.6f;

    private const float Ceiling = 0.98f;

    private static readonly Dictionary<string, float> Parameters = [];
    private static readonly List<Voice> Voices = [];

    // Each group stands before its parent.
    private static readonly List<MixerGroup> Groups = [];

    /// <summary>Set by whoever calls <see cref="Render"/>. Otherwise the sources run on silently with the frames.</summary>
    public static bool IsPulled { get; set; }

    /// <summary>A named parameter of the groups and filters; 0 until it is set.</summary>
    public static float Get(string parameter)
    {
        lock (Gate)
        {
            return Parameters.GetValueOrDefault(parameter);
        }
    }

    public static void Set(string parameter, float value)
    {
        lock (Gate)
        {
            Parameters[parameter] = float.IsFinite(value) ? value : 0f;
        }
    }

    /// <summary>Fills a buffer of interleaved left and right samples with what comes next.</summary>
    public static void Render(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            var frames = MemoryMarshal.Cast<float, Vector2>(output);
            for (var start = 0; start < frames.Length; start += BlockFrames)
            {
                RenderBlock(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)));
            }

            Voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal static void Add(Voice voice)
    {
        if (!Voices.Contains(voice))
        {
            Voices.Add(voice);
            Enlist(voice.Group);
        }
    }

    internal static void AdvanceIfUnheard(float seconds)
    {
        if (IsPulled)
        {
            return;
        }

        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                voice.Skip(seconds);
            }

            Voices.RemoveAll(static voice => voice.HasEnded);
        }
    }

    private static float Limit(float sample)
    {
        const float Headroom = Ceiling - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess > 0f ? MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample) : sample;
    }

    private static void Enlist(MixerGroup? group)
    {
        if (group is not null && !Groups.Contains(group))
        {
            Enlist(group.Parent);
            Groups.Insert(0, group);
        }
    }

    private static void RenderBlock(Span<Vector2> frames)
    {
        foreach (var voice in Voices)
        {
            voice.MixInto(BusOf(voice.Group, frames));
        }

        foreach (var group in Groups)
        {
            group.Flush(BusOf(group.Parent, frames));
        }
    }

    private static Span<Vector2> BusOf(MixerGroup? group, Span<Vector2> output) =>
        group is null ? output : group.Bus.AsSpan(0, output.Length);
}
