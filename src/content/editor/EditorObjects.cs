namespace Fairlead.Content;

/// <summary>The scene editor on the stage. The engine's object is active only while a harbour is loaded or edited.</summary>
public static class EditorObjects
{
    /// <summary>Comes after the camera and the settings, which hold the editor's switch.</summary>
    public static void AddTo(SceneObject stage)
    {
        var control = stage.AddChild("EditorControl");
        var plan = PlanScreen.AddTo(control);
        plan.Engine.dataProvider = control;
        plan.Engine.ConverterConfig = Assets.Require<ConvertToMeshConfig>(GenerationSettings.Path);
        plan.Engine.PutGeneratedObjectsIntoHere = control.AddChild(new SceneObject("Generated") { Layer = Layer.Dock });

        AddHost(control, plan, stage.RequireBelow("Toggle_Editor").Require<Toggle>());
        AddGenerator(control, plan);
        control.AddChild("SceneEditor").With(
            new EditorVisible_Trigger { ShowWhenEditorIsVisible = true },
            new SceneEditor { MainCam = stage.GetBelow<CameraControl>(includeInactive: true) });
    }

    private static void AddHost(SceneObject control, PlanScreen plan, Toggle toggle)
    {
        var host = control.Add(new EditorController
        {
            SceneEditEngine = plan.Engine,
            TerrainConfig = plan.Engine.TerrainConfig,
            ConvertToMeshConfig = plan.Engine.ConverterConfig,
            OnOffToggle = toggle,
        });
        control.Add(new RemoteConfigLink { ParameterPrefix = EditorController.RemoteConfigPrefix });
        toggle.Changed += host.EnableEditor;
        plan.Done.Clicked += () => toggle.IsOn = false;
    }

    // Outside the engine's object, so that a run goes on after the editor has closed.
    private static void AddGenerator(SceneObject control, PlanScreen plan)
    {
        Physics.SetLayerCollidesOnlyWith(Layer.TerrainScan, 0);
        var generator = control.AddChild("Generator");
        var converter = generator.Add(new ConvertToMesh
        {
            objects = generator.AddChild(new SceneObject("Contours") { Active = false }),
            dataProvider = plan.Engine.SceneObject,
        });
        generator.Add(
            new Manager { Converter = converter, PreviewCamera = PreviewWindow.AddTo(plan), PreviewLayers = CameraRig.WorldLayers });
    }
}
