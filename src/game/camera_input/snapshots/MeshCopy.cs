namespace Fairlead.Game;

/// <summary>Copies only the look of an object, for a picture. A true copy of a hull would wake, float and collide.</summary>
internal static class MeshCopy
{
    /// <summary>A draft on the layer that only the snapshot cameras see.</summary>
    public static SceneObject Of(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Layer = Layer.UI,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        foreach (var view in original.GetAll<MeshView>().Where(view => view is { Enabled: true, Mesh: not null }))
        {
            copy.Add(new MeshView(view.Mesh!, view.Materials) { Tint = view.Tint });
        }

        foreach (var child in original.Children.Where(child => child.Active))
        {
            copy.AddChild(Of(child));
        }

        return copy;
    }
}
