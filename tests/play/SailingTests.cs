/*
 * Sails a yacht in simulated wind and checks sails, sheets and spray against the physics. The
 * tests set sails through the panel, through SailTrimmer or straight through the sheet properties,
 * then let the game run before reading angles, forces or headway, since the rig takes time to
 * answer. A sheet value of 0 is hauled in and 1 is fully eased.
 */
namespace Fairlead.Tests;

public class SailingTests
{
    [Fact]
    public void The_yacht_sails_from_the_panel_and_loses_her_sails_with_the_scene() => Play.Run(game =>
    {
        var skipper = game.PutToSea("Sailboat1");
        var sails = new SailTrimmer(skipper);
        game.Wait(4f);
        User.Click("ButtonSails");
        User.Click("Full", "Genoa");
        User.Click("Full", "Main");
        game.Wait(2f);
        Assert.Equal((1f, 1f), (sails.Main.GetSize(), sails.Genoa.GetSize()));
        Assert.Equal(1f, sails.Main.GetSheet(SheetType.Middle));
        Assert.False(Sight.Shows("Sizes"));
        // The bag and the furled genoa stand for stowed sails, so they must vanish while sails are
        // set and return after the reload below.
        Assert.False(skipper.Hull.RequireBelow("SailBag").Active || skipper.Hull.RequireBelow("FurledGenoa").Active);

        skipper.SetWind(12f, 90f);
        skipper.Steer(0f, 40f);
        var eased = skipper.Headway;
        // With the sheet still at 1 the wind swings the boom out to its widest, on the negative
        // side; hauling in to 0 brings it to the smallest angle on that same side.
        Assert.Equal(-sails.Main.MaxBoomAngle, sails.Main.getAngle(), 1f);
        User.Slide("MainSheet", 0f);
        game.Wait(6f);
        Assert.Equal(-sails.Main.MinBoomAngle, sails.Main.getAngle(), 1f);
        User.Slide("MainSheet", 0.3f);
        User.Slide("PortSheet", 0.3f);
        skipper.Steer(0f, 30f);
        // Trimmed to 0.3 she must gain at least 1 on the headway noted with eased sheets, yet stay
        // below 7.5.
        Assert.InRange(skipper.Headway, eased + 1f, 7.5f);
        // The height of the hull's sideways unit vector is the sine of the heel, so this asks for
        // 5 to 25 degrees to one side.
        Assert.InRange(skipper.Hull.Right.Y, Maths.Sin(5f), Maths.Sin(25f));

        Player.ReloadScene();
        game.Wait(12f);
        Assert.Equal((0f, 0f), (sails.Main.GetSize(), sails.Genoa.GetSize()));
        Assert.True(skipper.Hull.RequireBelow("SailBag").Active && skipper.Hull.RequireBelow("FurledGenoa").Active);

        Player.SelectBoatByName("Boat1");
        game.Wait(8f);
        Assert.False(Sight.Shows("ButtonSails") || Sight.Shows("Panel_Sails"));
    });

    [Fact]
    public void The_genoa_sheets_limit_its_swing() => Play.Run(game =>
    {
        var genoa = new SailTrimmer(game.PutToSea("Sailboat1")).Genoa;
        var hinge = genoa.SceneObject.GetBelow<HingeJoint>()!;
        game.Wait(8f);
        (float Left, float Right, float Lower, float Upper)[] cases =
            [(0f, 1f, -15f, -5f), (1f, 0.5f, -32.5f, 37.5f), (0f, 0f, 5f, -5f), (1f, 1f, -60f, 60f)];
        // Each limit hangs on both sheets: with the left at 1, easing the right from 0.5 to 1
        // widens the swing from -32.5..37.5 to -60..60. With both hauled in the limits cross, 5
        // below and -5 above, and are expected just so.
        foreach (var (left, right, lower, upper) in cases)
        {
            genoa.SetSheet(left, SheetType.Left);
            genoa.SetSheet(right, SheetType.Right);
            game.Wait(6f);
            Assert.Equal((lower, upper), (hinge.LowerLimit, hinge.UpperLimit));
        }
    });

    [Fact]
    public void A_drawing_genoa_pulls_her_ahead_and_a_backed_one_holds_her_back() => Play.Run(game =>
    {
        var skipper = game.PutToSea("Sailboat1");
        var genoa = new SailTrimmer(skipper).Genoa;
        game.Wait(4f);
        SailTrimmer.Hoist(1f);
        game.Wait(4f);
        // A strong back power makes the sign of the genoa's force along her keel plain.
        foreach (var cloth in skipper.Hull.GetAllBelow<SailCloth>(includeInactive: true))
        {
            cloth.BackPower = 2f;
        }

        var pull = genoa.BoomBody.SceneObject.Require<SteadyForce>();
        SailTrimmer.Trim(0.3f, isWindFromStarboard: true);
        skipper.SetWind(12f, 60f);
        skipper.Steer(0f, 30f);
        // The dot product is the part of the force along the keel: positive drives her ahead,
        // negative holds her back.
        Assert.True(Vector3.Dot(pull.Force, skipper.Hull.Forward) > 0f, "drawing to port, the genoa must pull her ahead");

        // The starboard sheet hauled in holds the genoa to windward, where the wind fills it from the wrong side.
        BProp<float>.Use(UISailControl.GenoaRightSheetKey).value = 0f;
        BProp<float>.Use(UISailControl.GenoaLeftSheetKey).value = 1f;
        skipper.Steer(0f, 10f);
        // Makes sure that the genoa has gone to the other side before its force is judged.
        Assert.True(genoa.getAngle() > 0f);
        Assert.True(Vector3.Dot(pull.Force, skipper.Hull.Forward) < 0f, "backed, the genoa must hold her back");
    });

    [Fact]
    public void Spray_flies_only_at_speed_and_on_a_machine_that_can_afford_it() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var sprays = skipper.Hull.RequireBelow("Spray").GetAllBelow<ParticleEmitter>();
        skipper.Cruise(2f);
        Assert.All(sprays, spray => Assert.Equal(0, spray.Count));
        skipper.Cruise(6f);
        Assert.All(sprays, spray => Assert.NotEqual(0, spray.Count));
        SystemSpeedManager.Report(16f, 0.25f);
        // Emitting is checked and not Count, as drops already in the air may outlast the stop.
        Assert.All(sprays, spray => Assert.False(spray.Emitting));
    });
}
