/*
 * Holds samples as floats and converts them to and from WAV bytes. Load decodes a clip once and
 * hands out the same instance afterwards, while EncodeWav and Decode share one fixed header layout
 * and must change together.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>A mono recording, kept as a 16-bit WAV file.</summary>
public sealed class SoundClip(float[] samples, int sampleRate) : Asset
{
    private const int HeaderBytes = 44;
    private const int RateOffset = 24;

    private static readonly Dictionary<string, SoundClip?> Loaded = [];

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Seconds => (float)Samples.Length / SampleRate;

    /// <summary>The shipped clip at a path without its ending, or null.</summary>
    public static SoundClip? Load(string path)
    {
        // A missing or unreadable clip is remembered as null too, so it is not looked for again.
        if (!Loaded.TryGetValue(path, out var clip))
        {
            Loaded[path] = clip = Decode(Assets.ReadBytes(path + ".wav"));
        }

        return clip;
    }

    public byte[] EncodeWav()
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // This size leaves out the first 8 bytes: 100 samples give 36 + 200 = 236.
        writer.Write(HeaderBytes - 8 + Samples.Length * sizeof(short));
        writer.Write("WAVEfmt \x10\0\0\0\x01\0\x01\0"u8);
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write("\x02\0\x10\0data"u8);
        writer.Write(Samples.Length * sizeof(short));
        foreach (var sample in Samples)
        {
            // Clamped first, because a louder sample would not fit a short. 1 becomes 32767 and -1
            // becomes -32767.
            writer.Write((short)(Maths.Clamp(sample, -1f, 1f) * short.MaxValue));
        }

        return file.ToArray();
    }

    // Reads only what EncodeWav writes.
    private static SoundClip? Decode(byte[]? file)
    {
        // More than 48 bytes means at least two samples, the pair that Voice.SampleAt needs to
        // interpolate.
        if (file is not { Length: > HeaderBytes + 4 }
            || BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(RateOffset)) is not (> 0 and var rate))
        {
            return null;
        }

        var words = MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderBytes)).ToArray();
        return new SoundClip(Array.ConvertAll(words, word => (float)word / short.MaxValue), rate);
    }
}
