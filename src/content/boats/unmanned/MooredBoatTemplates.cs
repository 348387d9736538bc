namespace Fairlead.Content;

/// <summary>Boats at berths and at anchor: "Boats/" and their key in the pool, and the lists that placeholders draw from.</summary>
public static class MooredBoatTemplates
{
    public const string SettingsPath = "Settings/FixtureBoats";
    public const string DocumentFolder = "MooredBoat/";

    private const int PaintedSlots = 4;

    /// <summary>From the bow roller to the anchor, as shares of the boat's size.</summary>
    private static readonly Vector3 AnchorScope = new(0f, -1.5f, 0.6f);

    [AssetSet]
    private static void Register()
    {
        foreach (var key in BoatModels.MooredKeys)
        {
            Assets.Register($"{TemplatePool.Prefix}Boats/{key}", () => Build(key).With(new CleatRecordRelay()));
        }
    }

    // The draws leave out the last material and two of the options, hence the repeats.
    [Asset(SettingsPath)]
    private static FixtureBoatSettings BuildSettings() => new()
    {
        TemplateItems =
            [Item("Sloop", 4f), Item("Cruiser", 3f), Item("Ketch", 1.5f), Item("Launch", 1f), Item("Runabout", 1f), Item("Rib", 0.5f)],
        BodyMaterials = [.. MooredPaints.Hulls, MooredPaints.Hulls[0]],
        FeatureMaterials = [.. MooredPaints.Features, MooredPaints.Features[0]],
        Options = [BoatParts.FendersOption, BoatParts.EnsignOption, BoatParts.FendersOption, BoatParts.FendersOption],
        SizeScale = 1f,
        AddHeigthScale = 0.02f,
    };

    private static FixtureBoatSettings.TemplateItem Item(string key, float weight) => new(new Template(Build(key)), weight);

    private static SceneObject Build(string key)
    {
        var model = BoatModels.Get(key);
        var boat = new BoatFloatLight { BoatConfigName = DocumentFolder + key, windPoint = Vector3.Back * 0.25f };
        var root = UnmannedHull.Build(key, model, boat);
        var hull = root.RequireBelow(BoatParts.Hull);
        boat.anchor = AddAnchor(root, model);
        return root.With(new SailBoatProperties
        {
            materialPathList = [.. Enumerable.Range(0, PaintedSlots).Select(slot => new SailBoatProperties.MaterialPath(hull, slot))],
        });
    }

    // The anchor hangs below the chain that the option shows, so it starts only on a boat that has that option.
    private static SimpleAnchor AddAnchor(SceneObject root, BoatModel model)
    {
        var roller = root.AddChild("BowRoller");
        roller.LocalPosition = model.Points.Anchor;
        var ground = root.RequireBelow(BoatParts.AnchorOption).AddChild("GroundTackle");
        ground.LocalPosition = (model.Points.Anchor + AnchorScope) * model.Size;
        return ground.Add(new SimpleAnchor { connectedBody = root.Require<Body>(), connectedPoint = roller, PullForce = 400f });
    }
}
