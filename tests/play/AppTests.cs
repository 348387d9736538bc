/*
 * Plays the game from start to a visible outcome, one script per Play.Run. A script starts the
 * game or a scene, acts through User, Signal, Platform or direct calls such as AppControl.EndGame,
 * lets game time pass, and then checks what Sight shows or what state the game holds. Time has to
 * pass between act and check, because many effects come some frames later. Where something must
 * outlast a restart, two runs in a row get the same scratch folder, so the second finds what the
 * first stored.
 */
namespace Fairlead.Tests;

public sealed class AppTests
{
    [Fact]
    public void A_crash_while_starting_makes_the_next_start_a_modest_one() => Play.Run(game =>
    {
        // Written before Start, which has to find it: Boot at 1 stands for a start that never
        // finished, and Quality and OceanSystem are set above the values expected afterwards, so
        // that a lowering can be seen.
        DataFolder.WriteText("prefs.json", """{"prefsV": "2.1", "Boot": 1, "Quality": 3, "OceanSystem": 1}""");
        game.Start();

        Assert.True(game.Logged.Contains("App crashed last time"));
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(("Fastest", 0), (Quality.Current.Name, Preferences.GetInt("OceanSystem", -1)));
        // Read from the file, not from Preferences, to show that the cleared mark has reached the
        // disk.
        Assert.Equal(0, JsonNode.Parse(DataFolder.ReadText("prefs.json")!)["Boot"].AsInt);
        game.Answer("lowest level");
        Assert.True(Sight.Shows("Panel_SettingsSystem"));
    });

    [Fact]
    public void The_lowest_quality_asks_for_a_restart_and_outlasts_it()
    {
        // Declared outside both runs, so that the folder lives until the second has read it.
        using var folder = new ScratchFolder();
        Play.Run(game =>
        {
            game.StartIn("Lesson");
            game.Wait(8f);
            game.OpenSettings("System");
            User.Slide("UIQualityLevel", 0f);
            game.WaitUntil(() => Sight.ShowsText("Restart Fairlead"), 3f);
            // Nobody answers the message here; it has to go away by itself.
            game.WaitUntil(() => !Sight.ShowsText("Restart Fairlead"), 5f);
        }, folder.Path);
        Play.Run(game =>
        {
            game.Start();
            Assert.Equal("Fastest", Quality.Current.Name);
        }, folder.Path);
    }

    [Fact]
    public void The_end_question_does_not_wait_for_a_help_bubble_and_the_game_can_go_on() => Play.Run(game =>
    {
        game.StartIn("Lesson");
        game.WaitUntil(() => Sight.ShowsText("Welcome aboard"));
        Signal.Fire("berth-done");
        // The help bubble is still undismissed, so the limit of 2 seconds is what shows that the
        // question does not queue behind it.
        game.WaitUntil(() => Sight.ShowsText("End the exercise") && !AppControl.Instance()!.SimulationRunning, 2f);
        game.Answer("End the exercise", Localization.StringForKey("ui.result.button.continue"));

        Assert.Equal((true, AppControl.State.Running), (AppControl.Instance()!.SimulationRunning, AppControl.Instance()!.GameState));
    });

    [Fact]
    public void A_pause_takes_hold_after_a_moment_and_a_resume_at_once() => Play.Run(game =>
    {
        game.Start();
        AppControl.PauseSimulation();
        // The two waits bracket the delay: at 0.05 s time still runs at full speed, at 0.15 s it
        // has all but stopped.
        game.Wait(0.05f);
        Assert.Equal(1f, Clock.TimeScale);
        game.Wait(0.1f);
        Assert.True(Clock.TimeScale < 0.001f);
        AppControl.ResumeSimulation();
        // A single frame, since a resume has no such delay.
        Frames.Step();
        Assert.Equal(1f, Clock.TimeScale);
    });

    [Fact]
    public void An_end_question_that_a_restart_swept_away_can_be_asked_again() => Play.Run(game =>
    {
        game.Start();
        game.Wait(3f);
        AppControl.EndGame();
        game.WaitUntil(() => UIMessage.Current?.actions is not null);
        game.Open("Test");
        // Holds both when no message is up and when the one that is up has no buttons.
        Assert.Null(UIMessage.Current?.actions);

        AppControl.EndGame();
        game.Answer("", Localization.StringForKey("ui.result.button.end-game"));
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Ended);
    });

    // The close button is judged as the settings open, so a scene that comes in meanwhile leaves it locked; starting one from the
    // list is the way back to the helm.
    [Fact]
    public void Settings_opened_after_the_game_ended_are_left_by_starting_a_scene_even_if_another_comes_in() => Play.Run(game =>
    {
        game.Start();
        game.Wait(3f);
        AppControl.EndGame();
        game.Answer("", Localization.StringForKey("ui.result.button.end-game"));
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Ended);
        game.OpenSettings("Scene");
        // The helper throws when the settings cannot be closed, so the exception is the sign of
        // the lock.
        Assert.Throws<InvalidOperationException>(game.CloseSettings);

        // Activated directly, not through the list in the panel, so the scene comes in underneath
        // the open settings.
        SceneHandle.GetListAsync(
            handles => handles.Find(handle => handle.Guid == "Test")!.Activate(false, 0, customWeather: false, reverseBoat: false),
            forceRemoteLoad: false);
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Running);
        Assert.Throws<InvalidOperationException>(game.CloseSettings);

        User.Click("Lesson", "UISceneSelector");
        User.Click("UISceneStart");
        game.WaitUntil(() => !Sight.Shows(UIPanel_Settings.ObjectName));
    });

    [Fact]
    public void Low_memory_costs_the_terrain_only_after_the_ignored_warnings() => Play.Run(game =>
    {
        game.Start();
        AppControl.Instance()!.IgnoreMemoryWarnCount = 1;
        var warning = Localization.StringForKey("ui.msg.memorywarning");

        Platform.RaiseLowMemory();
        // RunUntil gives false when the time runs out, so this watches the full 10 seconds for a
        // warning that must not come.
        Assert.False(Frames.RunUntil(() => Sight.ShowsText(warning), 10f));
        Platform.RaiseLowMemory();
        game.WaitUntil(() => Sight.ShowsText(warning));
        // Two signals were raised, but with one ignored the stored count is 1.
        Assert.Equal(1, Preferences.GetInt("MemoryWarnCount", 0));
    });

    [Fact]
    public void The_console_brings_a_moving_boat_to_rest_where_it_is_told() => Play.Run(game =>
    {
        game.StartIn("Lesson");
        game.WaitUntil(() => Sight.ShowsText("Welcome aboard"));
        var throttle = BProp<float>.Use(BoatFloat.ThrottleKey(0));
        throttle.value = 0.6f;
        game.Wait(4f);

        User.Strike(Key.F12);
        User.Enter("ConsoleCommand", "TeleportPlayer 10 20 90");
        User.Click("ConsoleRun");

        var boat = Player.GetBoatFloat()!;
        // Measured from the scene's origin, as the command's first two numbers are: 10 is X and 20
        // is Z, while 90 is the heading.
        var atOrigin = VEKScene.GetSceneOrigin().PointToLocal(boat.SceneObject.Position);
        Assert.True(Vector2.Distance(new Vector2(10f, 20f), atOrigin.XZ) < 0.5f, $"The boat is at {atOrigin}.");
        Assert.Equal(90f, boat.SceneObject.Euler.Y, 1f);
        // Checked before any further wait, while the lever is still on its way from 0.6 to 0; a
        // later check would miss a jump.
        Assert.True(throttle.value is > 0f and < 0.6f, "The throttle should ease back, not jump.");
        Assert.True(Frames.RunUntil(() => throttle.value == 0f, 0.8f), "The throttle should be at neutral within about 0.7 s.");
        Assert.True(boat.SceneObject.Require<Body>().Velocity.Length() < 0.5f);
    });

    [Fact]
    public void A_chapter_runs_the_commands_of_its_silent_items_in_turn() => Play.Run(game =>
    {
        game.PutToSea();
        UIMessage.SetAutomatedRun(false);
        // Three items without text run straight through, the fourth holds the chapter until its
        // Dismiss signal, and the last opens a panel that shows whether the chapter went on.
        var chapter = JsonNode.Parse("""
            {"Items": [{"Exec": ["EnterDrone", 20]}, {"Exec": ["SetActive", "Superuser"]}, {"Exec": ["setinactive", "Superuser"]},
                       {"Text": "closeup", "Dismiss": "camera-tap"}, {"Exec": ["Panel", "System"]}]}
            """);
        HelpController.RunChapter(chapter, immediate: true, null);
        game.WaitUntil(() => UIMessage.Current?.key == "help.closeup");
        game.Wait(10f);
        // After 10 seconds the text still holds back the Panel item, so UIClearHelp is absent.
        // Superuser is expected to be showing even though the lower-case setinactive item comes
        // before the text.
        Assert.Equal((20f, true, false), (DroneControl.GetLocation().height, Sight.Shows("Superuser"), Sight.Shows("UIClearHelp")));

        Signal.Fire("camera-tap");
        game.WaitUntil(() => Sight.Shows("UIClearHelp"), withinSeconds: 3f);
    });

    [Fact]
    public void A_once_only_chapter_stays_away_after_a_restart_until_the_help_is_cleared()
    {
        using var folder = new ScratchFolder();
        Play.Run(game =>
        {
            game.Start();
            // The tuple is evaluated from left to right: the first call runs the chapter and the
            // second is refused within the same run.
            Assert.Equal((true, false), (HelpController.RunChapter("SpawnButton"), HelpController.RunChapter("SpawnButton")));
        }, folder.Path);
        Play.Run(game =>
        {
            game.Start();
            Assert.False(HelpController.RunChapter("SpawnButton"));
            game.OpenSettings("System");
            User.Click("UIClearHelp");
            // Wait for the confirmation before asking again, so that the last check meets help
            // that is already cleared.
            game.WaitUntil(() => Sight.ShowsText(Localization.StringForKey("msg.help.deleted")), withinSeconds: 1f);
            Assert.True(HelpController.RunChapter("SpawnButton"));
        }, folder.Path);
    }
}
