namespace Fairlead.Content;

/// <summary>The mooring buoy, with a chain strong enough to hold the trawler.</summary>
public static class MooringBuoyTemplate
{
    /// <summary>World units for each of the model's metres. A little over life size, so that it can be made out from the helm.</summary>
    private const float ModelScale = 2.4f;
    private const float RadiusMetres = 0.38f;
    private const float RingMetres = 0.62f;
    private const float ShackleUnits = -1.2f;
    private const float GroundUnits = -6f;

    /// <summary>The buoy's own paint, which the chart prints it in.</summary>
    private const uint BuoyOrange = 0xF2591D;

    /// <summary>Half a channel mark's symbol: mooring buoys lie in rows a boat's beam apart.</summary>
    private const float MarkPens = 1.6f;

    /// <summary>The buoy alone would slip between the rays of a traffic boat.</summary>
    private static readonly Vector3 SeaRoomUnits = new(9f, 3f, 9f);

    [Asset(TemplatePool.Prefix + "Buoys/Mooring")]
    private static SceneObject Build()
    {
        var root = new SceneObject("Mooring") { Layer = Layer.Boat };
        root.AddChild(Fittings.MooringBuoy()).LocalScale = new Vector3(ModelScale);
        root.AddChild("SeaRoom").Add(new Collider(new BoxShape(SeaRoomUnits)) { IsTrigger = true });
        var settings = NewSettings();
        return root.With(
            new Body { IsKinematic = true, FixedCenterOfMass = Vector3.Zero, Drag = settings.Drag, AngularDrag = settings.AngularDragBias },
            new Collider(new SphereShape(RadiusMetres * ModelScale)),
            new SteadyForce(),
            new ChartMark { Colour = Color.Hex(BuoyOrange), Pens = MarkPens },
            new BojeFloat
            {
                _settings = settings,
                MountPointGob = Point("Ring", RingMetres * ModelScale),
                AnchorMountPoint = Point("Shackle", ShackleUnits),
                AnchorOnGround = Point("Ground", GroundUnits),
            });

        SceneObject Point(string name, float height) => root.AddChild(new SceneObject(name) { LocalPosition = Vector3.Up * height });
    }

    // At its waterline the lift carries the buoy's weight and a chain that is half a unit too short, whose pull keeps it upright.
    // Pushed right under, it lifts what its 0.4 cubic metres of sea water weigh and no more, so a hull that backs onto it presses
    // it under and slides over it, as a real buoy slips out from under a transom.
    private static BojeFloatSettings NewSettings() => new()
    {
        Mass = 45f, // a plastic float of this size with its shackle and swivel; with the chain's pull, it floats half out
        FloatHeight = 1.5f,
        FloatForce = 285f, // reaches the cap just as the float goes right under, 2.4 units below the top of its lift
        MaxFloatForce = 4000f, // 0.4 cubic metres of sea water: a float 0.46 m round
        WavePushForce = 300f,
        FlowPushForce = 40f,
        WindPressure = 0.3f,
        RandomDrift = 40f,
        Drag = 2f,
        FramesSkip = 2,
        AnchorPullForce = 40f,
        AnchorChainLengthAdd = ShackleUnits - 0.5f,
        MaxDistanceToCamera = 300f,
    };
}
