/*
 * Checks how scenes are chosen, loaded, restarted, saved and reported when they fail, in a game
 * without a window. Where a test needs a document of its own, it plants it as the reply of the
 * scene service before the game starts and then activates it by its Guid. Activate only asks for a
 * scene; a test that relies on the loaded result waits for it, with AwaitLoad or with a condition
 * of its own. Restart builds the scene again from the document in memory, so changes made to that
 * document beforehand take effect.
 */
namespace Fairlead.Tests;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// A record that names no variants belongs to all of them. Names are split at commas and
    /// compared in capitals, but the variant asked for is taken as it is, so callers must pass it
    /// in capitals: "small" does not match even itself.
    /// </summary>
    [Theory]
    [InlineData("""{}""", "LARGE", true)]
    [InlineData("""{"Variants": "standard, large"}""", "LARGE", true)]
    [InlineData("""{"Variants": "STANDARD"}""", "LARGE", false)]
    [InlineData("""{"Variants": ""}""", "", true)]
    [InlineData("""{"Variants": "small"}""", "small", false)]
    public void A_record_belongs_to_the_variants_that_it_names(string record, string variant, bool belongs) =>
        Assert.Equal(belongs, SceneVariants.IsActiveInVariant(JsonNode.Parse(record), variant));

    [Fact]
    public void An_unknown_scene_or_template_leaves_the_game_usable() => Play.Run(game =>
    {
        game.Start();
        var scene = VEKScene.GetCurrent();
        // Added to the live document, so that the restart below has to build it and runs into the
        // missing template.
        scene.Data["Objects"].Add(JsonNode.Parse("""{"Template": "../Nowhere", "Id": 7}"""));
        game.Wait(3f);
        Restart(game);
        Assert.True(game.Logged.Contains("There is no template \"../Nowhere\""));

        Activate("../../prefs");
        game.Wait(1f);
        // After the failed activation, the handle of the scene that was standing must still load.
        scene.myHandle!.Activate(false, 0, false, false);
        game.WaitUntil(() => VEKScene.GetCurrent().LocationName is not null);
    });

    [Fact]
    public void A_restart_doubles_nothing_and_a_berthing_is_logged_for_the_scene() => Play.Run(game =>
    {
        game.Start();
        VEKScene.GetCurrent().Data["Objects"].Add(JsonNode.Parse(
            """{"Template": "Tasks/Berth", "MaxSpeed": 2, "LateralToleranz": 8, "RotationTolerance": 20}"""));
        // Neither the player nor the berth is given a position, and the berth's limits are wide,
        // so the boat counts as berthed without anybody steering.
        VEKScene.GetCurrent().Data["Player"] = JsonNode.NewObject();
        game.Wait(3f);
        Restart(game);
        Assert.Single(World.FindAll<BerthWatch>());

        // Looks into the file itself, which is written some time after the berthing.
        game.WaitUntil(() => DataFolder.ReadText("settings_Inventory-Boat1.json")?.Contains("dockOk") == true);
    });

    [Fact]
    public void The_second_position_and_the_reversed_start_each_move_the_boat() => Play.Run(game =>
    {
        var skipper = game.StartWith(Player.DefaultBoat);
        game.Open("Traffic", startAtPos2: true);
        var wanted = VEKScene.GetCurrent().Data["Player-Pos2"]["Position"].AsVector3;
        // The start is recorded in the scene's own frame and has to be turned into world space
        // before it is compared with the hull.
        Assert.InRange(Vector3.Distance(game.SceneRoot.PointToWorld(wanted), skipper.Hull.Position), 0f, 2f);

        game.Open("CastOff");
        var usual = skipper.Hull.Forward;
        // Both measurements use the direction from before the turn. Bow and stern change places,
        // but the two ends along the quay must stay where they were.
        var (stern, stem) = Span(skipper.Hull, usual);
        game.Open("CastOff", reverseBoat: true);
        Assert.InRange(Vector3.Angle(usual, skipper.Hull.Forward), 170f, 180f);

        // Turned end for end, she still lies on the stretch of quay that she was placed on.
        var (from, to) = Span(skipper.Hull, usual);
        Assert.Equal(stern, from, 0.15f);
        Assert.Equal(stem, to, 0.15f);
    });

    /// <summary>Where the boat's drawing begins and ends along a horizontal direction, in world units.</summary>
    private static (float From, float To) Span(SceneObject boat, Vector3 along)
    {
        // Goes by the drawn vertices and not by the boat's position, whose origin need not lie
        // amidships.
        var points = boat.GetAllBelow<MeshView>().SelectMany(view => view.Mesh!.Positions.Select(view.SceneObject.PointToWorld));
        var distances = points.Select(point => Vector3.Dot(point, along.Flat.Normalized)).ToList();
        return (distances.Min(), distances.Max());
    }

    [Fact]
    public void The_second_position_is_taken_also_when_no_start_is_for_the_boats_class() => Play.Run(game =>
    {
        // The only start variant names a class that no boat has, so nothing but Player-Pos2 can
        // put the boat at (30, 40).
        CachedService.Plant("scene.one-Mine", """
            {"payload": {"Guid": "Mine", "Location": {"Name": "Roads"},
              "PlayerVariants": [{"Position": {"x": -30, "z": 10}, "Variants": "NO-SUCH-CLASS"}],
              "Player-Pos2": {"Position": {"x": 30, "z": 40}, "Rotation": {"y": 90}}}}
            """);
        game.Start();
        new SceneHandle(JsonNode.Parse("""{"Guid": "Mine"}""")).Activate(true, 0, false, false);
        AwaitLoad(game);
        var boat = Player.GetPlayer()!;
        Assert.InRange(Vector2.Distance(new Vector2(30f, 40f), game.SceneRoot.PointToLocal(boat.Position).XZ), 0f, 1f);
    });

    [Fact]
    public void A_boat_on_her_start_lines_is_told_of_the_wind_as_it_rises() => Play.Run(game =>
    {
        game.StartIn("CastOff");
        game.Wait(5f);
        // The wind has to be almost still at first, or the messages below would not show that it
        // was announced while rising.
        Assert.True(WeatherControl.Instance.GetWind().Length() < 0.1f);
        game.WaitUntil(() => Sight.ShowsText("Wind 10 knots, gusting 15"), 7f);
        game.WaitUntil(() => Sight.ShowsText("Cast off lines 1 and 3"), 5f);
        Assert.True(WeatherControl.Instance.GetWind().Length() > 1f);
    });

    [Fact]
    public void A_harbour_is_merged_once_and_the_start_is_saved_as_it_was_loaded() => Play.Run(game =>
    {
        CachedService.Plant("scene.one-Mine", """
            {"payload": {"Guid": "Mine", "Harbour": "Pair", "Location": {"Name": "Roads"},
              "Player": {"Position": {"x": 30, "z": 10}, "Rotation": {"y": 45}}}}
            """);
        // The two berths and the rotation of 70 come from the harbour alone. Merging it again on
        // restart would give four berths.
        CachedService.Plant("harbour.one-Pair", """
            {"payload": {"Location": {"Name": "Roads", "Rotation": 70},
              "Objects": [{"Template": "Tasks/Berth"}, {"Template": "Tasks/Berth"}]}}
            """);
        game.Start();
        Activate("Mine");
        AwaitLoad(game);
        game.Wait(3f);
        Restart(game);
        Assert.Equal(2, World.FindAll<BerthWatch>().Count);

        JsonNode? saved = null;
        // Saving announces the finished document before it is written, and the test keeps that one
        // to look into.
        VEKScene.onNotification += (message, _, document) => saved = message == VEKScene.Message.WillSave ? document : saved;
        VEKScene.GetCurrent().Save(null);
        var start = saved!["PlayerVariants"][0];
        Assert.Equal(70f, saved["Location"]["Rotation"].AsFloat, 0.1f);
        // The scene stands turned by 70 degrees, yet the start must come back as the 45 it was
        // loaded with: it is saved relative to the scene, not in world terms.
        Assert.Equal(45f, start["Rotation"].AsVector3.Y, 1f);
        Assert.InRange(Vector2.Distance(new Vector2(30f, 10f), start["Position"].AsVector3.XZ), 0f, 0.5f);
    });

    [Fact]
    public void A_reply_without_a_document_is_an_error_that_the_next_scene_leaves_behind() => Play.Run(game =>
    {
        CachedService.Plant("scene.one-Void", """{"payload": null}""");
        game.Start();
        game.Wait(3f);
        // Clears earlier messages, so that the text awaited below can only come from this load.
        UIMessage.Reset();
        Activate("Void");
        game.WaitUntil(() => Sight.ShowsText(Localization.StringForKey("scene.load.empty")));

        game.Open("Test");
        game.Wait(62f);
        Assert.False(LoadingInfo.Instance!.SceneObject.Active);
    });

    [Fact]
    public void A_scene_that_does_not_come_is_reported_at_once_and_the_standing_one_stays() => Play.Run(game =>
    {
        game.StartIn("WindOff");
        // Begins while a help message is showing, so the error has to get past it and not wait for
        // its turn.
        game.WaitUntil(() => UIMessage.Current?.messageType == UIMessage.MessageType.Help);
        var standing = VEKScene.GetCurrent();
        Activate("Nowhere");
        game.Wait(1f);
        Assert.True(Sight.ShowsText("\"Nowhere\" could not be loaded"));
        Assert.Same(standing, VEKScene.CurrentInstance);
        Assert.False(LoadingInfo.Instance!.SceneObject.Active);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_that_does_not_come_is_reported_once(bool reachable) => Play.Run(game =>
    {
        // A planted list gives the game its scenes without the service, so the missing scene is
        // met along both ways.
        if (!reachable)
        {
            CachedService.Plant("scene.many-", """{"payload": [{"Guid": "Test"}]}""");
        }

        game.Start();
        game.Wait(3f);
        UIMessage.Reset();
        NetRequest.ShowNetworkErrors = true;
        Activate("Nowhere");
        game.WaitUntil(() => Said("scene.load.error"));
        game.Wait(1f);
        Assert.False(Said("network.error"));
        Assert.False(AppControl.Instance()!.OverallPanel!.SceneObject.Active);

        // Looks at the waiting messages too, since a second error could be queued behind the one
        // on show.
        static bool Said(string key) => UIMessage.Current?.key == key || UIMessage.Queued.Any(item => item.key == key);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cached_scenes_are_dropped_only_when_the_service_can_replace_them(bool online) => Play.Run(game =>
    {
        var cached = $"cache/scene.one-Test-{CurrentBundleVersion.build}";
        DataFolder.WriteText(cached, """{"payload": {}}""");
        // A planted list does not count as an answer from the service, so the cached scene must
        // survive, and the second CacheAll below has to begin again.
        if (!online)
        {
            CachedService.Plant("scene.many-", """{"payload": [{"Guid": "Test"}]}""");
        }

        game.Start();
        NetRequest.SetMinimizeNetworkAccess(false);
        // The cache lines that the test waits for and counts are logged at this level.
        Log.MinimumLevel = LogLevel.Log;
        SceneHandle.CacheAll(listOnly: false, cleanOnly: true);
        game.WaitUntil(() => game.Logged.Contains("cache: scenelist loaded"));
        game.Wait(1f);
        Assert.Equal(online, !DataFolder.Contains(cached));

        // Only a run that did not get through is worth another.
        SceneHandle.CacheAll(listOnly: false, cleanOnly: true);
        game.Wait(3f);
        Assert.Equal(online ? 1 : 2, game.Logged.Entries.Count(entry => entry.Message.Contains("cache: scenelist begin load")));
    });

    [Fact]
    public void A_pointer_shows_from_afar_unless_its_distance_is_zero() => Play.Run(game =>
    {
        game.Start();
        // Places a berth the given distance to the player's right and tells, after six seconds,
        // whether its pointer is showing.
        bool ShowsPointer(float away, string members)
        {
            var berth = game.Place("Tasks/Berth", "berth", Player.GetPlayer()!.Position + Vector3.Right * away, 0f, members);
            game.Wait(6f);
            return berth.Require<TriggerArea>().Pointer!.Active;
        }

        Assert.True(ShowsPointer(60f, "{}"));
        Assert.False(ShowsPointer(15f, """{"Pointer": 1}"""));
        // Zero switches the pointer off altogether; it does not mean that the pointer shows at
        // every distance.
        Assert.False(ShowsPointer(60f, """{"HidePointerDistance": 0}"""));
    });

    [Fact]
    public void A_billboard_shows_its_pictures_in_turn_and_goes_when_it_has_none() => Play.Run(game =>
    {
        game.Start();
        var scene = VEKScene.GetCurrent();
        var board = scene.BuildObject(
            JsonNode.Parse("""{"Template": "Props/Billboard", "Media": "harbour", "Frames": 2, "Interval": 2}"""))!;
        var blank = scene.BuildObject(JsonNode.Parse("""{"Template": "Props/Billboard", "Media": "none"}"""));
        var screen = board.Require<Billboard>().screens[0].Material;

        // Pictures arrive some time after the board is built, so the first one has to be awaited
        // before a change can be noticed.
        game.WaitUntil(() => screen.Texture is not null);
        var first = screen.Texture;
        game.WaitUntil(() => screen.Texture != first);
        Assert.False(blank.Exists());
    });

    /// <summary>
    /// Starts the load at the usual position and returns at once; the id is put into the JSON
    /// unescaped.
    /// </summary>
    private static void Activate(string id) => new SceneHandle(JsonNode.Parse($$"""{"Guid": "{{id}}"}""")).Activate(false, 0, false, false);

    private static void Restart(HeadlessGame game)
    {
        Player.ReloadScene();
        AwaitLoad(game);
    }

    /// <summary>
    /// Waits for the state to leave Running first. Asked for Running alone, it would return at once
    /// on the scene that is about to be replaced.
    /// </summary>
    private static void AwaitLoad(HeadlessGame game)
    {
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.None);
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Running);
    }
}
