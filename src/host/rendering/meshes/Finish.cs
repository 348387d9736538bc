namespace Fairlead.Host;

/// <summary>
/// What a surface is made of: a material and the vertex colour that tints it. Finishes of one material share a draw call.
/// </summary>
public readonly record struct Finish(Material Material, Color Color)
{
    public static implicit operator Finish(Material material) => new(material, Color.White);

    public Finish Shaded(float factor) => this with { Color = Color.Shaded(factor) };
}
