/*
 * Checks where the widgets of the play screen end up: each test starts a game through Play.Run,
 * changes the window, the layout or the panels and notes on show, and then compares screen
 * rectangles. Widgets are looked up by name through Sight, and the ScreenArea of their WidgetRect
 * is tested for overlap, for lying within the window or for a return to an earlier place. Windows
 * gives the sizes that several tests loop through, with a wait between resizing and measuring.
 * Collisions compares the widgets named in Parts with one another, and Covers projects the boat's
 * meshes to see whether a panel hides her.
 */
namespace Fairlead.Tests;

public sealed class PlayScreenTests
{
    /// <summary>
    /// The proportions run from 4:3 (1024 x 768) through 16:9 to about 2.37:1 (2560 x 1080), so
    /// both a cramped and a very wide window are measured.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>
    /// Collisions leaves out the names that are not on show, so one list serves boats and layouts
    /// with different controls.
    /// </summary>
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
        // Boat, language, wheel rig and autopilot are set once and then hold for eight
        // measurements: two layouts times four windows.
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
                // Lets frames pass after the resize, so that the areas read next belong to this
                // window and not to the last one.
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
        // The window has its size before the game starts, because the first layout is picked from
        // it: 2400 / 1080 is about 2.2 and gives Wide, 1400 / 1000 is 1.4 and gives Classic.
        User.ResizeWindow(width, height);
        game.Start();
        // Swapping the sides turns 2400 x 1080 into 1080 x 2400. Neither that nor the write of an
        // unrelated preference may change the stored layout or the active one.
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

        // The two moves add up to (-100, 250) from home. The panel must not stay there or stop at
        // the edge, but be back at exactly its home position.
        DragHandle(UIPanelResize.MoveHandle, new Vector2(0f, 400f));
        Assert.Equal(home, panel.Position);

        // The handle is looked up again for each drag, since the drags before it have moved and
        // scaled the panel.
        void DragHandle(string name, Vector2 by) => User.DragFrom(panel.RequireBelow(name).Require<WidgetRect>().ScreenArea.Center, by);
    });

    [Theory]
    [InlineData(UIMessage.MessageType.Top, UIMessage.MessageLocation.Center, "UITop")]
    [InlineData(UIMessage.MessageType.Help, UIMessage.MessageLocation.Right, "UIHelpBubbleRight")]
    public void In_a_narrow_window_a_note_makes_room_for_the_close_up_and_then_goes_back(
        UIMessage.MessageType type, UIMessage.MessageLocation location, string box) => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        User.ResizeWindow(1024, 768);
        UIMessage.Reset();
        game.Wait(0.5f);
        // The note has to outlast the close-up, as its box is measured once more after the picture
        // has gone.
        var note = type == UIMessage.MessageType.Top
            ? UIMessage.DisplayTop("msg.help.abort", 60f)
            : UIMessage.DisplayHelp("msg.help.abort", 60f);
        note!.location = location;
        game.WaitUntil(() => Sight.Shows("Box", box));
        // Read while the note is up and the close-up is not yet open: this is the place the box
        // must return to exactly.
        var home = Area("Box", box);

        CloseUpController.MakeTemporarySnapshotLookingToPlayer(
            skipper.Hull.PointToWorld(Vector3.Forward * 4f), 0f, 3f, 8f, 2f, CrashVisualiser.Type.None, "crash.label.begin");
        game.WaitUntil(() => Sight.Shows("CloseUpImage"));
        // The picture being on show is not enough; the box gets a moment to move aside before it
        // is measured.
        game.Wait(0.1f);
        Assert.False(Area("Box", box).Overlaps(Area("CloseUpSlot")));

        game.WaitUntil(() => !Sight.Shows("CloseUpImage"), 4f);
        game.Wait(0.1f);
        Assert.Equal(home, Area("Box", box));

        static Rect Area(string name, string? within = null) => Sight.Find(name, within).Require<WidgetRect>().ScreenArea;
    });

    [Theory]
    [InlineData("Sailboat1")]
    [InlineData("Boat1")]
    public void The_mooring_panels_leave_the_windlass_the_autopilot_and_the_chart_in_view(string boat) => Play.Run(game =>
    {
        var skipper = game.PutToSea(boat);
        UIMessage.Reset();
        User.Click("ButtonAutopilot");
        User.Click("ButtonAnchor");
        // Not every boat has this button, so the sails panel is opened only where it is offered.
        if (Sight.Shows("ButtonSails"))
        {
            User.Click("ButtonSails");
        }

        // The loop below waits about 9 s in all (four windows of 1 + 2 x 0.5 + 0.2 s), so the note
        // stays up throughout, which the look-up of UITop relies on.
        UIMessage.DisplayTop("msg.autopilot.on", 600f);
        string[] clear = ["Compass", "ButtonAutopilot", "HeadingButtons", "ChartSlot", "HealthSlot", "Wheel"];
        foreach (var (width, height) in Windows)
        {
            User.ResizeWindow(width, height);
            game.Wait(1f);
            // Measured with neither mooring panel open, to be compared at the end of the pass.
            var home = (Area("Panel_Windlass"), Area("HeadingButtons"));
            foreach (var (opener, panel) in new[] { ("ButtonFenders", "Panel_Fenders"), ("ButtonLines", UIPanel_Line.ObjectName) })
            {
                User.Click(opener);
                game.Wait(0.5f);
                // The windlass is measured anew beside each open panel, as it may have given way
                // to it.
                var (area, windlass) = (Area(panel), Area("Panel_Windlass"));
                Assert.All(
                    [.. clear, "Panel_Windlass"], other => Assert.False(area.Overlaps(Area(other)), $"{panel} covers {other} at {width} x {height}"));
                Assert.All(
                    [.. clear, "HeadingButtons", "InstrumentSlot", "CloseUpSlot", .. boat == "Sailboat1" ? ["Panel_Sails"] : Array.Empty<string>()],
                    other => Assert.False(windlass.Overlaps(Area(other)), $"the windlass covers {other} beside {panel} at {width} x {height}"));
                Assert.All(
                    ["InstrumentSlot", "CloseUpSlot", "CornerColumn"],
                    other => Assert.False(Area("HeadingButtons").Overlaps(Area(other)), $"the autopilot covers {other} at {width} x {height}"));
                Assert.All(
                    ["ButtonAutopilot", "HeadingButtons", "Panel_Windlass"],
                    other => Assert.False(Area("Box", "UITop").Overlaps(Area(other)), $"the note covers {other} beside {panel} at {width} x {height}"));
                Assert.False(Covers(windlass, skipper), $"the windlass covers the boat beside {panel} at {width} x {height}");
                Assert.Empty(Sight.ClippedTexts());
                // The second click closes the panel again. Left open, it would stand beside the
                // next one and spoil the comparison with home.
                User.Click(opener);
            }

            game.Wait(0.2f);
            Assert.Equal(home, (Area("Panel_Windlass"), Area("HeadingButtons")));
        }

        static Rect Area(string name, string? within = null) => Sight.Find(name, within).Require<WidgetRect>().ScreenArea;
    });

    [Fact]
    public void The_anchor_button_goes_while_the_boat_is_under_way_and_the_buttons_above_it_stay_put() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        string[] others = ["ButtonLines", "ButtonFenders"];
        // ToArray fixes the areas now. A bare Select would be run again inside Assert.Equal and
        // compare the later places with themselves.
        var home = others.Select(name => Area(name)).ToArray();
        skipper.SetThrottles(1f);
        game.WaitUntil(() => !Sight.Shows("ButtonAnchor"));
        Assert.Equal(home, others.Select(name => Area(name)));

        // Full astern takes the way off the boat until the button returns; both changes are
        // awaited because they hang on her speed and not on a set time.
        skipper.SetThrottles(-1f);
        game.WaitUntil(() => Sight.Shows("ButtonAnchor"));
        Assert.Equal(home, others.Select(name => Area(name)));
    });

    [Fact]
    public void The_console_leaves_the_compass_and_its_autopilot_in_view() => Play.Run(game =>
    {
        game.PutToSea();
        // Struck once, before the loop, so the console stays open while the window changes.
        User.Strike(Key.F12);
        foreach (var (width, height) in Windows)
        {
            User.ResizeWindow(width, height);
            game.Wait(0.1f);
            var console = Area("Superuser");
            Assert.All(["Compass", "ButtonAutopilot"], other => Assert.False(console.Overlaps(Area(other)), $"{other} at {width} x {height}"));
        }
    });

    [Fact]
    public void The_remote_control_shows_its_compass_in_the_middle() => Play.Run(game =>
    {
        Preferences.Load();
        // Address and scanning are set before the start, so the remote control has its host's
        // address from the outset.
        Preferences.SetString("HostIP", "127.0.0.1");
        Preferences.SetBool("AutoScan", false);
        game.StartAsRemote();
        foreach (var (width, height) in Windows)
        {
            User.ResizeWindow(width, height);
            game.Wait(0.1f);
            // Half the window's width, to within one pixel: 512 at 1024, 1280 at 2560.
            Assert.Equal(width / 2f, Area("Compass").Center.X, 1f);
        }
    });

    private static Rect Area(string name) => Sight.Find(name).Require<WidgetRect>().ScreenArea;

    /// <summary>Whether any triangle of the boat's meshes reaches into this area of the main view.</summary>
    private static bool Covers(Rect area, Skipper skipper)
    {
        var camera = CameraControl.GetMain()!;
        foreach (var view in skipper.Boat.SceneObject.GetAllBelow<MeshView>())
        {
            if (view.Mesh is not { } mesh)
            {
                continue;
            }

            // Each vertex is projected once, and the triangles below pick their corners from this
            // array by index.
            var screen = mesh.Positions.Select(point => camera.WorldToScreen(Vector3.Transform(point, view.SceneObject.LocalToWorld))).ToArray();
            foreach (var triangle in mesh.Slots.SelectMany(slot => slot.Chunk(3)))
            {
                var corners = triangle.Select(index => screen[index]).ToArray();
                // The box around the triangle stands in for it, which errs towards "covered":
                // corners (0,0), (10,0) and (0,10) also claim an area near (8,8), outside the
                // triangle itself.
                var (min, max) = (corners.Select(point => point.XY).Aggregate(Vector2.Min), corners.Select(point => point.XY).Aggregate(Vector2.Max));
                // Z is the depth before the camera. A triangle with any corner at or behind it is
                // passed over, as its projection means nothing.
                if (corners.All(point => point.Z > 0f) && area.Overlaps(new Rect(min, max - min)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static IEnumerable<string> Collisions()
    {
        var areas = Parts.Where(name => Sight.Shows(name))
            .ToDictionary(name => name, name => Sight.Find(name).Require<WidgetRect>().ScreenArea);
        // Judged by the Min corner alone, against a rectangle from zero to the window's size.
        var outside = areas.Where(part => !new Rect(Vector2.Zero, Display.Size).Contains(part.Value.Min)).Select(part => part.Key);
        // The ordinal comparison keeps one of the two orders of each pair and drops a part paired
        // with itself, so three parts give three pairs and not nine.
        var overlapping =
            from one in areas
            from other in areas
            where string.CompareOrdinal(one.Key, other.Key) < 0 && one.Value.Overlaps(other.Value)
            select $"{one.Key} and {other.Key} at {Display.Size}";
        return outside.Concat(overlapping);
    }
}
