using Fairlead.Desktop;

namespace Fairlead.Headless;

/// <summary>Attaches the real renderer to a run on the stepped clock. It draws only the frames that are asked for.</summary>
public static class Pictures
{
    private static OffscreenWindow? _window;
    private static Action? _draw;

    /// <summary>From now on cameras really render on request, and cloth moves. The other calls attach by themselves.</summary>
    public static OffscreenWindow Attach(bool dropsDrawing = false) =>
        _window ??= new OffscreenWindow(VirtualDisplay.IsNeeded ? StartDisplay() : null, dropsDrawing);

    /// <summary>Runs one frame and draws it.</summary>
    public static void DrawFrame() => Loop.RunFrame(1f / Frames.Rate, _draw ??= Attach().Draw);

    /// <summary>Runs one frame and returns all that the window would show.</summary>
    public static Texture Take()
    {
        DrawFrame();
        return Attach().Read();
    }

    public static void Save(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Path.GetExtension(path) == ".jpg" ? picture.EncodeJpeg() : picture.EncodePng());
    }

    private static string StartDisplay()
    {
        var display = new VirtualDisplay();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        return display.Name;
    }
}
