/*
 * Plays the handling of mooring lines from choosing an arrow to casting off, mostly through the
 * buttons and keys a player uses. Plan picks arrows in the line panel; LineManager then rates the
 * planned lines against the mounting points in reach and reports through onNotification, while the
 * overlay shows LineActionSpawn buttons for planned lines and LineActionRelease buttons for lines
 * that are out. Planned and thrown lines share one set of numbers, which the button names end in.
 * Throwing and casting off take time, so the tests let game seconds pass between an input and its
 * check.
 */
namespace Fairlead.Tests;

public class LineHandlingTests
{
    /// <summary>
    /// The names are those of the arrows in the line panel: a cleat, then the direction in degrees
    /// from the bow. The direction is positive to port and negative to starboard, so 90 points
    /// straight out to port and -160 nearly astern on the starboard side.
    /// </summary>
    private const string SternLine = "LineArrow Player-Cleat-0 -160";
    private const string SternBreast = "LineArrow Player-Cleat-0 -90";
    private const string BowLine = "LineArrow Player-Cleat-2 -20";
    private const string PortBreast = "LineArrow Player-Cleat-5 90";
    private const string MidshipsAftSpring = "LineArrow Player-Cleat-1 -145";
    private const string BowBreast = "LineArrow Player-Cleat-2 -90";

    [Fact]
    public void A_planned_line_is_thrown_paid_out_and_cast_off() => Play.Run(game =>
    {
        var quay = new PracticeQuay(game.PutToSea(), gap: 1f);
        var astern = quay.AddBollard(PracticeQuay.Stern, -3f);
        quay.AddBollard(PracticeQuay.Stern, 2f);
        Plan(PortBreast, SternLine);
        game.Wait(2.5f);
        Assert.False(Button("LineActionSpawn-1").IsBlinking);
        Assert.True(Button("LineActionSpawn-2").IsBlinking);

        // A short click on a line with nothing in reach must neither throw it nor open the target
        // picker, which takes a long press.
        User.Click("LineActionSpawn-1");
        game.Wait(0.7f);
        Assert.Empty(Rope.GetUserRopes());
        Assert.False(UIPanel_Proximity.IsActive());
        User.Type("2");
        Assert.True(Sight.Shows("CloseUpImage"));
        game.Wait(1.5f);
        Assert.False(Sight.Shows("CloseUpImage"));
        var line = Assert.Single(Player.GetMountedLines());
        // The thrown line keeps its planned number, and of the two bollards it goes to the one
        // astern, which suits a direction of -160.
        Assert.Equal((2, astern), (line.GetIndex(), line.gobB));
        Assert.Equal(1, UIPanel_LineOverlay.NumberOfSpawnLineActions());
        Assert.True(Sight.ShowsText("Made fast"));

        var before = line.LengthMeter;
        OpenPanel(game, 2);
        // The far end of the slider asks for one metre more. The rope pays out gradually, so the
        // length is measured three seconds later and may differ by 0.2 m.
        User.Slide("RopeSlider", 1f);
        Assert.True(Sight.ShowsText("+1.0 m"));
        game.Wait(3f);
        Assert.InRange(line.LengthMeter - before, 0.8f, 1.2f);
        Assert.False(Sight.Shows("RopeControl"));

        OpenPanel(game, 2);
        // With the panel of a line open, the key 0 casts off that line.
        User.Type("0");
        game.Wait(4f);
        Assert.Empty(Rope.GetUserRopes());
        Assert.False(Sight.Shows("LineActionRelease-2"));
    });

    [Fact]
    public void A_planned_line_rates_a_buoy_and_is_thrown_again_at_it_once_the_first_went_to_its_ring() => Play.Run(game =>
    {
        var hull = game.PutToSea().Hull;
        var cleat = hull.RequireBelow("Player-Cleat-5").Position.Flat;
        var buoy = game.Place("Buoys/Mooring", "1", cleat - hull.Right * 4f).Require<BojeFloat>();
        LineIntention? planned = null;
        // Keeps the intention reported last. It has to be subscribed before Plan, and the wait
        // afterwards gives the manager time to rate the line, as the mount point and rating are
        // filled in by then.
        LineManager.onNotification += (_, _, line) => planned = line;
        Plan(PortBreast);
        game.Wait(2.5f);
        Assert.NotNull(planned);
        Assert.Equal((buoy.SceneObject, buoy.SceneObject), (planned.desiredMountPoint?.SceneObject, planned._oldMountPoint?.SceneObject));
        Assert.True(planned.rating > 0f);

        // The overlay takes a thrown line out of the plan, so only the manager itself can be asked twice.
        LineManager.SpawnLine(planned);
        game.Wait(2f);
        LineManager.SpawnLine(planned);
        game.Wait(2f);
        var lines = Player.GetMountedLines();
        Assert.Equal(2, lines.Count);
        // Both lines must end at the buoy's MountPointGob, although the plan names the buoy's own
        // object as mount point.
        Assert.All(lines, line => Assert.Same(buoy.MountPointGob, line.gobB));
    });

    [Fact]
    public void A_bow_line_made_fast_to_a_buoy_as_she_backs_away_at_a_knot_stops_her_without_parting() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var hull = skipper.Hull;
        var cleat = PracticeQuay.Cleat(PracticeQuay.Bow);
        var mooring = (cleat.Position + hull.Forward * 1.5f + hull.Right * 1.5f).Flat;
        var buoy = game.Place("Buoys/Mooring", "1", mooring).Require<BojeFloat>();
        var parted = 0;
        // Subscribed before the rope exists, so that a break at any time in the run is counted.
        Rope.onNotification += (message, _, _) => parted += message == Rope.Message.broken ? 1 : 0;

        // One step astern, and already making a knot through the water as the line is thrown.
        skipper.SetThrottles(-skipper.Boat.EngineIdleValue);
        // One knot astern as a velocity: Forward has length one, and dividing by KnotsPerUnit
        // turns knots into scene units.
        var astern = -hull.Forward / BoatFloat.KnotsPerUnit;
        for (var frame = 0; frame < 1.5f * Frames.Rate; frame++)
        {
            // The speed is set again in each frame so that drag and engine cannot change it before
            // the throw. Once the loop ends, only the idling engine and the line act on her.
            hull.GetAllBelow<Body>().ForEach(body => body.Velocity = astern);
            Frames.Step();
        }

        var line = Rope.Create(cleat, buoy.MountPointGob!, Rope.Owner.Player, userIdx: 1)!;
        var farthest = 0f;
        for (var frame = 0; frame < 20f * Frames.Rate; frame++)
        {
            Frames.Step();
            // Keeps the greatest distance of the whole run, because a buoy that was dragged away
            // and swung back would look undisturbed at the end.
            farthest = MathF.Max(farthest, (buoy.SceneObject.Position - mooring).Flat.Length());
        }

        Assert.Equal(0, parted);
        Assert.True(line.Exists());
        Assert.Equal(Health.MaxValue, Player.Health()!.value);
        Assert.InRange(skipper.Knots, 0f, 0.5f);
        Assert.InRange(farthest, 0f, 5f);
    });

    [Fact]
    public void A_fourth_choice_drops_the_oldest_and_numbers_skip_the_lines_that_are_out() => Play.Run(game =>
    {
        var quay = new PracticeQuay(game.PutToSea(), gap: 1f);
        // Occupies number 2 with a line that is already out, so that the planned lines have to
        // skip it.
        quay.MakeFast(PracticeQuay.Midships, 0f).SetIndex(2);
        var plan = new SortedDictionary<int, float>();
        // Mirrors the plan from the messages alone. The entry is written first and then taken out
        // for a removal, so the other messages, renumbering included, simply overwrite the
        // direction under that number.
        LineManager.onNotification += (message, _, line) =>
        {
            plan[line.idx] = line.direction;
            if (message == LineManager.LineMessage.removed)
            {
                plan.Remove(line.idx);
            }
        };

        Plan(SternLine, SternBreast, BowLine, PortBreast);
        // The plan holds three lines: the fourth choice pushed out the stern line (-160), and the
        // rest moved up to 1, 3 and 4.
        Assert.Equal([(1, -90f), (3, -20f), (4, 90f)], plan.Select(line => (line.Key, line.Value)));
        // Choosing an arrow that is already planned takes it out again, so -20 moves from 3 to 1,
        // 90 moves from 4 to 3, and number 4 falls free.
        Plan(SternBreast);
        Assert.Equal([(1, -20f), (3, 90f)], plan.Select(line => (line.Key, line.Value)));
    });

    [Fact]
    public void A_long_press_picks_a_near_bollard_that_the_line_was_not_planned_for() => Play.Run(game =>
    {
        var quay = new PracticeQuay(game.PutToSea(), gap: 1f);
        // Lies ahead of the stern cleat while the stern line points aft, so the plan finds no
        // target and the button stays unusable.
        var ahead = quay.AddBollard(PracticeQuay.Stern, 4.5f);
        Plan(SternLine);
        game.Wait(2f);
        Assert.False(Button("LineActionSpawn-1").IsUsable);

        User.Press("LineActionSpawn-1");
        // Holding for 0.7 s makes this a long press, which opens the picker instead of throwing.
        // The release must not throw either; only the click on a target does.
        game.Wait(0.7f);
        User.Release();
        Assert.Empty(Rope.GetUserRopes());
        User.Click($"Target {ahead.Name}");
        game.Wait(1.5f);
        Assert.Same(ahead, Assert.Single(Player.GetMountedLines()).gobB);
        Assert.False(UIPanel_Proximity.IsActive());
    });

    [Fact]
    public void The_target_picker_stands_clear_of_the_helm_the_messages_and_the_line_buttons_with_its_targets_in_place() => Play.Run(game =>
    {
        var bollard = new PracticeQuay(game.PutToSea(), gap: 1f).AddBollard(PracticeQuay.Stern, 4.5f);
        Plan(SternLine, PortBreast);
        User.Click("ButtonAutopilot");
        User.Click("ButtonAnchor");
        // Opens the line panel again after Plan has closed it, so that the check below proves the
        // picker hides it.
        User.Click("ButtonLines");
        User.Press("LineActionSpawn-1");
        game.Wait(0.7f);
        User.Release();
        Assert.False(Sight.Shows(UIPanel_Line.ObjectName));
        UIMessage.Reset();
        UIMessage.DisplayTop("help.lines.throw", 60f);
        game.Wait(0.5f);
        (string Name, string? Within)[] clear =
        [
            ("Box", "UITop"), ("Compass", null), ("ButtonAutopilot", null), ("HeadingButtons", null), ("WheelRig", null),
            ("LineActionSpawn-2", null), ("ChartSlot", null), ("Panel_Windlass", null),
        ];
        var camera = World.Find("ProximityShot")!.Require<ProximityShot>();
        // The shapes run from 4:3 to wider than 21:9, since widgets anchored to different edges
        // come closest at different proportions.
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
        {
            User.ResizeWindow(width, height);
            game.Wait(0.1f);
            var picker = Area("Panel_ProximityShot");
            Assert.All(
                clear, other => Assert.False(picker.Overlaps(Area(other.Name, other.Within)), $"the picker covers {other.Name} at {width} x {height}"));
            var view = Area("View", within: "Panel_ProximityShot");
            // A viewport point runs from 0 to 1 across the picture, so scaling by the view's size
            // and adding its corner gives the place on screen: 0.5 lands in the middle. The target
            // button must sit there to within one unit.
            var onPicture = view.Min + camera.WorldPosToViewportPoint(bollard.Position) * view.Size;
            Assert.InRange(Vector2.Distance(onPicture, Area($"Target {bollard.Name}").Center), 0f, 1f);
            Assert.Empty(Sight.ClippedTexts());
        }

        // Texts differ in length between languages, so clipping is checked again, at the last
        // window size.
        Localization.SetLanguage("German");
        game.Wait(0.1f);
        Assert.Empty(Sight.ClippedTexts());

        static Rect Area(string name, string? within = null) => Sight.Find(name, within).Require<WidgetRect>().ScreenArea;
    });

    [Fact]
    public void Casting_off_the_fifth_line_from_its_own_panel_takes_that_line_and_leaves_the_others_and_the_plan() => Play.Run(game =>
    {
        var quay = new PracticeQuay(game.PutToSea(), gap: 1f);
        quay.AddBollard(PracticeQuay.Stern, 0f);
        quay.AddBollard(PracticeQuay.Stern, -3f);
        quay.AddBollard(PracticeQuay.Bow, 3f);
        quay.AddBollard(PracticeQuay.Midships, -3f);
        var fifth = quay.AddBollard(PracticeQuay.Bow, 0f);
        // Six lines are planned in two rounds because the plan holds only three at a time. The
        // first three must be out before the next are chosen, or the oldest choices would drop
        // out.
        Plan(SternBreast, SternLine, BowLine);
        game.Wait(2.5f);
        Array.ForEach(["1", "2", "3"], ThrowAndWait);
        Plan(MidshipsAftSpring, BowBreast, PortBreast);
        game.Wait(2.5f);
        Array.ForEach(["4", "5"], ThrowAndWait);
        Assert.Equal([1, 2, 3, 4, 5], Player.GetMountedLines().Select(line => line.GetIndex()).Order());
        // Five of the six lines are thrown, which leaves one button. Its name is kept so that the
        // same button can be looked for after the cast-off.
        var planned = Assert.Single(Sight.Shown, widget => widget.Name.StartsWith("LineActionSpawn-", StringComparison.Ordinal)).Name;

        OpenPanel(game, 5);
        Assert.Equal("Line 5", Sight.Find("RopeInfo").Require<Label>().PlainText.Split('\n')[0]);
        User.Click("ButtonReleaseLine");
        Assert.False(Sight.Shows("RopeControl"));
        game.Wait(6f);
        Assert.Equal([1, 2, 3, 4], Player.GetMountedLines().Select(line => line.GetIndex()).Order());
        Assert.DoesNotContain(Player.GetMountedLines(), line => line.gobB == fifth);
        Assert.False(Sight.Shows("LineActionRelease-5"));

        // A cast-off leaves the plan as it was: the line still planned keeps its button.
        Assert.True(Sight.Shows(planned));
        Assert.Equal(1, UIPanel_LineOverlay.NumberOfSpawnLineActions());

        void ThrowAndWait(string number)
        {
            User.Type(number);
            game.Wait(2f);
        }
    });

    [Fact]
    public void The_panel_of_a_line_toggles_and_closes_by_itself() => Play.Run(game =>
    {
        new PracticeQuay(game.PutToSea(), gap: 1f).MakeFast(PracticeQuay.Stern, 0f);
        game.Wait(0.5f);
        OpenPanel(game, 1);
        Assert.True(Sight.Shows("RopeControl"));
        // A second click on the same button closes the panel again.
        OpenPanel(game, 1);
        Assert.False(Sight.Shows("RopeControl"));
        OpenPanel(game, 1);
        // Together with the 0.2 s in OpenPanel, the panel has had 5.4 s without input.
        game.Wait(5.2f);
        Assert.False(Sight.Shows("RopeControl"));
    });

    [Fact]
    public void A_press_on_cast_off_as_the_panel_times_out_still_casts_the_line_off() => Play.Run(game =>
    {
        new PracticeQuay(game.PutToSea(), gap: 1f).MakeFast(PracticeQuay.Stern, 0f);
        game.Wait(0.5f);
        OpenPanel(game, 1);
        // OpenPanel has already used 0.2 s, so the press comes about 0.2 s before the panel would
        // close. The button is then held for a second, well past that moment, and the panel has to
        // stay until the release completes the click.
        game.Wait(RopeControl.Instance!.AutoCloseTime - 0.4f);
        User.Press("ButtonReleaseLine");
        game.Wait(1f);
        Assert.True(Sight.Shows("RopeControl"));
        User.Release();
        game.Wait(4f);
        Assert.Empty(Rope.GetUserRopes());
        Assert.False(Sight.Shows("RopeControl"));
    });

    [Fact]
    public void The_hint_to_throw_a_line_goes_once_the_line_is_thrown_and_the_next_hint_follows() => Play.Run(game =>
    {
        new PracticeQuay(game.PutToSea(), gap: 1f).AddBollard(PracticeQuay.Stern, -3f);
        Plan(SternLine);
        // The hint must be up before the line is thrown, otherwise its replacement by the release
        // hint would prove nothing.
        game.WaitUntil(() => UIMessage.Current?.key == "help.lines.throw");
        game.Wait(1f);
        User.Type("1");
        game.WaitUntil(() => UIMessage.Current?.key == "help.lines.release", withinSeconds: 3f);
        Assert.Single(Rope.GetUserRopes());
        Assert.False(game.Logged.Contains("Cannot find help target"));
    });

    [Fact]
    public void A_line_that_came_with_the_scene_blinks_while_it_is_cast_off_and_goes() => Play.Run(game =>
    {
        game.StartIn("CastOff");
        game.Wait(12f);
        // Counted before the cast-off, so the test does not depend on how many lines the scene
        // brings.
        var lines = Player.GetMountedLines().Count;
        OpenPanel(game, 1);
        User.Click("ButtonReleaseLine");
        // Long enough for the button to react but short enough that the line is still on its way
        // in.
        game.Wait(0.2f);
        Assert.True(Button("LineActionRelease-1").IsBlinking);
        game.Wait(5f);
        Assert.Equal(lines - 1, Player.GetMountedLines().Count);
        Assert.False(Sight.Shows("LineActionRelease-1"));
    });

    [Fact]
    public void No_help_about_the_lines_comes_up_while_the_drone_circles_at_the_end() => Play.Run(game =>
    {
        game.StartIn("CastOff");
        game.Wait(12f);
        AppControl.EndGame();
        game.Answer("", Localization.StringForKey("ui.result.button.end-game"));
        var shown = new HashSet<string>();
        // The condition also does the collecting: each time it is polled it notes the message on
        // show, so the set covers the whole flight and not just its end.
        game.WaitUntil(NoteMessageUntilResult, 30f);
        Assert.DoesNotContain(shown, key => key.StartsWith("help.", StringComparison.Ordinal));

        bool NoteMessageUntilResult()
        {
            if (UIMessage.Current?.key is { } key)
            {
                shown.Add(key);
            }

            return Sight.Shows(UIPanel_Result.OkButtonName);
        }
    });

    // The fender panel hides the line buttons while it is open; a line that came into reach meanwhile used to stay dark until the
    // next rating, and its button was told to blink while it could not.
    [Fact]
    public void A_line_that_came_into_reach_behind_the_fender_panel_blinks_as_soon_as_the_panel_closes() => Play.Run(game =>
    {
        var quay = new PracticeQuay(game.PutToSea(), gap: 1f);
        // No bollard exists yet, so the line is planned but has nothing in reach.
        Plan(SternLine);
        game.Wait(2.5f);
        Assert.False(Button("LineActionSpawn-1").IsBlinking);

        User.Click("ButtonFenders");
        quay.AddBollard(PracticeQuay.Stern, -3f);
        var ratings = 0;
        // Counts the inRange reports, which come about once a second while the line has a target.
        // They go on behind the fender panel although the button is hidden.
        LineManager.onNotification += (message, _, _) => ratings += message == LineManager.LineMessage.inRange ? 1 : 0;
        game.WaitUntil(() => ratings > 0, 5f);
        Assert.False(Sight.Shows("LineActionSpawn-1"));

        // Just after a rating, so that the next is a second away.
        game.WaitUntil(() => ratings > 1, 5f);
        User.Click("ButtonClose", within: "Panel_Fenders");
        game.WaitUntil(() => Sight.Shows("LineActionSpawn-1"), 0.5f);
        game.Wait(0.1f);
        // Still two ratings, so the button was lit by the closing of the panel and not by a new
        // report.
        Assert.Equal(2, ratings);
        Assert.True(Button("LineActionSpawn-1") is { IsBlinking: true, IsUsable: true });
    });

    [Fact]
    public void Changing_the_boat_in_the_middle_of_a_throw_leaves_no_line_and_no_button() => Play.Run(game =>
    {
        var quay = new PracticeQuay(game.PutToSea(), gap: 1f);
        quay.MakeFast(PracticeQuay.Midships, 0f).AdaptLengthMeterAtB(-1f, 800f);
        quay.AddBollard(PracticeQuay.Stern, 0f);
        Plan(SternBreast, BowLine);
        game.Wait(1.5f);
        User.Type("2");
        // Follows the key at once, while the throw is still under way. Line out, line in the air
        // and line only planned must all go with the old boat.
        Player.SelectBoatByName("Sailboat1");
        game.Wait(6f);
        Assert.Empty(Rope.GetUserRopes());
        // The overlay's children include the buttons for throwing as well as those for casting
        // off.
        Assert.Empty(UIPanel_LineOverlay.Instance!.SceneObject.Children);
    });

    /// <summary>
    /// Clicks the arrows in the order given, which decides their numbers. An arrow already in the
    /// plan is taken out instead. The panel is closed at the end so that it does not cover the line
    /// buttons.
    /// </summary>
    private static void Plan(params string[] arrows)
    {
        User.Click("ButtonLines");
        Array.ForEach(arrows, arrow => User.Click("Head", within: arrow));
        User.Click("ButtonClose", within: UIPanel_Line.ObjectName);
    }

    /// <summary>
    /// Works as a toggle, so calling it for a panel that is already open closes it. The wait counts
    /// towards the time after which the panel closes by itself.
    /// </summary>
    private static void OpenPanel(HeadlessGame game, int number)
    {
        User.Click($"LineActionRelease-{number}");
        game.Wait(0.2f);
    }

    private static UILineAction Button(string name) => Sight.Find(name).Require<UILineAction>();
}
