namespace Fairlead.Host;

/// <summary>A tree of objects that never runs itself and is copied into the world on demand.</summary>
public sealed class Template : Asset
{
    public Template(SceneObject draft)
    {
        Root = draft;
        Name = draft.Name;
    }

    /// <summary>The sleeping original, which can be asked about its components.</summary>
    public SceneObject Root { get; }

    /// <summary>A copy with the template's own local pose. It is created and enabled before this returns.</summary>
    public SceneObject Spawn(SceneObject? parent = null) => Root.Copy(parent);

    /// <summary>A copy that is at this pose in the world when it is created.</summary>
    public SceneObject Spawn(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var draft = Root.CopyAsDraft();
        draft.LocalPosition = parent?.PointToLocal(position) ?? position;
        draft.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return World.Add(draft, parent);
    }
}
