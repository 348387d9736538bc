namespace Fairlead.Game;

/// <summary>A cleat as the line panels see it.</summary>
public sealed class MountPointInfo
{
    public required ObjectFloat objectFloat;
    public required SceneObject sceneObject;
    public required LineMountPoint mountPoint;
}
