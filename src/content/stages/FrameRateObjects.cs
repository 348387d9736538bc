/*
 * Adds the speed manager, the dynamic resolution with its readout on the play screen, and a load
 * test that starts disabled.
 */
namespace Fairlead.Content;

/// <summary>The objects that watch the frame rate and trade sharpness for it.</summary>
internal static class FrameRateObjects
{
    private const float BesideCameraPad = 152f;

    public static void AddTo(SceneObject stage, PlayScreen screen)
    {
        // The readout is made first because the resolution component takes it as its TextField.
        var scale = screen.Hud.AddReadout("RenderScale", TextRole.Caption).Shadowed().Sized(40f, 14f).Aligned(Align.Right);
        scale.At(Align.BottomRight, BesideCameraPad, Theme.Margin);
        stage.AddChild("SystemSpeedManager").With(new SystemSpeedManager(), new RemoteConfigLink { ParameterPrefix = "speed." });
        stage.AddChild("DynamicResolution")
            .With(new VantreDynamicResolution { TextField = scale }, new RemoteConfigLink { ParameterPrefix = "resolution." });
        stage.AddChild("HeavyLoadTest").With(new HeavyLoadTest { Enabled = false }, new RemoteConfigLink());
    }
}
