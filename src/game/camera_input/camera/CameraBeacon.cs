namespace Fairlead.Game;

/// <summary>Keeps a collider at the main camera for lines of sight to find. On the camera itself it would join the boat's body.</summary>
public sealed class CameraBeacon : Component
{
    private static CameraBeacon? _instance;

    /// <summary>
    /// Brings the beacon to the camera before a line of sight is tested. The drone carries the camera in the physics steps, which
    /// run after the last frame's catch-up: at a low frame rate the camera is then a metre or more from its beacon, and a ray
    /// aimed at the camera passes it by.
    /// </summary>
    public static void CatchUp()
    {
        if (_instance.Exists())
        {
            _instance.MoveToCamera();
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        Physics.SetLayerCollidesOnlyWith(Layer.Camera, 0);
    }

    protected override void OnLateFrame() => MoveToCamera();

    private void MoveToCamera()
    {
        if (CameraControl.GetMain() is { } camera)
        {
            SceneObject.Position = camera.SceneObject.Position;
        }
    }
}
