namespace Fairlead.Headless;

// Choosing from the scene catalogue.
public sealed partial class HeadlessGame
{
    /// <summary>The scene that the benchmarks measure; the catalogue does not list it.</summary>
    public const string FullMarina = "FullMarina";

    /// <summary>The root of the scene that is played; documents give their positions in its frame.</summary>
    public SceneObject SceneRoot => GameScene.ActiveScene?.SceneObject ?? throw new InvalidOperationException("No scene is active.");

    /// <summary>Opens a scene as the scene list does, and waits until the boat is afloat in it.</summary>
    public void Open(string sceneId, bool startAtPos2 = false, bool reverseBoat = false, int traffic = 0)
    {
        SceneHandle.GetListAsync(
            handles =>
            {
                var handle = handles.Single(handle => handle.Guid == sceneId);
                handle.Activate(startAtPos2, traffic, customWeather: false, reverseBoat);
                handle.UserDidLoad();
            },
            forceRemoteLoad: false);
        WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.None);
        WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Running);
        if (VEKScene.GetCurrent().Data.Has("File"))
        {
            WaitUntilGenerated();
        }

        WaitUntilAfloat();
    }

    /// <summary>Starts the game on open water with this boat, and with messages that need no answer.</summary>
    public Skipper StartWith(string boat)
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        UIMessage.SetAutomatedRun(true);
        Start();
        WaitUntilAfloat();
        return new Skipper(this);
    }
}
