namespace Fairlead.Content;

/// <summary>The main camera and the drone that carries it, tuned to keep the boat in the part of the screen that the helm leaves free.</summary>
public static class CameraRig
{
    public static void AddTo(SceneObject stage)
    {
        var drone = stage.AddChild("Drone").With(new Body { UseGravity = false, Frozen = Freedom.Rotation }, NewDrone());
        drone.Add(new RemoteConfigLink { ParameterPrefix = "drone." });

        var camera = drone.AddChild(new SceneObject("Main Camera") { Layer = Layer.Camera });
        camera.With(
            new Camera { Near = 0.4f, CullingMask = ~Layers.Mask(Layer.UI, Layer.Chart, Layer.TerrainScan) },
            NewControl(drone, stage.AddChild("LookAtDummy")),
            new PlanarReflectionsController_Pelagor { Enabled = false },
            new RemoteConfigLink { ParameterPrefix = "camera." });

        stage.AddChild(new SceneObject("CameraBeacon") { Layer = Layer.Camera }).With(new CameraBeacon(), new Collider(new SphereShape(0.3f)));
        stage.AddChild("PresentationMode").Add<PresentationMode>();
    }

    private static DroneControl NewDrone() => new()
    {
        StartPosition = new Vector3(0f, 40f, -70f),
        FramedLength = 14f,
        Drag = 3.6f,
        AddObjectSpeedFactor = 0.05f,
        GroundLayers = Layers.Mask(Layer.Land, Layer.Dock),
    };

    private static CameraControl NewControl(SceneObject drone, SceneObject marker) => new()
    {
        drone = drone,
        LookAtDummy = marker,
        TurnResponse = 3f,
        HelmPitch = 8f,
        DragLookSpeed = 0.3f,
        LookAtMultiplyerSpeed = 1.8f,
        AngularXShiftFactor_Fwd = 25f,
        AngularXShiftFactor_Bck = 5f,
        GyroDragInfo = true,
    };
}
