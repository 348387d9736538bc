namespace Fairlead.Content;

/// <summary>How the editor's harbours are generated.</summary>
public static class GenerationSettings
{
    public const string Path = "Editor/ConvertToMeshConfig";

    /// <summary>Contours are labelled in metres.</summary>
    private const float UnitsPerMetre = 2f;
    private const float HighestGroundUnits = 50f;

    [Asset(Path)]
    private static ConvertToMeshConfig Build() => new()
    {
        MeshTemplate = Terrain(),
        EditorScreenSymbol = ScannedContour(),
        ScanLayers = Layers.Mask(Layer.TerrainScan),

        // Just off the chart's 10 m line, which would otherwise speckle the whole floor.
        Deepest = -20.1f,

        // Together these bring the middle of a contour to within half a metre of its label, and spread a step over 14 m.
        ElevationMultiplier = UnitsPerMetre,
        ElevationOffset = -1f,
        Resolution = 4f,
        Range = 14,
        LerpValue = 0.25f,
        noise = new NoiseOscillator.Params { amplitudeLow = 1f, amplitudeHi = 1.25f },

        MaxHeightForBlender = HighestGroundUnits,
        SlopeBlendPower = 2.5f,
        TextureBlend = new BlendGradient(
            new Curve((0.045f, 1f), (0.09f, 0f)),
            new Curve((0.045f, 0f), (0.09f, 1f), (0.35f, 1f), (1f, 0.2f)),
            new Curve((0.2f, 0f), (1f, 1f))),
        flexModels = [.. DockModels.All(), .. PlacedModels.All()],
    };

    // On the land's layer, where the sounder, the chart and the wind look for it.
    private static Template Terrain() => new(new SceneObject("Terrain") { Layer = Layer.Land }.With(
        new MeshView { Material = Material.Terrain(), CastsShadows = false },
        new Collider { Surface = Surfaces.Ground }));

    private static Template ScannedContour() =>
        new(new SceneObject("Contour") { Layer = Layer.TerrainScan }.With(new EditorShape(), new MeshView { CastsShadows = false }, new Collider()));
}
