namespace Fairlead.Content;

/// <summary>The boats that the user can sail: a model, its colliders, and the components that make it answer the helm.</summary>
public static class PlayerBoatTemplates
{
    /// <summary>What set-up makes of a metre of a boat document's size.</summary>
    public const float UnitsPerMetre = 1.33f / 0.67f;

    /// <summary>Kilograms in a cubic world unit.</summary>
    private const float SeaWaterDensity = 1025f / (UnitsPerMetre * UnitsPerMetre * UnitsPerMetre);

    /// <summary>Normalised. Where the documents' buoyancy points balance, and so far below them that a boat rights itself.</summary>
    private static readonly Vector3 CentreOfMass = new(0f, -0.18f, 0f);

    /// <summary>
    /// Shares of her pitch and roll that a hull gives away each second to the waves that her rocking makes. Her body's own angular drag
    /// is kept light so that she carries a turn; without this she would pitch and roll freely, and in a gale be thrown clear of a crest.
    /// For the displacement hulls the same as that drag was about every axis before the swing was given back to the hull; for the
    /// planing boat what tops her light angular drag about the vertical (0.06, with one outboard or two) up to 0.15 for her
    /// rolling and pitching, about what she had about every axis, so that only her swing is freed.
    /// </summary>
    private static readonly Dictionary<string, float> RockingDamping = new() { ["Boat1"] = 0.4f, ["Trawler1"] = 0.3f, ["Powerboat2"] = 0.09f };

    /// <summary>
    /// The drag coefficient of the water that a hull's ends push sideways as she swings with little way on, taken on her bare profile.
    /// A bluff section gives about 1.5, and the skeg, rudder and shaft under the ends, where the swing moves them fastest, double the
    /// depth there. Without it the drag that her keel's points give is a lift tuned for way ahead, and a slow swing at rest ran on
    /// for a minute and 50 deg after two seconds of bow thruster. The day boat's drawn profile is shallow, with none of the leg,
    /// skeg and chines that grip her ends, so hers is higher still: at none, a kick turn from 1.5 kn went on 120 deg after the wheel
    /// was centred and took 20 s to die; at 4 the kick spun her at 25 deg/s and she turned for 8.5 s after the key. At 8 she turns
    /// at 23 deg/s and is under 1 deg/s within 7 s, and the drag, which grows with the square of the swing and fades with her way,
    /// hardly touches her zig-zags at 5 kn. The yacht's fin and spade rudder are deep and thin, and her profile already holds them.
    /// </summary>
    private static readonly Dictionary<string, float> CrossFlowDragCoefficient = new()
    {
        ["Boat1"] = 3f,
        ["Trawler1"] = 3f,
        ["Powerboat2"] = 8f,
        ["Sailboat1"] = 2f,
    };

    /// <summary>A draft of the boat with this key.</summary>
    public static SceneObject Build(string key)
    {
        var model = BoatModels.Get(key);
        var root = new SceneObject(key) { Layer = Layer.Player };
        var body = root.Add(new Body
        {
            FixedCenterOfMass = CentreOfMass * model.Size * UnitsPerMetre,
            AddedInertia = Vector3.Up * EntrainedWaterInertia(model),
            AxialAngularDrag = new Vector3(1f, 0f, 1f) * RockingDamping.GetValueOrDefault(key),
            CrossFlowYawDrag = CrossFlowDrag(model) * CrossFlowDragCoefficient.GetValueOrDefault(key),
            CrossFlowReach = model.Size.Z * UnitsPerMetre / 2f,
        });
        var boat = root.Add(NewBoatFloat(key, model, root));
        root.With(new BoatControlWheel(), new BoatControlEngine(), new BoatControlCompass(), BoatTopSheet.MappingFor(model.Size));

        PlayerBoatColliders.AddTo(boat, model, root);
        PlayerBoatDrives.AddTo(root, boat.BoatObject, model);
        AddWater(root, boat.BoatObject, model);
        BoatSignals.AddToPlayer(root, model);
        AddGear(root, boat, model);
        if (model.Rig is not null)
        {
            AddBallast(root, body);
        }

        return root;
    }

    // A hull cannot swing without swinging the water beside it: at each station as much as fills a circle as wide as the hull is deep
    // there, halved by the surface. Summed along the length, that is several times the boat's own inertia, and it is what makes a
    // boat carry her turn on and want meeting with the helm. A fin keel and a rudder are short and amidships or small, and add little.
    private static float EntrainedWaterInertia(BoatModel model)
    {
        var inertia = 0f;
        for (var i = 1; i < model.Profile.Length; i++)
        {
            var (aft, fore) = (model.Profile[i - 1] * UnitsPerMetre, model.Profile[i] * UnitsPerMetre);
            var (z, depth) = ((aft.X + fore.X) / 2f, (aft.Y + fore.Y) / 2f);
            inertia += SeaWaterDensity * MathF.PI / 2f * depth * depth * z * z * (fore.X - aft.X);
        }

        return inertia;
    }

    // The moment with which the water resists a swing of one radian a second at rest, at a drag coefficient of one: each station of
    // the profile, as deep as the hull is there, meets the water broadside at its distance from the middle times the rate of turn.
    private static float CrossFlowDrag(BoatModel model)
    {
        var moment = 0f;
        for (var i = 1; i < model.Profile.Length; i++)
        {
            var (aft, fore) = (model.Profile[i - 1] * UnitsPerMetre, model.Profile[i] * UnitsPerMetre);
            var (z, depth) = ((aft.X + fore.X) / 2f, (aft.Y + fore.Y) / 2f);
            moment += SeaWaterDensity / 2f * depth * MathF.Abs(z * z * z) * (fore.X - aft.X);
        }

        return moment;
    }

    [AssetSet]
    private static void Register()
    {
        foreach (var key in BoatModels.PlayerKeys)
        {
            Assets.Register($"DynamicTemplates/{key}", () => Build(key));
        }
    }

    [Asset("DynamicTemplates/Cleat")]
    private static SceneObject BuildCleat()
    {
        // A full marina has hundreds of them.
        const float ShownWithinUnits = 80f;
        var cleat = new SceneObject("Cleat").With(new Cleat(), new RemoteConfigLink { ParameterPrefix = "cleat." });
        var model = cleat.AddChild(Fittings.Cleat());
        model.LocalScale = new Vector3(UnitsPerMetre);
        model.Require<MeshView>().MaxDistance = ShownWithinUnits;
        return cleat;
    }

    private static BoatFloat NewBoatFloat(string key, BoatModel model, SceneObject root)
    {
        var hull = root.AddChild("Boat");
        hull.LocalScale = model.Size * UnitsPerMetre;
        hull.Add(new SnapShotValues { ProjectionSize = 0.6f * hull.LocalScale.Z });
        hull.AddChild(model.Build()).SetLayerOfTree(Layer.Player);
        return new BoatFloat
        {
            BoatConfigName = key,
            BoatObject = hull,
            MountSurfaceObject = hull.AddChild("MountSurface").With(new MountSurface_MainBoat()),
            PhysicsMaterialForCollider = Surfaces.Hull,
            CrashMaterials = [new() { Material = Surfaces.Dock }, new() { Material = Surfaces.Ground }, new() { Material = Surfaces.Hull }],
            CrashCamOffset = 1.5f,
            CrashCamHeight = 3.5f,
            CrashCamDistance = 7f,
            DepthSounderLayers = Layers.Mask(Layer.Land),
            Verklicker = hull.FindBelow(BoatParts.Verklicker),
            fenderDragY = model.Points.Fenders.Average(point => point.Y),

            // Close-quarters work wants the forces to follow the boat's speed without a lag that one can feel.
            SlowUpdateInterval = 0.1f,
        };
    }

    private static void AddWater(SceneObject root, SceneObject hull, BoatModel model)
    {
        root.AddChild(WashTemplates.Wake(hull.LocalScale.X, hull.LocalScale.Z)).Add<BoatEventListener>();
        hull.Add(WaterMask.Level(model.Waterline, model.Points.Fenders.Min(point => point.Y)));
    }

    // The collider lies inside the keel's own and only gives the ballast its inertia.
    private static void AddGear(SceneObject root, BoatFloat boat, BoatModel model)
    {
        var config = BoatParam.LoadFromConfig(root.Name, null, allowRemote: false);
        boat.FenderHelper = FenderTemplates.AddHelper(root, model);
        AnchorTemplates.AddTo(root, model);
        Sprays.AddTo(root, model, config);
        if (model.Rig is not null)
        {
            SailRigs.AddTo(root, model, config);
        }
    }

    private static void AddBallast(SceneObject root, Body hull) => root.AddChild("Keel").With(
        new Body(), new Collider(new BoxShape(new Vector3(0.4f, 0.6f, 3f))), new FixedJoint { ConnectedBody = hull });
}
