/*
 * Runs the boot screen: a button or the Enter key starts a routine that swaps the buttons for the
 * little boat and loads a stage by name. The routine polls the load once a frame and sends the
 * percentage, in the user's language, to LoadingInfo.
 */
namespace Fairlead.Game;

/// <summary>The boot screen's choice between the game and the remote control, and the progress of loading either.</summary>
public sealed class AppLoader : Component
{
    /// <summary>Seconds after which the progress is marked as slow.</summary>
    public float LongLoadTime = 10f;

    public string start = "";
    public string remote = "";
    public SceneObject? miniBoat;
    public SceneObject? buttons;
    public Label? text;

    public void StartGame() => StartRoutine(LoadAsync(start));

    public void StartRemote() => StartRoutine(LoadAsync(remote));

    public void MinimizeNetwork(bool minimize) => NetRequest.SetMinimizeNetworkAccess(minimize);

    protected override void OnCreate()
    {
        // Localization reads the chosen language from the preferences at its first lookup, and
        // fetches no texts until the network is enabled.
        Preferences.Load();
        Localization.EnableNetwork(true);
    }

    protected override void OnFrame()
    {
        if (buttons is { Active: true } && Keyboard.WentDown(Key.Enter))
        {
            StartGame();
        }
    }

    private static void ShowLoading(float progress, string mark) =>
        LoadingInfo.Show(Localization.StringForKey("ui.msg.loading.progress", [$"{(int)(progress * 100f)}"]) + mark);

    private IEnumerator<Wait> LoadAsync(string sceneName)
    {
        miniBoat?.Active = true;
        // This also disarms Enter, which OnFrame heeds only while the buttons are active, so a
        // second load cannot start from there.
        buttons?.Active = false;
        text?.Text = "";
        if (sceneName.Length == 0)
        {
            yield break;
        }

        var deadline = Clock.RealTime + LongLoadTime;
        yield return Wait.RealSeconds(0.1f);

        var loading = Stages.Load(sceneName);
        // The loop stops once the load is done, so the closing 100 has to come from here.
        loading.Completed += _ => ShowLoading(1f, "");
        while (!loading.IsDone)
        {
            ShowLoading(loading.Progress, Clock.RealTime > deadline ? " !" : "");
            yield return Wait.EndOfFrame;
        }
    }
}
