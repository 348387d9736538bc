namespace Fairlead.Host;

/// <summary>A view made of flat quadrilaterals, which are laid out anew for each picture because they may turn towards the eye.</summary>
public abstract class FlatView : View
{
    private static readonly Material Plain = new() { Name = "Flat", Blend = Blend.Transparent, Unlit = true };

    /// <summary>The picture on the quadrilaterals.</summary>
    public virtual Texture? Picture => Material.Texture;

    protected override Material DefaultMaterial => Plain;

    /// <summary>Adds four corners in the world's frame for each quadrilateral, in order round its edge. Both sides are drawn.</summary>
    public abstract void AddQuads(List<Vertex> corners, in Viewpoint eye);

    protected static void AddRectangle(List<Vertex> corners, Vector3 center, Vector3 halfRight, Vector3 halfUp, Vector3 normal, Color color)
    {
        var rgba = Vertex.Pack(color);
        corners.Add(new Vertex(center - halfRight - halfUp, normal, Vector2.Zero, rgba));
        corners.Add(new Vertex(center - halfRight + halfUp, normal, Vector2.UnitY, rgba));
        corners.Add(new Vertex(center + halfRight + halfUp, normal, Vector2.One, rgba));
        corners.Add(new Vertex(center + halfRight - halfUp, normal, Vector2.UnitX, rgba));
    }
}
