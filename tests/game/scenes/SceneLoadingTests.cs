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
