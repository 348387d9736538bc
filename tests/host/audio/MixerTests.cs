/*
 * Plays a one-second sine tone through the mixer and checks the outcome: no clicks while a source
 * is disturbed from frame to frame, and the right end of play in both directions.
 */
namespace Fairlead.Tests;

public sealed class MixerTests
{
    private const float Hertz = 220f;

    [Fact]
    public void Seeking_turning_and_stopping_do_not_click() => Isolated.Run(() =>
    {
        var source = Tone();
        var frame = 0;
        var heard = Recording.Take(2f, () =>
        {
            (source.Seconds, source.Rate, source.Volume) = (Rng.Range(0.2f, 0.8f), Rng.Value < 0.5f ? -1f : 1f, Rng.Value);
            (++frame % 7 == 0 ? source.Stop : (Action)source.Play)();
        });

        // A sine of amplitude 0.5 changes by at most this much from sample to sample, so a click
        // shows as a larger step. The lower bound rules out silence.
        const float OwnSteepness = 0.5f * MathF.Tau * Hertz / Mixer.SampleRate;
        Assert.InRange(heard.LargestStep, 0.5f * OwnSteepness, 2f * OwnSteepness);
    });

    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(-1f, false, false)]
    [InlineData(-1f, true, true)]
    public void A_source_ends_at_either_end_unless_it_loops(float rate, bool loops, bool playsOn) => Isolated.Run(() =>
    {
        var source = Tone();
        (source.Seconds, source.Rate, source.Loops) = (0.5f, rate, loops);
        source.Play();
        Frames.Run(0.25f);
        // From 0.5 s, a quarter of a second leads to 0.75 or 0.25; the half second recorded next
        // runs past that end of the clip.
        Assert.Equal(0.5f + 0.25f * rate, source.Seconds, 0.01f);
        Recording.Take(0.5f);
        Assert.Equal(playsOn, source.IsPlaying);
    });

    private static SoundSource Tone()
    {
        float[] wave = [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => 0.5f * MathF.Sin(MathF.Tau * Hertz * i / Mixer.SampleRate))];
        return World.Create("tone").Add(new SoundSource(new SoundClip(wave, Mixer.SampleRate), null));
    }
}
