/*
 * Builds each sound with a recipe from MachineSounds or SeaSounds and writes it as a WAV file,
 * replacing one of the same name. Run makes the two engines first, then the table's entries, then
 * the impact splashes. All tracks share one random generator, so the order of the steps is part of
 * what a seed yields.
 */
namespace Fairlead.Tools;

/// <summary>Synthesises every sound of the game from a seed.</summary>
internal sealed class SamplesCommand : ICommand
{
    private const int DefaultSeed = 1;

    /// <summary>
    /// Each row gives the slot that names the file, the track's length, the peak passed to ToClip
    /// and the function that fills the track. Adding or moving a row can change the random draws of
    /// the sounds made after it.
    /// </summary>
    private static readonly (SampleSlot Slot, float Seconds, float Peak, Func<Track, Track> Make)[] Recipes =
    [
        (SampleSlot.WaterDrive, 10.5f, 0.8f, SeaSounds.WaterDrive),
        (SampleSlot.Clack, 0.3f, 0.35f, MachineSounds.Clack),
        (SampleSlot.TransmissionFail, 1f, 0.6f, MachineSounds.Grinding),
        (SampleSlot.Fender, 3f, 0.6f, SeaSounds.Squeak),
        (SampleSlot.Crash, 1.2f, 0.9f, SeaSounds.Crash),
        (SampleSlot.Scratch, 3f, 0.7f, SeaSounds.Scratch),
        (SampleSlot.Atmosphere, 20f, 0.9f, SeaSounds.Atmosphere),
        (SampleSlot.Thruster, 3f, 0.65f, MachineSounds.Thruster),
        (SampleSlot.RopeBreak, 0.7f, 0.9f, SeaSounds.RopeBreak),
        (SampleSlot.RopeCreak, 3f, 0.45f, SeaSounds.Creak),
        (SampleSlot.Splash, 0.9f, 0.6f, track => SeaSounds.Splash(track, 0.3f)),
        (SampleSlot.AnchorDown, 2.5f, 0.7f, track => MachineSounds.Windlass(track, 210f, 19f)),
        (SampleSlot.AnchorUp, 2.5f, 0.7f, track => MachineSounds.Windlass(track, 150f, 11f)),
        (SampleSlot.AnchorFail, 0.6f, 0.6f, MachineSounds.Stalling),
        (SampleSlot.AnchorPrepare, 0.7f, 0.6f, track => MachineSounds.Clank(track, 330f)),
        (SampleSlot.AnchorStow, 0.8f, 0.75f, track => MachineSounds.Clank(track, 190f)),
        (SampleSlot.Winch, 4.5f, 0.5f, MachineSounds.Winch),
        (SampleSlot.SailFlapping, 6.5f, 0.8f, SeaSounds.Flapping),
        (SampleSlot.SailMain, 1.4f, 0.6f, track => SeaSounds.Slam(track, 68f)),
        (SampleSlot.SailGenoa, 1.9f, 0.5f, track => SeaSounds.Slam(track, 92f)),
        (SampleSlot.Beep, 0.1f, 0.3f, MachineSounds.Beep),
    ];

    public string Name => "samples";

    public string Usage => "[SEED]: synthesise the sounds into data/Samples";

    public int Run(string[] arguments)
    {
        // Anything but a single whole number falls back to the default seed.
        var random = new Random(arguments is [var text] && int.TryParse(text, out var seed) ? seed : DefaultSeed);
        Write("dieselmotor", MachineSounds.Diesel(new Track(12f, random)), 0.9f);
        Write("outboard", MachineSounds.Outboard(new Track(12f, random)), 0.8f);
        foreach (var (slot, seconds, peak, make) in Recipes)
        {
            Write(SoundObjects.NameOf(slot), make(new Track(seconds, random)), peak);
        }

        for (var variant = 0; variant < AudioManager.ImpactSplashVariants; variant++)
        {
            // Size runs evenly from 0 to 1, and length and peak grow with it. With five variants,
            // number 2 would get 2 / 4 = 0.5, so it would last 1 second with a peak of 0.6. The
            // count must be at least two, as one would divide 0 by 0.
            var size = variant / (AudioManager.ImpactSplashVariants - 1f);
            Write($"{SoundObjects.NameOf(SampleSlot.ImpactSplash)}{variant}", SeaSounds.Splash(new Track(0.5f + size, random), size), 0.35f + 0.5f * size);
        }

        return 0;
    }

    private static void Write(string name, Track track, float peak) =>
        File.WriteAllBytes(Repository.DataFile($"{AEFile.Folder}{name}.wav"), track.ToClip(peak).EncodeWav());
}
