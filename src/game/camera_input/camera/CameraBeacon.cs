namespace Fairlead.Game;

/// <summary>Keeps a collider at the main camera for lines of sight to find. On the camera itself it would join the boat's body.</summary>
public sealed class CameraBeacon : Component
{
    protected override void OnCreate() => Physics.SetLayerCollidesOnlyWith(Layer.Camera, 0);

    protected override void OnLateFrame()
    {
        if (CameraControl.GetMain() is { } camera)
        {
            SceneObject.Position = camera.SceneObject.Position;
        }
    }
}
