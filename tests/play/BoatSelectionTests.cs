/*
 * Covers the change from one boat to another: choosing it, reloading the scene, falling back when
 * it cannot be built, showing it in the showroom and storing its tuning. The playing tests give a
 * choice 15 seconds to load before they look at the world. What should outlast a session is
 * checked by two runs on the same scratch folder, while the tuning test needs no game and runs in
 * isolation.
 */
namespace Fairlead.Tests;

public sealed class BoatSelectionTests
{
    [Fact]
    public void Choosing_two_outboards_reloads_boat_and_scene_and_survives_a_restart()
    {
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                var skipper = game.PutToSea();
                Player.SelectBoatByName("Powerboat2");
                game.Wait(15f);
                // Counting starts once Powerboat2 has loaded, so the one load expected below
                // belongs to the change of engines.
                var loads = 0;
                VEKScene.onNotification += (message, _, _) => loads += message == VEKScene.Message.HasLoaded ? 1 : 0;

                Player.SetOption_EngineCount(2);
                game.Wait(15f);
                skipper.SetWheel(1f);

                Assert.Equal(1, loads);
                // Inactive objects are included so that a hidden assist left over from the
                // replaced boat would be found too.
                Assert.Single(World.FindAll<FloatAssist>(includeInactive: true));
                var outboards = skipper.Hull.GetAllBelow<OutboardEngine>();
                // Both engines must follow the wheel: 328 degrees is the same angle as -32.
                Assert.Equal([328f, 328f], outboards.Select(engine => MathF.Round(engine.SceneObject.LocalEuler.Y)));
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                Assert.Equal(("Powerboat2", 2), (Player.GetPlayer()!.Name, Player.GetBoatFloat()!.Engines.Length));
            },
            folder.Path);
    }

    [Fact]
    public void Every_boat_takes_over_from_the_one_before_with_its_own_tuning() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        // Marks the first boat with a reversed force that no other boat is expected to have.
        skipper.Boat.PropWalkForce = -skipper.Boat.GetBoatConfig().PropWalkForce;

        foreach (var key in Player.GetAvailableBoats().Select(boat => boat.ConfigKey).Reverse())
        {
            Player.SelectBoatByName(key);
            game.Wait(15f);

            Assert.Same(Assert.Single(World.FindAll<BoatFloat>()), BoatFloat.GetCurrent());
            Assert.Equal((key, true), (skipper.Boat.BoatConfigName, skipper.Boat.IsPhysicsActive));
            Assert.InRange(skipper.Hull.Position.Y, -0.3f, 0.3f);
            // Boat1 must come back with its reversed force, a ratio of -1, while the others start
            // at half their configured force. A boat configured with no prop walk would give 0/0,
            // which is not a number, and fail here.
            Assert.Equal(key == "Boat1" ? -1f : 0.5f, skipper.Boat.PropWalkForce / skipper.Boat.GetBoatConfig().PropWalkForce);
        }
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_boat_without_a_template_or_a_document_gives_way_to_the_default(bool hasTemplate) => Play.Run(game =>
    {
        // With the template registered, only the boat's document is missing; without it, the
        // template is missing as well. Both cases must end in the same fallback.
        if (hasTemplate)
        {
            Assets.Register("DynamicTemplates/Wreck", () => PlayerBoatTemplates.Build("Trawler1"));
        }

        var warned = false;
        // Attached before the boat is loaded, because the warning is written while the fallback
        // takes place.
        Log.Written += entry => warned |= entry.Level == LogLevel.Warning && entry.Message.Contains("Boat/Wreck");

        var skipper = game.PutToSea("Wreck");

        Assert.Equal(("Boat1", true), (skipper.Boat.BoatConfigName, warned));
    });

    [Fact]
    public void A_boat_without_a_model_keeps_its_place_in_the_showroom_row() => Play.Run(game =>
    {
        game.Start();
        var boats = Player.GetAvailableBoats();
        boats.Insert(1, new BoatParam { ConfigKey = "Wreck" });

        BoatSelectSnapshot.Initialize(boats);

        var snapshot = BoatSelectSnapshot.Instance!;
        // The entry at index 1 has no model, so the place at one distance stays empty and the
        // boats behind it do not close up.
        float[] places = [0f, 2f * snapshot.Distance, 3f * snapshot.Distance, 4f * snapshot.Distance];
        Assert.Equal(places, snapshot.Boats.Children.Select(model => model.LocalPosition.X));
    });

    [Fact]
    public void The_showroom_slides_to_the_next_boat_in_a_quarter_second() => Play.Run(game =>
    {
        game.Start();
        game.OpenSettings("Boat");
        var snapshot = BoatSelectSnapshot.Instance!;
        // Counts in boats: 0 is the first in the row, 1 the second. At 0.12 seconds the slide
        // should be about halfway, and by 0.27 it must have arrived exactly.
        float Place() => snapshot.MyRig.LocalPosition.X / snapshot.Distance;
        Assert.Equal(0f, Place());

        User.Click("UIBoatNext");
        game.Wait(0.12f);
        Assert.InRange(Place(), 0.25f, 0.75f);
        game.Wait(0.15f);
        Assert.Equal(1f, Place());
    });

    [Fact]
    public void A_boat_without_prop_walk_stores_no_prop_walk() => Isolated.Run(() =>
    {
        var config = new BoatParam { Drift = [new DriftPoint()] };
        var forces = new ForceModel(config, World.Create("Hull").Add<Body>(), hullLength: 20f);

        new BoatTuning("Raft", config, forces, "group").Write();

        // The stored keel length proves that Write did its work, so the missing prop walk key is a
        // deliberate omission and not a failed write.
        Assert.Equal((true, false), (Preferences.Exists("Raft.KeelLength"), Preferences.Exists("Raft.PropWalkIntensity")));
    });
}
