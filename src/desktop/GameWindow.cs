using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>Runs whatever is in the world in a window, in real time, until the window is closed.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly Window _window = new();
    private readonly Renderer _renderer;
    private bool _isPresentDue;

    /// <exception cref="DisplayException">This machine cannot show the game.</exception>
    public GameWindow()
    {
        Platform.Initialize(new DesktopServices());
        Graphics.Device = _renderer = new Renderer(Window.FindGlFunction);
        _window.ReportSize();
    }

    public void Run()
    {
        // Being told to end, by Ctrl+C or at log-off, is a quit like any other: the game gets to save.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        var events = new WindowEvents(_window);
        var pacer = new FramePacer();
        var drawUnguarded = Draw;
        var draw = () => Log.Guard(drawUnguarded);
        while (!Loop.IsQuitRequested)
        {
            // A frame that would wait for its time anyway is shown before the wait.
            if (!pacer.IsDue(_window.IsMinimized))
            {
                PresentDue();
            }

            var seconds = pacer.AwaitFrame(_window.IsMinimized);
            events.Pump();
            Loop.RunFrame(seconds, _window.IsMinimized ? null : draw);
        }

        Loop.Shutdown();
    }

    public void Dispose()
    {
        Graphics.Device = null;
        _window.Dispose();
    }

    private static void Quit(PosixSignalContext signal)
    {
        signal.Cancel = !Loop.IsQuitRequested;
        Loop.RequestQuit();
    }

    /// <summary>
    /// On software GL a frame is shown only when the next one has been simulated: showing it waits for the rasteriser's threads to
    /// finish it, and this way the simulation runs beside them instead of after them.
    /// </summary>
    private void Draw()
    {
        PresentDue();
        _renderer.DrawFrame(new Canvas3D(0, Display.Width, Display.Height));
        if (IsSoftware)
        {
            Handover.Now();
            _isPresentDue = true;
        }
        else
        {
            _window.Present();
        }
    }

    private void PresentDue()
    {
        if (_isPresentDue)
        {
            _isPresentDue = false;
            _window.Present();
        }
    }
}
