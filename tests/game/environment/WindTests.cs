/*
 * Checks what the wind does around a boat in a whole game: shelter behind land, mist and sky in a
 * gale, flag and streamer, and the wind instrument. Each test puts a boat to sea through Play.Run,
 * sets wind or throttle and waits in game time before it measures. Angles name where the wind
 * comes from, so the expected directions point the opposite way.
 */
namespace Fairlead.Tests;

public sealed class WindTests
{
    [Fact]
    public void High_land_shelters_the_boat_only_while_it_lies_to_windward() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var map = WeatherControl.Instance.WindMap!;
        skipper.SetWind(20f, fromDegrees: 0f);
        Assert.Equal(20f, WeatherControl.Instance.GetWind().Length(), 0.1f);
        // Both ways of asking must agree in open water, or the later drop could not be put down to
        // the cliff.
        Assert.Equal(20f, map.GetWindAtPosition(map.SceneObject.Position).Length(), 0.1f);

        // The cliff stands on the side the first wind comes from. Turning the wind to 180 degrees
        // later puts it to leeward without moving anything.
        var cliff = new SceneObject("Cliff") { Layer = Layer.Land, LocalPosition = skipper.Hull.Position + Vector3.Forward * 160f };
        World.Add(cliff.With(new Collider(new BoxShape(new Vector3(900f, 120f, 200f)))));
        // Announces the new collider before the wait, since the shelter is expected within those
        // three seconds.
        TerrainManager.TerrainHasChanged();
        game.Wait(3f);
        Assert.InRange(WeatherControl.Instance.GetWind().Length(), 1f, 12f);

        skipper.SetWind(20f, fromDegrees: 180f);
        game.Wait(1f);
        Assert.InRange(WeatherControl.Instance.GetWind().Length(), 16f, 21f);
    });

    [Fact]
    public void A_gale_brings_mist_dims_the_sky_and_blows_flag_and_streamer_out() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var mist = WeatherControl.Instance.Effects!.WindMist.SceneObject;
        var speeds = new List<float>();
        // Two gales with a lull between them: the mist's start speed has to come out the same, so
        // a factor applied anew at each gale must not pile up.
        for (var gale = 0; gale < 2; gale++)
        {
            skipper.SetWind(19.5f, fromDegrees: 90f);
            game.Wait(2f);
            // 19.5 is just too little for mist, and this also proves that the mist of the first
            // gale is gone before the second begins.
            Assert.False(mist.Active);
            skipper.SetWind(30f, fromDegrees: 90f);
            game.Wait(8f);
            speeds.Add(mist.Require<ParticleEmitter>().StartSpeed);
        }

        Assert.Equal(speeds[0], speeds[1], 0.2f);
        Assert.True(mist.Require<ParticleEmitter>().Count > 0);
        Assert.Equal(0.86f, World.Find<CelestoSkyController>()!.weatherCondition, 0.005f);
        var streamer = skipper.Hull.RequireBelow("Streamer").Require<LineView>().Points;
        var flag = skipper.Hull.RequireBelow("Flag").Require<Cloth>();
        // From 90 degrees the wind blows towards Left; 25 degrees leave room for swinging cloth
        // and a moving hull.
        Assert.All(
            [mist.Forward, streamer[^1] - streamer[0], flag.ExternalAcceleration],
            direction => Assert.InRange(Vector3.Angle(direction, Vector3.Left), 0f, 25f));
    });

    [Fact]
    public void Flag_and_streamer_trail_astern_of_a_fast_boat_without_stretching() => Play.Run(game =>
    {
        var skipper = game.PutToSea("Powerboat2");
        skipper.SetThrottles(1f);
        game.Wait(15f);
        var streamer = skipper.Hull.RequireBelow("Streamer").Require<LineView>().Points;
        // In the hull's own axes astern is negative Z, so the streamer's end lies one to two units
        // behind its start.
        Assert.InRange(skipper.Hull.DirectionToLocal(streamer[^1] - streamer[0]).Z, -2f, -1f);
        Assert.InRange(
            Vector3.Angle(skipper.Hull.RequireBelow("Flag").Require<Cloth>().ExternalAcceleration, -skipper.Hull.Forward), 0f, 25f);

        skipper.Stop();
        game.Wait(0.1f);
        // Measured almost at once after the stop, when a tail that lags behind the hull would show
        // as a stretched line.
        Assert.InRange(Vector3.Distance(streamer[^1], streamer[0]), 0f, 2f);
    });

    [Fact]
    public void A_streamer_is_hung_afresh_at_each_teleport() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        // The streamer's points are root objects and not children of the hull, so they have to be
        // counted in the world.
        int LivePoints() => World.Roots.Count(root => root.Name == "StreamerPoint");
        var (line, before) = (skipper.Hull.RequireBelow("Streamer").Require<LineView>().Points, LivePoints());
        for (var teleport = 0; teleport < 2; teleport++)
        {
            skipper.Boat.Notify(BoatFloat.BoatMessage.Teleported);
            game.Wait(0.5f);
        }

        // An unchanged count after two teleports means that the old points were removed when new
        // ones were hung.
        Assert.Equal(before, LivePoints());
        Assert.All(line, point => Assert.InRange(Vector3.Distance(point, line[0]), 0f, 2f));
    });

    [Fact]
    public void A_tap_on_the_wind_instrument_shows_the_speeds_over_the_water() => Play.Run(game =>
    {
        game.PutToSea().SetWind(12f, fromDegrees: 0f);
        var map = WeatherControl.Instance.WindMap!.SceneObject;
        Assert.Empty(map.GetAllBelow<TextView>());
        User.Click("Wind");
        // Distinct lets the map carry several labels as long as they agree on the speed.
        Assert.Equal(["12"], map.GetAllBelow<TextView>().Select(label => label.Text).Distinct());
    });
}
