namespace Fairlead.Game;

/// <summary>Tells the floating things that rest while nobody looks whether the camera is near.</summary>
public static class ViewRange
{
    /// <summary>True as well while there is no camera to measure from.</summary>
    public static bool Reaches(SceneObject target, float distance) =>
        CameraControl.GetMain() is not { } camera || Vector3.Distance(camera.SceneObject.Position, target.Position) < distance;
}
