namespace Fairlead.Desktop;

/// <summary>Which of a view's meshes is drawn at some distance, and with what.</summary>
internal readonly record struct MeshChoice(MeshView View, Mesh Mesh, Material[]? FarMaterials)
{
    public static MeshChoice At(float distance, MeshView view)
    {
        var choice = new MeshChoice(view, view.Mesh!, null);
        foreach (var far in view.FarMeshes)
        {
            choice = distance >= far.Distance ? new MeshChoice(view, far.Mesh, far.Materials) : choice;
        }

        return choice;
    }

    public Material MaterialOf(int slot) => FarMaterials is [_, ..] own ? own[Math.Min(slot, own.Length - 1)] : View.MaterialOf(slot);
}
