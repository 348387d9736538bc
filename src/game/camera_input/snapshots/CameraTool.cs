namespace Fairlead.Game;

/// <summary>Helps with cameras that draw on request.</summary>
public static class CameraTool
{
    /// <summary>Switches the camera off, so that it draws only when asked to.</summary>
    public static void CheckForTargetTexture(Camera? c)
    {
        if (c?.Target is null)
        {
            throw new InvalidOperationException(c is null ? "Missing Camera" : $"Camera {c.SceneObject.Name} needs a target texture");
        }

        c.Enabled = false;
    }

    /// <summary>Writes what the main camera sees, without the controls, to a PNG file among the user's files.</summary>
    public static void MakeSnapshot(int resWidth, int resHeight, string name)
    {
        var picture = new RenderTexture(resWidth, resHeight);
        (CameraControl.GetMain() ?? throw new InvalidOperationException("Missing Camera")).Render(picture);
        if (DataFolder.TryWriteBytes(name, picture.Read().EncodePng()))
        {
            Log.Info($"Took screenshot to: {DataFolder.PathOf(name)}");
        }
    }
}
