namespace Fairlead.Game;

/// <summary>Saves the last picture of the camera on its object among the user's files, when it is destroyed.</summary>
public sealed class savetopng : Component
{
    public string CapturePath = "capture.png";

    private Camera? cam;

    protected override void OnStart() => cam = SceneObject.Require<Camera>();

    protected override void OnDestroy()
    {
        if (cam?.Target is { } target)
        {
            DataFolder.TryWriteBytes(CapturePath, GraphicsTool.toTexture2D(target, target.Width, target.Height).EncodePng());
        }
    }
}
