namespace Fairlead.Content;

/// <summary>The two kinds of line, and what they are made of.</summary>
public static class LineTemplates
{
    /// <summary>Far thicker than life, so that a line can be followed from the drone.</summary>
    private const float MooringLineWidth = 0.1f;
    /// <summary>How far off a scene's fixed line is still drawn.</summary>
    private const float FixedLineDistanceUnits = 160f;

    private const float ParticleRadius = 0.08f;
    private const int StrandsPerTile = 3;

    /// <summary>Stands out against white hulls, pale quays and the sea alike.</summary>
    private const int Manila = 0xF0B450;

    private static readonly Color Weathered = Color.Hex(0xB9B3A4);

    /// <summary>A link of a segmented line. It meets hulls, docks and the ground, but no other line.</summary>
    public static Template Particle => field ??= BuildParticle();

    /// <summary>The turns of line that gather on the mount during a haul.</summary>
    public static Template Funnel => field ??= new Template(Coil(radius: 0.2f, turns: 3).ToObject("TowFunnel"));

    private static Material LaidRope => field ??= new Material
    {
        Name = "Rope",
        Texture = Texture.Generate(64, 32, StrandShade),
        TextureScale = new Vector2(2.5f, 1f),
        Smoothness = 0.05f,
        Translucency = 0.3f,
    };

    /// <summary>A draft of a segmented line that is drawn by the given view.</summary>
    public static SceneObject Segmented(string name, RopeSettings settings, LineView view) => new SceneObject(name).With(
        new Body { UseGravity = false, Drag = 8f, Frozen = Freedom.Rotation },
        view,
        new SegmentedRopeV3 { _settings = settings, AddToLength = 1f });

    /// <summary>Makes an object a mount point: lines end exactly at its origin, and a tap within the radius selects it.</summary>
    public static SceneObject AsMountPoint(this SceneObject bollard, float tapRadius = 0.6f) =>
        bollard.With(new Body { IsKinematic = true }, new Collider(new SphereShape(tapRadius)) { IsTrigger = true }, new BollardTouch());

    public static void AddTo(SceneObject stage) => stage.AddChild("LineManager").Add<LineManager>();

    [Asset(Rope.UserTemplate)]
    private static SceneObject BuildMooringLine()
    {
        var settings = new RopeSettings
        {
            RemoteConfigPrefix = "rope.",
            SegmentObject = Particle,
            TowFunnelObject = Funnel,

            // A stiffer line snubs harder: at 50 the yacht stopped by a post pulled up to 28 of her 32 (24.6 now) and jerked at
            // 2 m/s2 (0.7 now).
            SpringForce = 42f,

            // The line has to run out as fast as a boat goes. Held to 4, a line that the powerboat ran out at 14 kn never parted,
            // and boats snubbed by a post pulled past their limit (the small boat 20.9 of its 20, the yacht 32.2 of her 32).
            SegmentMaxVelocity = 12f,

            // The mass only tells in contacts, where a line that lies on deck must not push a light boat along.
            SegmentMass = 0.005f,

            // A gap that is stretched beyond this pulls no harder, and the line would draw out like chewing gum instead of parting.
            SpringDistanceMax = 1f,

            // The stretch from a slack line's own weight has to stay below the threshold, or it would drag the boat about.
            GravityShrinkFactor = 1500f,

            // What a slack line sags still counts as stretch at its ends. At 0.001 the boats crept up to 0.33 m a minute on slack
            // lines (0.04 now), and a line paid out after a haul still read a tension of 0.03 (0.01 at most).
            TowDistanceThreshold = 0.013f,

            // A float of 45 kg on a short line is pulled as hard as the boat at the other end and would be flung about, snatching at
            // the line until it parts. A real buoy never follows a line at more than a few knots. The thrown coil, which would fly at
            // up to 7.5 units a second, is held to this too: a throw of 3 m takes up to half a second longer.
            MaxVelocityBodyB = 5f,
        };
        return Segmented("RopeHandle", settings.Registered(), RopeView(Color.Hex(Manila), MooringLineWidth, minPixels: 2.2f))
            .With(Coil(radius: 0.24f, turns: 3).ToView());
    }

    [Asset(Rope.FixedTemplate)]
    private static SceneObject BuildFixedLine()
    {
        var settings = new RopeSettings_Fixed { RopeMaterial = new Surface("Rope") { Friction = 0.4f } };
        var view = RopeView(Weathered, 0.7f * MooringLineWidth, minPixels: 1f);
        view.MaxDistance = FixedLineDistanceUnits;
        return new SceneObject("RopeHandleFixed").With(view, new FixedRopeTowingV2 { _cfg = settings.Registered(), AddToLength = 0.85f });
    }

    private static Template BuildParticle()
    {
        Physics.SetLayerCollidesOnlyWith(Layer.Line, Layers.Mask(Layer.Default, Layer.Player, Layer.Boat, Layer.Dock, Layer.Land));
        var particle = new SceneObject("RopeSegment") { Layer = Layer.Line, Tag = BoatFloat.IgnoreCollisionTag };
        var skin = new Collider(new SphereShape(ParticleRadius)) { Surface = new Surface("Rope") { Friction = 0.1f } };
        return new Template(particle.With(new Body { Frozen = Freedom.Rotation, MaxSeparationSpeed = 2f }, skin));
    }

    private static LineView RopeView(Color color, float width, float minPixels) =>
        new() { Material = LaidRope, Color = color, Width = width, MinPixels = minPixels, TilesTexture = true };

    /// <summary>Three strands that run slantwise across the line, with a shadow between each two.</summary>
    private static Color StrandShade(Vector2 uv)
    {
        var across = MathF.Abs(MathF.Sin(MathF.PI * (StrandsPerTile * uv.X + uv.Y)));
        var shade = Maths.Lerp(0.5f, 1f, MathF.Sqrt(across));
        return new Color(shade, shade, shade);
    }

    private static MeshBuilder Coil(float radius, int turns)
    {
        const int PointsPerTurn = 12;
        var helix = Enumerable.Range(0, turns * PointsPerTurn + 1)
            .Select(i => (float)i / PointsPerTurn)
            .Select(turn => Quaternion.FromYaw(360f * turn) * new Vector3(radius, (turn - turns / 2f) * MooringLineWidth * 0.8f, 0f));
        return new MeshBuilder().Use(Palette.Matte(Manila)).Tube([.. helix], MooringLineWidth * 0.4f, 5);
    }
}
