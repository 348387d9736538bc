namespace Fairlead.Content;

/// <summary>The stern gear of a player's boat: its engines, its rudder blades and, on a planing boat, the floats under the hull.</summary>
internal static class PlayerBoatDrives
{
    private const string OutboardBoat = "Powerboat2";
    private const string TwinRudderBoat = "Trawler1";

    private static readonly Template Outboard = new(EngineModels.Outboard().With(new OutboardEngine()));
    private static readonly Template Inboard = new(EngineModels.Inboard());
    private static readonly Surface Slippery = new("FloatAssist") { Friction = 0f };

    public static void AddTo(SceneObject root, SceneObject hull, BoatModel model)
    {
        var hasOutboards = root.Name == OutboardBoat;
        AddEngines(root, hull, model, hasOutboards);
        AddRudders(root, hull, alwaysTwin: root.Name == TwinRudderBoat);
        if (hasOutboards)
        {
            AddFloatAssist(root, hull.LocalScale.Z);
        }
    }

    // The engine option outlasts a change of boat, so each boat shows its own kind of engine whatever the option says.
    private static void AddEngines(SceneObject root, SceneObject hull, BoatModel model, bool hasOutboards)
    {
        var engine = hasOutboards ? Outboard : Inboard;
        var platform = hull.RequireBelow(hasOutboards ? BoatParts.PlatformOutboard : BoatParts.PlatformInboard);
        var mount = hull.AddChild("EngineMount");
        mount.LocalPosition = model.Points.EngineMount;
        mount.LocalScale = Vector3.One / model.Size;

        // What the boat selector's preview shows; a boat that is launched replaces it.
        mount.AddChild(engine.Root.CopyAsDraft());
        root.Add(new OutboardEngineManager
        {
            EngineTemplates = [engine, engine],
            EnginePlatforms = [platform, platform],
            EngineScale = PlayerBoatTemplates.UnitsPerMetre,
            MountPointOnBoat = mount,
            distance = model.Points.EngineOffset * hull.LocalScale.X,
        });
    }

    private static void AddRudders(SceneObject root, SceneObject hull, bool alwaysTwin)
    {
        var (single, twin) = (hull.RequireBelow(BoatParts.RudderSingle), hull.RequireBelow(BoatParts.RudderTwin));
        (single.Active, twin.Active) = (!alwaysTwin, alwaysTwin);
        root.Add(new RudderBladeManager { RudderSingle = alwaysTwin ? twin : single, RudderTwin = twin });
    }

    // The floats ride just under the keel line, and only take the hull when it slams down into a sea.
    private static void AddFloatAssist(SceneObject root, float length)
    {
        const float Radius = 0.6f;
        const float Depth = 1.9f;
        var assist = root.AddChild("FloatAssist").With(new FloatAssist());
        foreach (var (name, z) in new[] { ("Stern", -0.33f), ("Bow", 0.2f) })
        {
            var point = assist.AddChild(name);
            point.LocalPosition = new Vector3(0f, -Depth, z * length);

            // A float is carried along by teleport and often lands inside the hull, which must not fling the two apart.
            var body = new Body { UseGravity = false, MaxSeparationSpeed = 0.2f };
            point.AddChild(new SceneObject("Float") { Layer = Layer.FloatAssist, Tag = BoatFloat.IgnoreCollisionTag, Active = false })
                .With(body, new Collider(new SphereShape(Radius)) { Surface = Slippery })
                .With(new FloatAssistsSplash { VolumeCurve = new Curve((0.05f, 0f), (0.3f, 0.5f), (1f, 1f)) });
        }
    }
}
