namespace Fairlead.Host;

/// <summary>Draws water out to the horizon at its object's height: the <see cref="Sea"/> on the same object, or else a flat calm.</summary>
public sealed class WaterSurface : Component
{
    /// <summary>Colour of deep water seen from above. Like all the colours here, it is expected to be dimmed with the daylight.</summary>
    public const string Diffuse = "_Diffuse";

    /// <summary>Colour added where the water is seen at a low angle.</summary>
    public const string DiffuseGrazing = "_DiffuseGrazing";

    /// <summary>How quickly depth swallows the red, green and blue of the sea floor.</summary>
    public const string DepthFogDensity = "_DepthFogDensity";

    /// <summary>A number: the strength of the sun's glitter.</summary>
    public const string Specular = "_Specular";

    /// <summary>A number: 1 where the surface can mirror things, else 0.</summary>
    public const string PlanarReflections = "_PlanarReflections";

    /// <summary>A number: 1 where the surface can show shadows, else 0.</summary>
    public const string Shadows = "_Shadows";

    /// <summary>Flat water takes this colour in place of <see cref="DiffuseGrazing"/>, and is otherwise the material's own.</summary>
    public const string ReflectionColor = "_ReflectionColor";

    /// <summary>Flat water takes this colour in place of <see cref="Specular"/>.</summary>
    public const string SpecularColor = "_SpecularColor";

    public Material Material = new();

    /// <summary>From 1 to 3: how many scales of ripples are drawn. Each costs a texture lookup a pixel.</summary>
    public int RippleLayers = 3;

    public static WaterSurface? Current { get; private set; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable() => Current = Current == this ? null : Current;
}
