namespace Fairlead.Tests;

public class AnchorTests
{
    [Fact]
    public void The_anchor_is_let_go_holds_and_is_weighed_and_stowed() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.LaySeaBed(3f);
        var anchor = skipper.Boat.GetAnchorControl()!;
        var home = anchor.SceneObject.LocalPosition;
        User.HoldKey('b', 0.1f);
        game.WaitUntil(() => Sight.ShowsText("READY"), 2.5f);

        User.HoldKey('b', 3f);
        game.Wait(2f);
        var length = anchor.GetLength();
        game.Wait(2f);
        Assert.InRange(length, 1.1f, 2.5f);
        Assert.Equal(length, anchor.GetLength());

        User.Click("ButtonStow");
        Assert.False(Sight.Shows("Panel_Windlass"));
        Assert.True(anchor.Enabled);

        User.Click("ButtonAnchor");
        User.Click("ButtonChainDown");
        game.WaitUntil(() => UIMessage.Current?.key == "anchor.touchdown");
        var place = anchor.SceneObject.Position;
        skipper.SetWind(20f, 0f);
        game.Wait(80f);
        Assert.InRange(anchor.GetLength(), 20f, 21f);
        Assert.InRange(Vector3.Distance(place, anchor.SceneObject.Position), 0f, 2f);

        skipper.SetWind(0f, 0f);
        User.Click("ButtonChainUp");
        game.WaitUntil(() => !anchor.IsInUse(), 120f);
        User.Click("ButtonStow");
        game.WaitUntil(() => !Sight.Shows("Panel_Windlass"), 5f);
        Assert.Equal(home, anchor.SceneObject.LocalPosition);
        Assert.Empty(ChainLinks());
    });

    [Fact]
    public void The_windlass_gives_up_against_the_engine() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.LaySeaBed(3f);
        var anchor = LetGo(game, skipper, seconds: 55f);
        var place = anchor.SceneObject.Position;
        skipper.SetThrottles(-1f);
        game.Wait(30f);
        Assert.InRange(Vector3.Distance(place, anchor.SceneObject.Position), 0f, skipper.Length);
        User.Click("ButtonChainUp");
        game.WaitUntil(() => Sight.ShowsText("OVER"), 60f);
        Assert.True(anchor.GetLength() > 5f);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_boat_or_scene_leaves_no_ground_tackle_behind(bool changesBoat) => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.LaySeaBed(3f);
        LetGo(game, skipper, seconds: 15f);
        if (changesBoat)
        {
            Player.SelectBoatByName("Sailboat1");
        }
        else
        {
            Player.ReloadScene();
        }

        game.Wait(12f);
        Assert.Empty(ChainLinks());
        Assert.Null(World.Find("GroundWeight"));
        Assert.Equal(skipper.Hull, World.Find("Anchor")!.Parent);
        Assert.False(Sight.Shows("Panel_Windlass"));
        Assert.True(skipper.Knots < 1f);
    });

    private static AnchorControl LetGo(HeadlessGame game, Skipper skipper, float seconds)
    {
        User.Click("ButtonAnchor");
        game.Wait(2.5f);
        User.Click("ButtonChainDown");
        game.Wait(seconds);
        return skipper.Boat.GetAnchorControl()!;
    }

    private static IEnumerable<SceneObject> ChainLinks() => World.Roots.Where(root => root.Layer == Layer.Line);
}
