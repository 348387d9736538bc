/*
 * Plays the game's scenes in a running session and checks that they can be started, sailed and
 * finished. Each test body gets the game from Play.Run, opens scenes by id, and then either places
 * the boat or steers her by wheel, throttle or a Navigator. Results are read from texts on screen,
 * signals, camera projections, the player's health, and names gathered by two small components on
 * the hull. Those components gather only while frames run, so a test has to wait before it reads
 * them. Loops over several scenes keep one boat and one collector, so anything left from one scene
 * carries into the next unless it is cleared.
 */
namespace Fairlead.Tests;

public sealed class ShippedSceneTests
{
    /// <summary>Pixels round a panel in which an arrow still reads as under it.</summary>
    private const float Margin = 12f;

    /// <summary>Half the height in pixels at which a berth's arrow stands out against a town behind it.</summary>
    private const float LegibleHalfHeight = 15f;

    /// <summary>
    /// Gives one test case for each key in PlayerKeys, so a boat added there is tested against the
    /// scenes and berths without a change here.
    /// </summary>
    public static TheoryData<string> Boats => [.. BoatModels.PlayerKeys];

    [Theory]
    [MemberData(nameof(Boats))]
    public void Every_scene_builds_without_a_warning_and_starts_the_boat_clear_of_everything(string boat) => Play.Run(game =>
    {
        var skipper = game.StartWith(boat);
        // Collects over the whole loop without being cleared. The first touch fails the test at
        // once, so the id in the message is the scene where it happened.
        var touches = skipper.Hull.Add(new HullTouches());
        game.SignUp();
        foreach (var record in ShippedScenes.Records)
        {
            // Either field earns the scene a second opening; a record with neither is opened once.
            var (id, hasOtherStart) = (record["Guid"].Text, record.Has("HasPos2") || record.Has("HasBoatReverseOption"));
            foreach (var isOtherStart in hasOtherStart ? [false, true] : new[] { false })
            {
                // The first pass sends false for both options, the second sends true for those the
                // record has. A record with both fields is thus opened with (false, false) and
                // (true, true), never with one option alone.
                game.Open(id, isOtherStart && record.Has("HasPos2"), isOtherStart && record.Has("HasBoatReverseOption"));
                game.Wait(3f);

                Assert.True(touches.Names.Count == 0, $"{id}: the hull touches {string.Join(", ", touches.Names)}");
                // DepthBelow gives 0 where it finds no bed, so a start with no land under it fails
                // here too.
                Assert.True(DepthBelow(skipper.Hull.Position) > 7f, $"{id} starts in the shallows");
                // The boat lies moored by three lines in CastOff, at whichever start; in the other
                // scenes she must begin free.
                Assert.Equal(id == "CastOff" ? 3 : 0, Player.GetMountedLines().Count);
                // Reads the log of the whole session. Earlier scenes have already passed this
                // check, so a warning found now arose since the last one.
                Assert.Empty(game.Logged.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => $"{id}: {entry.Message}"));
            }
        }
    });

    /// <summary>
    /// In the table, Turn is the yaw in degrees added to the berth's own rotation, and Cleats are
    /// indices for PracticeQuay.Cleat. BoxBerth is the one row that depends on the boat: Trawler1
    /// lies there at 0 degrees, the others at 180.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boats))]
    public void Every_berth_has_room_and_moorings_for_the_boat(string boat) => Play.Run(game =>
    {
        (string Scene, float Turn, int[] Cleats)[] berths =
        [
            ("Lesson", 0f, [1]), ("WindOff", 0f, [4, 5]), ("BetweenBoats", 0f, [4, 5]), ("FingerBerth", 180f, [0, 2]),
            ("BoxBerth", boat == "Trawler1" ? 0f : 180f, [0, 2, 5]), ("SternTo", 180f, [0, 2, 5]), ("Traffic", 0f, [4, 5]),
        ];
        var skipper = game.StartWith(boat);
        var touches = skipper.Hull.Add(new HullTouches());
        var verdict = "";
        // Keeps the latest signal that starts with "berth-"; other signals leave the verdict as it
        // was.
        Signal.onNotification += (name, _) => verdict = name.StartsWith("berth-", StringComparison.Ordinal) ? name : verdict;
        foreach (var (scene, turn, cleats) in berths)
        {
            game.Open(scene);
            var berth = game.SceneRoot.GetBelow<BerthWatch>()!.SceneObject;
            // Puts the boat straight into the berth, so the test judges the room and the moorings
            // and not the approach. The turn is applied within the berth's rotation.
            skipper.Hull.SetPose(berth.Position, berth.Rotation * Quaternion.FromYaw(turn));
            game.Wait(1f);
            Assert.True(touches.Names.Count == 0, $"{scene}: the hull touches {string.Join(", ", touches.Names)}");

            // Forgets what was signalled while the boat was being placed, or a result from the
            // scene before could pass for this one.
            verdict = "";
            Array.ForEach(cleats, MakeFastToNearest);
            // RunUntil reports a timeout as false, which lets the failure message name the last
            // verdict instead of merely saying that time ran out.
            Assert.True(Frames.RunUntil(() => verdict == "berth-done", 60f), $"{scene} ends with {verdict}");
            game.Wait(1f);
            // The lines may have pulled the hull against the quay by now. Those touches are
            // allowed, and must not count against the next scene.
            touches.Names.Clear();
        }
    });

    [Fact]
    public void Every_berth_arrow_is_in_view_and_clear_of_the_panels_at_the_start() => Play.Run(game =>
    {
        game.StartWith(Player.DefaultBoat);
        game.SignUp();
        foreach (var record in ShippedScenes.Records)
        {
            var id = record["Guid"].Text;
            foreach (var second in record.Has("HasPos2") ? [false, true] : new[] { false })
            {
                game.Open(id, startAtPos2: second);
                game.Wait(3f);
                // Scenes without a berth have no arrow to judge.
                if (game.SceneRoot.GetBelow<BerthWatch>() is not { } berth)
                {
                    continue;
                }

                var arrow = berth.SceneObject.Require<TriggerArea>().Pointer!.GetBelow<MeshView>()!.Bounds;
                var camera = CameraControl.GetMain()!;
                // The second point lies half the arrow's height above its centre, so the distance
                // between the two on screen is half its height in pixels. More than 15 is asked,
                // which makes the whole arrow taller than 30, and the message doubles the figure
                // to match.
                var (at, top) = (camera.WorldToScreen(arrow.Center), camera.WorldToScreen(arrow.Center + Vector3.Up * arrow.Size.Y * 0.5f));
                var where = $"{id}{(second ? " (second start)" : "")}: the arrow at {at}";
                // The depth has to be checked as well as the rectangle, since a point behind the
                // camera can still project to coordinates inside the picture.
                Assert.True(at.Z > 0f && new Rect(Vector2.Zero, camera.PixelSize).Contains(at.XY), where + " is out of view");
                Assert.True(Vector2.Distance(at.XY, top.XY) > LegibleHalfHeight, where + $" is only {2f * Vector2.Distance(at.XY, top.XY):0} px tall");
                // Panels that are not showing cannot cover the arrow and are left out.
                foreach (var panel in new[] { "Instruments", "CompassPanel", "ButtonAutopilot", "UITop" }.Where(name => Sight.Shows(name)))
                {
                    var area = Sight.Find(panel).Require<WidgetRect>().ScreenArea;
                    // Widens the panel by the margin on all four sides: one of 100 by 40 pixels
                    // becomes 124 by 64. Only the arrow's centre is tested against it.
                    Assert.False(new Rect(area.Min - new Vector2(Margin), area.Size + new Vector2(2f * Margin)).Contains(at.XY), where + " stands under " + panel);
                }
            }
        }
    });

    [Fact]
    public void The_first_lesson_gives_its_advice_gate_by_gate() => Play.Run(game =>
    {
        game.StartIn("Lesson");
        game.WaitUntilAfloat();
        var navigator = new Navigator(game);
        game.WaitUntil(() => Sight.ShowsText("Welcome aboard"));

        // Each leg stops where the next advice is due. The two seconds allowed afterwards run from
        // the boat's arrival, which ties the text to that gate.
        navigator.Follow(3f, new Vector2(117f, -242f));
        game.WaitUntil(() => Sight.ShowsText("turn the wheel to port"), 2f);
        Assert.Single(UIMessage.Queued);
        navigator.Follow(3f, new Vector2(158f, -190f), new Vector2(166f, -158f), new Vector2(172f, -108f));
        game.WaitUntil(() => Sight.ShowsText("Pull the lever back"), 2f);
        navigator.Follow(2f, new Vector2(186f, -72f), new Vector2(190f, -50f));
        game.WaitUntil(() => Sight.ShowsText("Stop beside the quay"), 2f);
    });

    /// <summary>
    /// Attributes cannot hold vectors, so a course is a flat list of x and y in turn and needs an
    /// even count. The Channel's eight numbers make four places: (120, 0), (30, -12), (-60, 2) and
    /// (-150, 22).
    /// </summary>
    [Theory]
    [InlineData("Channel", "You are through", new[] { 120f, 0f, 30f, -12f, -60f, 2f, -150f, 22f })]
    [InlineData("Regatta", "Across the line", new[] { 50f, -5f, -100f, -40f, -125f, 10f, -70f, 150f, -10f, 150f, 25f, 25f, 64f, 0f })]
    public void A_course_ends_at_its_last_gate_even_with_the_help_off(string scene, string praise, float[] course) => Play.Run(game =>
    {
        Preferences.Load();
        Preferences.SetBool("HelpEnabled", false);
        Preferences.SetString("SelectedBoatName", "Sailboat1");
        game.StartIn(scene);
        game.WaitUntilAfloat();

        new Navigator(game).Follow(5f, [.. course.Chunk(2).Select(place => new Vector2(place))]);
        // Either the praise or the end of the simulation satisfies this wait; the next one insists
        // on the end.
        game.WaitUntil(() => Sight.ShowsText(praise) || !AppControl.Instance()!.SimulationRunning, 5f);
        game.WaitUntil(() => !AppControl.Instance()!.SimulationRunning, 10f);
        Assert.Equal(100f, Player.Health()!.value);
    });

    [Theory]
    [InlineData("Boat1", true)]
    [InlineData("Trawler1", true)]
    [InlineData("Sailboat1", false)]
    public void Lying_still_in_the_anchorage_counts_only_at_anchor(string boat, bool dropsAnchor) => Play.Run(game =>
    {
        var skipper = game.StartWith(boat);
        var signals = new List<string>();
        Signal.onNotification += (name, _) => signals.Add(name);
        game.Open("Anchoring");
        new Navigator(game).Follow(2.5f, new Vector2(-8f, 20f), new Vector2(-10f, 55f));
        skipper.SetWheel(0f);
        skipper.SetThrottles(-0.35f);
        // The engine runs astern only until the way is nearly off. Left in reverse, the boat would
        // gather speed backwards and not lie still.
        game.WaitUntil(() => skipper.Headway < 0.3f);
        skipper.SetThrottles(0f);
        if (dropsAnchor)
        {
            User.Click("ButtonAnchor");
            game.Wait(2.5f);
            User.Click("ButtonChainDown");
        }
        else
        {
            // With no anchor to hold her, the boat is kept in place by taking away the wind and
            // stopping her, so the missing chain is all that sets this case apart.
            skipper.SetWind(0f, 0f);
            skipper.Stop();
        }

        game.WaitUntil(() => signals.Contains(dropsAnchor ? "berth-done" : "berth-chain-needed"), 180f);
        // Ten more seconds give a late "berth-done" time to arrive, which would fail the boat that
        // never anchored.
        game.Wait(10f);
        Assert.Equal(dropsAnchor, signals.Contains("berth-done"));
    });

    [Fact]
    public void Off_the_mole_the_wind_turns_a_stopped_boat_away_and_way_on_brings_her_back() => Play.Run(game =>
    {
        var skipper = game.StartWith(Player.DefaultBoat);
        game.Open("WindOff");
        game.Wait(3f);
        var approach = skipper.Heading;

        // Nothing is touched for twenty seconds, so the change of heading comes from the wind
        // alone. It has to be a rise; falling off to the other side gives a negative difference
        // and fails.
        game.Wait(20f);
        Assert.True(skipper.Heading - approach > 15f, $"stopped, she only fell off {skipper.Heading - approach:0} degrees");

        skipper.SetWheel(-1f);
        skipper.SetThrottles(0.3f);
        // The heading must come back below its first value, so merely halting the swing is not
        // enough.
        game.WaitUntil(() => skipper.Heading < approach, 30f);
    });

    [Theory]
    [InlineData("Boat1")]
    [InlineData("Trawler1")]
    public void The_boat_springs_off_the_quay_as_the_help_says(string boat) => Play.Run(game =>
    {
        var skipper = game.StartWith(boat);
        game.Open("CastOff");
        game.Wait(15f);
        var lines = Player.GetMountedLines().ToList();
        var spring = lines.Single(line => line.GetIndex() == 2);
        // The copied list keeps the loop independent of the mounted lines, which change as each
        // one is destroyed.
        lines.Except([spring]).ToList().ForEach(line => line.UnmountAndDestroy());

        // Going ahead against the one remaining line swings the boat instead of driving her along
        // the quay. The spring must therefore hold until the heading is below 48, and is let go
        // only once the engine is going astern.
        skipper.SetWheel(-1f);
        skipper.SetThrottles(0.25f);
        game.WaitUntil(() => skipper.Heading < 48f, 60f);
        skipper.SetWheel(0f);
        skipper.SetThrottles(-0.5f);
        spring.UnmountAndDestroy();
        var navigator = new Navigator(game);
        game.WaitUntil(() => navigator.Place.Y < 35f, 60f);
        navigator.Follow(3f, new Vector2(50f, -15f), new Vector2(50f, -45f));
        // The scene counts as done when no trigger area is left under its root.
        game.WaitUntil(() => game.SceneRoot.GetBelow<TriggerArea>() is null, 5f);
        // Up to ten points of damage are tolerated, since she works against the quay while
        // springing off.
        Assert.InRange(Player.Health()!.value, 90f, 100f);
    });

    [Fact]
    public void The_bay_appears_on_the_way_from_the_channel_and_its_jetty_takes_lines() => Play.Run(game =>
    {
        game.StartIn("Channel");
        game.WaitUntilAfloat();
        // Switches the gates off so that passing them cannot end the course before the boat
        // reaches the bay.
        World.FindAll<TriggerArea>().ForEach(gate => gate.SceneObject.Active = false);
        // With no mooring points at the outset, those found at the end must have come with the
        // bay.
        Assert.Empty(GameScene.activeMountPoints);

        new Navigator(game).Follow(7f, new Vector2(30f, -12f), new Vector2(-150f, 22f), new Vector2(-290f, 80f), new Vector2(-330f, 130f));
        game.Wait(3f);
        // The test never opens this scene itself; sailing there has to make it the current one.
        Assert.Equal("Anchoring", game.SceneRoot.Name);
        Assert.Contains(GameScene.activeMountPoints, point => point.ModelName!.StartsWith("Docks/Jetty", StringComparison.Ordinal));
    });

    [Fact]
    public void At_a_low_frame_rate_a_fast_boat_keeps_the_channel_and_the_bay_in_sight() => Play.Run(game =>
    {
        // At 12 frames a second a boat at 15 knots runs 1.6 units a frame, five times the radius of the camera's beacon.
        Frames.Rate = 12f;
        var skipper = game.StartWith("Powerboat2");
        game.Open("Channel");
        World.FindAll<TriggerArea>().ForEach(gate => gate.SceneObject.Active = false);
        // Watches the parent of the scene's root, so the neighbouring scenes under it are covered
        // as well as the one opened.
        var watch = skipper.Hull.Add(new HiddenRoots { Roots = game.SceneRoot.Parent! });

        new Navigator(game).Follow(15f, new Vector2(30f, -12f), new Vector2(-150f, 22f), new Vector2(-290f, 80f), new Vector2(-330f, 130f));
        game.Wait(3f);
        Assert.Equal("Anchoring", game.SceneRoot.Name);
        Assert.Empty(watch.Names);
    });

    /// <summary>
    /// Casts a ray down at most 100 units against land alone, so docks and boats do not count as
    /// the bed. No hit gives 0, which callers read as too shallow.
    /// </summary>
    private static float DepthBelow(Vector3 place) =>
        Physics.CastRay(place.Flat, Vector3.Down, out var bed, 100f, Layers.Mask(Layer.Land)) ? bed.Distance : 0f;

    /// <summary>
    /// Ties the cleat to the closest active mooring point. With no such point the method throws,
    /// which fails the berth.
    /// </summary>
    private static void MakeFastToNearest(int index)
    {
        var cleat = PracticeQuay.Cleat(index);
        var mooring = GameScene.activeMountPoints.MinBy(point => Vector3.Distance(point.GetPosition(), cleat.Position))!;
        // The line is made 15 percent shorter than the gap so that it pulls: a gap of 10 gets a
        // line of 8.5, converted to the rope's internal units.
        var taut = WorldTool.Length_WorldToInternal(0.85f * Vector3.Distance(mooring.GetPosition(), cleat.Position));
        Assert.NotNull(
            Rope.Create(cleat, mooring.SceneObject!, Rope.Owner.Player, null, taut, restoreMode: true, null, Rope.GetNextLineIdx(0)));
    }

    /// <summary>Notes the scene roots that are ever hidden.</summary>
    private sealed class HiddenRoots : Component
    {
        public required SceneObject Roots { get; init; }

        public HashSet<string> Names { get; } = [];

        /// <summary>
        /// Looks again at every child each frame, so a root added during the passage is watched
        /// too, and one hidden for a moment stays on record after it returns.
        /// </summary>
        protected override void OnFrame()
        {
            foreach (var root in Roots.Children)
            {
                if (!root.Active)
                {
                    Names.Add(root.Name);
                }
            }
        }
    }

    /// <summary>Notes what the hull runs into, other than its own fenders and lines.</summary>
    private sealed class HullTouches : Component, IContactListener
    {
        public HashSet<string> Names { get; } = [];

        public void OnContactBegin(Contact contact)
        {
            // Goes by the layer of the other object; a contact on any layer but these three leaves
            // no name.
            if (contact.Other.SceneObject.Layer is Layer.Dock or Layer.Land or Layer.Boat)
            {
                Names.Add(contact.Other.SceneObject.Name);
            }
        }
    }
}
