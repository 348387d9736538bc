/*
 * Opens the SDL window with an OpenGL 3.3 core context and owns both until Dispose. The
 * constructor starts the video subsystem, requests the context's attributes, then creates the
 * window and the context, in that order because each step relies on the one before. After that
 * ReportSize passes the size in pixels to Display, and Present shows the finished frame.
 */
using SDL;
using static SDL.SDL3;

namespace Fairlead.Desktop;

/// <summary>The program's window and its OpenGL context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const string Title = "Fairlead";
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int LeastWidth = 320;
    private const int LeastHeight = 240;
    private const float UsualDpi = 96f;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* _handle;
    private readonly SDL_GLContextState* _context;
    /// <summary>
    /// The interval last asked for, kept so that Present calls the driver only when the game's
    /// setting changes.
    /// </summary>
    private int _swapInterval = -1;

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public Window(bool hidden = false)
    {
        // Touches would otherwise arrive a second time as mouse events, and WindowEvents passes on
        // both kinds.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // With no display SDL falls back on drivers that show nothing, and the game would run unseen.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new DisplayException("Fairlead found no display to open its window on.");
        }

        // SDL reads these attributes when it creates the window and context, so later changes
        // would not reach them.
        RequestContext();
        var (width, height) = StartSize();
        _handle = SDL_CreateWindow(Title, width, height, hidden ? Style | SDL_WindowFlags.SDL_WINDOW_HIDDEN : Style);
        // A failed window leaves the context null too, so one test covers both failures.
        _context = _handle is null ? null : SDL_GL_CreateContext(_handle);
        if (_context is null)
        {
            throw new DisplayException($"Fairlead needs a graphics driver with OpenGL 3.3 ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(_handle, LeastWidth, LeastHeight);
        // SDL sends no text events until this is called.
        SDL_StartTextInput(_handle);
    }

    public bool IsMinimized => SDL_GetWindowFlags(_handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels for each unit of the mouse's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_handle);

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Tells the game how many pixels it has.</summary>
    public void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_handle, &width, &height);
        // A display scale of 1.5 is reported as 144 dots per inch.
        Display.Resize(width, height, UsualDpi * SDL_GetWindowDisplayScale(_handle));
    }

    public void Present()
    {
        if (_swapInterval != Loop.VerticalSync)
        {
            _swapInterval = Loop.VerticalSync;
            SDL_GL_SetSwapInterval(_swapInterval);
        }

        SDL_GL_SwapWindow(_handle);
    }

    public void Dispose()
    {
        // The context goes before the window that it was made for, and the video subsystem last.
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>The usual size, or one of the same shape that fits a smaller screen, so that no control starts out of sight.</summary>
    private static (int Width, int Height) StartSize()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) || room.w <= 0 || room.h <= 0)
        {
            return (StartWidth, StartHeight);
        }

        // Room for 1024 by 700 gives a scale of 0.8 and a window of 1024 by 576. The scale never
        // exceeds 1. In very small rooms the least size wins over the shape: a width of 300 gives
        // 300 by 168, raised to 320 by 240.
        var scale = MathF.Min(1f, MathF.Min((float)room.w / StartWidth, (float)room.h / StartHeight));
        return (Math.Max(LeastWidth, (int)(StartWidth * scale)), Math.Max(LeastHeight, (int)(StartHeight * scale)));
    }

    private static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // macOS grants a core context of this version only if it is forward compatible.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }
}
