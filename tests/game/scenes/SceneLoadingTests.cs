namespace Fairlead.Tests;

public sealed class SceneLoadingTests
{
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
        scene.Data["Objects"].Add(JsonNode.Parse("""{"Template": "../Nowhere", "Id": 7}"""));
        game.Wait(3f);
        Restart(game);
        Assert.True(game.Logged.Contains("There is no template \"../Nowhere\""));

        new SceneHandle(JsonNode.Parse("""{"Guid": "../../prefs"}""")).Activate(false, 0, false, false);
        game.Wait(1f);
        scene.myHandle!.Activate(false, 0, false, false);
        game.WaitUntil(() => VEKScene.GetCurrent().LocationName is not null);
    });

    [Fact]
    public void A_restart_doubles_nothing_and_a_berthing_is_logged_for_the_scene() => Play.Run(game =>
    {
        game.Start();
        VEKScene.GetCurrent().Data["Objects"].Add(JsonNode.Parse(
            """{"Template": "Tasks/Berth", "MaxSpeed": 2, "LateralToleranz": 8, "RotationTolerance": 20}"""));
        VEKScene.GetCurrent().Data["Player"] = JsonNode.NewObject();
        game.Wait(3f);
        Restart(game);
        Assert.Single(World.FindAll<BerthWatch>());

        game.WaitUntil(() => DataFolder.ReadText("settings_Inventory-Boat1.json")?.Contains("dockOk") == true);
    });

    [Fact]
    public void The_second_position_and_the_reversed_start_each_move_the_boat() => Play.Run(game =>
    {
        var skipper = game.StartWith(Player.DefaultBoat);
        game.Open("Traffic", startAtPos2: true);
        var wanted = VEKScene.GetCurrent().Data["Player-Pos2"]["Position"].AsVector3;
        Assert.InRange(Vector3.Distance(game.SceneRoot.PointToWorld(wanted), skipper.Hull.Position), 0f, 2f);

        game.Open("CastOff");
        var usual = skipper.Hull.Forward;
        game.Open("CastOff", reverseBoat: true);
        Assert.InRange(Vector3.Angle(usual, skipper.Hull.Forward), 170f, 180f);
    });

    [Fact]
    public void A_boat_on_her_start_lines_is_told_of_the_wind_as_it_rises() => Play.Run(game =>
    {
        game.StartIn("CastOff");
        game.Wait(5f);
        Assert.True(WeatherControl.Instance.GetWind().Length() < 0.1f);
        game.WaitUntil(() => Sight.ShowsText("Wind 10 knots, gusting 15"), 7f);
        game.WaitUntil(() => Sight.ShowsText("Let go all lines"), 5f);
        Assert.True(WeatherControl.Instance.GetWind().Length() > 1f);
    });

    [Fact]
    public void A_billboard_shows_its_pictures_in_turn_and_goes_when_it_has_none() => Play.Run(game =>
    {
        game.Start();
        var scene = VEKScene.GetCurrent();
        var board = scene.BuildObject(JsonNode.Parse("""{"Template": "Props/Billboard", "Media": "harbour", "Frames": 2, "Interval": 2}"""))!;
        var blank = scene.BuildObject(JsonNode.Parse("""{"Template": "Props/Billboard", "Media": "none"}"""));
        var screen = board.Require<Billboard>().screens[0].Material;

        game.WaitUntil(() => screen.Texture is not null);
        var first = screen.Texture;
        game.WaitUntil(() => screen.Texture != first);
        Assert.False(blank.Exists());
    });

    private static void Restart(HeadlessGame game)
    {
        Player.ReloadScene();
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.None);
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Running);
    }
}
