namespace Fairlead.Host;

/// <summary>The look of a surface. Its colour is the product of <see cref="Color"/>, the vertex colour and the texture.</summary>
public sealed class Material : Asset
{
    /// <summary>The name under which <see cref="Color"/> is also a parameter.</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>The name under which <see cref="Emission"/> is also a parameter.</summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>
    /// A texture parameter that makes the material a terrain's. It is laid over the mesh's texture coordinates: red, green and blue
    /// weigh the low, middle and high ground, and alpha covers them with rock.
    /// </summary>
    public const string SplatMap = "_SplatMap";

    /// <summary>Plain white, for whatever has no material of its own.</summary>
    public static Material Default { get; } = new() { Name = "Default" };

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>From 0 (chalk) over 0.8 (gelcoat) to 1 (glass).</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>From 0 (paint) to 1 (bare metal, whose reflections take its colour).</summary>
    public float Metal { get; set; }

    /// <summary>Light that the surface gives off itself, such as a lit window's.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>
    /// Confines the emission to where an opaque material's texture is half transparent, and varies it from place to place.
    /// </summary>
    public bool HasWindows { get; set; }

    /// <summary>The share of sunlight that shines through from behind, as through a sail or a leaf.</summary>
    public float Translucency { get; set; }

    /// <summary>
    /// The share of the sunlight that falls on the deck and the sea which the surface takes whichever way it faces, as a ceiling
    /// does under a roof: it follows the sun's height, so it goes with the day.
    /// </summary>
    public float Bounce { get; set; }

    /// <summary>From 0 to 1: how strongly the surface is mottled, like stone or grass. Needs no texture coordinates.</summary>
    public float Grain { get; set; }

    /// <summary>The width in world units over which the mottling repeats.</summary>
    public float GrainSize { get; set; } = 16f;

    /// <summary>
    /// For a transparent material on thin tubes: their radius in the mesh's units. From afar they are then drawn a pixel wide and
    /// fainter, instead of breaking up into dots.
    /// </summary>
    public float WireRadius { get; set; }

    public Blend Blend { get; set; }

    /// <summary>The shader that draws it, for a material that is not a surface's, such as the sky's.</summary>
    public string? Shader { get; set; }

    /// <summary>Shows its colour as it is, by day and night.</summary>
    public bool Unlit { get; set; }

    public bool TwoSided { get; set; }

    /// <summary>Most of it lies under the sea, so it is drawn after the sea, which spares shading what nobody sees.</summary>
    public bool IsSeaFloor { get; set; }

    /// <summary>Drawn last and through everything else.</summary>
    public bool OnTop { get; set; }

    public bool Fogged { get; set; } = true;

    /// <summary>Among blended surfaces, and among those on top, a higher order is drawn later whatever its distance.</summary>
    public int Order { get; set; }

    public ShaderParameters Parameters { get; private set; } = new();

    /// <summary>Ground coloured by its vertices, or by a <see cref="SplatMap"/> once it is given one.</summary>
    public static Material Terrain() => new() { Name = "Terrain", Smoothness = 0f, Grain = 0.55f, GrainSize = 110f, IsSeaFloor = true };

    public Color GetColor(string name) => name switch
    {
        BaseColor => Color,
        EmissionColor => Emission,
        _ => Parameters.GetColor(name),
    };

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case BaseColor: Color = value; break;
            case EmissionColor: Emission = value; break;
            default: Parameters.Set(name, value); break;
        }
    }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Parameters = Parameters.Copy();
        return copy;
    }
}
