/*
 * Sets up the audio manager with one master group and seven groups below it, each with the volume
 * and filter parameters by which the players address it. The parameter names come from the classes
 * that use them, so both sides stay in step.
 */
namespace Fairlead.Content;

/// <summary>The audio manager with its mixer groups and the names of its samples.</summary>
public static class SoundObjects
{
    public static string NameOf(SampleSlot slot) => slot.ToString().ToLowerInvariant();

    internal static void AddTo(SceneObject stage)
    {
        var master = new MixerGroup(null, AudioManager.MasterVolume);
        // The camera must be on the stage by now: if no CameraControl is found below it,
        // WindOriginObject is left null.
        stage.AddChild("AudioManager").Add(new AudioManager
        {
            AGroupEngine = new(master, AudioManager.VolumeEngine, LowPass(AudioManager.EngineFilterParameter)),
            AGroupSfx = new(master),
            AGroupFender = new(master, null, LowPass(APlayerFenderSqueeze.FilterParameter)),
            AGroupCrash = new(master),
            AGroupScratch = new(master, null, LowPass(APlayerScratch.FilterParameter)),
            AGroupWater = new(master, AudioManager.VolumeWaterDrive),
            AGroupAtmo = new(
                master,
                AudioManager.VolumeAtmo,
                LowPass(APlayerAtmo.CutoffParameter),
                new MixerFilter(FilterKind.HighPass, APlayerAtmo.HipassParameter),
                new MixerFilter(FilterKind.Peak, APlayerAtmo.SweepParameter, APlayerAtmo.MidGainParameter)),
            Samples = [.. Enum.GetValues<SampleSlot>().Select(NameOf)],
            WindOriginObject = stage.GetBelow<CameraControl>()?.SceneObject.AddChild("WindOrigin"),
        });
    }

    private static MixerFilter LowPass(string parameter) => new(FilterKind.LowPass, parameter);
}
