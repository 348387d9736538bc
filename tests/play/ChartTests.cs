/*
 * Drives the sea chart, its plotter and the mooring screens through a running game and checks what
 * a skipper would see. Each test runs inside Play.Run, brings a boat or a scene up, acts through
 * User, lets game time pass and then reads results. The picture tests print the chart, find a
 * world place's pixel with the chart's own camera and compare its colour. The layout tests compare
 * the screen rectangles of named widgets, for which Area and LineButtons do the looking up. A
 * widget's rectangle means little until layout has settled, so waits or frame steps come before
 * measuring.
 */
namespace Fairlead.Tests;

public sealed class ChartTests
{
    /// <summary>
    /// Looked up again at each use, so a test gets the instance that exists at that moment instead
    /// of one kept from an earlier game.
    /// </summary>
    private static NauticalChart Chart => NauticalChart.Instance!;

    [Fact]
    public void A_dragged_chart_sticks_to_the_pointer_north_up_until_it_is_centred_again() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        User.Click("ButtonChartBig");
        User.Slide("ChartZoom", 0.5f);
        Assert.Equal(512, Plotter.Instance!.Screen.Texture!.Width);
        Assert.Equal(120f, Chart.MyCamera.OrthographicSize, 3f);

        // A quarter of the drawn chart right and then a quarter down carries the boat from the
        // middle (0.5, 0.5) to (0.75, 0.25) in the camera's viewport, whose Y grows upwards. North
        // up reads as 180 degrees from GetRotation.
        var quarter = Plotter.Instance.Screen.Rect.ScreenArea.Width / 4f;
        User.Drag("Screen", new Vector2(quarter, 0f));
        User.Drag("Screen", new Vector2(0f, -quarter));
        game.Wait(1.1f);
        Assert.Equal(180f, Chart.GetRotation(), 0.5f);
        Assert.InRange(Vector2.Distance(Chart.MyCamera.WorldToViewport(skipper.Hull.Position).XY, new Vector2(0.75f, 0.25f)), 0f, 0.01f);

        // Centring must undo both effects of the drag: the chart follows the hull's position again
        // and turns with her heading.
        User.Click("ButtonChartCenter");
        Frames.Step(2);
        Assert.InRange(Vector2.Distance(Chart.GetCenter().XZ, skipper.Hull.Position.XZ), 0f, 0.5f);
        Assert.Equal(0f, Maths.AngleDifference(Chart.GetRotation(), skipper.Heading), 0.5f);
    });

    [Fact]
    public void The_track_gains_points_only_in_bends_keeps_the_newest_and_starts_afresh_at_a_teleport() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var track = World.Find<TrackLine>()!;
        var line = track.SceneObject.Require<LineView>();
        // A low limit, so that the long turn below is sure to reach it.
        track.MaximumPoints = 8;
        skipper.SetThrottles(1f);
        game.Wait(20f);
        // Twenty seconds on a straight course must stay under the limit of 8; otherwise the cap,
        // and not the straightness, could explain the small count.
        Assert.InRange(line.Points.Count, 2, 6);

        skipper.SetWheel(1f);
        game.Wait(40f);
        Assert.Equal(8, line.Points.Count);
        // With the list full, a last point close to the hull shows that old points make room for
        // new ones. Were new points refused instead, the last one would lie far back in the turn.
        Assert.InRange(Vector3.Distance(line.Points[^1], skipper.Hull.Position), 0f, 10f);
        Assert.False(line.Enabled);

        skipper.Boat.Notify(BoatFloat.BoatMessage.Teleported);
        Assert.Empty(line.Points);
        // One interval and a little more leaves time for a single new point, so a second one would
        // mean that the old track had not been dropped cleanly.
        game.Wait(track.Interval + 0.1f);
        Assert.Single(line.Points);
    });

    [DisplayFact]
    public void Land_shallows_and_docks_are_printed_where_they_lie() => Play.Run(game =>
    {
        Pictures.Attach();
        var boat = game.PutToSea().Hull;
        boat.Rotation = Quaternion.FromYaw(50f);
        // The heights are those of the block's top relative to the boat: 4 above for dry land, 2
        // below for a shoal on the same layer, 2 above for the dock. Only the height tells the
        // first two apart.
        var land = Block(Layer.Land, boat.Position + new Vector3(130f, 4f, 20f));
        var shoal = Block(Layer.Land, boat.Position + new Vector3(-120f, -2f, 40f));
        var dock = Block(Layer.Dock, boat.Position + new Vector3(10f, 2f, -140f));
        game.Wait(5f);

        var picture = Plotter.Instance!.GetChartImage(200)!.Read();
        Assert.True(ColorAt(land) is { R: > 0.9f, B: < 0.7f }, "buff");
        Assert.True(ColorAt(shoal) is { R: < 0.65f, B: > 0.85f }, "blue");
        Assert.True(ColorAt(dock) is { R: < 0.5f, B: < 0.4f }, "dark");
        Assert.True(ColorAt(boat.Position) is { R: > 0.7f, G: < 0.3f }, "magenta");

        // Uses the chart camera as the last print left it, so it must be called before anything
        // moves the chart. The camera's screen coordinates serve directly as pixels of the
        // picture, cut down to whole numbers.
        Color ColorAt(Vector3 place)
        {
            var pixel = Chart.MyCamera.WorldToScreen(place);
            return picture.GetPixel((int)pixel.X, (int)pixel.Y);
        }
    });

    [DisplayFact]
    public void The_marks_of_a_course_are_printed_in_their_colours_and_big_enough_to_see() => Play.Run(game =>
    {
        Pictures.Attach();
        game.StartIn("Regatta");
        game.WaitUntilAfloat();
        game.Wait(5f);

        var picture = Plotter.Instance!.GetChartImage(200)!.Read();
        foreach (var mark in World.FindAll<ChartMark>())
        {
            var pixel = Chart.MyCamera.WorldToScreen(mark.SceneObject.Position);
            Color[] dot = [.. Around(pixel).Select(place => picture.GetPixel((int)place.X, (int)place.Y))];
            Assert.All(dot, colour => Assert.True(Near(colour, mark.Colour), $"{mark.SceneObject.Name}: {colour}"));
        }

        // The loop above would pass if it found no marks at all; the count rules that out.
        Assert.Equal(4, World.FindAll<ChartMark>().Count);
    });

    // The water shows the berth in green and the buoy to pick up in its amber square; the chart printed neither.
    [DisplayFact]
    public void The_berth_and_the_buoy_of_a_stern_to_mooring_are_printed_as_the_water_shows_them() => Play.Run(game =>
    {
        Pictures.Attach();
        game.StartIn("SternTo");
        game.WaitUntilAfloat();
        game.Wait(2f);
        // From here on the test chooses the chart's place and zoom itself, so the plotter is
        // disabled first.
        Plotter.Instance!.Enabled = false;
        Chart.SetZoom(0f);

        // Single fails the test if no berth, or more than one, is being watched in the active
        // scene.
        var berth = World.FindAll<BerthWatch>().Single(watch => watch.SceneObject.IsActiveInWorld).SceneObject.GetBelow<ChartArea>()!;
        var picture = Chart.TakeSnapshotOfWorldAt(berth.SceneObject.Position, 0f, 1f, 200, atOnce: true).Read();
        var middle = ColorAt(berth.SceneObject.Position);
        Assert.True(middle.G > middle.R && middle.G > middle.B, $"green: {middle}");

        var buoy = GameScene.ActiveScene!.SceneObject.Child("Buoys/Mooring-guest")!;
        // Replaces the picture that the colour helpers read and moves the camera to the buoy.
        // Berth colours must therefore be taken before this line and buoy colours after it.
        picture = Chart.TakeSnapshotOfWorldAt(buoy.Position, 0f, 1f, 200, atOnce: true).Read();
        var mark = buoy.Require<ChartMark>();
        Assert.All(Around(Chart.MyCamera.WorldToScreen(buoy.Position)), place => Assert.True(Near(ColorAtPixel(place), mark.Colour)));
        var square = World.FindAll<ChartArea>().Single(area => area.IsShown && area.SceneObject.Parent!.Name.EndsWith("-buoy"));

        // The current's arrows and the soundings are printed over the wash, so one corner or another may lie under a glyph.
        var corners = new[] { (0.4f, 0.4f), (-0.4f, 0.4f), (0.4f, -0.4f), (-0.4f, -0.4f) }
            .Select(corner => ColorAt(square.SceneObject.PointToWorld(new Vector3(corner.Item1, corner.Item2, 0f)))).ToList();
        Assert.True(corners.Count(colour => colour.R > colour.B + 0.15f) >= 3, $"amber: {string.Join(", ", corners)}");

        // Both helpers capture the variable and not its value, so they read whichever print was
        // assigned last, through the camera as it stands now.
        Color ColorAt(Vector3 place) => ColorAtPixel(Chart.MyCamera.WorldToScreen(place).XY);

        Color ColorAtPixel(Vector2 pixel) => picture.GetPixel((int)pixel.X, (int)pixel.Y);
    });

    [DisplayFact]
    public void A_chart_printed_on_a_worker_is_the_picture_of_the_last_place_asked_for() => Play.Run(game =>
    {
        Pictures.Attach();
        var boat = game.PutToSea().Hull.Position;
        Plotter.Instance!.Enabled = false;
        game.Wait(3f);
        // A print of the starting place, kept to prove at the end that the chart's picture really
        // changed.
        var before = Chart.TakeSnapshotOfWorldAt(boat, 0f, 1f, 0, atOnce: true).Read();

        // The second asks while the first is being printed, and the first is shown from where it was asked for.
        Chart.TakeSnapshotOfWorldAt(boat + new Vector3(40f, 0f, 0f), 30f, 1f, 0);
        // Makes sure that the second request arrives while the first is still with the worker;
        // without this the test could pass with no overlap at all.
        Assert.True(Chart.Sheet!.IsPrinting);
        var last = boat + new Vector3(0f, 0f, 60f);
        // Differs from the first request in both place and bearing, so that the centre and
        // rotation checked below can only come from this one.
        Chart.TakeSnapshotOfWorldAt(last, 75f, 1f, 0);
        AwaitPrints(game);
        var later = Chart.MyCamera.Target!.Read();
        Assert.Equal(last.XZ, Chart.GetCenter().XZ);
        Assert.Equal(75f, Chart.GetRotation(), 0.5f);

        Chart.Sheet.FinishSounding();
        // Printed at once from where the chart now stands, this is the reference for the worker's
        // picture. Up to 0.2 % of the pixels may differ from it, while at least 5 % must differ
        // from the starting place; two blank sheets would fail the second check.
        var atOnce = Chart.TakeSnapshotOfWorld(0, atOnce: true).Read();
        Assert.InRange(ShareUnlike(later, atOnce), 0f, 0.002f);
        Assert.InRange(ShareUnlike(before, atOnce), 0.05f, 1f);
    });

    // Workers run on the wall clock, so the frames must not race ahead of them; the ground sounded meanwhile asks for one more print.
    private static void AwaitPrints(HeadlessGame game)
    {
        // The first pass sees the requested print finished, and its two seconds let the follow-up
        // print begin. The second pass waits for that one.
        for (var pass = 0; pass < 2; pass++)
        {
            // SpinUntil calls the condition over and over and returns false after 30 s of real
            // time, which fails the test instead of hanging it.
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    // The frame comes before the question, so at least one runs even if nothing is
                    // being printed.
                    Frames.Step();
                    return !Chart.Sheet!.IsPrinting;
                },
                TimeSpan.FromSeconds(30)));
            game.Wait(2f);
        }
    }

    /// <summary>
    /// Gives the share of pixels, from 0 to 1, that differ by 0.05 or more in some colour channel.
    /// In a picture of 100 by 100, 20 such pixels give 0.002. The size comes from the first
    /// texture, and the second is read at the same coordinates, so both should be equally large.
    /// </summary>
    private static float ShareUnlike(Texture a, Texture b)
    {
        var unlike = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                unlike += Near(a.GetPixel(x, y), b.GetPixel(x, y), 0.05f) ? 0 : 1;
            }
        }

        return (float)unlike / (a.Width * a.Height);
    }

    /// <summary>
    /// Compares the largest difference among red, green and blue, and leaves alpha out. Differences
    /// of 0.1, 0.2 and 0 count as 0.2, which is not near at the usual 0.15.
    /// </summary>
    private static bool Near(Color a, Color b, float within = 0.15f) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) < within;

    // The centre and a pixel to each side: a mark must be more than a speck.
    private static IEnumerable<Vector2> Around(Vector3 pixel) =>
        [pixel.XY, pixel.XY + Vector2.UnitX, pixel.XY - Vector2.UnitX, pixel.XY + Vector2.UnitY, pixel.XY - Vector2.UnitY];

    [Fact]
    public void The_big_chart_covers_neither_the_hull_bar_nor_a_tip_nor_a_message() => Play.Run(game =>
    {
        game.PutToSea();
        User.ResizeWindow(1024, 768);
        User.Click("ButtonChartBig");
        // Shown for 30 s, far longer than the test needs, so the message cannot vanish before its
        // rectangle is measured.
        UIMessage.DisplayHelp("Head for the gate", 30f);
        Signal.Fire("download", new Progress("Coast:50"));
        game.Wait(1f);
        // Everything that could be covered has to be on screen first, or the overlap checks would
        // prove nothing.
        Assert.True(Sight.Shows("ButtonTip") && Sight.ShowsText("Head for the gate") && Sight.Shows("UIDownload"));

        var message = Sight.Find("Box", "UIHelpBubbleCentered").Require<WidgetRect>().ScreenArea;
        Rect[] moved = [Area("HealthSlot"), Area("ButtonTip"), Area("UIDownload"), message];
        Assert.All(moved, area => Assert.False(Area("Plotter").Overlaps(area)));
        Assert.False(Area("UIDownload").Overlaps(Area("ButtonTip")) || Area("UIDownload").Overlaps(Area("Compass")));

        User.Click("ButtonChartSmall");
        Frames.Step(2);
        // Back at its small size, the plotter starts no more than 10 pixels beyond the upper edge
        // of the hull bar and does not reach into it.
        Assert.InRange(Area("Plotter").Y - Area("HealthSlot").Max.Y, 0f, 10f);
    });

    [Theory]
    [InlineData(1024, 768, UILayoutController.Layout.Classic)]
    [InlineData(1024, 768, UILayoutController.Layout.Wide)]
    [InlineData(1280, 720, UILayoutController.Layout.Wide)]
    public void Throw_and_release_buttons_stand_in_two_columns_by_number_clear_of_the_big_chart_and_move_inwards_in_the_wide_layout(
        int width, int height, UILayoutController.Layout layout) => Play.Run(game =>
    {
        StartWithALinePlanned(game, width, height, layout);
        // The helper leaves the Lines panel open; this second click closes it, so that only the
        // buttons and the chart compete for room.
        User.Click("ButtonLines");
        UIMessage.DisplayHelp("Head for the gate", 30f);
        // The click comes at the end of each pass, so the first pass measures beside the small
        // chart and the second beside the big one. The last click makes it small again.
        foreach (var toggle in new[] { "ButtonChartBig", "ButtonChartSmall" })
        {
            game.Wait(1f);
            var (throws, releases) = (LineButtons("LineActionSpawn-"), LineButtons("LineActionRelease-"));
            Assert.Single(throws);
            Assert.Equal(3, releases.Count);
            Assert.All(releases, button => Assert.Equal(releases[0].Center.X, button.Center.X, 0.5f));
            // Zip pairs each button from the second on with the one before it. Its lower edge must
            // lie above the other's upper edge, so the column rises with the line numbers.
            Assert.All(releases.Skip(1).Zip(releases), pair => Assert.True(pair.First.Min.Y > pair.Second.Max.Y, $"{pair}"));
            Assert.True(throws[0].Max.X < releases[0].Min.X, $"{throws[0]} {releases[0]}");
            // The only throw button stands level with the lowest release button, in a column to
            // its left.
            Assert.Equal(releases[0].Center.Y, throws[0].Center.Y, 0.5f);

            string[] others = ["Plotter", "HealthSlot", "ButtonTip", "LeftColumn", "Thruster", "WheelRig"];
            Assert.All(
                throws.Concat(releases),
                button => Assert.All(others, other => Assert.False(button.Overlaps(Area(other)), $"{other} {Area(other)}")));
            User.Click(toggle);
        }

        game.Wait(1f);
        var (throwX, releaseX) = (LineButtons("LineActionSpawn-")[0].Center.X, LineButtons("LineActionRelease-")[0].Center.X);
        // The shift is measured by switching to the other layout: from Classic to Wide both
        // columns move 30 canvas units to the right, from Wide to Classic 30 to the left.
        var (other, inwards) =
            layout == UILayoutController.Layout.Wide ? (UILayoutController.Layout.Classic, -1f) : (UILayoutController.Layout.Wide, 1f);
        UILayoutController.SetLayout(other);
        game.Wait(0.5f);
        // The 30 units are scaled to window pixels before they are compared with screen areas.
        Assert.Equal(throwX + inwards * 30f * WidgetCanvas.Scale, LineButtons("LineActionSpawn-")[0].Center.X, 0.5f);
        Assert.Equal(releaseX + inwards * 30f * WidgetCanvas.Scale, LineButtons("LineActionRelease-")[0].Center.X, 0.5f);
    });

    [Theory]
    [InlineData(1280, 720, UILayoutController.Layout.Classic)]
    [InlineData(1920, 1080, UILayoutController.Layout.Wide)]
    public void The_panel_of_a_line_stands_clear_of_the_big_chart_the_buttons_and_the_helm(
        int width, int height, UILayoutController.Layout layout) => Play.Run(game =>
    {
        StartWithALinePlanned(game, width, height, layout);
        // Closes the Lines panel that the helper left open, before the panel of a single line is
        // called up.
        User.Click("ButtonLines");
        User.Click("ButtonChartBig");
        game.Wait(1f);
        User.Click("LineActionRelease-1");
        game.Wait(1f);

        Assert.True(Sight.Shows("RopeControl"));
        var panel = Area("RopeControl");
        var buttons = LineButtons();
        // One throw button and three release buttons; the count keeps the overlap checks from
        // passing on an empty list.
        Assert.Equal(4, buttons.Count);
        string[] others = ["Plotter", "HealthSlot", "ButtonTip", "LeftColumn", "Thruster", "WheelRig", "Compass"];
        Assert.All(others, other => Assert.False(panel.Overlaps(Area(other)), $"{other} {Area(other)}"));
        Assert.All(buttons, button => Assert.False(button.Overlaps(panel), $"{button}"));
    });

    // Only a screen wider than 16:9 has room beside the big chart that leaves the boat clear. Elsewhere a sheet covers the chart
    // instead, and the line buttons that it would cover go past it.
    [Theory]
    [InlineData(2560, 1080, UILayoutController.Layout.Wide, true)]
    [InlineData(1280, 720, UILayoutController.Layout.Classic, false)]
    [InlineData(1920, 1080, UILayoutController.Layout.Wide, false)]
    [InlineData(1024, 768, UILayoutController.Layout.Classic, false)]
    [InlineData(1024, 768, UILayoutController.Layout.Wide, false)]
    public void The_mooring_sheets_stand_beside_the_big_chart_where_the_boat_stays_clear_and_never_cover_the_helm_or_a_line_button(
        int width, int height, UILayoutController.Layout layout, bool besideChart) => Play.Run(game =>
    {
        StartWithALinePlanned(game, width, height, layout);
        User.Click("ButtonChartBig");
        game.Wait(1f);
        // The Lines panel is already open from the helper, so it is the first of the three sheets
        // to be checked.
        AssertClear(UIPanel_Line.ObjectName);

        User.Click("ButtonFenders");
        game.Wait(1f);
        AssertClear("Panel_Fenders");

        // The second click puts the fender sheet away; holding a throw button for 0.7 s then
        // brings up the target picker.
        User.Click("ButtonFenders");
        User.Press("LineActionSpawn-4");
        game.Wait(0.7f);
        User.Release();
        AssertClear(TargetPicker.Name);

        void AssertClear(string sheet)
        {
            Assert.True(Sight.Shows(sheet));
            var area = Area(sheet);
            var buttons = LineButtons();
            Assert.Equal(4, buttons.Count);
            // Checked both ways: where the sheet is not expected beside the chart it has to
            // overlap it, so a change in either direction is noticed.
            Assert.Equal(besideChart, !area.Overlaps(Area("Plotter")));
            // A strip of 180 canvas units down the middle of the window stands for the boat. At a
            // scale of 1 and a width of 2560 it runs from 1190 to 1370. It has to stay free only
            // where the sheet stands beside the chart.
            var middle = new Rect(new Vector2(width / 2f - 90f * WidgetCanvas.Scale, 0f), new Vector2(180f * WidgetCanvas.Scale, height));
            Assert.False(besideChart && area.Overlaps(middle), $"{sheet} covers the boat at {width} x {height}");
            string[] others = ["HealthSlot", "ButtonTip", "LeftColumn", "Thruster", "WheelRig", "Compass", "ButtonAutopilot"];
            Assert.All(others, other => Assert.False(area.Overlaps(Area(other)), $"{sheet} covers {other} at {width} x {height}"));
            Assert.All(buttons, button => Assert.False(button.Overlaps(Area("WheelRig")), $"{button} at {width} x {height}"));
            Assert.All(buttons, button => Assert.False(button.Overlaps(area), $"{sheet} covers {button} at {width} x {height}"));
        }
    });

    [Theory]
    [InlineData(UILayoutController.Layout.Classic)]
    [InlineData(UILayoutController.Layout.Wide)]
    public void Line_button_columns_stay_in_view_clear_of_the_line_panel_and_the_helm(UILayoutController.Layout layout) => Play.Run(game =>
    {
        // Four lines out and two planned: the longest column that a berth asks for, beside the other.
        new PracticeQuay(game.PutToSea(), gap: 1f).MakeFastAllRound();
        game.Wait(1f);
        UILayoutController.SetLayout(layout);
        User.Click("ButtonLines");
        // ToList settles on the two arrows before the first click, so a click that changes which
        // arrows are active cannot change the choice.
        var arrows = World.FindAll<UiLineArrow>().Where(arrow => arrow.SceneObject.IsActiveInWorld).Take(2).ToList();
        arrows.ForEach(arrow => User.Click("Head", within: arrow.SceneObject.Name));
        // The same game goes through all four sizes with its panel open, so the columns have to
        // rearrange themselves after each change of the window.
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
        {
            User.ResizeWindow(width, height);
            game.Wait(0.5f);
            Assert.True(Sight.Shows(UIPanel_Line.ObjectName));
            var buttons = LineButtons();
            Assert.Equal(6, buttons.Count);
            var screen = new Rect(Vector2.Zero, new Vector2(width, height));
            string[] others =
                [UIPanel_Line.ObjectName, "Plotter", "HealthSlot", "LeftColumn", "Thruster", "WheelRig", "Compass", "ButtonAutopilot"];
            foreach (var (index, button) in buttons.Index())
            {
                // Both comparisons allow equality, so a button that just touches the window's edge
                // still counts as inside.
                var inside = Vector2.LessThanOrEqualAll(screen.Min, button.Min) && Vector2.LessThanOrEqualAll(button.Max, screen.Max);
                Assert.True(inside, $"{button} at {width} x {height}");
                Assert.All(others, other => Assert.False(button.Overlaps(Area(other)), $"{other} at {width} x {height}"));
                // Compares only with the buttons further on in the list, which covers each pair
                // once: 15 pairs for six buttons.
                Assert.All(buttons.Skip(index + 1), next => Assert.False(button.Overlaps(next), $"{button} {next} at {width} x {height}"));
            }
        }
    });

    private static Rect Area(string name) => Sight.Find(name).Require<WidgetRect>().ScreenArea;

    // "Casting off" in a window of this size, with a line planned from its first arrow and the Lines panel left open.
    private static void StartWithALinePlanned(HeadlessGame game, int width, int height, UILayoutController.Layout layout)
    {
        game.StartIn("CastOff");
        game.Wait(40f);
        // Size and layout are set before the panel opens and the arrow is clicked, so that both
        // happen in the arrangement under test.
        User.ResizeWindow(width, height);
        UILayoutController.SetLayout(layout);
        User.Click("ButtonLines");
        User.Click("Head", within: World.FindAll<UiLineArrow>().First(arrow => arrow.SceneObject.IsActiveInWorld).SceneObject.Name);
    }

    /// <summary>
    /// The shared prefix takes in throw and release buttons alike. Names are sorted as text, which
    /// puts Release before Spawn and follows the line numbers only while these have equally many
    /// digits: "-10" would come before "-2".
    /// </summary>
    private static List<Rect> LineButtons() => LineButtons("LineAction");

    // Those whose names start so, in the order of their lines' numbers.
    private static List<Rect> LineButtons(string prefix) =>
    [
        .. World.FindAll<UILineAction>()
            .Where(action => action.SceneObject.IsActiveInWorld && action.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(action => action.SceneObject.Name, StringComparer.Ordinal)
            .Select(action => action.SceneObject.Require<WidgetRect>().ScreenArea),
    ];

    /// <summary>
    /// Adds a box 50 wide, 50 long and 10 high whose centre lies 5 below the given point. A top at
    /// height 4 thus gives a box from -6 to 4. The point is returned unchanged, for the caller to
    /// look up on the chart.
    /// </summary>
    private static Vector3 Block(int layer, Vector3 top)
    {
        var block = new SceneObject("Block") { Layer = layer, LocalPosition = top - Vector3.Up * 5f };
        World.Add(block.With(new Collider(new BoxShape(new Vector3(50f, 10f, 50f)))));
        return top;
    }

    /// <summary>
    /// Carries its text to the signal's receivers as the payload's name, here "Coast:50".
    /// </summary>
    private sealed class Progress(string name) : ISignalPayload
    {
        public string GetName() => name;
    }
}
