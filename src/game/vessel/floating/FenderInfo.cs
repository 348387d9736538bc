namespace Fairlead.Game;

/// <summary>A hanging fender as the fender panel sees it.</summary>
public sealed class FenderInfo
{
    public required ObjectFloat objectFloat;
    public required SceneObject sceneObject;

    /// <summary>Where the fender's body was, in the float's frame, at the last <see cref="ObjectFloat.UpdateFenderInfo"/>.</summary>
    public Vector3 localPosition;
    public required FenderPoint fenderPoint;

    /// <summary>The fender's body, the first child of <see cref="sceneObject"/>.</summary>
    public required SceneObject fenderObject;
}
