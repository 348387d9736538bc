namespace Fairlead.Content;

/// <summary>
/// What a developer can have added to the game at its start, by naming it in the remote configuration's "start.auto-mode".
/// </summary>
internal static class AutoModes
{
    private const int AboveTheGame = 880;

    [Asset("AutoModes/TestRun")]
    private static SceneObject TestRun()
    {
        var canvas = Ui.Canvas("TestRun", AboveTheGame);
        var label = canvas.AddLabel("Unattended run", TextRole.Caption).Shadowed().At(Align.Bottom).Sized(400f, 14f).Aligned(Align.Center);
        return canvas.With(new GoogleTestRun { txt = label, NewBrain = TrafficTemplates.NewAvoidBrain }).SceneObject;
    }

    /// <summary>
    /// A crate that bobs at the world's origin on the full sea, a camera that saves a picture of it at the end, and a dial.
    /// </summary>
    [Asset("AutoModes/Workbench")]
    private static SceneObject Workbench()
    {
        var bench =
            new SceneObject("Workbench").With(new TestOcean_AppControl(), new UITest { TestValue = 0.25f }, new ShapewrightCleaner());
        var crate =
            bench.AddChild(new MeshBuilder().Use(Palette.SignalOrange).BevelBox(Vector3.Zero, new Vector3(2f), 0.1f).ToObject("Crate"));
        crate.With(new Body { Drag = 1f }, new physicstest()).LocalPosition = new Vector3(12f, 6f, 0f);
        bench.AddChild(new MeshBuilder().Box(Vector3.Zero, new Vector3(10f, 0.1f, 10f)).ToObject("Plane")).LocalPosition =
            new Vector3(12f, 1f, 0f);
        bench.AddChild(new MeshBuilder().Sphere(Vector3.Zero, 1f, 8).ToObject("Origin")).Add<DisableOnStart>();

        var eye = bench.AddChild("CaptureCamera");
        eye.With(new Camera { Target = new RenderTexture(256, 256), CullingMask = CameraRig.WorldLayers }, new savetopng());
        eye.SetPose(new Vector3(12f, 4f, -10f), Quaternion.FromEuler(15f, 0f, 0f));

        var canvas = Ui.Canvas("WorkbenchDial", AboveTheGame);
        var dial = canvas.AddPlate("UIRadialSlider", Theme.Panel, Plate.FullyRound).At(Align.Center, 200f).Sized(90f);
        var pointer = dial.AddBox("Pointer").Stretched();
        pointer.AddPlate("Knob", Theme.Text, Plate.FullyRound).At(Align.Top, 0f, Theme.SmallGap).Sized(14f).Untouchable();
        dial.With(new RadialSlider { Pointer = pointer.SceneObject });
        bench.AddChild(canvas.SceneObject);
        return bench;
    }
}
