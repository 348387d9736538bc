/*
 * Simulates a minute of play frame by frame and times only the rendering of each frame's sound,
 * leaving the simulation step off the clock.
 */
using System.Diagnostics;

namespace Fairlead.Tools;

/// <summary>Times the mixer with twin engines, a thruster, water and wind all sounding.</summary>
internal sealed class MixingBenchmark : IBenchmark
{
    private const int Seconds = 60;

    public IEnumerable<Figure> Run()
    {
        yield return new Figure("Sound", "Mixing, share of one core", Play.Measure(PercentOfCore), "%", Max: 5);
    }

    private static double PercentOfCore(HeadlessGame game)
    {
        game.PutToSea("Trawler1").SetThrottles(0.7f);
        AudioManager.Instance!.PlayThruster(true);
        AudioManager.Instance.PlayAtmoForWindSpeed(20f);
        Mixer.IsPulled = true;
        // The one buffer holds two values for each sample period in a frame and is reused
        // throughout.
        var (buffer, mixing) = (new float[2 * (int)(Mixer.SampleRate / Frames.Rate)], new Stopwatch());
        for (var frame = 0; frame < Seconds * Frames.Rate; frame++)
        {
            Frames.Step();
            mixing.Start();
            Mixer.Render(buffer);
            mixing.Stop();
        }

        // Rendering that took 1.5 s for the 60 s would give 2.5 %.
        return 100 * mixing.Elapsed.TotalSeconds / Seconds;
    }
}
