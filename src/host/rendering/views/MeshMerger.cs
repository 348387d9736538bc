namespace Fairlead.Host;

/// <summary>
/// When it starts, joins the meshes below its object into a few large ones, which are much cheaper to draw, and disables their views.
/// It is for scenery whose parts never move, hide or change colour on their own. Views with far meshes are left as they are.
/// </summary>
public sealed class MeshMerger : Component
{
    /// <summary>World units. Meshes are joined only within squares of this size, so that those out of sight can still be skipped.</summary>
    public float CellSize { get; set; } = 120f;

    /// <summary>Joins the views that are enabled now; can be called again after more have been added.</summary>
    public void Merge()
    {
        var views = SceneObject.GetAllBelow<MeshView>().FindAll(CanJoin);
        var pieces = views.SelectMany(view => view.Mesh!.Slots.Select((_, slot) => (View: view, Slot: slot)));
        foreach (var batch in pieces.GroupBy(piece => KeyOf(piece.View, piece.Slot)))
        {
            var merged = new SceneObject("Merged") { Layer = batch.Key.Layer };
            merged.Add(new MeshView(Join(batch), batch.Key.Material)
            {
                CastsShadows = batch.Key.CastsShadows,
                MaxDistance = batch.Key.MaxDistance,
            });
            SceneObject.AddChild(merged);
        }

        views.ForEach(view => view.Enabled = false);
    }

    protected override void OnStart() => Merge();

    private static bool CanJoin(MeshView view) =>
        view is { Enabled: true, Mesh: not null, FarMeshes: [] } && view.SceneObject.Get<Cloth>() is null;

    private BatchKey KeyOf(MeshView view, int slot) => new(
        view.MaterialOf(slot),
        view.SceneObject.Layer,
        view.CastsShadows,
        view.MaxDistance,
        Vector2.Round(view.Bounds.Center.XZ / CellSize));

    private Mesh Join(IEnumerable<(MeshView View, int Slot)> pieces)
    {
        Matrix4x4.Invert(SceneObject.LocalToWorld, out var worldToLocal);
        var corners = new List<(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)>();
        var indices = new List<int>();
        foreach (var (view, slot) in pieces)
        {
            var mesh = view.Mesh!;
            var placement = view.SceneObject.LocalToWorld * worldToLocal;
            Matrix4x4.Invert(Matrix4x4.Transpose(placement), out var normalPlacement);
            var renumbered = new Dictionary<int, int>();
            foreach (var index in placement.GetDeterminant() < 0f ? Enumerable.Reverse(mesh.Slots[slot]) : mesh.Slots[slot])
            {
                if (renumbered.TryAdd(index, corners.Count))
                {
                    corners.Add((
                        Vector3.Transform(mesh.Positions[index], placement),
                        Vector3.TransformNormal(mesh.Normals is [] ? Vector3.Up : mesh.Normals[index], normalPlacement).Normalized,
                        mesh.Uvs is [] ? default : mesh.Uvs[index],
                        mesh.Colors is [] ? view.Tint : mesh.Colors[index] * view.Tint));
                }

                indices.Add(renumbered[index]);
            }
        }

        return new Mesh
        {
            Positions = [.. corners.Select(corner => corner.Position)],
            Normals = [.. corners.Select(corner => corner.Normal)],
            Uvs = [.. corners.Select(corner => corner.Uv)],
            Colors = [.. corners.Select(corner => corner.Color)],
            Indices = [.. indices],
        };
    }

    private readonly record struct BatchKey(Material Material, int Layer, bool CastsShadows, float MaxDistance, Vector2 Cell);
}
