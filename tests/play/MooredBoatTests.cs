/*
 * Checks how moored boats, buoys and pontoons float, and when the game holds them still instead.
 * The tests read this from each body's IsKinematic: true means held, false means that physics
 * moves it. They place things relative to the skipper's boat, let game time pass until the state
 * has settled, and then assert. Distance, a line made fast and the editor being open change that
 * state.
 */
namespace Fairlead.Tests;

public sealed class MooredBoatTests
{
    /// <summary>
    /// At 1000 units a boat is held, whereas the one placed 30 units off floats.
    /// </summary>
    private static readonly Vector3 FarAway = new(1000f, 0f, 0f);

    [Fact]
    public void Moored_boats_and_buoys_lie_on_their_waterline_and_ride_the_waves_where_they_are() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        string[] templates = [.. BoatModels.MooredKeys.Select(key => "Boats/" + key), "Buoys/Mooring", "Docks/FloatingPontoon"];
        // A row 60 units ahead in z, spaced 15 apart from x = -45, so the fourth thing (i = 3)
        // lies at x = 0.
        var places = templates.Select((_, i) => skipper.Hull.Position.Flat + new Vector3(-45f + 15f * i, 0f, 60f)).ToArray();
        var things = templates.Zip(places, (template, place) => game.Place(template, "1", place)).ToArray();
        game.Wait(10f);
        Assert.All(things, thing => Assert.False(thing.Require<Body>().IsKinematic));
        Assert.All(things, thing => Assert.InRange(thing.Position.Y, -0.05f, 0.05f));

        OceanManager.GetWaveHeightProperty()!.value = 1f;
        skipper.SetWind(20f, fromDegrees: 90f);
        var highest = new float[things.Length];
        for (var second = 0; second < 40; second++)
        {
            game.Wait(1f);
            // The maxima start at zero, so a thing that never rises above the waterline keeps 0
            // and fails the lower bound of 0.05 below.
            highest = [.. highest.Zip(things, (height, thing) => MathF.Max(height, thing.Position.Y))];
            Assert.All(things, thing => Assert.InRange(Vector3.Angle(thing.Up, Vector3.Up), 0f, 45f));
        }

        Assert.All(highest, height => Assert.InRange(height, 0.05f, 4f));
        // Only the horizontal offset counts here: riding the waves is wanted, drifting more than 4
        // units off the berth is not.
        Assert.All(things.Zip(places), pair => Assert.InRange((pair.First.Position - pair.Second).Flat.Length(), 0f, 4f));
    });

    [Fact]
    public void Far_things_are_held_but_a_buoy_floats_on_while_a_line_is_fast_to_it() => Play.Run(game =>
    {
        var origin = game.PutToSea().Hull.Position.Flat + FarAway;
        var buoy = game.Place("Buoys/Mooring", "1", origin + new Vector3(7f, 0f, -9f)).Require<BojeFloat>();
        var boat = game.Place("Boats/Sloop", "2", origin, members: """{ "Ropes": "03" }""");
        game.Wait(12f);

        var line = Assert.Single(Rope.FindAllRopesMountedAtSceneobject(boat));
        Assert.Same(buoy.MountPointGob, line.gobB);
        // The line keeps only the buoy afloat. The boat at its other end is just as far away and
        // stays held.
        Assert.True(boat.Require<Body>().IsKinematic);
        Assert.False(buoy.SceneObject.Require<Body>().IsKinematic);

        line.DestroyAll();
        game.Wait(3f);
        Assert.Equal(0, buoy.ropeCount);
        // With its last line gone the buoy loses its reason to float and must be held within the 3
        // seconds waited.
        Assert.True(buoy.SceneObject.Require<Body>().IsKinematic);
    });

    [Fact]
    public void Near_boats_float_again_when_the_editor_closes_and_far_ones_stay_held() => Play.Run(game =>
    {
        var origin = game.PutToSea().Hull.Position.Flat + Vector3.Right * 30f;
        var (near, far) = (game.Place("Boats/Rib", "1", origin), game.Place("Traffic/Ferry", "2", origin + FarAway));
        game.Wait(8f);
        EditorController.FireNotification(EditorController.Message.HasBeenActivated);
        // No game time passes between the notification and this check, so the editor's opening has
        // to hold even a near boat at once.
        Assert.True(near.Require<Body>().IsKinematic);

        EditorController.FireNotification(EditorController.Message.HasBeenDeactivated);
        game.Wait(3f);
        Assert.Equal((false, true), (near.Require<Body>().IsKinematic, far.Require<Body>().IsKinematic));
        Assert.All([near, far], boat => Assert.InRange(boat.Position.Y, -0.05f, 0.05f));
    });

    [Fact]
    public void An_anchored_boat_swings_to_the_wind_and_its_anchor_goes_when_it_does() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var place = skipper.Hull.Position.Flat + new Vector3(0f, 0f, 50f);
        var boat = game.Place("Boats/Sloop", "1", place, members: """{ "Options": "anchor" }""");
        skipper.SetWind(25f, fromDegrees: 90f);
        for (var minute = 0; minute < 4; minute++)
        {
            skipper.Stop();
            game.Wait(60f);
        }

        var anchor = SimpleAnchor.FindForConnectedRigidbody(boat.Require<Body>())!;
        // The wind comes from 90 degrees, so a bow heading between 60 and 120 passes: she lies to
        // her anchor, facing the wind.
        Assert.InRange(Maths.AngleDifference(90f, boat.Euler.Y), -30f, 30f);
        Assert.InRange(Vector3.Distance(anchor.SceneObject.Position, boat.Position), 15f, 30f);

        boat.Destroy();
        game.Wait(1f);
        Assert.False(anchor.Exists());
    });

    [Fact]
    public void Every_colour_and_option_that_a_placeholder_can_draw_fits_every_hull() => Play.Run(game =>
    {
        game.Start();
        var settings = Assets.Require<FixtureBoatSettings>(MooredBoatTemplates.SettingsPath);
        HashSet<string> hulls = [];
        for (var i = 0; i < 100; i++)
        {
            var boat = settings.GetRandomTemplate().Root.CopyAsDraft();
            var (hull, options) = (settings.GetRandomBodyMaterial(), settings.GetRandomOptions(withAnchor: true));
            // The order of the array matters: three equal feature materials come first and the
            // hull's material last.
            ObjectProperties.ApplyMaterials(boat, [.. Enumerable.Repeat(settings.GetRandomFeatureMaterial(), 3), hull]);
            ObjectProperties.ApplyOptions(boat, options);
            Assert.All(options, option => Assert.True(boat.RequireBelow(option).Active));
            hulls.Add(hull);
        }

        // The set drops repeats, so this holds only if the hundred draws bring up as many
        // different hull materials as the table lists.
        Assert.Equal(MooredPaints.Hulls.Length, hulls.Count);
    });
}
