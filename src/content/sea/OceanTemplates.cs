/*
 * Builds four variants of water as inactive parts or objects, gathers them in one manager asset,
 * and puts on a stage what loads that manager. AddTo fetches the asset under ManagerPath, the same
 * path that Manager registers. The two Pelagor variants share one set of colours and use jets for
 * the wash, while the two flat ones go through FlatWater and use foam.
 */
namespace Fairlead.Content;

/// <summary>The four kinds of water that the settings offer, and the manager that switches between them.</summary>
public static class OceanTemplates
{
    public const string ManagerPath = "Ocean/Manager";

    private static readonly Color DeepWater = Color.Hex(0x053C5E);
    private static readonly Color LowAngleWater = Color.Hex(0x12607A);
    /// <summary>
    /// Static fields are set in the order written, so this must stay below the colour it is derived
    /// from, as must Colors below both of its own.
    /// </summary>
    private static readonly Color FlatSheen = LowAngleWater.Shaded(0.7f);

    private static readonly OceanColors Colors = new()
    {
        Diffuse = DeepWater,
        DiffuseGrazing = LowAngleWater,
        SubSurfaceShallowCol = new Color(0.15f, 0.8f, 0.8f),
    };

    /// <summary>The objects of the game stage that bring the water and keep its depth known.</summary>
    public static void AddTo(SceneObject stage)
    {
        // One template serves both platform fields, so a change to the manager reaches both.
        var manager = Assets.Require<Template>(ManagerPath);
        stage.AddChild("OceanPlayerSystem").With(new OceanPlayerSystem { oceanManagerAndroid = manager, oceanManagerIOS = manager });
        // Depth is taken from land and docks, whereas the damping grid added next respects land
        // alone.
        stage.AddChild("DepthCache").With(new DepthCache { GroundLayers = Layers.Mask(Layer.Land, Layer.Dock) }, new DepthCacheManager());
        stage.AddChild(SeaFloorTemplates.LeeOfLand());
    }

    /// <summary>
    /// The list runs flat, pelagor, free, cheap, so index 1 is the full version; inserting or
    /// sorting entries would shift the indices.
    /// </summary>
    [Asset(ManagerPath)]
    private static SceneObject Manager() => new SceneObject("OceanManager").With(
        new OceanManager
        {
            oceanTemplates = [new(Flat()), new(Pelagor("pelagor", isFull: true)), new(Pelagor("free", isFull: false)), new(Cheap())],
        },
        new RemoteConfigLink { ParameterPrefix = "ocean.system." });

    /// <summary>
    /// Full water gets planar reflections, shadows and three ripple layers; the other gets two
    /// layers and null shadow settings. The name doubles as the localization key, so renaming a
    /// variant changes its label too.
    /// </summary>
    private static SceneObject Pelagor(string name, bool isFull)
    {
        var water = new Material { Name = "Sea" };
        Colors.Paint(water, diffuse: 1f, shine: 0.7f, murk: 0.3f);
        water.Parameters.Set(WaterSurface.PlanarReflections, isFull ? 1f : 0f);
        water.Parameters.Set(WaterSurface.Shadows, isFull ? 1f : 0f);

        var root = new SceneObject(name) { Layer = Layer.Water };
        var sea = root.AddChild("Sea").With(new Sea(), new WaterSurface { Material = water, RippleLayers = isFull ? 3 : 2 });
        var inputs = root.AddChild("Inputs");
        inputs.AddChild("Waves").Add<WaveShape>();
        // Only these two children start switched off. The root stays active, unlike that of flat
        // water, and the interface holds both children so that they can be reached while inactive.
        sea.Active = inputs.Active = false;
        return root.With(new PelagorInterface
        {
            LocalizationKey = name,
            oceanPelagor = sea,
            oceanInputs = inputs,
            spectrum = new WaveSpectrum(),
            shadowSettings = isFull ? new SeaShadowSettings() : null,
            OceanColors = Colors,
            PropulsionSwirlTemplate = WashTemplates.PropellerJet,
            ThrusterSwirlTemplate = WashTemplates.ThrusterJet,
        });
    }

    private static SceneObject Flat() =>
        FlatWater("flat", new BrinefoldSimpleInterface { BaseColor = DeepWater, ReflectionColor = FlatSheen }, rippleLayers: 2);

    private static SceneObject Cheap() => FlatWater("cheap", new FakeInterface(), rippleLayers: 1);

    /// <summary>
    /// Writes the foam templates into the ocean it is handed and then attaches it, so each call
    /// needs an instance of its own.
    /// </summary>
    private static SceneObject FlatWater(string name, FlatOcean ocean, int rippleLayers)
    {
        var water = new Material { Name = "Flat water", Color = DeepWater };
        water.SetColor(WaterSurface.ReflectionColor, FlatSheen);
        water.SetColor(WaterSurface.SpecularColor, Color.Gray);
        (ocean.PropulsionSwirlTemplate, ocean.ThrusterSwirlTemplate) = (WashTemplates.PropellerFoam, WashTemplates.ThrusterFoam);

        var root = new SceneObject(name) { Layer = Layer.Water, Active = false };
        root.AddChild("Surface").Add(new WaterSurface { Material = water, RippleLayers = rippleLayers });
        return root.With(ocean);
    }
}
