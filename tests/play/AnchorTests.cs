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
        game.WaitUntil(() => Sight.ShowsText("Anchor stowed"), 1f);
        Assert.Equal(home, anchor.SceneObject.LocalPosition);
        Assert.Empty(ChainLinks());
    });

    // Going full astern on the anchor, the chain holds the boat; as the windlass shortens it towards the set anchor, the engine pulls
    // harder than a hanging anchor weighs, and the windlass gives up. With links too weak to pull their neighbours along, the boat
    // once left its chain lying on the ground and the windlass weighed it against nothing.
    [Fact]
    public void The_chain_holds_the_boat_against_the_engine_and_the_windlass_gives_up() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.LaySeaBed(3f);
        var anchor = LetGo(game, skipper, seconds: 55f);
        var place = anchor.SceneObject.Position;
        var stops = 0;
        AnchorControl.onNotification += (message, _) => stops += message == AnchorControl.Message.Stopped ? 1 : 0;
        skipper.SetThrottles(-1f);
        for (var second = 0; second < 30; second++)
        {
            game.Wait(1f);
            var reach = WorldTool.Length_WorldToMeter(Vector3.Distance(anchor.BoatMountPoint.Position, anchor.SceneObject.Position));
            Assert.InRange(reach, 0f, 1.2f * anchor.GetLength());
        }

        Assert.InRange(Vector3.Distance(place, anchor.SceneObject.Position), 0f, skipper.Length);
        stops = 0;
        User.Click("ButtonChainUp");
        game.WaitUntil(() => Sight.ShowsText("OVER"), 60f);
        game.Wait(0.5f);
        Assert.Equal(1, stops);
        Assert.True(anchor.GetLength() > 1f);
    });

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void The_windlass_warnings_are_read_in_full_beside_two_digits_of_chain(string language) => Play.Run(game =>
    {
        User.ResizeWindow(1024, 768);
        var skipper = game.PutToSea();
        Localization.SetLanguage(language);
        skipper.LaySeaBed(3f);
        var anchor = LetGo(game, skipper, seconds: 55f);
        Assert.True(anchor.GetLength() >= 10f, $"{anchor.GetLength()} m out");
        skipper.SetThrottles(-1f);
        game.Wait(20f);
        User.Click("ButtonChainUp");
        foreach (var warning in new[] { "WARN", "OVER" })
        {
            game.WaitUntil(() => Sight.ShowsText(warning), 60f);
            Assert.True(anchor.GetLength() >= 10f, $"{anchor.GetLength()} m out at {warning}");
            Assert.Empty(Sight.ClippedTexts());
        }
    });

    // A long chain hanging free once flung its anchor up and down as it came in, and the windlass stopped at OVER a few metres up.
    [Theory]
    [InlineData("Boat1")]
    [InlineData("Powerboat2")]
    [InlineData("Sailboat1")]
    [InlineData("Trawler1")]
    public void An_anchor_hanging_on_all_its_chain_comes_up_without_an_overload(string boat) => Play.Run(game =>
    {
        var skipper = game.PutToSea(boat);
        skipper.LaySeaBed(22.5f);
        var anchor = skipper.Boat.GetAnchorControl()!;
        var overloads = 0;
        AnchorControl.onNotification += (message, _) => overloads += message == AnchorControl.Message.Overload ? 1 : 0;
        anchor.Prepare();
        game.Wait(3f);
        anchor.ChainDown();
        game.WaitUntil(() => anchor.GetLength() >= anchor.MaxChainLength, 120f);
        game.Wait(10f);
        Assert.InRange(anchor.GetLength(), anchor.MaxChainLength, anchor.MaxChainLength + 1f);

        anchor.ChainUp();
        game.WaitUntil(() => !anchor.IsInUse() || overloads > 0, 120f);
        Assert.Equal(0, overloads);
        Assert.True(anchor.GetLength() <= 1f);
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

    // Leaving a scene as the anchor bites, with the windlass still paying out, stows it as the next one opens: what the windlass says
    // of that belongs to the old scene.
    [Fact]
    public void A_new_scene_opens_without_the_old_anchor_s_messages() => Play.Run(game =>
    {
        var skipper = game.StartWith(Player.DefaultBoat);
        game.Open("Anchoring");
        var touched = false;
        AnchorControl.onNotification += (message, _) => touched |= message == AnchorControl.Message.Touched;
        LetGo(game, skipper, seconds: 0f);
        game.WaitUntil(() => touched, 20f);
        var said = new List<string>();
        game.Open("BoxBerth");
        for (var step = 0; step < 100; step++)
        {
            if (UIMessage.Current?.key is { } key && !said.Contains(key))
            {
                said.Add(key);
            }

            game.Wait(0.1f);
        }

        Assert.DoesNotContain(said, key => key.StartsWith("anchor.", StringComparison.Ordinal));
        Assert.False(skipper.Boat.GetAnchorControl()!.IsInUse());
    });

    // The bay is flat, so the sounder reads the same from the start to the field: its hint says so, and has the user steer up wind
    // for the field instead of looking for a depth, which the sounder shows all the way there.
    [Theory]
    [InlineData("English", "four metres deep all over", "Let the anchor go")]
    [InlineData("German", "überall etwa vier Meter tief", "Lass den Anker fallen")]
    public void The_bay_is_four_metres_deep_all_the_way_to_the_field_that_lies_up_wind(string language, string depth, string drop) =>
        Play.Run(game =>
        {
            var skipper = game.StartWith(Player.DefaultBoat);
            Localization.SetLanguage(language);
            game.Open("Anchoring");
            game.WaitUntil(() => BerthingTests.ShownHint().Contains(depth, StringComparison.Ordinal), 20f);

            var navigator = new Navigator(game);
            var (start, field) = (navigator.Place, new Vector2(-10f, 55f));
            var (upWind, toField) = (-game.SceneRoot.DirectionToLocal(WeatherControl.Instance.GetWind()), field - start);
            Assert.InRange(Vector3.Angle(upWind, new Vector3(toField.X, 0f, toField.Y)), 0f, 20f);
            for (var share = 0.2f; share < 1.01f; share += 0.2f)
            {
                navigator.Follow(2.5f, Vector2.Lerp(start, field, share));
                Assert.InRange(skipper.Boat.GetDepthSounder(), 3.5f, 4.5f);
            }

            game.WaitUntil(() => BerthingTests.ShownHint().Contains(drop, StringComparison.Ordinal), 20f);
        });

    /// <summary>Lets go the anchor from its panel and pays out chain for the given seconds.</summary>
    internal static AnchorControl LetGo(HeadlessGame game, Skipper skipper, float seconds)
    {
        User.Click("ButtonAnchor");
        game.Wait(2.5f);
        User.Click("ButtonChainDown");
        game.Wait(seconds);
        return skipper.Boat.GetAnchorControl()!;
    }

    private static IEnumerable<SceneObject> ChainLinks() => World.Roots.Where(root => root.Layer == Layer.Line);
}
