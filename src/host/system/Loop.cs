namespace Fairlead.Host;

/// <summary>The order of a frame. The window's program and the headless game both drive it.</summary>
public static class Loop
{
    /// <summary>Frames a second that the window aims at; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Display refreshes per frame; 0 switches vertical sync off.</summary>
    public static int VerticalSync { get; set; }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Runs one frame that stands for the given real time.</summary>
    public static void RunFrame(float realSeconds, Action? draw = null)
    {
        Clock.BeginFrame(realSeconds);
        InputFeed.BeginFrame();
        MainThread.RunPosted();
        Stages.Advance();
        LiveComponents.StartNewcomers();
        RunPhysicsSteps();
        Widgets.HandleInput();
        LiveComponents.Call(Callback.Frame);
        DelayedCalls.RunDue();
        Routines.Resume(WaitKind.Frame);
        LiveComponents.Call(Callback.LateFrame);
        LiveComponents.StartNewcomers();
        World.DestroyDue();
        Widgets.Arrange();
        draw?.Invoke();
        Routines.Resume(WaitKind.EndOfFrame);
        World.DestroyDue();
        LiveComponents.Sweep();
        Mixer.AdvanceIfUnheard(realSeconds);
        Platform.WatchMemory();
    }

    /// <summary>Tells the components that the window was minimised or restored.</summary>
    public static void SetAppPaused(bool paused) => World.Broadcast(paused ? Callback.AppPause : Callback.AppResume);

    /// <summary>Asks the program to end after this frame.</summary>
    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Tells the components that the program ends, then destroys them.</summary>
    public static void Shutdown()
    {
        World.Broadcast(Callback.AppQuit);
        foreach (var root in World.Roots)
        {
            root.DestroyNow();
        }
    }

    private static void RunPhysicsSteps()
    {
        while (Clock.NextPhysicsStep())
        {
            Simulation.ShowTruePoses();
            LiveComponents.Call(Callback.PhysicsStep);
            Simulation.Step(Clock.PhysicsStep);
            Routines.Resume(WaitKind.PhysicsStep);
        }

        Simulation.ShowBetweenSteps(Clock.StepFraction);
    }
}
