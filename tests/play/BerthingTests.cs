namespace Fairlead.Tests;

public class BerthingTests
{
    private const string BreastLine = "LineArrow Player-Cleat-0 -90";
    private const string BowLine = "LineArrow Player-Cleat-2 -20";
    private const string AftLeadingSpring = "LineArrow Player-Cleat-1 -145";
    private const float PointerCheckSeconds = 5.5f;

    private static readonly Vector3 VisitorsBerth = new(194.8f, 0f, -30f);

    [Fact]
    public void The_first_lesson_is_won_with_lever_wheel_thruster_and_a_line() => Play.Run(game =>
    {
        var signals = StartLesson(game);
        var helmsman = new Helmsman(game);
        ComeUpToTheVisitorsBerth(helmsman);
        helmsman.Stop();
        helmsman.Straighten(heading: 0f);
        game.Wait(5f);
        Assert.Contains("berth-lines-needed", signals);
        Assert.DoesNotContain("berth-done", signals);

        User.Click("ButtonLines");
        User.Click("Head", within: BreastLine);
        User.Click("ButtonLines");
        game.WaitUntil(() => Sight.Find("LineActionSpawn-1").Require<UILineAction>().IsBlinking, 5f);
        User.Click("LineActionSpawn-1");
        game.WaitUntil(() => signals.Contains("berth-done"), 10f);
        Assert.Equal(100f, Player.Health()!.value);
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Ended || UIMessage.Current?.actions is not null);
    });

    [Fact]
    public void The_lesson_is_won_with_a_spring_leading_aft_from_amidships_thrown_while_she_still_carries_her_way() => Play.Run(game =>
    {
        var signals = StartLesson(game);
        var helmsman = new Helmsman(game);
        ComeUpToTheVisitorsBerth(helmsman);
        User.HoldKey('j', 0.05f);

        User.Click("ButtonLines");
        User.Click("Head", within: AftLeadingSpring);
        User.Click("ButtonLines");
        game.WaitUntil(() => Sight.Find("LineActionSpawn-1").Require<UILineAction>().IsBlinking, 10f);
        User.Click("LineActionSpawn-1");
        game.WaitUntil(() => signals.Contains("berth-done"), 60f);
        Assert.Equal(100f, Player.Health()!.value);
    });

    /// <summary>Through the gate and down the harbour, slower at each mark, to the visitors' berth at a knot.</summary>
    private static void ComeUpToTheVisitorsBerth(Helmsman helmsman)
    {
        helmsman.MotorTo(158f, -194f, knots: 4f);
        helmsman.MotorTo(166f, -150f, knots: 3.5f);
        helmsman.MotorTo(174f, -108f, knots: 3f);
        helmsman.MotorTo(192f, -62f, knots: 2.5f);
        helmsman.MotorTo(195f, -34f, knots: 1.5f);
        helmsman.MotorTo(195f, -18f, knots: 1f);
    }

    [Theory]
    [InlineData("berth-stop", 35f, 0f, 1)]
    [InlineData("berth-lines-needed", 0f, 0f, 0)]
    [InlineData("berth-speed-to-high", 0f, 3f, 1)]
    [InlineData("berth-done", 0f, 0f, 1)]
    public void Askew_too_few_lines_or_too_fast_does_not_count(string verdict, float yaw, float speed, int lines) => Play.Run(game =>
    {
        var signals = StartLesson(game);
        var (boat, scene) = (Player.GetBoatFloat()!, GameScene.ActiveScene!.SceneObject);
        var (position, rotation) = (scene.PointToWorld(VisitorsBerth - Vector3.Right * yaw / 7f), scene.Rotation * Quaternion.FromYaw(yaw));
        boat.SceneObject.SetPose(position, rotation);
        var cleat = PracticeQuay.Cleat(PracticeQuay.Bow);
        var bollard = GameScene.activeMountPoints.MinBy(point => Vector3.Distance(point.GetPosition(), cleat.Position))!.SceneObject!;
        if (lines > 0)
        {
            Rope.Create(cleat, bollard, Rope.Owner.Player);
        }

        // She is held on the spot with her way on, so that the check meets the same fault every time.
        for (var frame = 0; frame < 6f * Frames.Rate; frame++)
        {
            boat.SceneObject.SetPose(position, rotation);
            (boat.rbody.Velocity, boat.rbody.AngularVelocity) = (boat.SceneObject.Forward * speed, Vector3.Zero);
            Frames.Step();
        }

        Assert.Contains(verdict, signals);
        Assert.Equal(verdict == "berth-done", signals.Contains("berth-done"));
    });

    [Fact]
    public void A_berthing_ends_with_its_result_though_the_settings_opened_over_the_question() => Play.Run(game =>
    {
        var signals = StartLesson(game);
        var (boat, scene) = (Player.GetBoatFloat()!, GameScene.ActiveScene!.SceneObject);
        boat.SceneObject.SetPose(scene.PointToWorld(VisitorsBerth), scene.Rotation);
        var cleat = PracticeQuay.Cleat(PracticeQuay.Bow);
        var bollard = GameScene.activeMountPoints.MinBy(point => Vector3.Distance(point.GetPosition(), cleat.Position))!.SceneObject!;
        Rope.Create(cleat, bollard, Rope.Owner.Player);
        var question = Localization.StringForKey("msg.game.end.ok");
        game.WaitUntil(() => Sight.ShowsText(question), withinSeconds: 20f);

        // What a network error does: the settings come up over everything.
        UIPanel_Settings.Activate("System");
        game.Wait(1f);
        Assert.False(Sight.ShowsText(question));
        game.CloseSettings();
        Assert.True(signals.Count(signal => signal == "berth-done") == 1);

        game.Answer(question, Localization.StringForKey("ui.result.button.end-game"));
        game.WaitUntil(() => Sight.Shows(UIPanel_Result.OkButtonName), withinSeconds: 30f);
    });

    [Theory]
    [InlineData("Boat1", false)]
    [InlineData("Sailboat1", true)]
    [InlineData("Trawler1", false)]
    [InlineData("Trawler1", true)]
    public void A_scene_with_start_lines_holds_the_boat_and_a_restart_doubles_none(string boat, bool reversed) => Play.Run(game =>
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        game.StartIn("CastOff");
        VEKScene.GetCurrent().useReverseBoat = reversed;
        game.Wait(5f);
        Player.ReloadScene();
        game.Wait(5f);
        var berth = Player.GetPlayer()!.Position;

        game.Wait(40f);
        Assert.Equal([1, 2, 3], Player.GetMountedLines().Select(line => line.GetIndex()));

        // The scene's help tells the skipper to keep line 2 as the spring that leads aft from the bow.
        var hull = Player.GetBoatFloat()!.SceneObject;
        var spring = Player.GetMountedLines().Single(line => line.GetIndex() == 2);
        Assert.True(Vector3.Dot(spring.gobA.Position - hull.Position, hull.Forward) > 0f, "line 2 is made fast forward of midships");
        Assert.True(Vector3.Dot(spring.gobB.Position - spring.gobA.Position, hull.Forward) < 0f, "line 2 leads aft");
        Assert.All(Player.GetMountedLines(), line => Assert.InRange(line.LengthMeter, 0.5f, 10f));
        Assert.True(Sight.Shows("LineActionRelease-3"));
        Assert.InRange(Vector3.Distance(berth, Player.GetPlayer()!.Position), 0f, 3f);
        Assert.Equal(100f, Player.Health()!.value);
    });

    [Theory]
    [InlineData("Powerboat2", 196f)]
    [InlineData("Powerboat2", 138f)]
    [InlineData("Trawler1", 192f)]
    public void The_lesson_gates_catch_a_boat_on_either_side_of_the_harbour(string boat, float x) => Play.Run(game =>
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        StartLesson(game);
        var scene = GameScene.ActiveScene!.SceneObject;
        Player.GetBoatFloat()!.SceneObject.SetPose(scene.PointToWorld(new Vector3(x, 0f, -205f)), scene.Rotation);
        Assert.True(HelpController.RunChapter("Steer", immediate: true));
        var chapters = new List<string>();
        Log.MinimumLevel = LogLevel.Log;
        Log.Written += entry => chapters.Add(entry.Message);
        var helmsman = new Helmsman(game);
        helmsman.MotorTo(x, -150f, knots: 3f);
        helmsman.MotorTo(x, -85f, knots: 3f);
        Assert.Contains(chapters, line => line.EndsWith("run helpchapter: Enter", StringComparison.Ordinal));
        Assert.Contains(chapters, line => line.EndsWith("run helpchapter: Stop", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData("Boat1", "buoy", "guest")]
    [InlineData("Trawler1", "buoy-far", "guest-far")]
    public void The_stern_to_buoy_has_an_arrow_over_it_until_the_boat_is_near(string boat, string mark, string buoy) => Play.Run(game =>
    {
        var area = StartSternTo(game, boat).Child("Tasks/TriggerArea-" + mark)!.Require<TriggerArea>();
        var mooring = game.SceneRoot.Child("Buoys/Mooring-" + buoy)!;
        Assert.True(area.Pointer!.IsActiveInWorld, "the arrow shows from the start");
        Assert.InRange(Vector3.Distance(area.SceneObject.Position.Flat, mooring.Position.Flat), 0f, 0.5f);

        Player.GetBoatFloat()!.SceneObject.SetPose(mooring.Position + game.SceneRoot.Right * 12f, game.SceneRoot.Rotation);
        game.Wait(PointerCheckSeconds);
        Assert.False(area.Pointer.IsActiveInWorld, "the arrow is gone once she is near");
    });

    [Fact]
    public void The_stern_to_bow_line_is_thrown_to_the_buoy_while_going_astern_past_it() => Play.Run(game =>
    {
        var scene = StartSternTo(game, "Boat1");
        var buoy = scene.Child("Buoys/Mooring-guest")!;
        var chapters = new List<string>();
        Log.MinimumLevel = LogLevel.Log;
        Log.Written += entry => chapters.Add(entry.Message);

        // Bow out to sea, her stern a few metres short of the buoy, and her side close by it.
        var skipper = new Skipper(game);
        var track = buoy.Position - scene.Forward * (skipper.Length * 0.5f + 10f) + scene.Right * (skipper.Boat.GetBoatConfig().RealSize.X + 0.8f);
        skipper.Hull.SetPose(track, scene.Rotation * Quaternion.FromYaw(180f));
        User.Click("ButtonLines");
        User.Click("Head", within: BowLine);
        User.Click("ButtonLines");

        var throwButton = Sight.Find("LineActionSpawn-1").Require<UILineAction>();
        GoAsternPast(skipper, buoy, scene.PointToLocal(track).X, until: () => throwButton.IsBlinking);
        Assert.Contains(chapters, line => line.EndsWith("run helpchapter: Buoy", StringComparison.Ordinal));
        User.Click("LineActionSpawn-1");
        GoAsternPast(skipper, buoy, scene.PointToLocal(track).X, until: () => Player.GetMountedLines().Count == 1);
        Assert.Same(buoy, Player.GetMountedLines()[0].gobB.GetAbove<BojeFloat>()?.SceneObject);
        Assert.Equal(100f, Player.Health()!.value);
    });

    // A mooring buoy is a float of less than half a cubic metre: a transom backing onto it pushes it under and slides over it,
    // where a buoy that lifts like a post holds her off at a standstill with the lever well astern.
    [Fact]
    public void A_boat_backing_onto_a_mooring_buoy_pushes_it_under_and_gets_past() => Play.Run(game =>
    {
        var scene = StartSternTo(game, "Boat1");
        var buoy = scene.Child("Buoys/Mooring-guest")!;
        var skipper = new Skipper(game);
        skipper.Hull.SetPose(buoy.Position - scene.Forward * (skipper.Length * 0.5f + 2f), scene.Rotation * Quaternion.FromYaw(180f));
        var health = Player.Health()!.value;
        skipper.SetThrottles(-0.15f);
        skipper.Boat.rbody.Velocity = scene.Forward * (0.8f / BoatFloat.KnotsPerUnit);
        var deepest = 0f;
        var stern = Vector3.Back * skipper.Length * 0.5f;
        var passed = Frames.RunUntil(() =>
        {
            deepest = MathF.Min(deepest, buoy.Position.Y);
            return Vector3.Dot(skipper.Hull.PointToWorld(stern) - buoy.Position, scene.Forward) > 2f;
        }, 60f);
        Assert.True(passed, $"held at {skipper.Headway:0.00} kn with her stern on the buoy");
        Assert.True(deepest / 2f < -0.3f, $"the buoy dipped only {-deepest / 2f:0.00} m");
        Assert.Equal(health, Player.Health()!.value);
    });

    // The buoy lies just to windward of the berth's line, so that a boat backing straight down it, as she is set a little to
    // leeward, passes the buoy close enough to throw the bow line without touching the thruster.
    [Theory]
    [InlineData("Boat1", "row", "guest")]
    [InlineData("Trawler1", "row-wide", "guest-far")]
    public void The_stern_to_buoy_comes_within_reach_of_a_boat_backing_down_the_berths_line(string boat, string berth, string buoy) =>
        Play.Run(game =>
        {
            var (scene, mooring, line, skipper) = SternFirstUpTheLine(game, boat, berth, buoy);
            var throwButton = Sight.Find("LineActionSpawn-1").Require<UILineAction>();
            var target = TargetOfLine(1);
            var bow = Vector3.Forward * skipper.Length * 0.5f;
            GoAsternPast(skipper, mooring, line, setAcross: false,
                until: () => throwButton.IsBlinking || Vector3.Dot(skipper.Hull.PointToWorld(bow) - mooring.Position, scene.Forward) > 4f);
            Assert.True(throwButton.IsBlinking, $"no throw from {scene.PointToLocal(skipper.Hull.Position)}");
            Assert.Equal(100f, Player.Health()!.value);

            // The hint says a metre or two off the bow, with the line's number over the buoy, not over a neighbour's.
            Assert.True(target()?.SceneObject == mooring, $"line 1 is to go to {target()?.SceneObject?.Name}");
            var cleat = skipper.Hull.GetAllBelow<Cleat>().Single(cleat => cleat.SceneObject.Name.EndsWith("-2", StringComparison.Ordinal)).SceneObject;
            var off = (mooring.Position - cleat.Position).Flat.Length() / 2f;
            Assert.True(off is > 1f and < 2.7f, $"the buoy is {off:0.00} m off the bow");
        });

    // What the hint warns of: backed straight down the line with the wheel amidships, the wind sets her to leeward of the buoy,
    // and the bow passes it out of reach.
    [Fact]
    public void Backing_down_the_line_with_the_wheel_amidships_she_is_set_to_leeward_of_the_buoy() => Play.Run(game =>
    {
        var (scene, mooring, line, skipper) = SternFirstUpTheLine(game, "Boat1", "row", "guest");
        User.HoldKey('n', 0.05f);
        game.Wait(0.4f);
        User.HoldKey('n', 0.05f);

        var throwButton = Sight.Find("LineActionSpawn-1").Require<UILineAction>();
        var blinked = false;
        var bow = Vector3.Forward * skipper.Length * 0.5f;
        Frames.RunUntil(() =>
        {
            blinked |= throwButton.IsBlinking;
            return Vector3.Dot(skipper.Hull.PointToWorld(bow) - mooring.Position, scene.Forward) > 0f;
        }, 90f);

        var leeward = (scene.PointToLocal(skipper.Hull.Position).X - line) / 2f;
        Assert.True(leeward > 2f, $"she lies {leeward:0.0} m to leeward of the line");
        Assert.False(blinked, "the buoy came within reach");
    });

    // Stopped up to windward of the berth's line with her stern a little up to windward, as the hints say, and backed straight in
    // at three notches astern with the wheel amidships, she is set down onto the line and her bow passes the buoy within reach.
    [Fact]
    public void Backed_straight_in_from_up_to_windward_the_bow_passes_the_buoy_within_reach() => Play.Run(game =>
    {
        var scene = StartSternTo(game, "Boat1");
        var mooring = scene.Child("Buoys/Mooring-guest")!;
        var skipper = new Skipper(game);
        skipper.Hull.SetPose(scene.PointToWorld(new Vector3(-97f, 0f, -11f)), scene.Rotation * Quaternion.FromYaw(168f));
        skipper.Boat.rbody.Velocity = Vector3.Zero;
        User.Click("ButtonLines");
        User.Click("Head", within: BowLine);
        User.Click("ButtonLines");
        for (var tap = 0; tap < 3; tap++)
        {
            User.HoldKey('n', 0.05f);
            game.Wait(0.4f);
        }

        var throwButton = Sight.Find("LineActionSpawn-1").Require<UILineAction>();
        var cleat = skipper.Hull.GetAllBelow<Cleat>().Single(cleat => cleat.SceneObject.Name.EndsWith("-2", StringComparison.Ordinal)).SceneObject;
        var (blinked, nearest) = (false, float.MaxValue);
        var bow = Vector3.Forward * skipper.Length * 0.5f;
        Frames.RunUntil(() =>
        {
            blinked |= throwButton.IsBlinking;
            nearest = MathF.Min(nearest, (mooring.Position - cleat.Position).Flat.Length() / 2f);
            return Vector3.Dot(skipper.Hull.PointToWorld(bow) - mooring.Position, scene.Forward) > 2f;
        }, 120f);

        Assert.True(blinked, $"the bow passed the buoy {nearest:0.00} m off, out of reach, at {scene.PointToLocal(skipper.Hull.Position)}");
        Assert.True(Player.Health()!.value == 100f, $"{string.Join(",", Player.Health()!.GetSummary(true))} nearest {nearest:0.00} at {scene.PointToLocal(skipper.Hull.Position)} heading {skipper.Heading}");
    });

    // Looking aft, the wheel and lever turn with the view, so the hint tells a user who taps N for astern that I does it there.
    [Theory]
    [InlineData("English", "look aft", "Mirrored", "I then takes her astern")]
    [InlineData("German", "achteraus zu schauen", "Gespiegelt", "I fährt achteraus")]
    public void The_stern_to_hints_say_how_to_look_aft_and_doing_it_looks_aft(string language, string words, string mark, string astern) =>
        Play.Run(game =>
        {
            StartSternTo(game, "Boat1");
            Localization.SetLanguage(language);
            game.WaitUntil(() => ShownHint().Contains(words, StringComparison.Ordinal), 60f);
            Assert.Contains(language == "German" ? "Ansicht" : "View", ShownHint(), StringComparison.Ordinal);
            Assert.Contains(mark, ShownHint(), StringComparison.Ordinal);
            Assert.Contains(astern, ShownHint(), StringComparison.Ordinal);

            User.HoldKey('e', 0.1f);
            game.Wait(2f);
            User.DragFrom(Display.Size * new Vector2(0.4f, 0.65f), new Vector2(500f, 0f), 2f);
            game.Wait(1f);
            Assert.InRange(MathF.Abs(CameraControl.GetRelativeRotationToPlayer()), 110f, 180f);

            // What the hint says holds: the controls show the mark, and a tap of I moves the lever astern.
            Assert.Contains(mark, Sight.Texts());
            var lever = BProp<float>.Use(BoatFloat.ThrottleKey(0));
            Assert.Equal(0f, lever.value);
            User.HoldKey('i', 0.05f);
            game.Wait(0.5f);
            Assert.True(lever.value < 0f, $"the lever is at {lever.value} after a tap of I looking aft");
        });

    // From the harbour entrance the free box is one of a row that look alike, and stern lines dropped over its piles hold her short of
    // the pontoon until they are paid out, which only the line's own button does: the hints say where the box is and how.
    [Theory]
    [InlineData("English", "to port under the green arrow")]
    [InlineData("German", "an Backbord unter dem grünen Pfeil")]
    public void The_box_berth_hints_say_where_the_free_box_lies_and_which_button_pays_out(string language, string where) =>
        Play.Run(game =>
        {
            var skipper = game.StartWith(Player.DefaultBoat);
            Localization.SetLanguage(language);
            game.Open("BoxBerth");
            game.WaitUntil(() => ShownHint().Contains(where, StringComparison.Ordinal), 20f);
            var box = skipper.Hull.PointToLocal(game.SceneRoot.GetBelow<BerthWatch>()!.SceneObject.Position);
            Assert.True(box is { X: < 0f, Z: > 0f }, $"the box lies at {box} from the start");

            var payOut = Localization.StringForKey("ui.rope.ease");
            game.WaitUntil(() => ShownHint().Contains(payOut, StringComparison.Ordinal), 30f);
        });

    // When the bow line parts, the buoy's chain snaps it back: it rides where it lay, and a new bow line is thrown to it.
    [Fact]
    public void After_the_bow_line_parts_the_buoy_floats_where_it_lay_and_takes_a_new_line() => Play.Run(game =>
    {
        var scene = StartSternTo(game, "Boat1");
        var buoy = scene.Child("Buoys/Mooring-guest")!;
        var laid = buoy.Position;
        var skipper = new Skipper(game);
        MakeFastToTheBuoy(skipper, scene, buoy);

        var parted = false;
        Rope.onNotification += (message, _, _) => parted |= message == Rope.Message.broken;
        // Full astern, and carried on astern at a knot and a half each time the line snubs her, until it parts.
        skipper.SetThrottles(-1f);
        var snubs = 0;
        while (!parted && snubs++ < 20)
        {
            skipper.Boat.rbody.Velocity = scene.Forward * (1.5f / BoatFloat.KnotsPerUnit);
            Frames.RunUntil(() => parted, 2f);
        }

        Assert.True(parted, "the bow line held");
        skipper.SetThrottles(0f);
        game.Wait(20f);
        var body = buoy.Require<Body>();
        Assert.True((buoy.Position - laid).Length() < 1.5f, $"the buoy lies at {scene.PointToLocal(buoy.Position)}, not {scene.PointToLocal(laid)}");
        Assert.True(body.Velocity.Length() < 1f, $"the buoy moves at {body.Velocity.Length():0.0} units a second");

        MakeFastToTheBuoy(skipper, scene, buoy);
    });

    // Bow out to sea, her stern a few metres short of the buoy and her side close by it, the bow line planned, thrown and made fast.
    private static void MakeFastToTheBuoy(Skipper skipper, SceneObject scene, SceneObject buoy)
    {
        var track = buoy.Position - scene.Forward * (skipper.Length * 0.5f + 10f) + scene.Right * (skipper.Boat.GetBoatConfig().RealSize.X + 0.8f);
        skipper.Hull.SetPose(track, scene.Rotation * Quaternion.FromYaw(180f));
        skipper.Boat.rbody.Velocity = Vector3.Zero;
        User.Click("ButtonLines");
        User.Click("Head", within: BowLine);
        User.Click("ButtonLines");
        var throwButton = Sight.Find("LineActionSpawn-1").Require<UILineAction>();
        GoAsternPast(skipper, buoy, scene.PointToLocal(track).X, until: () => throwButton.IsBlinking);
        User.Click("LineActionSpawn-1");
        GoAsternPast(skipper, buoy, scene.PointToLocal(track).X, until: () => Player.GetMountedLines().Count == 1);
        Assert.Same(buoy, Player.GetMountedLines()[0].gobB.GetAbove<BojeFloat>()?.SceneObject);
    }

    /// <summary>The target that the planner last rated in range for the line of this number.</summary>
    private static Func<MountPoint?> TargetOfLine(int number)
    {
        MountPoint? target = null;
        LineManager.onNotification += (message, _, line) =>
        {
            if (line.idx == number)
            {
                target = message == LineManager.LineMessage.inRange ? line.desiredMountPoint : null;
            }
        };
        return () => target;
    }

    internal static string ShownHint() => string.Concat(new[] { "UIHelpBubbleCentered", "UITop" }
        .Where(bubble => Sight.Shows("Box", bubble))
        .SelectMany(bubble => Sight.Find("Box", bubble).GetAllBelow<Label>().Select(label => label.Text)));

    // The lines panel opens below the notes at the top; a note too long for that room would hide its title and its close button.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void Each_stern_to_hint_leaves_the_lines_panel_title_clear(string language) => Play.Run(game =>
    {
        User.ResizeWindow(1280, 720);
        StartSternTo(game, "Boat1");
        Localization.SetLanguage(language);
        User.Click("ButtonLines");
        var seen = new HashSet<string>();
        var deadline = Clock.Time + 60f;
        while (Clock.Time < deadline)
        {
            game.Wait(0.5f);
            foreach (var bubble in new[] { "UIHelpBubbleCentered", "UITop" }.Where(bubble => Sight.Shows("Box", bubble)))
            {
                var box = Sight.Find("Box", bubble);
                seen.Add(string.Concat(box.GetAllBelow<Label>().Select(label => label.Text)));
                var note = box.Require<WidgetRect>().ScreenArea;
                foreach (var part in new[] { "Title", "ButtonClose" })
                {
                    var area = Sight.Find(part, UIPanel_Line.ObjectName).Require<WidgetRect>().ScreenArea;
                    Assert.False(note.Overlaps(area), $"a note covers the lines panel's {part}: {seen.Last()}");
                }
            }
        }

        Assert.True(seen.Count >= 3, string.Join(" | ", seen));
        Assert.Contains(seen, text => text.Contains(language == "German" ? "Steuerbordbug" : "starboard bow", StringComparison.Ordinal));
    });

    // Stern first on the berth's line, 24 m short of the buoy, with the bow line planned to it.
    private static (SceneObject Scene, SceneObject Mooring, float Line, Skipper Skipper) SternFirstUpTheLine(
        HeadlessGame game, string boat, string berth, string buoy)
    {
        var scene = StartSternTo(game, boat);
        var mooring = scene.Child("Buoys/Mooring-" + buoy)!;
        var line = scene.PointToLocal(scene.Child("Tasks/Berth-" + berth)!.Position).X;
        var skipper = new Skipper(game);
        var start = scene.PointToLocal(mooring.Position) with { X = line, Y = 0f };
        skipper.Hull.SetPose(scene.PointToWorld(start) - scene.Forward * (skipper.Length * 0.5f + 24f), scene.Rotation * Quaternion.FromYaw(180f));
        User.Click("ButtonLines");
        User.Click("Head", within: BowLine);
        User.Click("ButtonLines");
        return (scene, mooring, line, skipper);
    }

    private static SceneObject StartSternTo(HeadlessGame game, string boat)
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        game.StartIn("SternTo");
        game.WaitUntilAfloat();
        game.Wait(2f);
        return game.SceneRoot;
    }

    // Astern at a knot or so, bow to the south and on a track parallel to the berth's, with the bow thruster holding her head
    // and, unless told not to, as the bow comes up to the buoy, setting it across to within reach, as a skipper would at that speed.
    private static void GoAsternPast(Skipper skipper, SceneObject buoy, float track, Func<bool> until, bool setAcross = true)
    {
        var scene = GameScene.ActiveScene!.SceneObject;
        var deadline = Clock.RealTime + 120f;
        while (!until())
        {
            Assert.True(Clock.RealTime < deadline, $"Still going at {scene.PointToLocal(skipper.Hull.Position)}");
            var (lever, offTrack) = (BProp<float>.Use(BoatFloat.ThrottleKey(0)).value, scene.PointToLocal(skipper.Hull.Position).X - track);
            if (skipper.Headway > -1f && lever > -0.25f)
            {
                User.HoldKey('n', 0.25f);
            }
            else if (skipper.Headway < -1.5f && lever < 0f)
            {
                User.HoldKey('j', 0.05f);
            }

            var course = scene.Rotation * Quaternion.FromYaw(180f - Maths.Clamp(4f * offTrack, -15f, 15f)) * Vector3.Forward;
            var error = Vector3.SignedAngle(skipper.Hull.Forward.Flat, course.Flat, Vector3.Up) - 3f * skipper.RateOfTurn;
            var toBuoy = buoy.Position - skipper.Hull.PointToWorld(Vector3.Forward * skipper.Length * 0.5f);
            if (setAcross && toBuoy.Flat.Length() < 9f && Vector3.Dot(toBuoy, skipper.Hull.Forward) > -2f)
            {
                User.HoldKey(Vector3.Dot(toBuoy, skipper.Hull.Right) > 0f ? 'r' : 'w', 0.2f);
            }
            else if (MathF.Abs(error) > 2f)
            {
                User.HoldKey(error > 0f ? 'r' : 'w', 0.2f);
            }

            Frames.Step();
        }
    }

    private static List<string> StartLesson(HeadlessGame game)
    {
        game.StartIn("Lesson");
        game.Wait(2f);
        game.WaitUntilAfloat();
        var signals = new List<string>();
        Signal.onNotification += (signal, _) => signals.Add(signal);
        return signals;
    }
}
