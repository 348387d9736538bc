namespace Fairlead.Content;

/// <summary>
/// What a developer can have added to the game at its start, by naming it in the remote configuration's "start.auto-mode".
/// </summary>
internal static class AutoModes
{
    private const int AboveTheGame = 880;

    /// <summary>Heavy enough for a mooring line, which is made to hold boats.</summary>
    private const float CrateMassKg = 500f;

    [Asset("AutoModes/TestRun")]
    private static SceneObject TestRun()
    {
        var canvas = Ui.Canvas("TestRun", AboveTheGame);
        var label = canvas.AddLabel("Unattended run", TextRole.Caption).Shadowed().At(Align.Bottom).Sized(400f, 14f).Aligned(Align.Center);
        return canvas.With(new GoogleTestRun { txt = label, NewBrain = TrafficTemplates.NewAvoidBrain }).SceneObject;
    }

    /// <summary>
    /// A crate that bobs at the world's origin on the full sea, that a line to a post holds at the press of a button, four more of which change its length; a
    /// board that turns to the viewer, a camera that saves a picture of it all at the end, and a dial.
    /// </summary>
    [Asset("AutoModes/Workbench")]
    private static SceneObject Workbench()
    {
        var bench = new SceneObject("Workbench").With(
            new TestOcean_AppControl(), new UITest { TestValue = 0.25f }, new ShapewrightCleaner(), new VoiceControl());
        bench.AddChild("BPropInspector").Add<BPropInspector>();
        var crate =
            bench.AddChild(new MeshBuilder().Use(Palette.SignalOrange).BevelBox(Vector3.Zero, new Vector3(2f), 0.1f).ToObject("Crate"));
        crate.With(new Body { Mass = CrateMassKg, Drag = 1f }, new physicstest()).LocalPosition = new Vector3(12f, 6f, 0f);
        bench.AddChild(new MeshBuilder().Box(Vector3.Zero, new Vector3(10f, 0.1f, 10f)).ToObject("Plane")).LocalPosition =
            new Vector3(12f, 1f, 0f);
        bench.AddChild(new MeshBuilder().Sphere(Vector3.Zero, 1f, 8).ToObject("Origin")).Add<DisableOnStart>();
        var board = bench.AddChild(new MeshBuilder().Use(Palette.Gelcoat).BevelBox(Vector3.Zero, new Vector3(3f, 2f, 0.2f), 0.05f)
            .Use(Palette.SignalOrange).Box(Vector3.Back * 0.11f, new Vector3(2.4f, 0.3f, 0.02f)).ToObject("Board"));
        board.With(new RotateFaceToCamera()).LocalPosition = new Vector3(18f, 4f, 4f);

        var eye = bench.AddChild("CaptureCamera");
        eye.With(new Camera { Target = new RenderTexture(256, 256), CullingMask = CameraRig.WorldLayers }, new savetopng());
        eye.SetPose(new Vector3(12f, 4f, -10f), Quaternion.FromEuler(15f, 0f, 0f));

        var canvas = Ui.Canvas("WorkbenchDial", AboveTheGame);
        var dial = canvas.AddPlate("UIRadialSlider", Theme.Panel, Plate.FullyRound).At(Align.Center, 200f).Sized(90f);
        var pointer = dial.AddBox("Pointer").Stretched();
        pointer.AddPlate("Knob", Theme.Text, Plate.FullyRound).At(Align.Top, 0f, Theme.SmallGap).Sized(14f).Untouchable();
        dial.With(new RadialSlider { Pointer = pointer.SceneObject });
        AddRopeLaboratory(bench, crate, canvas);
        bench.AddChild(canvas.SceneObject);
        return bench;
    }

    /// <summary>The buttons stand in for switches that a developer would otherwise set by hand on the running component.</summary>
    private static void AddRopeLaboratory(SceneObject bench, SceneObject crate, WidgetRect canvas)
    {
        var post = bench.AddChild(new MeshBuilder().Use(Palette.Galvanised).Cylinder(Vector3.Down * 3f, Vector3.Up * 2f, 0.2f, 8)
            .ToObject("Post"));
        post.With(new Body { IsKinematic = true }).LocalPosition = new Vector3(6f, 0f, 0f);
        var eye = post.AddChild("Eye");
        eye.LocalPosition = Vector3.Up * 1.8f;
        var laboratory = bench.AddChild("RopeLaboratory");
        var lab = laboratory.Add(new RopeLaboratory { GobA = eye, GobB = crate, DesiredLength = 5f, AdaptTowForce = 800f });

        // A scene that loads casts off the player's lines, so the line is made on demand and not with the bench.
        laboratory.Active = false;
        var buttons = canvas.AddPanel("RopeLab").At(Align.Left, Theme.Gap);
        buttons.AddToggle("RopeLabLine", "Line to the crate", isOn => laboratory.Active = isOn);
        foreach (var (end, lengthen, shorten) in new (string, Action, Action)[]
                 {
                     ("A", () => lab.Add1AtA = true, () => lab.Remove1AtA = true),
                     ("B", () => lab.Add1AtB = true, () => lab.Remove1AtB = true),
                 })
        {
            var row = buttons.AddRow();
            row.AddButton($"RopeLab{end}Longer", $"{end} +1", lengthen);
            row.AddButton($"RopeLab{end}Shorter", $"{end} -1", shorten);
        }
    }
}
