/*
 * Checks how the game starts and carries on with the built-in service, with a LoopbackServer
 * answering over sockets, and with replies or files that cannot be used. What a start should find,
 * such as preferences, cache files or server overrides, is put in place before it begins. Tests
 * with a server go through StartWithServer and RunAndConfirmMessages, which let the server run
 * along with the game. Where a later start matters, sessions share a ScratchFolder.
 */
namespace Fairlead.Tests;

public sealed class ServiceTests
{
    private const string VersionModule = "system/versioncheck";

    [Fact]
    public void With_the_built_in_service_every_start_loads_a_scene_and_nothing_fails()
    {
        using var folder = new ScratchFolder();
        // The three starts share one folder, so the second and third run on what the earlier ones
        // stored.
        for (var start = 0; start < 3; start++)
        {
            Play.Run(
                game =>
                {
                    var failures = new List<string?>();
                    // The description is null when nothing went wrong, so the list is judged by
                    // its entries and not by its length.
                    NetRequest.onNotification += (_, _, description) => failures.Add(description);
                    game.Start();
                    game.Wait(12f);

                    Assert.True(VersionCheck.isChecked());
                    Assert.All(failures, Assert.Null);
                    Assert.False(Sight.Shows("Accept"));
                    Assert.DoesNotContain(UIMessage.Queued, item => item.messageType == UIMessage.MessageType.Centered);
                },
                folder.Path);
        }
    }

    [Fact]
    public void A_server_has_its_say_hears_of_the_scene_and_is_not_needed_for_the_next_start()
    {
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                using var server = new LoopbackServer();
                // The first of the two messages has no text, the second has one and a delay. The
                // news text and the last id, 4, must come from the second.
                server.Overrides[VersionModule] = LoopbackServer.Text("""
                    {"payload": {"action": "ok", "text": "The harbour is dredged.", "button": "Aye", "link": "https://news.example/",
                     "messages": [{"text": "", "id": "3"}, {"text": "New pontoon", "id": "4", "delay": 1}]}}
                    """);
                StartWithServer(game);
                Assert.True(Sight.ShowsText("The harbour is dredged."));
                // The simulation stands still until the server's message has been accepted.
                Assert.False(AppControl.Instance()!.SimulationRunning);
                User.Click("Accept");
                var opened = Assert.Single(Isolated.Desktop.OpenedLinks);
                Assert.StartsWith($"https://news.example/?installId={LogReport.getId()}&", opened.AbsoluteUri);

                RunAndConfirmMessages(40f);
                Assert.Equal((4f, "New pontoon"), (Preferences.GetFloat("_last_news_id"), Localization.StringForKey("news.text")));
                Assert.NotEmpty(server.CallsTo("system/logreport"));
                // A single call so far, for the beginning of the scene. That is why index 1 below
                // is the call caused by activating the scene again.
                Assert.EndsWith("scene/begin", Assert.Single(server.CallsTo("telemetry/stats")).Path);

                VEKScene.GetCurrent().myHandle!.Activate(startAtPos2: false, traffic: -1, customWeather: false, reverseBoat: false);
                RunAndConfirmMessages(3f);
                var finish = server.CallsTo("telemetry/stats")[1];
                Assert.All(["sceneId", "startTime", "_id", "endTime"], field => Assert.NotNull(finish[field]));

                // The list of scenes is fetched from the server by force, and Settle lets the
                // request finish before this session and its server end.
                NetRequest.SetMinimizeNetworkAccess(false);
                SceneHandle.GetListAsync(_ => { }, forceRemoteLoad: true);
                LoopbackServer.Settle();
            },
            folder.Path);

        Play.Run(
            game =>
            {
                var shown = 0;
                NetRequest.onNotification += (message, _, _) => shown += message == NetRequest.Message.ErrorDisplay ? 1 : 0;
                // No server is created in this session, although the helper is the same. The
                // player must be told once, not once per failed request, and still get a scene.
                StartWithServer(game);
                Assert.Equal(1, shown);
                Assert.NotNull(VEKScene.GetCurrent().sceneRoot);
            },
            folder.Path);
    }

    [Theory]
    [InlineData("""{"payload": {}}""", false)]
    [InlineData("""{"payload": {"action": "ok", "text": "Look", "link": "file:///bin/sh"}}""", true)]
    public void A_message_needs_something_to_say_and_opens_only_web_pages(string reply, bool isShown) => Play.Run(game =>
    {
        using var server = new LoopbackServer();
        server.Overrides[VersionModule] = LoopbackServer.Text(reply);
        StartWithServer(game);

        Assert.Equal(isShown, Sight.Shows("Sheet", within: "VersionCheck"));
        // With an empty payload there may be no box to click, hence the null check. In the other
        // case the button is pressed, but its file link must not be opened.
        World.Find<ServerMessageBox>()?.button.Click();
        Assert.Empty(Isolated.Desktop.OpenedLinks);
    });

    [Theory]
    [InlineData("24.2", true)]
    [InlineData("24.1", false)]
    public void An_expired_version_can_only_quit_until_it_is_updated(string expiredVersion, bool isExpired) => Play.Run(game =>
    {
        // Loaded, changed and saved before the start, so that the start reads the expiry from the
        // stored preferences. The two cases differ just in the version stored: 24.2 is expired,
        // 24.1 is not.
        Preferences.Load();
        Preferences.SetString("_X", "2020-03-01");
        Preferences.SetString("_V", expiredVersion);
        Preferences.Save();
        game.Start();
        game.Wait(1f);

        Assert.Equal(isExpired, Sight.ShowsText("This version has expired 2020-03-01."));
        Assert.Equal(isExpired, !VersionCheck.isChecked());
        World.Find<ServerMessageBox>()?.button.Click();
        Assert.Equal(isExpired, Loop.IsQuitRequested);
    });

    [Fact]
    public void A_rating_is_asked_for_at_the_eleventh_start_and_again_three_later() => Play.Run(game =>
    {
        using var server = new LoopbackServer();
        StartWithServer(game);
        World.Create("Messages").Add<UIMessage>();
        var scene = VEKScene.GetCurrent();
        scene.Notify(VEKScene.Message.WillChange, null);
        var askedAt = new List<int>();
        // Each HasLoaded stands for one more start and has to raise the count, or the loop would
        // not end. Resetting the messages first makes sure that a request found is a new one.
        while (UsageCount.Recent < 16)
        {
            UIMessage.Reset();
            scene.Notify(VEKScene.Message.HasLoaded, null);
            // The request offers three actions, and the middle one puts it off. Fired at 11, it
            // brings the next request at 11 + 3 = 14; the loop ends before another could be due.
            if (UIMessage.Queued.FirstOrDefault(item => item.key == "rating.ask.text") is { actions: [_, var later, _] })
            {
                askedAt.Add(UsageCount.Recent);
                later.Fire();
            }
        }

        Assert.Equal([11, 14], askedAt);
    });

    [Fact]
    public void The_user_s_remote_configuration_can_force_the_first_scene() => Play.Run(game =>
    {
        Preferences.Load();
        // The stored preference names another scene than the configuration file, so the result
        // shows which of the two wins.
        Preferences.SetString("CurrentScene", "Lesson");
        Preferences.Save();
        DataFolder.WriteText(RemoteConfigFiles.FileName, """{"start.load-scene": "Anchoring", "start.force-scene": true}""");
        game.Start();

        Assert.Equal("Anchoring", VEKScene.GetCurrent().myHandle?.SimpleGuid(withoutPrefix: true));
    });

    [Fact]
    public void What_the_server_cannot_give_and_a_cached_boat_that_cannot_be_used_are_taken_from_the_shipped_copies() => Play.Run(game =>
    {
        using var server = new LoopbackServer();
        server.Overrides["scene/many"] = LoopbackServer.Text("NullPointerException", status: 500);
        server.Overrides["harbour/one"] = LoopbackServer.Text("NullPointerException", status: 500);
        var spoilt = JsonNode.Parse(Assets.ReadText("Config/Boat/Boat1")!);
        // 1e308 is a valid number in JSON and as a double, but far beyond the range of a float, so
        // the file can be parsed and still not be used.
        spoilt["Weight"] = 1e308;
        // The name carries the current build number; with another one the start would not find the
        // spoilt copy.
        var cacheFile = $"cache/config.one-Boat.Boat1-{CurrentBundleVersion.build}";
        DataFolder.WriteText(cacheFile, spoilt.ToString());

        // Not the first start, which would take the shipped copies before it asks.
        DataFolder.WriteText("prefs.json", """{"prefsV": "2.1", "Boot": 0}""");

        StartWithServer(game);
        RunAndConfirmMessages(8f);

        Assert.Equal(AppControl.State.Running, AppControl.Instance()!.GameState);
        // 6000 is the weight in the shipped copy. The unusable cache file must also be gone, or
        // the next start would meet it again.
        Assert.Equal(6000f, Player.GetBoatFloat()!.GetBoatConfig().Weight);
        Assert.False(DataFolder.Contains(cacheFile));
        Assert.True(Isolated.Logged.Contains("config.load Boat/Boat1: the service's copy cannot be used"));
        Assert.True(Isolated.Logged.Contains("The list of scenes cannot be had from the service"));
        Assert.True(Isolated.Logged.Contains("The harbour Marina cannot be had from the service"));
    });

    [Fact]
    public void When_not_even_the_default_boat_can_be_built_the_game_says_so_instead_of_waiting() => Play.Run(game =>
    {
        var shipped = DataFolder.PathOf("shipped");
        Vandal.CopyFolder(Assets.Folder, shipped);
        var boat = Path.Join(shipped, "Config", "Boat", "Boat1.json");
        // Turns "RuderForce": x into "RuderForce": 0, "Unused": x. The file stays valid JSON
        // whatever x is, and the boat gets a force of zero.
        File.WriteAllText(boat, File.ReadAllText(boat).Replace("\"RuderForce\"", "\"RuderForce\": 0, \"Unused\""));
        Assets.Folder = shipped;

        game.Boot();
        User.Click("StartGame");
        Frames.RunUntil(() => Sight.ShowsText("No boat could be loaded"), 30f);

        Assert.True(Sight.ShowsText("No boat could be loaded"));
        Assert.Null(Player.GetBoatFloat());
    });

    /// <summary>
    /// Boots and loads the game stage directly, then runs for 8 seconds by way of
    /// LoopbackServer.Run, so that answers over real sockets can arrive.
    /// </summary>
    private static void StartWithServer(HeadlessGame game)
    {
        game.Boot();
        Stages.Load(GameStage.Path);
        LoopbackServer.Run(8f);
    }

    /// <summary>
    /// Runs in steps of half a second and dismisses the current message after each, so those queued
    /// behind it get their turn: 3 seconds make 6 steps.
    /// </summary>
    private static void RunAndConfirmMessages(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += 0.5f)
        {
            LoopbackServer.Run(0.5f);
            UIMessage.DismissCurrent();
        }
    }
}
