namespace Fairlead.Game.SceneBuilder;

/// <summary>Pins its object to a point of the screen, at the size on screen that it had at first.</summary>
public sealed class KeepVisibleForCamera : PlanOverlay
{
    /// <summary>Canvas units from the bottom left, and the distance ahead of the camera.</summary>
    public Vector3 Origin;

    private Vector3? _scalePerCameraSize;

    protected override void Adjust(Camera camera)
    {
        _scalePerCameraSize ??= SceneObject.LocalScale / camera.OrthographicSize;
        SceneObject.Position = camera.ScreenToWorld(new Vector3(Origin.XY * WidgetCanvas.Scale, Origin.Z));
        SceneObject.LocalScale = _scalePerCameraSize.Value * camera.OrthographicSize;
    }
}
