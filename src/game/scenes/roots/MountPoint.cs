namespace Fairlead.Game;

/// <summary>A place that lines and fenders can be fastened to: an object of the scene, or a bare position on a hull.</summary>
public class MountPoint
{
    public string? Id;
    public SceneObject? SceneObject;
    public string? ModelName;
    public Vector3 Position;
    public Vector3 PositionScale = Vector3.One;

    /// <summary>Makes an object a mount point of the active scene, and names it after the id.</summary>
    public static MountPoint Create(SceneObject target, string guid)
    {
        target.Name = guid;
        var point = new MountPoint { Id = guid, SceneObject = target, ModelName = guid };
        GameScene.ActiveScene?.RegisterMountPoint(point);
        return point;
    }

    public Vector3 GetPosition() => SceneObject.Exists() ? SceneObject.Position : Position;

    public Vector3 GetPositionScaled() => SceneObject.Exists() ? SceneObject.Position : Position * PositionScale;

    /// <summary>The object that a line's end is tied to.</summary>
    public SceneObject? GetActualMountpointObject()
    {
        if (!SceneObject.Exists())
        {
            return null;
        }

        return SceneObject.Get<IisMountpoint>() is { } mount ? mount.GetActualMountpointWithinObject() : SceneObject;
    }

    public void Unregister() => GameScene.ActiveScene?.UnregisterMountPoint(this);
}
