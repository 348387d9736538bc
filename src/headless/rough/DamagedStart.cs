namespace Fairlead.Headless;

/// <summary>Starts the game on damaged files, and sees whether a user gets to sail all the same.</summary>
public static class DamagedStart
{
    private const float FramesPerSecond = 20f;
    private const float LoadingSeconds = 10f;

    private static readonly string[] Refusals =
        [$"Exception: {nameof(InvalidDataException)}", $"Exception: {nameof(FileNotFoundException)}"];

    private static readonly string[] Tabs = ["Scene", "Boat", "Weather", "Common", "System", "About"];

    // Those that a short visit does not store by itself.
    private static readonly string[] NumberPreferences =
    [
        "Quality", "FPSlimit", "DayTime", "WaveHeight", "OceanSystem", "VolumeAtmo", "VolumeEngine", "InverseDrag", "GyroSpeed",
        "WheelSize", "AutopilotIntensity", "HostPort", "Boat1.KeelLength", "Boat1.BowWindStrength", "Boat1.BowThrusterPower",
        "Boat1.PropWalkIntensity", BoatOptions.EngineCountKey + Player.DefaultBoat, BoatOptions.RudderCountKey + Player.DefaultBoat,
    ];

    /// <summary>Fills a data folder as a user would who has an account and was last in a harbour of their own.</summary>
    public static void FillDataFolder(string folder) => Play.Run(
        game =>
        {
            Frames.Rate = FramesPerSecond;
            game.Start();
            game.StartOwnHarbour();
            HelpController.RunChapter("SpawnButton");
            VEKScene.GetCurrent().Save(null);
            game.Wait(1f);
            foreach (var key in NumberPreferences.Where(key => !Preferences.Exists(key)))
            {
                Preferences.SetInt(key, 1);
            }

            DataFolder.WriteText(ServiceSettings.FileName, """{"helpAddress": "https://example.org/help"}""");
            DataFolder.WriteText("remote-config.json", """{"fps": 60, "log.interval": 60, "start.load-scene": "Lesson"}""");
        },
        folder);

    /// <summary>The faults with some of the user's files damaged, in a copy of a folder from <see cref="FillDataFolder"/>.</summary>
    public static string[] WithUserFiles(string filledFolder, FileDamage damage, params string[] patterns)
    {
        using var folder = new ScratchFolder();
        Vandal.CopyFolder(filledFolder, folder.Path);
        Vandal.Spoil(folder.Path, damage, patterns);
        return InDataFolder(folder.Path);
    }

    public static string[] InDataFolder(string folder) => Play.Measure(game => TryToSail(game, "Test"), folder);

    /// <summary>The faults when the game starts in a scene with some of its own documents damaged, in a copy of them.</summary>
    public static string[] WithDocuments(string scene, FileDamage damage, params string[] patterns) => Play.Measure(game =>
    {
        var documents = DataFolder.PathOf("shipped");
        Vandal.CopyFolder(Assets.Folder, documents);
        Vandal.Spoil(documents, damage, patterns);
        Assets.Folder = documents;
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", "Sailboat1");

        // These name the shipped file that is of no use, which is all that can be asked.
        return Array.FindAll(TryToSail(game, scene), fault => !Refusals.Any(fault.StartsWith));
    });

    private static string[] TryToSail(HeadlessGame game, string firstScene)
    {
        Frames.Rate = FramesPerSecond;
        var faults = new FaultList();
        Try("start", () =>
        {
            game.Boot();
            User.Click("StartGame");
            game.WaitUntil(() => AppControl.Instance() is not null);
            AppControl.Instance()!.LoadScene = firstScene;
        });
        Try("load", () => Frames.Run(LoadingSeconds));
        Try("go ahead", () => "iwg".ToList().ForEach(key => User.HoldKey(key, 2f)));
        Try("check the numbers", Checkup.NumbersAreSound);
        Try("answer the messages", () => Checkup.CloseAllUntil(() => RestlessUser.ControlsInReach().Exists(IsSettingsButton)));
        foreach (var tab in Tabs)
        {
            Try($"open the tab {tab}", () =>
            {
                Checkup.CloseAllUntil(() => UIMessage.Current is not { modal: true });
                game.OpenSettings(tab);
                Checkup.NumbersAreSound();
            });
        }

        Try("change to open water", () =>
        {
            game.CloseSettings();
            game.Open("Test");
            Checkup.PlayCanGoOn();
            Checkup.NumbersAreSound();
        });
        Try("close the window", Loop.Shutdown);
        return faults.All;

        void Try(string step, Action action)
        {
            faults.Note(step);
            faults.Attempt(action);
        }
    }

    private static bool IsSettingsButton(Control control) => control.SceneObject.Name is "ButtonSettings" or "TabScene";
}
