/*
 * Works the helm as a user would, with mouse and keys, and checks what reaches the boat. Levers,
 * wheel and thruster publish their state in shared properties found by key, and Rudder,
 * ThrusterSide and Throttle read those, so a test sees the value that the boat is given and not
 * the drawing. Some tests write such a property directly to set up a state. Others feed raw input
 * events and step frames themselves, to show that slow frames neither lose a tap nor count one
 * twice. RunUp records how a scene begins, so that a restart can be compared with the first start.
 */
namespace Fairlead.Tests;

public sealed class HelmTests
{
    private const string Lever = "Throttle0Lever";

    private static float Rudder => BProp<float>.Use(BoatFloat.RudderKey).value;

    private static int ThrusterSide => BProp<int>.Use(UIThruster.ActiveKey).value;

    [Fact]
    public void The_lever_is_tapped_into_gear_dragged_to_full_and_double_clicked_to_neutral() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        // Each pair is a click above (1) or below (-1) the lever's centre and the throttle after
        // it. The first click ahead gives 0.05 and the next 0.15, but a click back from 0.15 goes
        // straight to neutral, and only another one engages astern.
        foreach (var (half, expected) in new[] { (1f, 0.05f), (1f, 0.15f), (-1f, 0f), (-1f, -0.05f), (1f, 0f) })
        {
            User.ClickAt(Centre(Lever) + new Vector2(0f, 40f * half));
            game.Wait(0.5f);
            Assert.Equal(expected, Throttle(0), 0.001f);
        }

        User.DragFrom(Centre(Lever), new Vector2(0f, 260f));
        game.Wait(10f);
        Assert.Equal(1f, Throttle(0));
        Assert.True(skipper.Headway > 4f);

        // Two clicks with no wait between them make the double click; the second before the check
        // gives the lever time to ease back.
        User.ClickAt(Centre(Lever));
        User.ClickAt(Centre(Lever));
        game.Wait(1f);
        Assert.Equal(0f, Throttle(0));
    });

    [Fact]
    public void A_click_on_the_lever_while_it_eases_to_neutral_counts_from_neutral() => Play.Run(game =>
    {
        game.PutToSea();
        // Set directly, to start well ahead of neutral. The third click follows while the lever is
        // still on its way from 0.6, and the result of -0.05 is one notch astern of zero, not of
        // the place the lever had reached.
        BProp<float>.Use(BoatFloat.ThrottleKey(0)).value = 0.6f;
        User.ClickAt(Centre(Lever));
        User.ClickAt(Centre(Lever));
        User.ClickAt(Centre(Lever) + new Vector2(0f, -40f));
        game.Wait(1f);
        Assert.Equal(-0.05f, Throttle(0), 0.001f);
    });

    [Fact]
    public void The_grip_stays_under_the_finger_to_the_end_of_its_travel_which_is_full_throttle() => Play.Run(game =>
    {
        game.PutToSea();
        // The reach is the travel in pixels from neutral to one end. It depends on how the lever
        // is drawn, so it is asked for and only its rough size is checked.
        var (grip, reach) = (Sight.Find(Lever).Require<LeverModel>().Grip, Reach(Lever));
        var start = grip.ScreenArea.Center;
        Assert.InRange(reach, 20f, 200f);

        User.DragFrom(start, new Vector2(0f, reach));
        Assert.Equal(1f, Throttle(0), 0.01f);
        Assert.Equal(start.Y + reach, grip.ScreenArea.Center.Y, 1f);

        game.Wait(1f);
        // From full ahead to full astern is twice the reach, and the grip must end one reach below
        // where it began.
        User.DragFrom(grip.ScreenArea.Center, new Vector2(0f, -2f * reach));
        Assert.Equal(-1f, Throttle(0), 0.01f);
        Assert.Equal(start.Y - reach, grip.ScreenArea.Center.Y, 1f);
    });

    [Fact]
    public void A_lever_swept_through_neutral_spares_the_gearbox_and_one_flung_across_it_costs_a_point() => Play.Run(game =>
    {
        game.PutToSea();
        var lever = Centre(Lever);
        User.PressAt(lever);
        // Ahead in one second costs nothing; the jump to full astern in no time at all then takes
        // the health from 100 to 99.
        User.MoveTo(lever + new Vector2(0f, 220f), seconds: 1f);
        game.Wait(3f);

        // Past the window's lower edge, as a mouse can go while its button is held.
        User.MoveTo(lever - new Vector2(0f, 200f), seconds: 0f);
        User.Release();
        Assert.Equal((-1f, 99f), (Throttle(0), Player.Health()!.value));

        game.Wait(3f);
        // This drag crosses neutral too, but over two seconds, so the health stays at 99.
        User.DragFrom(Centre(Lever), new Vector2(0f, 400f), seconds: 2f);
        game.Wait(1f);
        Assert.Equal((1f, 99f), (Throttle(0), Player.Health()!.value));
    });

    [Fact]
    public void The_wheel_turns_clockwise_to_starboard_stops_at_its_end_and_stays() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.Cruise(4f);
        var rim = Centre("Wheel") + new Vector2(0f, 60f);
        User.DragFrom(rim, new Vector2(20f, 0f));
        Assert.Equal(10f / 170f, Rudder, 0.001f);

        game.Wait(0.5f);
        // Far more than the wheel can turn, so the rudder has to stop at exactly 1.
        User.DragFrom(rim, new Vector2(500f, 0f));
        game.Wait(3f);
        Assert.Equal(1f, Rudder);
        Assert.True(skipper.RateOfTurn > 3f);
    });

    [Fact]
    public void Keys_work_levers_and_wheel_and_a_question_mark_shows_them() => Play.Run(game =>
    {
        game.PutToSea(engines: 2);
        User.HoldKey('i', 0.5f);
        User.HoldKey('m', 0.3f);
        User.HoldKey('g', 0.3f);
        Assert.Equal(0.15f, Throttle(0), 0.001f);
        Assert.Equal(-0.1f, Throttle(1), 0.001f);
        Assert.Equal(0.1f, Rudder, 0.001f);

        User.HoldKey('j', 0.1f);
        game.Wait(0.5f);
        Assert.Equal(0f, Throttle(0));

        Assert.False(Sight.ShowsText("ASDFG"));
        User.HoldKey('?', 0.1f);
        Assert.True(Sight.ShowsText("ASDFG") && Sight.ShowsText("NJI") && Sight.ShowsText("MKO"));
    });

    [Fact]
    public void A_tap_of_a_lever_key_moves_the_lever_one_notch() => Play.Run(game =>
    {
        game.PutToSea();
        // A hold of no length is a single tap. One tap ahead gives 0.05; two more ahead and one
        // astern leave 0.1.
        User.HoldKey('i', 0f);
        Assert.Equal(0.05f, Throttle(0), 0.001f);
        User.HoldKey('i', 0f);
        User.HoldKey('i', 0f);
        User.HoldKey('n', 0f);
        Assert.Equal(0.1f, Throttle(0), 0.001f);
    });

    // Steps of a twentieth do not add up to exactly nothing, and a lever left a hair off neutral took the next tap for less than idle.
    [Theory]
    [InlineData("iiii", "nnnnn", -0.05f)]
    [InlineData("iiiiii", "nnnnnnn", -0.05f)]
    [InlineData("nnn", "iiii", 0.05f)]
    public void Tapping_back_through_neutral_moves_the_lever_a_notch_a_tap(string outward, string back, float lever) =>
        Play.Run(game =>
        {
            game.PutToSea();
            // Four taps ahead reach 0.2, and five back pass 0.15, 0.1, 0.05 and 0 to end at -0.05.
            foreach (var key in outward + back)
            {
                User.HoldKey(key, 0f);
                game.Wait(0.3f);
            }

            Assert.Equal(lever, Throttle(0), 0.001f);
        });

    // A slow machine gives a frame a second with the full harbour in view; a user taps faster than that. J eases the lever to neutral
    // over several frames, and a tap on the way counts from neutral.
    [Theory]
    [InlineData(0.25f, "iii", 0.3f, 0.15f)]
    [InlineData(0.5f, "iii", 0.3f, 0.15f)]
    [InlineData(1f, "iii", 0.3f, 0.15f)]
    [InlineData(1f, "nnn", 0.6f, -0.15f)]
    [InlineData(0.5f, "iin", 0.45f, 0.05f)]
    [InlineData(0.25f, "ii", 0.1f, 0.1f)]
    [InlineData(0.2f, "nnnjnnn", 0.3f, -0.15f)]
    [InlineData(0.1f, "nnjii", 0.3f, 0.1f)]
    [InlineData(0.25f, "iiiijnn", 0.4f, -0.1f)]
    public void Every_tap_of_a_lever_key_counts_once_however_long_the_frames(
        float frameSeconds, string keys, float apart, float lever) => Play.Run(game =>
    {
        game.PutToSea();
        Frames.Rate = 1f / frameSeconds;
        // Lays the taps out in seconds, regardless of frames: each key goes down a fixed time
        // after the one before and comes up 0.08 s after it went down.
        var taps = keys.Select((key, i) => (Key: Keyboard.KeyOf(key), Down: i * apart, Up: i * apart + 0.08f)).ToList();
        var events = taps.SelectMany(tap => new[] { (At: tap.Down, tap.Key, IsDown: true), (At: tap.Up, tap.Key, IsDown: false) })
            .OrderBy(e => e.At).ToList();
        var (now, next) = (0f, 0);
        // Each round is one frame: everything that happened before its end is fed in first, in
        // order, and then the frame runs. With frames of a second and taps 0.3 s apart, all three
        // presses and releases fall into the first frame and still have to give 0.15.
        while (next < events.Count)
        {
            now += frameSeconds;
            for (; next < events.Count && events[next].At < now; next++)
            {
                if (events[next].IsDown)
                {
                    InputFeed.KeyDown(events[next].Key);
                    // A key press is followed by its character, as typing produces both. The cast
                    // relies on the key's number being that of its character.
                    InputFeed.Text(((char)events[next].Key).ToString());
                }
                else
                {
                    InputFeed.KeyUp(events[next].Key);
                }
            }

            Frames.Step();
        }

        // Leaves time for a lever that is still easing to neutral to arrive.
        Frames.Run(2f);
        Assert.Equal(lever, Throttle(0), 0.001f);
    });

    // The game's pause stops its clock and nothing else: a tap while the pause screen is up, one in the frame in which its OK is
    // clicked and one just after each move the lever a step, on a slow machine as on a fast one.
    [Theory]
    [InlineData(4f)]
    [InlineData(60f)]
    public void A_lever_key_counts_once_while_paused_and_as_the_pause_ends(float frameRate) => Play.Run(game =>
    {
        game.PutToSea();
        Frames.Rate = frameRate;
        User.Click("ButtonPause");
        // The clock has to have all but stopped and the OK button to be showing, or the first tap
        // would not fall within the pause.
        game.WaitUntil(() => Clock.TimeScale < 0.001f && Sight.Shows(UIPanel_Result.OkButtonName));
        User.HoldKey('i', 0f);
        Assert.Equal(0.05f, Throttle(0), 0.001f);

        // The button's place is worked out before any input is queued, so that click and key press
        // can go into the same frame.
        var ok = User.Reach(Sight.Find(UIPanel_Result.OkButtonName));
        InputFeed.MouseDown(ok);
        InputFeed.MouseUp(ok);
        InputFeed.KeyDown(Keyboard.KeyOf('i'));
        InputFeed.Text("i");
        Frames.Step();
        InputFeed.KeyUp(Keyboard.KeyOf('i'));
        Frames.Step();
        User.HoldKey('i', 0f);

        // Three taps of 0.05 make 0.15. The throttle is rounded because the tuples are compared
        // exactly, and the time scale must be back at 1.
        Assert.Equal((1f, 0.15f), (Clock.TimeScale, MathF.Round(Throttle(0), 3)));
    });

    // Four frames a second is what a slow machine gives with the full harbour in view.
    [Theory]
    [InlineData(60f)]
    [InlineData(4f)]
    public void The_wheel_keys_take_as_long_on_a_slow_machine_as_on_a_fast_one(float frameRate) => Play.Run(game =>
    {
        game.PutToSea();
        Frames.Rate = frameRate;
        // At 60 frames a second this hold spans some 270 frames, at 4 only 18, yet both must reach
        // full rudder. Three seconds of the opposite key then bring it back almost to the middle.
        User.HoldKey('g', 4.5f);
        Assert.Equal(1f, Rudder);
        User.HoldKey('d', 3f);
        Assert.InRange(Rudder, 0f, 0.05f);
    });

    [Fact]
    public void A_held_key_runs_the_thruster_without_a_break_and_no_other_key_prolongs_it() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var sides = new List<int>();
        // Collects each change of the thruster. One start and one stop are allowed, so a gap
        // during the hold, or a restart by the second key, would add entries to the list.
        BProp<int>.Use(UIThruster.ActiveKey).ConnectReceiver(side => sides.Add(side.value), silent: true);
        User.HoldKey('r', 4f);
        User.HoldKey('x', 0.4f);
        Assert.Equal([1, 0], sides);
        Assert.True(skipper.RateOfTurn > 0.5f);
    });

    [Fact]
    public void Stopping_the_engine_hides_the_levers_and_lets_go_of_a_pressed_thruster() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        User.PressAt(Centre("Port"));
        Assert.Equal(-1, ThrusterSide);
        // The mouse is still holding the thruster button, so the engine switch is worked through
        // its component and not with the pointer.
        Sight.Find("ButtonEngine").Require<Button>().Click();
        User.Release();
        Assert.Equal((0, 0f), (ThrusterSide, skipper.Boat.ThrusterPowers[0]));
        Assert.False(Sight.Shows(Lever) || Sight.Shows("Thruster"));

        // A change of layout rearranges the helm and must not bring back the levers of a stopped
        // engine.
        UILayoutController.SetLayout(UILayoutController.Layout.Classic);
        Assert.False(Sight.Shows(Lever));
        User.Click("ButtonEngine");
        Assert.True(Sight.Shows(Lever) && Sight.Shows("Thruster"));
    });

    [Theory]
    [InlineData(UILayoutController.Layout.Classic)]
    [InlineData(UILayoutController.Layout.Wide)]
    public void Looking_astern_swaps_the_levers_and_mirrors_every_control(UILayoutController.Layout layout) => Play.Run(game =>
    {
        game.PutToSea(engines: 2);
        UILayoutController.SetLayout(layout);
        game.Wait(0.1f);
        var (left, portButton) = (Centre(Lever), Centre("Port"));
        CameraControl.Notify(CameraControl.CameraMessage.LookBackward);
        game.Wait(0.1f);
        // The second engine's lever now stands exactly where the first one's stood, so the old
        // position serves for the drag below.
        Assert.Equal(left, Centre("Throttle1Lever"));

        User.DragFrom(left, new Vector2(0f, 0.2f * Reach("Throttle1Lever")));
        User.HoldKey('i', 0.3f);
        User.HoldKey('g', 0.1f);
        User.PressAt(portButton);
        Assert.Equal(-0.3f, Throttle(1), 0.001f);
        Assert.Equal((0f, -0.05f, 1), (Throttle(0), Rudder, ThrusterSide));

        // With reversal switched off, the same backward look must leave each lever in its own
        // place.
        UIThrottleGroup.SetReverseThrottleActive(false);
        CameraControl.Notify(CameraControl.CameraMessage.LookBackward);
        game.Wait(0.1f);
        Assert.Equal(left, Centre(Lever));
    });

    [Fact]
    public void A_single_lever_answers_its_own_keys_while_looking_astern() => Play.Run(game =>
    {
        game.PutToSea();
        CameraControl.Notify(CameraControl.CameraMessage.LookBackward);
        game.Wait(0.1f);
        User.HoldKey('i', 0.5f);
        // The same half second ahead gives 0.15 when looking forward.
        Assert.Equal(-0.15f, Throttle(0), 0.001f);

        User.HoldKey('j', 0.1f);
        game.Wait(0.5f);
        Assert.Equal(0f, Throttle(0));
        User.HoldKey('?', 0.1f);
        Assert.True(Sight.ShowsText("NJI"));
    });

    [Fact]
    public void The_power_switch_scales_the_throttle_and_centres_the_wheel() => Play.Run(game =>
    {
        var skipper = game.PutToSea("Powerboat2");
        skipper.SetThrottles(1f);
        skipper.SetWheel(0.8f);
        var power = Sight.Find("ButtonPower").Require<Toggle>();
        var view = Sight.Find("CameraPad").Require<Button>();
        Assert.True(Sight.ShowsText("Full power") && !Sight.ShowsText("Harbour"));
        Assert.Equal(view.Colors, Worn(power));

        User.Click("ButtonPower");
        User.MoveTo(Vector2.Zero);
        game.Wait(1f);
        // The lever was set to full and the engine now gets half of it; the wheel, set to 0.8, is
        // back in the middle.
        Assert.Equal((0.5f, 0f), (skipper.Boat.EnginePowers[0], Rudder));

        // The reduced range is named and stands out in amber; it does not look like a switch turned off.
        Assert.True(Sight.ShowsText("Harbour") && !Sight.ShowsText("Full power"));
        Assert.True(Worn(power).Normal is { R: var red, B: var blue } && red > 2f * blue, $"{Worn(power).Normal} is not amber");

        // Switched through the property this time, and engine and button must follow at once,
        // without a frame in between.
        BProp<bool>.Use(UIThrottleLowHigh.SwitchKey).value = true;
        Assert.Equal((1f, true), (skipper.Boat.EnginePowers[0], power.IsOn));
        Assert.Equal(view.Colors, Worn(power));

        // The colours a switch wears now: the lit ones while it is on, if it has any, and its
        // plain ones otherwise.
        static ControlColors Worn(Toggle toggle) => toggle.IsOn ? toggle.LitColors ?? toggle.Colors : toggle.Colors;
    });

    // The first start sets the mark: however the last try left the helm, a scene started again from the browser begins as it did.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_started_again_from_the_browser_begins_with_the_helm_at_rest(bool autopilotSteering) => Play.Run(game =>
    {
        game.StartIn("ManOverboard");
        var first = RunUp(game, fromLoad: false);
        var skipper = new Skipper(game);
        skipper.SetThrottles(1f);
        game.Wait(5f);
        if (autopilotSteering)
        {
            User.Click("ButtonAutopilot");
            // Six steps of ten ask for a heading 60 degrees away, so the autopilot has to put the
            // rudder over. The wait below makes sure that the wheel is well off centre when the
            // scene is left.
            for (var i = 0; i < 6; i++)
            {
                User.Click("Heading+10");
            }

            game.WaitUntil(() => MathF.Abs(Rudder) > 0.2f, withinSeconds: 10f);
            game.Wait(0.6f);
        }
        else
        {
            skipper.SetWheel(0.6f);
            game.Wait(2f);
        }

        game.OpenSettings("Scene");
        User.Click("ManOverboard", "UISceneSelector");
        User.Click("UISceneStart");
        var again = RunUp(game, fromLoad: true);
        // The wheel's value is its greatest excursion since loading began, so even a brief twitch
        // left over from the last try would fail here.
        Assert.Equal((0f, 0f, false), (again.Wheel, again.Lever, again.Autopilot));
        Assert.True(MathF.Abs(again.Swing - first.Swing) < 2f, $"swung {again.Swing:0.0} deg against {first.Swing:0.0} at the first start");
    });

    [Fact]
    public void A_dialog_in_front_of_the_helm_keeps_the_mouse_from_it() => Play.Run(game =>
    {
        game.PutToSea();
        // Measured while nothing covers the lever, so that the drag is aimed at the right place
        // behind the dialog.
        var lever = Centre(Lever);
        UIMessage.SetAutomatedRun(false);
        UIMessage.DisplayCentered("network.error.explain");
        game.WaitUntil(() => Sight.Shows("UICentered"));
        User.DragFrom(lever, new Vector2(0f, 100f));
        Assert.Equal(0f, Throttle(0));
    });

    /// <summary>
    /// From the start of a scene's loading (or, at the first start, from the boat afloat) to 8 s after she is afloat: the wheel's
    /// greatest excursion, the lever and the autopilot at the end, and the degrees she turned once afloat.
    /// </summary>
    private static (float Wheel, float Lever, bool Autopilot, float Swing) RunUp(HeadlessGame game, bool fromLoad)
    {
        var wheel = 0f;
        if (fromLoad)
        {
            // Waits for the old scene to be given up first; its state could otherwise satisfy the
            // next wait at once. While there is no AppControl, the comparison is false and the
            // wait goes on.
            game.WaitUntil(() => AppControl.Instance()?.GameState == AppControl.State.None);
            game.WaitUntil(() =>
            {
                // The condition also does the measuring: each time it is asked it keeps the
                // largest rudder angle so far, so the wheel is watched all through loading.
                wheel = MathF.Max(wheel, MathF.Abs(Rudder));
                return AppControl.Instance()!.GameState == AppControl.State.Running
                    && Player.GetBoatFloat() is { IsPhysicsActive: true, bPropGroup: not null };
            }, withinSeconds: 60f);
        }

        game.WaitUntilAfloat();
        var skipper = new Skipper(game);
        var (heading, afloat) = (skipper.Heading, Clock.Time);
        game.WaitUntil(() =>
        {
            wheel = MathF.Max(wheel, MathF.Abs(Rudder));
            return Clock.Time - afloat > 8f;
        });
        var autopilot = BProp<bool>.Use(UICompass.AutopilotKey).value;
        // The turn is taken as the angle between the two headings, without its sign, so that
        // swings to either side compare alike.
        return (wheel, Throttle(0), autopilot, MathF.Abs(Maths.AngleDifference(heading, skipper.Heading)));
    }

    private static float Throttle(int engine) => BProp<float>.Use(BoatFloat.ThrottleKey(engine)).value;

    private static float Reach(string lever) => Sight.Find(lever).Require<LeverModel>().ReachOnScreen(60f);

    /// <summary>
    /// The widget's middle in window pixels, as the pointer functions expect it. It is measured at
    /// each call, so it follows a widget that has moved.
    /// </summary>
    private static Vector2 Centre(string widget) => Sight.Find(widget).Require<WidgetRect>().ScreenArea.Center;
}
