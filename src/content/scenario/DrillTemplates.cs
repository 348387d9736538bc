namespace Fairlead.Content;

/// <summary>The man-overboard drill and its dummy.</summary>
public static class DrillTemplates
{
    /// <summary>World units for each of the dummy's metres. Larger than life, so that it can be kept in sight.</summary>
    private const float DummyScale = 3.2f;
    private const float ChartSymbolUnits = 5f;

    /// <summary>World units from the view within which the dan buoy keeps its own size; beyond, it keeps its size on screen.</summary>
    private const float DanBuoyLegibleWithin = 50f;

    private static readonly Color Alarm = Color.Hex(0xFF5A1F);

    /// <summary>The dummy's arms from shoulder to hand, in its metres: the right raised, the left stretched out on the water.</summary>
    private static readonly (Vector3 Shoulder, Vector3 Hand)[] Arms =
        [(new(0.2f, 0.08f, 0f), new(0.4f, 0.62f, 0.06f)), (new(-0.2f, 0.08f, 0f), new(-0.54f, 0.02f, 0.36f))];

    /// <summary>The foot of the flag's pole, in world units, and the float round it.</summary>
    private static readonly Vector3 DanBuoyPole = new(1.3f, -0.4f, 0f);
    private const float DanBuoyFloatRadius = 0.34f;

    [Asset(TemplatePool.Prefix + "Tasks/ManOverboard")]
    private static SceneObject Drill()
    {
        var drill = new SceneObject("ManOverboard");
        var handler = new MOBHandler { ChartSymbol = drill.AddChild(ChartSymbol()), AnnotationPointer = drill.AddChild(Pointer()) };
        return drill.With(handler, new RemoteConfigLink { ParameterPrefix = "mob." });
    }

    [Asset(TemplatePool.Prefix + "Tasks/Casualty")]
    private static SceneObject Casualty()
    {
        var settings = NewSettings();
        var casualty = new SceneObject("Casualty");
        var dummy = casualty.AddChild(Dummy().ToObject("Dummy"));
        dummy.LocalScale = new Vector3(DummyScale);
        casualty.AddChild("Ripples").Add(new WakeSphere { Radius = 0.8f, Weight = 1f });
        casualty.AddChild(DanBuoy().ToObject("DanBuoy")).With(new StayLegible { NaturalWithin = DanBuoyLegibleWithin })
            .Require<MeshView>().CastsShadows = false;
        AddReach(casualty, dummy);
        var marker = casualty.AddChild(new SceneObject("Marker") { LocalPosition = Vector3.Up * 4.2f, LocalScale = new Vector3(3f) });

        // A life jacket keeps its wearer face up, and there is no chain to do that here.
        return casualty.With(
            new Body { IsKinematic = true, Frozen = Freedom.Rotation, Mass = settings.Mass, Drag = settings.Drag },
            new Collider(new CapsuleShape(0.3f * DummyScale, DummyScale, Vector3.Up, Vector3.Up * 0.5f)),
            new SteadyForce(),
            new MOBBojeFloat { _settings = settings, AnnotationPosition = marker });
    }

    // A hull laid against what is seen of the casualty touches it: its arms and the flag's float reach well past its body. The flag
    // keeps its size on screen far off, so its float is held on an object of its own.
    private static void AddReach(SceneObject casualty, SceneObject dummy)
    {
        foreach (var (shoulder, hand) in Arms)
        {
            var (along, radius) = (hand - shoulder, 0.09f);
            dummy.AddChild("Arm").Add(new Collider(new CapsuleShape(radius, along.Length() + 2f * radius, along, (shoulder + hand) / 2f)));
        }

        var buoyant = new CapsuleShape(DanBuoyFloatRadius, 0.8f, Vector3.Up, DanBuoyPole with { Y = 0f });
        casualty.AddChild("DanBuoyFloat").Add(new Collider(buoyant));
    }

    // The lift at the waterline is the dummy's weight.
    private static BojeFloatSettings NewSettings() => new("casualty.")
    {
        InitialWaitTime = 0f,
        MaxDistanceToCamera = 600f,
        Mass = 80f,
        FloatHeight = 1.5f,
        FloatForce = 233f,
        MaxFloatForce = 3000f,
        WavePushForce = 100f,
        FlowPushForce = 40f,
        WindPressure = 0.4f,
        Drag = 2f,
        FramesSkip = 2,
    };

    /// <summary>In metres, up to its chest in the water, with one arm raised.</summary>
    private static MeshBuilder Dummy()
    {
        var (skin, oilskin, tape) = (Palette.Matte(0xE3B48C), Palette.Gloss(0xF5C518), Palette.Lit(0xE9EEF2));
        var ((raised, raisedHand), (outstretched, outstretchedHand)) = (Arms[0], Arms[1]);
        var mesh = new MeshBuilder().Use(oilskin).Sphere(new Vector3(0f, -0.15f, 0f), new Vector3(0.24f, 0.36f, 0.17f));
        mesh.Tube([raised, new(0.38f, 0.26f, 0.04f), raisedHand with { Y = 0.56f }], 0.055f)
            .Tube([outstretched, new(-0.42f, 0.02f, 0.08f), new(-0.52f, 0.02f, 0.3f)], 0.055f)
            .Sphere(new Vector3(0f, 0.39f, -0.035f), new Vector3(0.125f, 0.135f, 0.125f));
        mesh.Use(skin).Sphere(new Vector3(0f, 0.37f, 0.02f), new Vector3(0.095f, 0.11f, 0.1f))
            .Sphere(raisedHand, new Vector3(0.055f, 0.075f, 0.035f), 8)
            .Sphere(outstretchedHand, 0.055f, 8);
        Vector3[] bladder =
            [new(0f, 0.24f, -0.17f), new(0.14f, 0.22f, -0.11f), new(0.17f, 0.18f, 0.04f), new(0.11f, 0.1f, 0.17f), new(0.1f, -0.1f, 0.2f)];
        return mesh.Mirrored(side => side
            .Use(Palette.SignalOrange)
            .Tube(bladder, 0.095f, 8)
            .Use(tape).Box(new Vector3(0.17f, 0.27f, 0.02f), new Vector3(0.08f, 0.02f, 0.1f)));
    }

    /// <summary>
    /// The flag that goes over with the casualty, in world units. A head in the water is lost in the waves at a boat's length or two,
    /// so the flag and its light are what a skipper steers for. It stands clear of the countdown marker above the head.
    /// </summary>
    private static MeshBuilder DanBuoy()
    {
        var (pole, flag) = (DanBuoyPole, DanBuoyPole with { Y = 5.4f });
        var mesh = new MeshBuilder().Use(Palette.SignalOrange).Cylinder(pole, pole + Vector3.Up * 0.8f, DanBuoyFloatRadius, 12)
            .Use(Palette.Matte(0x1E2024)).Cylinder(pole, flag, 0.07f, 6);
        mesh.Use(Palette.Lit(0xFF5A1F)).Box(flag + new Vector3(0.8f, -0.55f, 0f), new Vector3(1.6f, 1.1f, 0.05f))
            .Sphere(flag + Vector3.Up * 0.2f, 0.22f, 8);
        return mesh;
    }

    /// <summary>A lifebuoy, seen from above.</summary>
    private static SceneObject ChartSymbol()
    {
        var ink = new Material { Color = Alarm, Unlit = true, Fogged = false };
        var symbol = new MeshBuilder().Use(ink).Tube(Outlines.Circle(1f, 20).AtHeight(0f), 0.35f, loop: true).ToObject("ChartSymbol");
        (symbol.Layer, symbol.Active) = (Layer.Chart, false);
        (symbol.LocalPosition, symbol.LocalScale) = (Vector3.Up * ChartSymbolUnits, new Vector3(ChartSymbolUnits));
        return symbol;
    }

    // Held beside the boat and below the eye, so that it is seldom seen end on.
    private static SceneObject Pointer()
    {
        Vector2[] outline =
            [new(0f, 1f), new(0.7f, 0.1f), new(0.27f, 0.1f), new(0.27f, -1f), new(-0.27f, -1f), new(-0.27f, 0.1f), new(-0.7f, 0.1f)];
        var mesh = new MeshBuilder().Use(Palette.Matte(0xFFFFFF)).Extrude(outline, -0.08f, 0.08f)
            .Use(Palette.Lit(0xFF5A1F)).Extrude(outline, 0.08f, 0.12f).Extrude(outline, -0.12f, -0.08f);
        var pointer = new SceneObject("Pointer") { Active = false };
        var arrow = pointer.AddChild(mesh.ToObject("Arrow"));
        arrow.LocalScale = new Vector3(0.11f);
        arrow.Require<MeshView>().CastsShadows = false;
        return pointer.With(new PointingArrow { Pointer = arrow, CameraDistance = new Vector3(-0.36f, -0.12f, 1.2f) });
    }
}
