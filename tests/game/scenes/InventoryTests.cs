/*
 * Checks the logbook kept for each boat: miles, engine and sail time, and achievements by scene.
 * The tests play for a while and then read the stored JSON through Stored, so they see what was
 * written and not what the game holds in memory.
 */
namespace Fairlead.Tests;

public sealed class InventoryTests
{
    [Fact]
    public void Miles_and_engine_time_are_kept_when_the_window_closes_under_way()
    {
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                game.StartWith("Boat1").SetThrottles(0.6f);
                game.Wait(20f);
            },
            folder.Path);

        // A second game on the same folder finds the counters only if the first one wrote them
        // while closing, as nothing saves them explicitly.
        Play.Run(
            _ =>
            {
                var counters = Stored("Boat1")["Counters"];
                Assert.InRange(counters["TotalNM"].AsFloat, 0.005f, 0.2f);
                Assert.InRange(counters["EngineTime"].AsFloat, 10f, 40f);
            },
            folder.Path);
    }

    [Fact]
    public void Sail_time_runs_until_the_last_sail_is_in_or_the_boat_is_changed() => Play.Run(game =>
    {
        game.PutToSea("Sailboat1");
        game.Wait(4f);
        SailTrimmer.Hoist(1f);
        game.Wait(10f);
        SailTrimmer.Hoist(0f);
        game.Wait(3f);
        Settings.Save();
        // Only the ten seconds between hoisting and lowering count; the three after them must not.
        Assert.Equal(10f, Stored("Sailboat1")["Counters"]["SailTime"].AsFloat, 0.3f);
        Assert.False(MetricHub.SailTimer!.IsRunning);

        SailTrimmer.Hoist(1f);
        game.WaitUntil(() => MetricHub.SailTimer.IsRunning);
        Player.SelectBoatByName("Boat1");
        game.Wait(8f);
        // The sails were still up when the boat was changed, so the count has to be cleared by the
        // change itself.
        Assert.Equal(0, World.FindAll<MetricHub>().Single().SailCount);
    });

    [Fact]
    public void Totals_are_cut_to_a_decimal_and_their_minutes_run_past_the_hour() => Play.Run(game =>
    {
        game.Start();
        var counters = new Inventory_Counters("Counters", hasSails: false);
        // 3700 seconds are 61 minutes and 40 seconds, with no hours split off; 12.37 is cut to
        // 12.3 where rounding would give 12.4.
        counters.Decode(JsonNode.Parse("""{"TotalNM": 12.37, "EngineTime": 3700}"""));

        Assert.Contains("12.3", counters.AsString());
        Assert.Contains("61'40", counters.AsString());
    });

    [Fact]
    public void A_berthing_is_credited_to_the_active_scene_and_not_to_a_neighbour() => Play.Run(game =>
    {
        game.StartIn("Channel");
        SceneHandle.GetListAsync(handles => handles.Single(handle => handle.Guid == "Anchoring").SilentlyLoad(), forceRemoteLoad: false);
        game.WaitUntil(() => VEKScene.GetCurrent() is { guid: "Anchoring", LocationName: not null });
        game.Wait(2f);
        // The silent load has made the neighbour the current scene, so Channel is made active
        // again before the berthing is signalled.
        GameScene.SetActiveScene(VEKScene.GetSceneByName("Channel")!.Require<GameScene>());

        Signal.Fire("berth-done");
        var (scene, achievements) = Assert.Single(Stored("Boat1")["Achievements"]["scenes"].Members);
        Assert.Equal((game.SceneRoot.Require<GameScene>().jsonData["LocaleKey"].Text, 1), (scene, achievements["dockOk"].AsInt));
    });

    private static JsonNode Stored(string boat)
    {
        // Opening a logbook reads its file anew.
        var key = $"Inventory-{boat}";
        new Inventory(key).RemoveFromSettings();
        return Settings.GetJSON(key);
    }
}
