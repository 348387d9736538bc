namespace Fairlead.Game;

/// <summary>Turns lamps to the viewer, which keeps their glow in front of their housing.</summary>
internal static class CameraFacing
{
    public static void FaceCamera(this SceneObject lamp)
    {
        if (Camera.Main is { } camera)
        {
            lamp.LookAt(camera.SceneObject.Position);
        }
    }
}
