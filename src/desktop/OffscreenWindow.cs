using SDL;

namespace Fairlead.Desktop;

/// <summary>The real renderer behind a window that never shows, for pictures and measurements on a stepped clock.</summary>
public sealed class OffscreenWindow
{
    private readonly Renderer _renderer;
    private RenderTarget? _frame;

    /// <summary>Stays open until the process ends.</summary>
    /// <param name="x11Display">The X server to use in place of the user's own display.</param>
    /// <param name="dropsDrawing">Everything is prepared as usual, but no pixel is filled.</param>
    public OffscreenWindow(string? x11Display = null, bool dropsDrawing = false)
    {
        if (x11Display is not null)
        {
            // The runtime keeps its own copy of the environment, which native code never sees.
            _ = SDL3.SDL_setenv_unsafe("DISPLAY", x11Display, 1);
        }

        _ = new Window(hidden: true);
        Graphics.Device = _renderer = new Renderer(dropsDrawing ? DroppedDrawing.FindGlFunction : Window.FindGlFunction);
    }

    /// <summary>
    /// Draws a frame of the <see cref="Display"/>'s size. As in the game's window, the frame before is finished first, so that the
    /// simulation in between runs beside the last of its drawing; <see cref="Read"/> and <see cref="Finish"/> wait for this one.
    /// </summary>
    public void Draw()
    {
        Finish();
        _renderer.DrawFrame(RenderTarget.Fit(ref _frame, Display.Width, Display.Height).Canvas);
        Handover.Now();
    }

    /// <summary>Waits until the frame drawn last is finished.</summary>
    public void Finish() => Gl.Finish();

    /// <summary>The frame that was drawn last.</summary>
    public Texture Read()
    {
        var frame = _frame ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        var picture = new Texture(frame.Width, frame.Height);
        frame.ReadPixels(picture.Pixels);
        return picture;
    }
}
