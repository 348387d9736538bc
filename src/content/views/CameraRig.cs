namespace Fairlead.Content;

/// <summary>The main camera and the drone that carries it, tuned to keep the boat clear of the controls.</summary>
public static class CameraRig
{
    /// <summary>What a camera in the world sees: all but the things that belong to other rigs.</summary>
    public static int WorldLayers { get; } = ~Layers.Mask(Layer.UI, Layer.Chart, Layer.TerrainScan, Layer.Plan, Layer.PlanOverlay);

    public static void AddTo(SceneObject stage)
    {
        var drone = stage.AddChild("Drone").With(new Body { UseGravity = false, Frozen = Freedom.Rotation }, NewDrone());
        drone.Add(new RemoteConfigLink { ParameterPrefix = "drone." });

        var camera = drone.AddChild(new SceneObject("Main Camera") { Layer = Layer.Camera });
        camera.With(
            new Camera { Near = 0.4f, CullingMask = WorldLayers, SeeThroughLayers = Layers.Mask(Layer.Boat) },
            NewControl(drone, stage.AddChild("LookAtDummy")),
            new CelestoSkyFogScattering
            {
                fogBaseMaterial = new Material { Name = "FogBase", Unlit = true },
                fogScatteringMaterial = new Material { Name = "FogScattering", Unlit = true },

                // Lines and fenders are thin, and a trace of fog would grey them against the hull. The hull itself lies too near for
                // the fog to show, and drawing it twice would cost a tenth of a frame.
                excludeLayers = Layers.Mask(Layer.Line, Layer.Fender),
            },
            new PlanarReflectionsController_Pelagor { Enabled = false },
            new CameraDynamicResolution { MinResolutionScale = 0.75f, RequiredShare = 0.25f },
            new SnapshotKey { Key = Key.F10 },
            new RemoteConfigLink { ParameterPrefix = "camera." });

        var beacon = stage.AddChild(new SceneObject("CameraBeacon") { Layer = Layer.Camera });
        beacon.With(new CameraBeacon(), new Collider(new SphereShape(0.3f)));
        stage.AddChild("PresentationMode").Add<PresentationMode>();
        AddTopDownRig(stage.AddChild(new SceneObject("TopDownSnapshot") { Layer = Layer.UI }));
    }

    private static void AddTopDownRig(SceneObject rig)
    {
        var (eye, sun) = (rig.AddChild("TopDownCamera"), rig.AddChild("TopDownLight"));
        eye.SetPose(Vector3.Up * 100f, Quaternion.FromEuler(90f, 0f, 0f));
        sun.LocalEuler = new Vector3(60f, 140f, 0f);

        // High above any other rig that shares its layer.
        rig.LocalPosition = Vector3.Up * 3000f;
        rig.Add(new TopDownSnapshot
        {
            MyLight = sun.Add(new Light { Kind = LightKind.Directional, Intensity = 0.7f, Enabled = false }),
            MyCamera = eye.Add(new Camera
            {
                Enabled = false,
                Orthographic = true,
                Far = 200f,
                CullingMask = Layers.Mask(Layer.UI),
                Background = Background.Color,
                BackgroundColor = Color.Transparent,
                ShowsFog = false,
                ShowsShadows = false,
            }),
        });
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
        TouchBorder = 0.35f,
        drone = drone,
        LookAtDummy = marker,
        TurnResponse = 3f,
        HelmPitch = 8f,
        DragLookSpeed = 0.3f,
        LookAtMultiplyerSpeed = 1.3f,
        LookAtMultiplyerHeight = 0f,
        AngularXShiftFactor_Fwd = 25f,
        AngularXShiftFactor_Bck = 5f,
        GyroDragInfo = true,
    };
}
