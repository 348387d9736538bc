namespace Fairlead.Game.SceneBuilder;

/// <summary>How a plan becomes a harbour. Lengths are world units. Remote configuration sets these fields by name.</summary>
public sealed class ConvertToMeshConfig : Asset
{
    /// <summary>One terrain: a mesh view whose material takes a splat map, and a collider.</summary>
    public Template MeshTemplate = null!;

    /// <summary>A contour as the terrain scan meets it: a plan item with a collider on one of the <see cref="ScanLayers"/>.</summary>
    public Template EditorScreenSymbol = null!;

    /// <summary>The height of the ground where no contour lies.</summary>
    public float Deepest = -20f;
    public float ElevationMultiplier = 1f;
    public float ElevationOffset;

    /// <summary>The spacing of the scan and of the mesh's grid.</summary>
    public float Resolution = 2f;

    /// <summary>How far a hit of the scan pulls on the ground around it.</summary>
    public int Range = 8;

    /// <summary>The pull of a hit at distance d is (LerpValue / (d + 1)) to the power of <see cref="LerpPower"/>.</summary>
    public float LerpValue = 0.3f;
    public float LerpPower = 1.5f;
    public int RandomSeed = 42;
    public NoiseOscillator.Params noise = new();
    public int ScanLayers = Layers.Mask(2, 3, 4);

    /// <summary>The longest edge of a splat map, in pixels.</summary>
    public int SplatMapSize = 1024;

    /// <summary>The height at position 0 of the <see cref="TextureBlend"/>.</summary>
    public float LowestElevation;
    public BlendGradient TextureBlend = new(new Curve(), new Curve(), new Curve());

    /// <summary>The span of heights from position 0 to position 1 of the <see cref="TextureBlend"/>.</summary>
    public float MaxHeightForBlender = 80f;

    /// <summary>The higher, the gentler the slopes that turn to rock.</summary>
    public float SlopeBlendPower = 3f;
    public FlexModel[] flexModels = [];

    /// <summary>The share of a terrain's triangles that is kept.</summary>
    public float MeshSimplificationValue = 0.2f;
    public MeshSimplifier.Options MeshSimplificationOptions = new();

    public IFlexModel? GetFlexModelByKey(string key) => Array.Find(flexModels, entry => entry.key == key)?.Model;
}
