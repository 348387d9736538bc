/*
 * Follows the main camera through played sessions: the drone that trails the boat, the view from
 * the helm, and the keys, drags and pad that switch and steer them. Input is fed in as keys and
 * pointer moves, and the results are read from the camera's position, angle and field of view.
 * Sessions at sea begin with the drone; the e key takes the view to the helm and a click on the
 * camera pad changes between the two. Tests that depend on frame rate set it themselves and step
 * frame by frame.
 */
using System.Reflection;
using static Fairlead.Game.CameraControl;

namespace Fairlead.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// Fetched anew at each use, so a test does not hold on to a camera across a change of boat or
    /// scene.
    /// </summary>
    private static Camera Lens => GetMain()!;

    private static SceneObject Eye => Lens.SceneObject;

    /// <summary>
    /// A point in pixels that scales with the display. The tests rely on a drag from here reaching
    /// the view and not a control.
    /// </summary>
    private static Vector2 OpenSky => Display.Size * new Vector2(0.4f, 0.65f);

    [Theory]
    [InlineData("Boat1", 20f)]
    [InlineData("Powerboat2", 144f)]
    [InlineData("Trawler1", 50f)]
    public void Under_way_the_view_moves_smoothly_and_frames_the_boat(string boat, float framesPerSecond) => Play.Run(game =>
    {
        var skipper = game.PutToSea(boat);
        Frames.Rate = framesPerSecond;
        skipper.SetThrottles(1f);
        skipper.SetWheel(0.3f);
        game.Wait(25f);

        var (place, velocity, harshest) = (Eye.Position, Vector3.Zero, 0f);
        for (var frame = 0; frame < 4 * framesPerSecond; frame++)
        {
            Frames.Step();
            // Distance covered in one frame times the frame rate gives units per second, which
            // makes the limit below comparable across frame rates.
            var now = (Eye.Position - place) * framesPerSecond;
            // The largest change of velocity between two frames, as a share of the speed: at 10
            // units a second, the limit of 0.03 allows a change of 0.3. The first frame is left
            // out because there is no earlier velocity to compare it with.
            harshest = frame > 0 ? MathF.Max(harshest, Vector3.Distance(now, velocity) / now.Length()) : 0f;
            (place, velocity) = (Eye.Position, now);
            // The stern and the bow must both stay within the middle part of the picture, not just
            // the centre of the hull.
            foreach (var end in (float[])[-0.5f, 0.5f])
            {
                var seen = Lens.WorldToViewport(skipper.Hull.PointToWorld(Vector3.Forward * skipper.Length * end));
                Assert.InRange(seen.X, 0.33f, 0.67f);
                Assert.InRange(seen.Y, 0.29f, 0.7f);
            }
        }

        Assert.InRange(harshest, 0f, 0.03f);
    });

    /// <summary>
    /// No steps or a negative number must count as arriving at once. A very large number may take
    /// somewhat longer than the duration asks, hence its wider tolerance below.
    /// </summary>
    [Theory]
    [InlineData(10, 16.5f)]
    [InlineData(0, 0f)]
    [InlineData(-4, 0f)]
    [InlineData(1000, 18.1f)]
    public void A_fly_by_ends_behind_the_boat_whatever_its_steps(int steps, float seconds) => Play.Run(game =>
    {
        // If the arrival signal never comes, arrivedAt stays at -1 and the difference is negative,
        // so even the cases that expect 0 seconds fail.
        var (loadedAt, arrivedAt) = (0f, -1f);
        VEKScene.onNotification += (message, scene, _) =>
        {
            loadedAt = message == VEKScene.Message.HasLoaded ? Clock.Time : loadedAt;
            // Written at every scene message, so the fly-by is already in the scene's data before
            // loading is reported as finished. With three dollar signs only triple braces insert a
            // value, and the single ones remain part of the JSON.
            scene.Data["Drone"] = JsonNode.Parse($$$"""{"FlyBy": {"StartHeight": 5, "Steps": {{{steps}}}, "Duration": 15, "Drag": 0.5}}""");
        };
        Signal.onNotification += (signal, _) => arrivedAt = signal == "drone-atlocation" ? Clock.Time : arrivedAt;
        var skipper = game.PutToSea("Powerboat2");
        game.Wait(25f);

        Assert.Equal(seconds, arrivedAt - loadedAt, tolerance: steps > 360 ? 3.5f : 0.3f);
        // Measured in the hull's own frame: 20 units up and 21 astern, whichever way the boat
        // points.
        Assert.InRange(Vector3.Distance(skipper.Hull.PointToLocal(Eye.Position), new Vector3(0f, 20f, -21f)), 0f, 1.5f);
    });

    [Fact]
    public void The_view_stays_above_a_hill_that_the_drone_flies_into() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        game.Wait(5f);
        // The box is 100 high and centred at height zero below the camera, so its top is at 50.
        // The view must be at least half a unit above that from the very next frame.
        var hill = new SceneObject("Hill") { Layer = Layer.Land, LocalPosition = Eye.Position.Flat };
        World.Add(hill.With(new Collider(new BoxShape(new Vector3(20f, 100f, 20f)))));
        for (var frame = 0; frame < 300; frame++)
        {
            Frames.Step();
            Assert.InRange(Eye.Position.Y, 50.5f, 65f);
        }
    });

    [Fact]
    public void At_the_helm_a_drag_looks_round_and_the_view_is_kept_for_the_next_visit() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var heard = new List<CameraMessage>();
        User.HoldKey('e', 0.1f);
        game.Wait(2f);
        var helm = skipper.Boat.GetScaled(BoatModels.Get("Boat1").Points.HelmEye);
        Assert.InRange(Vector3.Distance(skipper.Hull.PointToLocal(Eye.Position), helm), 0f, 0.1f);

        // This drag starts away from the open sky and must leave the view straight ahead.
        User.DragFrom(Display.Size * new Vector2(0.25f, 0.3f), new Vector2(200f, 0f), 1f);
        Assert.Equal(0f, GetRelativeRotationToPlayer(), 1f);

        // Attached only now, so that messages from taking the helm are not counted.
        onNotification += (message, _) => heard.Add(message);
        User.DragFrom(OpenSky, new Vector2(500f, 0f), 2f);
        game.Wait(3f);
        var astern = GetRelativeRotationToPlayer();
        // At 0.3 degrees a pixel, the factor in the quick-drag test, 500 pixels ask for 150
        // degrees.
        Assert.InRange(astern, 120f, 151f);
        Assert.Single(heard, CameraMessage.LookBackward);

        User.Click("CameraPad");
        Assert.Equal(HookType.drone, GetHookedOnto());
        // Moves the drone's view in between, so that the checks at the end would show if its
        // angles had leaked into the helm's.
        User.DragFrom(OpenSky, new Vector2(0f, -150f), 1f);
        HookOntoDroneAndLookAtPlayer();
        User.Click("CameraPad");
        User.ClickAt(OpenSky);
        game.Wait(3f);
        Assert.Equal(astern, GetRelativeRotationToPlayer(), 1f);
        Assert.InRange(WorldTool.AngleCorrection(Eye.Euler.X), 0f, 12f);
    });

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(false, 60f)]
    [InlineData(true, 10f)]
    [InlineData(true, 60f)]
    public void A_quick_long_drag_turns_the_view_the_way_the_finger_goes_at_any_frame_rate(bool atHelm, float framesPerSecond) =>
        Play.Run(game =>
        {
            game.PutToSea();
            if (atHelm)
            {
                User.HoldKey('e', 0.1f);
            }

            game.Wait(5f);
            Frames.Rate = framesPerSecond;
            var (turned, last) = (0f, GetRelativeRotationToPlayer());
            // Adds up the turn frame by frame, which lets the sum pass 180 degrees although the
            // angle read from the camera wraps round. It relies on AngleCorrection to fold a step
            // across the wrap, such as 179 to -179, into +2.
            void Follow(int frames)
            {
                for (var frame = 0; frame < frames; frame++)
                {
                    Frames.Step();
                    var step = WorldTool.AngleCorrection(GetRelativeRotationToPlayer() - last);
                    // Stepping back by more than half a degree fails: a view that took the short
                    // way to a target 210 degrees off would turn 150 degrees against the finger.
                    Assert.InRange(step, -0.5f, 180f);
                    (turned, last) = (turned + step, last + step);
                }
            }

            // 700 pixels to the right in a tenth of a second: one frame at 10 a second, and more than half a turn.
            User.PressAt(OpenSky);
            // At 10 frames a second this single move covers all 700 pixels and the loop below does
            // not run. At 60 it covers a sixth, and the loop adds the other five, each after one
            // frame.
            InputFeed.MouseMove(OpenSky + new Vector2(700f, 0f) * (10f / framesPerSecond));
            for (var frame = 2; frame <= framesPerSecond / 10f; frame++)
            {
                Follow(1);
                InputFeed.MouseMove(OpenSky + new Vector2(700f, 0f) * (frame * 10f / framesPerSecond));
            }

            // The finger is still down for these two seconds, so the view has time to catch up
            // before the release can change its goal.
            Follow(Maths.RoundToInt(2f * framesPerSecond));
            Assert.Equal(0.3f * 700f, turned, 2f);

            User.Release();
            game.Wait(2f);
            // After the release the drone swings back behind the boat, while the helm keeps its
            // 210 degrees, which read as -150.
            Assert.Equal(atHelm ? -150f : 0f, GetRelativeRotationToPlayer(), 3f);
        });

    [Fact]
    public void Another_boat_is_first_seen_from_its_helm_over_the_bow() => Play.Run(game =>
    {
        game.PutToSea();
        User.HoldKey('e', 0.1f);
        game.Wait(2f);
        // Looks well aft on the first boat, so that an angle carried over to the next one would
        // show at the end.
        User.DragFrom(OpenSky, new Vector2(500f, 0f), 2f);
        game.Wait(1f);
        Assert.InRange(MathF.Abs(GetRelativeRotationToPlayer()), 90f, 180f);

        game.OpenSettings("Boat");
        User.Click("UIBoatNext");
        User.Click("UIBoatSelect");
        game.Wait(2f);
        game.CloseSettings();
        game.Wait(6f);
        game.WaitUntilAfloat();
        User.HoldKey('e', 0.1f);
        game.Wait(2f);

        Assert.NotEqual("Boat1", Player.GetBoatFloat()!.BoatConfigName);
        Assert.Equal(HookType.helm, GetHookedOnto());
        Assert.Equal(0f, GetRelativeRotationToPlayer(), 5f);
    });

    [Fact]
    public void Shift_and_a_drag_zoom_within_the_limits_and_the_offered_button_undoes_it() => Play.Run(game =>
    {
        game.PutToSea();
        InputFeed.KeyDown(Key.LeftShift);
        // Each drag continues from the last. The first two run into the limits of 40 and 90
        // degrees; the third stays between them, where 200 pixels make 15 degrees.
        foreach (var (pixels, fieldOfView) in new[] { (-900f, 40f), (700f, 90f), (-200f, 75f) })
        {
            User.DragFrom(OpenSky, new Vector2(30f, pixels), 0.5f);
            Assert.Equal(fieldOfView, Lens.FieldOfView, 0.5f);
        }

        InputFeed.KeyUp(Key.LeftShift);
        Assert.True(Sight.ShowsText("75°"));
        User.Click("CameraInfo");
        game.Wait(1f);
        Assert.Equal(66f, Lens.FieldOfView);
        Assert.False(Sight.Shows("CameraInfo"));
    });

    [Fact]
    public void The_pad_moves_the_drone_offers_to_hold_it_and_walks_the_deck() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        // Starts the drone from a known place, since the height and rotation expected below depend
        // on it.
        DroneControl.SetLocation(2.45f, 1f);
        User.Drag("CameraPad", new Vector2(-50f, 25f), 2.5f);
        Assert.Equal(5.26f, DroneControl.GetLocation().height, 0.05f);
        Assert.Equal(20f, DroneControl.GetLocation().rotation, 0.5f);

        User.HoldKey('l', 0.1f);
        skipper.SetThrottles(1f);
        game.Wait(3f);
        // The boat runs on at full throttle for ten seconds while the held drone must stay where
        // it is and only turn to keep the boat in view.
        var held = Eye.Position;
        game.Wait(10f);
        Assert.InRange(Vector3.Distance(held, Eye.Position), 0f, 0.1f);
        Assert.InRange(Vector3.Angle(Eye.Forward, skipper.Hull.Position - held), 0f, 15f);

        User.Click("CameraPad");
        var atWheel = WalkingPosition;
        // At the helm the pad walks the deck instead: a hundred pixels make one unit, so -50 and
        // 20 become -0.5 and 0.2.
        User.Drag("CameraPad", new Vector2(-50f, 20f));
        Assert.InRange(Vector2.Distance(WalkingPosition, atWheel + new Vector2(-0.5f, 0.2f)), 0f, 0.01f);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_on_the_camera_pad_ends_when_its_touch_is_cancelled_or_another_ends(bool cancelled) => Play.Run(game =>
    {
        game.PutToSea();
        game.Wait(2f);
        var signals = new List<string>();
        Signal.onNotification += (signal, _) => signals.Add(signal);
        var pad = World.Find<UICamera>()!;
        User.Press("CameraPad");
        User.MoveTo(User.Reach(pad.SceneObject) + new Vector2(0f, 40f), 0.5f);
        Assert.True(pad.UICamBall.Active && pad.IconImage.Color.A < 1f && signals.Contains("camera-drag-begin"));

        // The broadcast itself passes on no cancelled touch, and loses one that lifts while it is off; the pad is told directly.
        var own = MultiTouchControl.Shared()!.GetTouches().Single(record => record.fingerId == Fingers.MouseId);
        // The pad hears either the cancelling of its own touch or the end of finger 3, which never
        // pressed it.
        var touch = cancelled ? own : new MTouch { fingerId = 3 };
        touch.phase = cancelled ? FingerPhase.Canceled : FingerPhase.Ended;
        Broadcast(touch);
        Assert.Single(signals, "camera-drag-end");
        // Both cases send one end signal, but only the cancelled touch must hide the ball and
        // restore the icon. After the other finger's end at least one of them still shows the
        // drag.
        Assert.Equal(!cancelled, pad.UICamBall.Active || pad.IconImage.Color.A < 1f);
    });

    [Fact]
    public void The_helm_as_standard_view_survives_a_restart_and_a_scene_load()
    {
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                game.Start();
                game.Wait(5f);
                game.OpenSettings("Common");
                User.Click("UIVRMode");
                game.CloseSettings();
                game.WaitUntil(() => Sight.ShowsText("You now stand at the helm"));
                // Stores the choice before the session closes, as the second run knows it only
                // from the folder.
                Preferences.Save();
            },
            folder.Path);
        Play.Run(
            game =>
            {
                game.Start();
                game.Wait(3f);
                // No key is pressed in this session, so the helm can only come from the stored
                // choice.
                Assert.Equal(HookType.helm, GetHookedOnto());
                Assert.False(GyroActive);
            },
            folder.Path);
    }

    /// <summary>Hands a touch to every listener of the broadcast, as if it came from the screen.</summary>
    private static void Broadcast(MTouch touch)
    {
        // The field is private and found by name, so renaming it breaks this at run time and not
        // when compiling. It is null while nobody listens, so the pad must exist before a touch is
        // sent.
        var listeners = typeof(MultiTouchControl).GetField("onNotification", BindingFlags.NonPublic | BindingFlags.Static)!;
        (listeners.GetValue(null) as Delegate)!.DynamicInvoke(touch);
    }
}
