namespace Fairlead.Content;

/// <summary>The ground tackle of the player's boats: the anchor on its roller, its chain, and the unseen cup that holds it.</summary>
internal static class AnchorTemplates
{
    /// <summary>Per square metre of the boat's length. Far heavier than life, as a line pulls its far end three times as hard.</summary>
    private const float MassFactor = 2.4f;

    /// <summary>The windlass's limits, by the same measure.</summary>
    private const float SlowdownFactor = 0.06f;
    private const float OverloadFactor = 0.14f;

    /// <summary>
    /// What weighing an anchor that hangs on all its chain reads, whatever the boat: a windlass must manage that. A boat going full
    /// astern against its set anchor pulls harder, except the smallest.
    /// </summary>
    private const float LeastOverload = 15f;

    /// <summary>From the shackle to the crown, in world units, for which a ball of this radius stands.</summary>
    private const float ShankLength = 1.2f;
    private const float CrownRadius = 0.3f;

    /// <summary>The length of the boat that the anchor's model suits as it is.</summary>
    private const float LifeSizeBoatMetres = 12f;

    private const float CupWidth = 0.9f;
    private const float CupHeight = 1f;
    private const float CupFloor = 0.12f;
    private const float CupWall = 0.5f;

    /// <summary>A pull of up to about 40 degrees from the ground jams the crown against the cup's side.</summary>
    private static readonly Surface Fluke = new("Anchor") { Friction = 0.8f };
    private static readonly Surface Cup = new("GroundWeight") { Friction = 0.8f };

    private static Template Chain => field ??= new Template(BuildChain());

    public static void AddTo(SceneObject boat, BoatModel model)
    {
        Physics.SetLayerCollidesOnlyWith(Layer.Anchor, Layers.Mask(Layer.Default, Layer.Land, Layer.Dock, Layer.GroundWeight));
        Physics.SetLayerCollidesOnlyWith(Layer.GroundWeight, Layers.Mask(Layer.Default, Layer.Land, Layer.Dock, Layer.Anchor));
        var bulk = model.Size.Z * model.Size.Z;
        var scale = PlayerBoatTemplates.UnitsPerMetre * model.Size.Z / LifeSizeBoatMetres;
        var roller = boat.AddChild("BowRoller");
        roller.LocalPosition = model.Points.Anchor * model.Size * PlayerBoatTemplates.UnitsPerMetre + new Vector3(0f, 0f, 0.1f);

        var anchor = boat.AddChild(new SceneObject("Anchor") { Layer = Layer.Anchor, Tag = BoatFloat.IgnoreCollisionTag });
        anchor.LocalPosition = roller.LocalPosition + new Vector3(0f, 0.12f, -0.5f * scale);
        anchor.LocalRotation = Quaternion.LookAlong(Vector3.Down, Vector3.Back);
        anchor.AddChild(Fittings.Anchor()).SetLayerOfTree(Layer.Player);
        anchor.Children[0].LocalScale = new Vector3(scale);
        anchor.Add(new Body { Mass = MassFactor * bulk, Drag = 2f, IsKinematic = true, Frozen = Freedom.Rotation });
        anchor.With(new RemoteConfigLink { ParameterPrefix = "anchor." }, new AnchorControl
        {
            ChainSpeedSlowdownTension = SlowdownFactor * bulk,
            OverloadTension = MathF.Max(OverloadFactor * bulk, LeastOverload),
            ChainHandleTemplate = Chain,
            BoatMountPoint = roller,
            MainCollider = AddCollider(anchor, new SphereShape(CrownRadius, Vector3.Down * ShankLength)),
            PoleCollider = AddCollider(anchor, new CapsuleShape(0.08f, ShankLength, center: Vector3.Down * (ShankLength / 2f))),
            GroundWeight = boat.AddChild(BuildCup()),
            GroundWeightMaterial = Cup,
            TerrainProperties = [new(Surfaces.Ground)],
        });
    }

    private static Collider AddCollider(SceneObject anchor, Shape shape) =>
        anchor.Add(new Collider(shape) { Surface = Fluke, Enabled = false });

    // Its origin is put at the shackle as the crown touches down, so its floor slips under the crown and lifts it a little.
    private static SceneObject BuildCup()
    {
        const float Ground = -(ShankLength + CrownRadius);
        const float Outside = CupWidth + 2f * CupWall;
        var cup = new SceneObject("GroundWeight") { Layer = Layer.GroundWeight, Active = false };
        cup.Add(new Body { Drag = 2f, Frozen = Freedom.Rotation, MaxSeparationSpeed = 1f });
        Add(new Vector3(Outside, CupFloor, Outside), Vector3.Up * (Ground + CupFloor / 2f));
        foreach (var side in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back])
        {
            var size = side.X == 0f ? new Vector3(Outside, CupHeight, CupWall) : new Vector3(CupWall, CupHeight, Outside);
            Add(size, side * ((CupWidth + CupWall) / 2f) + Vector3.Up * (Ground + CupFloor + CupHeight / 2f));
        }

        return cup;

        void Add(Vector3 size, Vector3 centre) => cup.Add(new Collider(new BoxShape(size, centre)) { Surface = Cup });
    }

    private static SceneObject BuildChain()
    {
        var settings = new RopeSettings
        {
            RemoteConfigPrefix = "chain.",
            SegmentObject = LineTemplates.Particle,
            TowFunnelObject = LineTemplates.Funnel,

            // A stiffer chain reads lighter at the windlass. At 50, a minute of hauling against a boat going full astern on her anchor
            // never made the windlass give up (the chain pulled at most 1.02 of its limit, 1.62 now), and "Anchor stowed" came 2 s
            // after the windlass was put away (0.05 s now).
            SpringForce = 42f,

            // Held to 4, the chain of a boat going full astern on her anchor pulled up to 1.39 times the windlass's limit (1.28 now),
            // and the windlass gave up before it took in a link (now 5.3 m in 32 s).
            SegmentMaxVelocity = 12f,

            GravityShrinkFactor = 600f,

            // A hanging chain hauled through thicker water drags its anchor behind it, and the windlass reads that as an overload.
            DragWater = 1f,

            // The chain's own weight stretches it, and all stretch pulls on the anchor: a heavier chain would lift its anchor.
            FloatForce = -0.2f,

            // Each link pulls its neighbours at most this hard. Any less, and a boat going astern outruns its chain lying on the ground:
            // the first link stays behind and nothing holds the boat.
            SpringDistanceMax = 0.1f,

            // Every link taken in at the roller jerks the chain, and the jerks add up along a long hanging chain until it flings its
            // anchor up and down on the end; the windlass read that as an overload in deep water. An anchor that rises no faster than
            // 1 m/s on its chain keeps the weigh to the chain's and the anchor's own weight.
            MaxVelocityBodyB = 2f,
            TowForce = 150000f,
            GetTensionForceFactor = 0.0005f,
            ForceOverload = float.MaxValue,
            ForceBreak = float.MaxValue,
            UseTouchingSegmentOnA = false,
            UseTouchingSegmentOnB = false,
        };
        var links = new Material
        {
            Name = "Chain",
            Texture = Texture.Generate(64, 32, LinkColour),
            TextureScale = new Vector2(3f, 1f),
            Blend = Blend.Transparent,
            Smoothness = 0.4f,
        };
        var view = new LineView { Material = links, Width = 0.17f, MinPixels = 4f };
        return LineTemplates.Segmented("AnchorChain", settings.Registered(), view)
            .With(new RopeChainMaterial { TexTileBias = 1f, TexTileFactor = 2f, RollSpeedFactor = 2f });
    }

    /// <summary>One link seen flat, and the next seen edge on.</summary>
    private static Color LinkColour(Vector2 uv)
    {
        var (along, across) = (MathF.Abs(uv.X - 0.5f), MathF.Abs(uv.Y - 0.5f));
        var isEdgeOn = along > 0.2f && across < 0.2f;
        var isRing = new Vector2(MathF.Max(along - 0.2f, 0f) * 2.8f, across).Length() is > 0.16f and < 0.49f;
        return isEdgeOn ? Color.Hex(0xC3C9CE) : Color.Hex(0x959CA3, isRing ? 1f : 0f);
    }
}
