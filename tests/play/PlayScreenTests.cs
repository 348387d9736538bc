namespace Fairlead.Tests;

public sealed class PlayScreenTests
{
    private static readonly (int Width, int Height)[] Windows = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    private static readonly string[] Parts =
    [
        "ChartSlot", "HealthSlot", "InstrumentSlot", "CloseUpSlot", "SailSlot", "WindlassSlot", "CornerColumn", "LeftColumn", "RightColumn",
        "Compass", "HeadingButtons", "WheelRig", "Thruster", "ButtonEngine", "Propellers", "Throttle0Lever", "Throttle1Lever",
    ];

    [Theory]
    [InlineData("English", "Boat1")]
    [InlineData("German", "Powerboat2")]
    public void Nothing_overlaps_or_is_clipped_in_any_window_or_layout(string language, string boat) => Play.Run(game =>
    {
        game.PutToSea(boat, engines: 2);
        Localization.SetLanguage(language);
        UIWheelRig.SelectTransform(2);
        User.Click("ButtonAutopilot");
        foreach (var layout in new[] { UILayoutController.Layout.Classic, UILayoutController.Layout.Wide })
        {
            UILayoutController.SetLayout(layout);
            foreach (var (width, height) in Windows)
            {
                User.ResizeWindow(width, height);
                game.Wait(0.1f);
                Assert.Empty(Sight.ClippedTexts());
                Assert.Empty(Collisions());
            }
        }
    });

    [Theory]
    [InlineData(2400, 1080, "Wide")]
    [InlineData(1400, 1000, "Classic")]
    public void The_first_layout_goes_by_the_window_and_is_then_kept(int width, int height, string expected) => Play.Run(game =>
    {
        User.ResizeWindow(width, height);
        game.Start();
        User.ResizeWindow(height, width);
        Preferences.SetInt("Anything", 1);
        Assert.Equal((expected, expected), (Preferences.GetString("UILayout"), UILayoutController.GetActiveLayout().ToString()));
    });

    [Fact]
    public void The_compass_is_moved_and_scaled_by_its_handles_and_comes_back_from_beyond_the_edge() => Play.Run(game =>
    {
        game.PutToSea();
        var panel = Sight.Find("CompassPanel");
        var home = panel.Position;
        DragHandle(UIPanelResize.MoveHandle, new Vector2(-100f, -150f));
        Assert.Equal(home.XY + new Vector2(-100f, -150f), Preferences.GetVector("Compass-pos", default(Vector2)));

        DragHandle(UIPanelResize.ResizeHandle, new Vector2(400f, 0f));
        Assert.Equal((1.5f, 1.5f), (panel.LocalScale.X, Preferences.GetFloat("Compass-scale")));

        DragHandle(UIPanelResize.MoveHandle, new Vector2(0f, 400f));
        Assert.Equal(home, panel.Position);

        void DragHandle(string name, Vector2 by) => User.DragFrom(panel.RequireBelow(name).Require<WidgetRect>().ScreenArea.Center, by);
    });

    private static IEnumerable<string> Collisions()
    {
        var areas = Parts.Where(name => Sight.Shows(name))
            .ToDictionary(name => name, name => Sight.Find(name).Require<WidgetRect>().ScreenArea);
        var outside = areas.Where(part => !new Rect(Vector2.Zero, Display.Size).Contains(part.Value.Min)).Select(part => part.Key);
        var overlapping =
            from one in areas
            from other in areas
            where string.CompareOrdinal(one.Key, other.Key) < 0 && one.Value.Overlaps(other.Value)
            select $"{one.Key} and {other.Key} at {Display.Size}";
        return outside.Concat(overlapping);
    }
}
