namespace Fairlead.Content;

/// <summary>A fixed harbour work in the making: its bulk, the small fittings that show only from near, and its colliders.</summary>
public sealed class Structure(string name)
{
    private const float FittingsDistanceUnits = 260f;

    public SceneObject Root { get; } = new(name) { Layer = Layer.Dock };

    public MeshBuilder Bulk { get; } = new();

    public MeshBuilder Fittings { get; } = new();

    public Structure Solid(Vector3 centre, Vector3 size) => Solid(new BoxShape(size, centre));

    public Structure Solid(Shape shape, Surface? surface = null)
    {
        Root.Add(new Collider(shape) { Surface = surface ?? Surfaces.Dock });
        return this;
    }

    /// <summary>The fittings become the last child, since documents know bollards by their place among the children.</summary>
    public SceneObject Finish()
    {
        Root.Add(Bulk.ToView(Root.Name));
        if (Fittings.Materials.Length > 0)
        {
            Root.AddChild(Fittings.ToObject("Fittings")).Require<MeshView>().MaxDistance = FittingsDistanceUnits;
        }

        return Root;
    }
}
