namespace Fairlead.Content;

/// <summary>A fixed harbour work in the making: its bulk, the small fittings that show only from near, and its colliders.</summary>
public sealed class Structure(string name)
{
    private const float FittingsDistanceUnits = 200f;

    public SceneObject Root { get; } = new(name) { Layer = Layer.Dock };

    public MeshBuilder Bulk { get; } = new();

    /// <summary>
    /// False for what stands in the water without stopping the waves, such as a float or a post: its bulk is then left out of
    /// the depth map.
    /// </summary>
    public bool DampsWaves { get; init; } = true;

    public MeshBuilder Fittings { get; } = new();

    /// <summary>Lamps and flags, which live a life of their own.</summary>
    public List<SceneObject> Trimmings { get; } = [];

    public Structure Solid(Vector3 centre, Vector3 size) => Solid(new BoxShape(size, centre));

    public Structure Solid(Shape shape, Surface? surface = null)
    {
        Root.Add(new Collider(shape) { Surface = surface ?? Surfaces.Dock });
        return this;
    }

    /// <summary>Fittings and trimmings come last, since documents know bollards by their place among the children.</summary>
    public SceneObject Finish()
    {
        if (Bulk.Materials.Length > 0 && DampsWaves)
        {
            Root.Add(Bulk.ToView(Root.Name));
        }

        if (Fittings.Materials.Length > 0)
        {
            Root.AddChild(Fittings.ToObject("Fittings")).Require<MeshView>().MaxDistance = FittingsDistanceUnits;
        }

        Trimmings.ForEach(trimming => Root.AddChild(trimming));

        // A child of its own, so that hiding it for the depth capture leaves the body, the colliders and the lines alone.
        if (Bulk.Materials.Length > 0 && !DampsWaves)
        {
            Root.AddChild("Bulk").With(Bulk.ToView(Root.Name), new DoNotUseForWaveDampening());
        }

        return Root;
    }
}
