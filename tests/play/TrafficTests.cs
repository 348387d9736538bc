/*
 * Plays scenes through to check how traffic boats moor, follow a route, dodge, freeze and record
 * their helm. Some tests take boats from the Traffic scene, which Restart loads anew at a given
 * traffic level and where Bot finds a boat by the end of its name. Others place one boat in open
 * water, mostly through PlaceFollower, whose JSON members settle which brains are set up.
 * HoldPlayerAt moves the player's boat and fixes it there, as an obstacle or as the company that
 * sets a distant boat going. The outcome is read from positions, ropes, brains and a TrafficWatch
 * added to the boat.
 */
namespace Fairlead.Tests;

public sealed class TrafficTests
{
    /// <summary>
    /// A fragment without outer braces, so that it can be joined to Follow() with a comma;
    /// PlaceFollower adds the braces.
    /// </summary>
    private const string Avoid = """
        "AvoidCollision": { "Model": "avoid", "ThrottleMultiplier": 1, "WheelMultiplier": 1, "OnIdleWheelReset": 1 }
        """;

    [Fact]
    public void A_fishing_boat_casts_off_as_the_player_comes_in_laps_its_route_and_starts_from_rest_after_a_restart() => Play.Run(game =>
    {
        game.StartIn("Traffic");
        // The start above names no traffic level, so the scene is loaded again to set one.
        Restart(game, traffic: 2);
        game.Wait(6f);
        var (harbour, boat) = (GameScene.ActiveScene!.SceneObject, Bot("leaving")!);
        Assert.Null(Bot("outside"));
        Assert.NotNull(Bot("returning"));
        Assert.Equal(2, Rope.FindAllRopesMountedAtSceneobject(boat.SceneObject).Count);

        // The player is held for a second about 180 from the harbour's origin, then 20 from it,
        // which makes an approach in two steps.
        HoldPlayerAt(game, harbour.PointToWorld(new Vector3(130f, 0f, -125f)));
        HoldPlayerAt(game, harbour.PointToWorld(new Vector3(0f, 0f, 20f)));
        var watch = boat.SceneObject.Add<TrafficWatch>();
        game.WaitUntil(() => watch.Laps > 1f, withinSeconds: 420f);
        Assert.Empty(Rope.FindAllRopesMountedAtSceneobject(boat.SceneObject));
        Assert.Empty(watch.Contacts);
        // A throttle in use here gives the zero after the restart its meaning: it was reset, not
        // merely never touched.
        Assert.NotEqual(0f, boat.throttles[0].value);

        Restart(game, traffic: 2);
        // The restart destroys the old scene, so the boat found earlier cannot be used and its
        // successor has to be looked up.
        var successor = Bot("leaving")!;
        Assert.Equal((0f, 0f, false), (successor.throttles[0].value, successor.ruderValue!.value, successor.EngineIsOn()));
    });

    [Fact]
    public void A_boat_dodges_the_player_lying_across_its_path_and_goes_back_to_its_route_two_seconds_after_clearing() => Play.Run(game =>
    {
        var origin = game.PutToSea().Hull.Position.Flat;
        HoldPlayerAt(game, origin);
        // The route starts 80 short of the player and runs 400 along +x, so it leads straight
        // through the player's place.
        var boat = PlaceFollower(game, origin + new Vector3(-80f, 0f, 0f), $"{Avoid}, {Follow()}");
        var (watch, avoid, follow) = (boat.Add<TrafficWatch>(), boat.Require<BoatBotAvoidCollision>(), boat.Require<BoatBotFollowPilot>());
        // Has to be listening before the first danger, or that resumption would be missed.
        var resumptions = TimeResumptions(boat, avoid);

        game.WaitUntil(() => avoid.SeesDanger, withinSeconds: 40f);
        Assert.False(follow.Enabled);
        game.WaitUntil(() => boat.Position.X > origin.X + 60f, withinSeconds: 180f);
        Assert.True(follow.Enabled);
        Assert.Empty(watch.Contacts);

        // The follower starts afresh: its start-up delay of 1 s, then a first wait of 1 s and up to one interval of 0.2 s.
        Assert.NotEmpty(resumptions);
        // The delays add up to between 2 and 2.2 s, which leaves 0.05 s of slack. An empty list
        // would pass this check, hence the one before it.
        Assert.All(resumptions, seconds => Assert.InRange(seconds, 2f, 2.25f));
    });

    [Fact]
    public void A_boat_that_runs_bow_to_bow_into_the_player_lying_still_backs_off_and_goes_round_instead_of_pushing_on() => Play.Run(game =>
    {
        game.StartIn("Traffic");
        Restart(game, traffic: 2);
        var (harbour, boat) = (GameScene.ActiveScene!.SceneObject, Bot("returning")!.SceneObject);

        // Her route runs east along this line, and a narrow bow right ahead comes up between her rays.
        HoldPlayerAt(game, harbour.PointToWorld(new Vector3(-10f, 0f, -41.5f)), harbour.Euler.Y - 90f);
        var watch = boat.Add<TrafficWatch>();
        // The player lies at -10 on the harbour's x axis, so at 20 the boat has got 30 beyond it.
        game.WaitUntil(() => harbour.PointToLocal(boat.Position).X > 20f, withinSeconds: 120f);
        // A short touch is allowed here, unlike in the dodging test, because the bows may meet
        // before she backs off.
        Assert.InRange(watch.SecondsTouching, 0f, 2f);
    });

    [Fact]
    public void Danger_at_the_first_tick_switches_the_follower_off_and_a_far_boat_is_frozen_until_approached() => Play.Run(game =>
    {
        var origin = game.PutToSea().Hull.Position.Flat;
        var place = origin + new Vector3(300f, 0f, 0f);
        // Lies 30 ahead of the boat's start and 8 to the side of its route, so there is danger
        // from the outset.
        var obstacle = game.Place("Boats/Sloop", "obstacle", place + new Vector3(30f, 0f, 8f));
        var boat = PlaceFollower(game, place, $"{Avoid}, {Follow()}");
        game.Wait(3f);
        Assert.False(boat.Require<BoatBotFollowPilot>().Enabled);

        obstacle.Destroy();
        game.Wait(5f);
        // With the obstacle gone, the player 300 away is what leaves the boat frozen: its body is
        // kinematic and its brains are off.
        Assert.True(boat.Require<Body>().IsKinematic);
        Assert.All(boat.GetAll<BrainComponent>(), brain => Assert.False(brain.Enabled));

        // Brings the player from 300 to 60 away. The boat can then cover 50 of its route only if
        // it has been released.
        HoldPlayerAt(game, place + Vector3.Back * 60f);
        game.WaitUntil(() => boat.Position.X > place.X + 50f, withinSeconds: 90f);
    });

    /// <summary>
    /// Three names that give no model, then a real model whose data does not fit the follower, and
    /// last a sound model with a route that was never placed.
    /// </summary>
    [Theory]
    [InlineData("nobody", "route", "is missing")]
    [InlineData("../AI/follow", "route", "is not the name of a model")]
    [InlineData("/follow", "route", "is not the name of a model")]
    [InlineData("avoid", "route", "NN data does not fit model!")]
    [InlineData("follow", "nowhere", "")]
    public void A_boat_without_a_usable_model_or_route_stays_on_its_lines(string model, string route, string logged) => Play.Run(game =>
    {
        var place = game.PutToSea().Hull.Position.Flat + new Vector3(0f, 0f, 60f);
        game.Place("Docks/Pile", "pile", place + new Vector3(-13f, 0f, -6f));

        // The sloop is something for the avoidance brain to see, were that woken without being asked for.
        game.Place("Boats/Sloop", "obstacle", place + new Vector3(30f, 0f, 8f));
        // The space after the opening quotes is needed: a quote directly behind them would count
        // as part of the delimiter.
        var boat = PlaceFollower(game, place, $""" "Ropes": "0", {Follow(model, route)} """);
        Frames.Run(20f);

        // Cases that raise no exception pass here too; one that does may only complain of data
        // that does not fit.
        Assert.All(game.Logged.TakeExceptions(), entry => Assert.Contains("does not fit", entry.Message));
        Assert.True(game.Logged.Contains(logged));
        Assert.Single(Rope.FindAllRopesMountedAtSceneobject(boat));
        Assert.False(boat.Require<BoatFloatBot>().EngineIsOn());
    });

    [Fact]
    public void A_moored_boat_above_the_traffic_level_stays_without_its_brains() => Play.Run(game =>
    {
        var place = game.PutToSea().Hull.Position.Flat + new Vector3(0f, 0f, 60f);
        game.Place("Docks/Pile", "pile", place + new Vector3(-13f, 0f, -6f));
        var boat = game.Place("Traffic/FishingBoat", "boat", place, 90f, """{ "Ropes": "0" }""");
        game.Wait(4f);

        boat.Require<BoatFloatBot>().OnReceiveJson(JsonNode.Parse("""{ "TrafficLevel": 1 }"""), VEKScene.GetCurrent());
        game.Wait(10f);
        // GetAll also returns brains that are switched off, as the freezing test relies on, so an
        // empty list means that the boat has none.
        Assert.Empty(boat.GetAll<BrainComponent>());
    });

    [Fact]
    public void A_supervised_brain_records_the_helm_and_its_mirror_image_between_two_presses_of_R() => Play.Run(game =>
    {
        var boat = PlaceFollower(game, game.PutToSea().Hull.Position.Flat + new Vector3(0f, 0f, 60f), Follow());
        var brain = boat.Require<BoatBotFollowPilot>();
        brain.SupervisorOn = true;
        KeyboardInput.SetActive(true);
        game.Wait(4f);
        boat.Require<BoatFloatBot>().ruderValue!.value = -0.5f;
        User.HoldKey('r', 0.1f);
        game.Wait(1f);
        User.HoldKey('r', 0.1f);
        game.Wait(5f);

        List<DataSet> examples = [];
        // Saving and restoring into an empty list is how the test gets at the recorded examples.
        brain.RestoreData(brain.Save(), examples);
        // The presses start about 1.1 s apart and each sample gives two examples, so two to four
        // samples are expected. Recording on through the 5 s after the second press would exceed
        // that.
        Assert.InRange(examples.Count, 4, 8);
        // Two examples of four targets each, end to end: a rudder of -0.5 puts 0.5 in the first
        // slot, and its mirror image puts it in the second.
        Assert.Equal([0.5, 0, 0, 0, 0, 0.5, 0, 0], [.. examples[0].Targets, .. examples[1].Targets]);
        Assert.Equal(examples[0].Values[..2].Reverse(), examples[1].Values[..2]);
    });

    /// <summary>
    /// The default route matches the name that PlaceFollower's route gets, its path and then
    /// "-route". With two dollar signs, single braces stay part of the JSON.
    /// </summary>
    private static string Follow(string model = "follow", string route = "route") => $$"""
        "Follow": { "Route": "Traffic/Route-{{route}}", "Model": "{{model}}", "ThrottleMultiplier": 1, "WheelMultiplier": 1,
                    "PilotWantedDistance": 50, "PilotNextDistance": 10 }
        """;

    /// <summary>A fishing boat at the start of a straight route along +x.</summary>
    private static SceneObject PlaceFollower(HeadlessGame game, Vector3 place, string members)
    {
        game.Place("Traffic/Route", "route", place, members: """{ "Points": [{ "x": 0 }, { "x": 400 }] }""");
        return game.Place("Traffic/FishingBoat", "boat", place, 90f, $"{{ {members} }}");
    }

    /// <summary>
    /// The seconds from each tick at which the avoidance brain stops seeing danger, and lets go of the wheel, to the follower's first
    /// touch of the wheel after it.
    /// </summary>
    private static List<float> TimeResumptions(SceneObject boat, BoatBotAvoidCollision avoid)
    {
        // Returned empty and filled by the callback while the game runs, so read it only after the
        // waiting is done.
        List<float> resumptions = [];
        var (sawDanger, clearedAt) = (false, (float?)null);
        BProp<float>.Use("BotBoatRuder" + boat.Name, _ =>
        {
            if (avoid.SeesDanger)
            {
                // Danger that returns before the follower has touched the wheel cancels the
                // timing.
                clearedAt = null;
            }
            else if (sawDanger)
            {
                clearedAt = Clock.Time;
            }
            else if (clearedAt is { } cleared)
            {
                // If danger cleared at 30 s and the next touch comes at 32.1 s, this adds 2.1.
                resumptions.Add(Clock.Time - cleared);
                // Later touches add nothing until danger has come and gone again.
                clearedAt = null;
            }

            sawDanger = avoid.SeesDanger;
        });
        return resumptions;
    }

    private static void HoldPlayerAt(HeadlessGame game, Vector3 place, float? heading = null)
    {
        var boat = Player.GetBoatFloat()!;
        boat.SceneObject.Position = place;
        if (heading is { } yaw)
        {
            // Sets pitch and roll to zero along with the yaw; without a heading the boat keeps its
            // rotation.
            boat.SceneObject.Euler = Vector3.Up * yaw;
        }

        boat.rbody.Frozen = Freedom.Position | Freedom.Rotation;
        game.Wait(1f);
    }

    private static void Restart(HeadlessGame game, int traffic)
    {
        var old = GameScene.ActiveScene!;
        old.sceneHandle!.Activate(startAtPos2: false, traffic, customWeather: false, reverseBoat: false);
        // The state alone would not do, since it can still be Running from the old scene; that
        // scene has to be gone first.
        game.WaitUntil(() => !old.Exists() && AppControl.Instance()!.GameState == AppControl.State.Running);
        game.Wait(0.1f);
    }

    /// <summary>
    /// Gives null when the scene has no such boat, which the first test uses to show that one is
    /// absent.
    /// </summary>
    private static BoatFloatBot? Bot(string guid) =>
        GameScene.ActiveScene!.SceneObject.Child("Traffic/FishingBoat-" + guid)?.Require<BoatFloatBot>();
}
