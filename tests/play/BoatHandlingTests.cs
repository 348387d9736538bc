/*
 * Sails boats through simulated sessions and checks what the physics, the moving model parts and
 * the player's health make of it. Each test passes a body to Play.Run, which supplies the running
 * game. The body sets up a boat or scene, gives orders or places obstacles, lets game time pass
 * and only then asserts, so the waits are part of every expected number. Exact values are used for
 * lever angles and fixed costs, ranges for what the simulation works out.
 */
namespace Fairlead.Tests;

public sealed class BoatHandlingTests
{
    /// <summary>The open water between the stern and the yacht moored astern, in world units, as the casting-off scene lays them.</summary>
    private const float BerthToYacht = 10.4f;

    [Fact]
    public void The_boat_and_its_model_answer_throttle_and_wheel() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var heard = new List<BoatFloat.BoatMessage>();
        BoatFloat.onNotification += (message, _) => heard.Add(message);

        // An order this small has to read back as exactly zero, so the lever has a dead zone
        // around neutral that covers 0.03.
        skipper.SetThrottles(0.03f);
        Assert.Equal(0f, skipper.Boat.throttles[0].value);

        skipper.SetThrottles(1f);
        game.Wait(40f);
        Assert.InRange(skipper.Boat.GetSpeedRelative2Water(inKnots: true), 7f, 9f);
        Assert.Equal(75f, skipper.Hull.RequireBelow(BoatParts.Throttle(0)).LocalEuler.X, 0.1f);
        Assert.Equal(1f, skipper.Boat.getEngineRPM(0), 1e-4f);
        Assert.NotEmpty(skipper.Hull.GetAllBelow<WakeSphere>());

        // Taken after the 40 seconds of straight running, so that any drift in that time is not
        // counted as an answer to the wheel. The range below then asks for 6 to 24 degrees a
        // second over five seconds.
        var heading = skipper.Heading;
        skipper.SetWheel(1f);
        game.Wait(5f);
        Assert.InRange(skipper.Heading - heading, 30f, 120f);
        Assert.Equal(190f, skipper.Hull.RequireBelow(BoatParts.Wheel).LocalEuler.Z, 0.1f);
        // 325 degrees is the same angle as -35: the rudder blade stands 35 degrees over at full
        // wheel.
        Assert.Equal(325f, skipper.Hull.RequireBelow(BoatParts.RudderSingle).Children[0].LocalEuler.Y, 0.1f);
        // The boat has turned at least 30 degrees by now, while the compass must stay within 10
        // degrees of the world's axes, so it cannot simply be turning with the hull.
        Assert.InRange(Quaternion.Angle(skipper.Hull.RequireBelow(BoatParts.Compass).Rotation, Quaternion.Identity), 0f, 10f);
        // The first set must be contained in the second: both messages have to be heard, and
        // others may come as well.
        Assert.Superset(
            new HashSet<BoatFloat.BoatMessage> { BoatFloat.BoatMessage.SpeedChanged, BoatFloat.BoatMessage.RuderStall },
            heard.ToHashSet());
    });

    [Fact]
    public void Prop_walk_thruster_and_wind_each_swing_the_boat_the_right_way() => Play.Run(game =>
    {
        var skipper = game.PutToSea();

        skipper.SetThrottles(-0.7f);
        game.Wait(6f);
        // Going astern gives a negative headway, and a stern that walks to port swings the bow to
        // starboard, which raises the heading.
        Assert.True(skipper.Heading > 4f && skipper.Headway < -1f, "the stern walks to port");

        skipper.Stop();
        skipper.Boat.SetThrusterActive(BoatThrusterType.Bow, true, 1f);
        game.Wait(6f);
        // Switched off before the wind is tried, or its push to port would work against the swing
        // measured next.
        skipper.Boat.SetThrusterActive(BoatThrusterType.Bow, false, 0f);
        Assert.True(skipper.Heading < -10f, "the thruster pushes the bow to port");

        // Wind from 270 degrees blows towards positive X, hence the positive drift and the growing
        // heading expected below.
        skipper.SetWind(15f, fromDegrees: 270f);
        skipper.Stop();
        game.Wait(15f);
        Assert.True(skipper.Heading > 10f && skipper.Boat.rbody.Velocity.X > 0.4f, "the bow blows off");
    });

    [Fact]
    public void A_forced_shift_costs_a_point_and_a_hard_ramming_wrecks_the_boat() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.SetThrottles(1f);
        // Full ahead to full astern with no time between the two orders is what makes the shift a
        // forced one; it takes health from 100 to 99.
        skipper.SetThrottles(-1f);
        Assert.Equal(99f, Player.Health()!.value);

        skipper.Cruise(7f);
        UIMessage.SetAutomatedRun(false);
        PlaceQuay(skipper, lengthsAhead: 1f);
        game.WaitUntil(IsAskedToGiveUp);

        Assert.Equal(0f, Player.Health()!.value);
        Assert.Contains(Localization.StringForKey("health.impact"), Player.Health()!.GetSummary(consolidated: true));
    });

    [Fact]
    public void Running_into_an_inflatable_mark_does_the_hull_no_harm() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.Cruise(3f);
        // Measured from the middle of the hull, half a length reaches the bow, so the mark floats
        // 4 units ahead of it.
        game.Place("Buoys/Regatta-yellow", "mark", skipper.Hull.PointToWorld(Vector3.Forward * (skipper.Length / 2f + 4f)));
        game.Wait(8f);

        Assert.True(skipper.Knots < 2f, "the mark stops the boat");
        Assert.Equal(100f, Player.Health()!.value);
    });

    [Fact]
    public void Skipping_along_a_row_of_piles_is_one_impact() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.Cruise(4f);
        var touches = 0;
        BoatFloat.onNotification += (message, _) => touches += message == BoatFloat.BoatMessage.Crash ? 1 : 0;
        for (var i = 0; i < 20; i++)
        {
            // The piles run slantwise across the course: from the first to the last, X falls from
            // 3.5 to -2.2 while Z grows from 12 to 31, so the hull meets them one after another.
            var pile = World.Create("Pile").With(new Collider(new CapsuleShape(0.3f, 12f)) { Surface = Surfaces.Dock });
            pile.Position = skipper.Hull.Position + new Vector3(3.5f - 0.3f * i, 0f, 12f + i);
        }

        game.WaitUntil(() => touches > 2);

        // More than two crash messages have arrived by now, yet they may add only a single impact
        // to the damages.
        Assert.Single(Player.Health()!.Damages, damage => damage.TextCode == "health.impact");
    });

    // Full astern from rest into the yacht moored astern, from so many units off: about 1, 2 and 3.5 knots when they meet.
    // A gunwale that rolls or slides along the other hull moves faster than the two close: only the closing counts as the blow.
    [Theory]
    [InlineData(0.7f, 95f, 100f)]
    [InlineData(2.5f, 75f, 95f)]
    [InlineData(10.4f, 40f, 75f)]
    public void Backing_into_a_moored_yacht_costs_by_how_hard_they_meet(float runUp, float least, float most) => Play.Run(game =>
    {
        var skipper = game.StartWith(Player.DefaultBoat);
        game.Open("CastOff");
        game.Wait(5f);
        // The mounted lines would hold the boat back. ToList copies them first, so that destroying
        // a line cannot upset the enumeration.
        Player.GetMountedLines().ToList().ForEach(line => line.UnmountAndDestroy());
        // Shifts the boat astern until only the run-up is left: for 2.5 it moves 10.4 - 2.5 = 7.9
        // units, and for 10.4 it stays in its berth.
        skipper.Hull.SetPose(skipper.Hull.Position - skipper.Hull.Forward * (BerthToYacht - runUp), skipper.Hull.Rotation);

        skipper.SetThrottles(-1f);
        game.Wait(15f);

        Assert.InRange(Player.Health()!.value, least, most);
    });

    [Fact]
    public void Backing_an_outboard_into_the_quay_breaks_its_propeller() => Play.Run(game =>
    {
        var skipper = game.PutToSea("Powerboat2");
        // Without prop walk the boat backs straight at the quay instead of swinging its stern
        // aside.
        skipper.Boat.PropWalkForce = 0f;
        PlaceQuay(skipper, lengthsAhead: -0.8f);

        skipper.SetThrottles(-0.06f);
        game.WaitUntil(() => skipper.Boat.EngineDamaged[0]);
        // Full throttle after the damage shows that the engine yields no power whatever is asked
        // of it.
        skipper.SetThrottles(1f);

        Assert.Equal((0f, 0f), (Player.Health()!.value, skipper.Boat.EnginePowers[0]));
        Assert.False(IsAskedToGiveUp(), "no health left is not yet less than none");
    });

    [Fact]
    public void The_sounder_finds_the_bottom_and_the_walk_leads_round_the_deck() => Play.Run(game =>
    {
        var boat = game.PutToSea().Boat;
        var bottom = new SceneObject("Bottom") { Layer = Layer.Land, LocalPosition = boat.SceneObject.Position + Vector3.Down * 9f };
        World.Add(bottom.With(new Collider(new BoxShape(new Vector3(50f, 2f, 50f)))));
        game.Wait(0.1f);

        // The sounder is read sixty times without a frame in between and only the last value
        // counts, so the reading may approach the depth call by call.
        Assert.Equal(4f, Enumerable.Range(0, 60).Select(_ => boat.GetDepthSounder()).ToList()[^1], 0.05f);

        var walk = boat.GetBoatConfig().WalkingPoints;
        // The first walking point gives the expected place: its X is scaled by -0.5, as the first
        // coordinate of the request asks, and a second coordinate of -1 has to land on that
        // point's own position along the deck.
        var expected = boat.SceneObject.PointToWorld(boat.GetScaled(walk[0] with { X = walk[0].X * -0.5f }));
        Assert.InRange(Vector3.Distance(expected, boat.GetWalkingWorldPosition(new Vector2(-0.5f, -1f))), 0f, 0.01f);
    });

    [Fact]
    public void The_floats_of_a_planing_boat_follow_it_at_speed_only() => Play.Run(game =>
    {
        var skipper = game.PutToSea("Powerboat2");
        var assist = World.Find<FloatAssist>(includeInactive: true)!;
        Assert.False(assist.IsLive);

        skipper.SetThrottles(1f);
        game.Wait(30f);
        Assert.InRange(Vector3.Distance(World.Find("Bow-Float")!.Position, skipper.Hull.Position), 1f, skipper.Length / 2f);

        skipper.SetThrottles(0f);
        game.Wait(20f);
        Assert.Null(World.Find("Bow-Float"));
    });

    [Fact]
    public void On_the_test_stage_every_boat_gets_under_way() => Play.Run(game =>
    {
        game.Boot();
        Stages.Load(BoatTestStage.Path);
        game.Wait(60f);

        var boats = World.FindAll<BoatFloat>();
        // Assert.All passes on an empty list, so the count has to be checked first or boats that
        // failed to load would go unnoticed.
        Assert.Equal(BoatModels.PlayerKeys.Count, boats.Count);
        Assert.All(boats, boat => Assert.True(boat.GetSpeedAbsolute(inKnots: true) > 5f, boat.BoatConfigName));
    });

    /// <summary>
    /// Looks at the message on show as well as those waiting, since it may be either. With nothing
    /// on show Current is null, which simply does not match.
    /// </summary>
    private static bool IsAskedToGiveUp() =>
        UIMessage.Queued.Append(UIMessage.Current).Any(message => message?.key == "msg.game.end.failed");

    /// <summary>
    /// Sets a wall 100 wide and 4 deep across the course, astern if lengthsAhead is negative. The
    /// offset runs along the world's forward axis, not the hull's, so call it while the boat still
    /// points that way. The distance is to the wall's centre: a boat 20 long with a value of 1 has
    /// 20 - 10 - 2 = 8 units free before its bow.
    /// </summary>
    private static void PlaceQuay(Skipper skipper, float lengthsAhead)
    {
        var quay = World.Create("Quay").With(new Collider(new BoxShape(new Vector3(100f, 12f, 4f))) { Surface = Surfaces.Dock });
        quay.Position = skipper.Hull.Position + Vector3.Forward * (skipper.Length * lengthsAhead);
    }
}
