using System.Runtime.CompilerServices;

namespace Fairlead.Headless;

/// <summary>The real stages with the real content and no window, for a script to play as a user would.</summary>
public sealed partial class HeadlessGame
{
    private HeadlessGame()
    {
    }

    public LogRecorder Logged => Isolated.Logged;

    /// <summary>Opens the boot screen.</summary>
    public void Boot()
    {
        Catalog.Boot();
        WaitUntil(() => Stages.Current == BootStage.Path);
    }

    /// <summary>
    /// Goes from the boot screen into the game, until a scene has loaded: the one played last or, in place of the first lesson, open water.
    /// </summary>
    public void Start()
    {
        Boot();
        User.Click("StartGame");
        WaitUntil(() => AppControl.Instance() is not null);
        AppControl.Instance()!.LoadScene = "Test";
        WaitUntilRunning();
    }

    public void WaitUntilRunning() => WaitUntil(() => AppControl.Instance() is { GameState: AppControl.State.Running });

    /// <summary>Starts the game in one of the catalogue's scenes.</summary>
    public void StartIn(string sceneId)
    {
        Preferences.Load();
        Preferences.SetString("CurrentScene", sceneId);
        Start();
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(float seconds)
    {
        Frames.Run(seconds);
        Logged.ThrowIfExceptions();
    }

    public void WaitUntil(Func<bool> condition, float withinSeconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var held = Frames.RunUntil(condition, withinSeconds);
        Logged.ThrowIfExceptions();
        if (!held)
        {
            throw new TimeoutException($"Waited {withinSeconds} s in vain for {what}");
        }
    }

    /// <summary>Runs a script and then closes the game as closing its window would.</summary>
    internal static object? Play(Func<HeadlessGame, object?> script)
    {
        var result = script(new HeadlessGame());
        Loop.Shutdown();
        return result;
    }
}
