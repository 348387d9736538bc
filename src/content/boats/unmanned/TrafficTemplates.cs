namespace Fairlead.Content;

/// <summary>Traffic boats and their routes: "Traffic/" and their key in the pool.</summary>
public static class TrafficTemplates
{
    public const string FollowModel = "follow";
    public const string AvoidModel = "avoid";
    public const string DocumentFolder = "TrafficBoat/";

    /// <summary>What the networks see of a radian a second. The models are trained for this, and for the next.</summary>
    public const float TurnRateFactor = 4f;
    public const float SpeedFactor = 0.2f;

    /// <summary>Pushed with 10 against a drag of 2, it runs at 5 units a second.</summary>
    private static readonly Template PilotTemplate = new(new SceneObject("Pilot").With(
        new Body { UseGravity = false, Drag = 2f },
        new SteadyForce(),
        new Pilot { StartAtProximity = true }));

    public static void AddTo(SceneObject stage)
    {
        var source = new NNDelegate();
        stage.AddChild("NNManager").With(source, new NNManager { NNDelegate = source });
    }

    [AssetSet]
    private static void Register()
    {
        foreach (var key in BoatModels.TrafficKeys)
        {
            Assets.Register($"{TemplatePool.Prefix}Traffic/{key}", () => Build(key));
        }
    }

    [Asset(TemplatePool.Prefix + "Traffic/Route")]
    private static SceneObject BuildRoute()
    {
        var route = new SceneObject("Route").With(new Route());
        route.AddChild("Point");
        return route;
    }

    private static SceneObject Build(string key)
    {
        var model = BoatModels.Get(key);
        var boat = new BoatFloatBot { BoatConfigName = DocumentFolder + key };
        var root = boat.BoatObject = UnmannedHull.Build(key, model, boat);
        AddWater(root, model);
        AddSeaRoom(root);
        BoatSignals.AddLights(root, model);
        return root.With(NewAvoidBrain(), NewFollowBrain(), new CleatRecordRelay());
    }

    private static void AddWater(SceneObject root, BoatModel model)
    {
        root.AddChild(WashTemplates.Wake(root.LocalScale.X, root.LocalScale.Z)).LocalScale = Vector3.One / root.LocalScale;
        root.Add(WaterMask.Level(model.Waterline, model.Points.Cleats.Min(point => point.Y)));
    }

    // Other boats' rays meet this before the hull, and so keep clear of the water that the boat is about to reach.
    private static void AddSeaRoom(SceneObject root) =>
        root.AddChild("SeaRoom")
            .Add(new Collider(new BoxShape(new Vector3(2.6f, 0.4f, 1.86f), Vector3.Forward * 0.32f)) { IsTrigger = true });

    // The rays are shares of the hull's size: one pair off the bows, one dead ahead.
    internal static BoatBotAvoidCollision NewAvoidBrain() => new()
    {
        ModelName = AvoidModel,
        AngularVelocityFactor = TurnRateFactor,
        SpeedFactor = SpeedFactor,
        ScanDistanceMultiplier = 2f,
        scanPoints =
        [
            new(new Vector3(0.1f, 0f, 0.2f), new Vector3(1.95f, 0f, 0.65f), mirror: true),
            new(new Vector3(0.15f, 0f, 0.3f), new Vector3(0.85f, 0f, 0.89f), mirror: true),
        ],
    };

    private static BoatBotFollowPilot NewFollowBrain() => new()
    {
        ModelName = FollowModel,
        PilotTemplate = PilotTemplate,
        AngularVelocityFactor = TurnRateFactor,
        SpeedFactor = SpeedFactor,
        LerpOutput = 0.6f,
    };
}
