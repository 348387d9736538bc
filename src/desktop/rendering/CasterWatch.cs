namespace Fairlead.Desktop;

/// <summary>For how many pictures each view that casts a shadow has kept its pose, its mesh and its materials.</summary>
internal sealed class CasterWatch
{
    private Entry[] _entries = [];

    /// <summary>The boxes' collection at the last look.</summary>
    private int _lookedIn;

    /// <summary>Takes note of every live view; a view that has changed, or is new in its place, starts again from 0.</summary>
    public void Look(ViewBoxes boxes)
    {
        var views = Graphics.Views;
        var all = boxes.All;
        if (_entries.Length < all.Length)
        {
            Array.Resize(ref _entries, 2 * all.Length);
        }

        for (var i = 0; i < all.Length; i++)
        {
            ref var entry = ref _entries[i];
            if (!boxes.ChangedSince(i, _lookedIn))
            {
                // The same view, which told of no change to its pose, mesh or materials.
                if (entry.View is not null)
                {
                    entry.Pictures = Math.Min(entry.Pictures + 1, int.MaxValue - 1);
                }

                continue;
            }

            if (!all[i].CastsShadows || views[i] is not MeshView { Mesh: { } mesh } view)
            {
                entry = default;
                continue;
            }

            ref readonly var pose = ref view.SceneObject.LocalToWorld;
            if (entry.View == view && entry.Mesh == mesh && entry.MeshVersion == mesh.Version && entry.Materials == view.Materials
                && entry.FarMeshes == view.FarMeshes && entry.Pose == pose)
            {
                entry.Pictures = Math.Min(entry.Pictures + 1, int.MaxValue - 1);
            }
            else
            {
                entry = new Entry(view, mesh, mesh.Version, view.Materials, view.FarMeshes, pose, 0);
            }
        }

        _lookedIn = boxes.Collections;
    }

    /// <summary>Whether the view in this place has stood still for at least this many pictures.</summary>
    public bool IsStill(int place, int pictures) => _entries[place].Pictures >= pictures;

    private record struct Entry(
        MeshView? View, Mesh? Mesh, int MeshVersion, Material[]? Materials, FarMesh[]? FarMeshes, Matrix4x4 Pose, int Pictures);
}
