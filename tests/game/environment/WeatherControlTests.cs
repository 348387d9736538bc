/*
 * Checks the strength, direction and notifications of the wind through the shared
 * WeatherControl.Instance. Each test runs inside Isolated.Run, starts a SeaRig, sets the wind and
 * then lets frames pass, because changes reach the readings over time and not at the call.
 */
namespace Fairlead.Tests;

public sealed class WeatherControlTests
{
    private static WeatherControl Weather => WeatherControl.Instance;

    [Fact]
    public void The_wind_wanders_within_its_gust_and_drift_while_the_sea_keeps_the_wind_it_was_given() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        (Weather.Gust, Weather.Speed, Weather.Direction, Weather.Drift) = (5f, 10f, 90f, 20f);
        Assert.Equal((10f, 5f, 90f, 20f), (Weather.Speed, Weather.Gust, Weather.Direction, Weather.Drift));
        Weather.UpdateNow();
        Frames.Run(3f);

        // Read after three seconds, so the comparison at the end shows that gusts did not feed
        // back into the sea.
        var seaWind = Sea.Current!.WindSpeedKmh;
        var speeds = new List<float>();
        for (var second = 0; second < 120; second++)
        {
            Frames.Run(1f);
            speeds.Add(Weather.GetWindUnmapped().Length());
            // Wind from 90 degrees blows towards Left. The drift of 20 is the whole width, so 10
            // degrees to either side, plus a little tolerance.
            Assert.InRange(Vector3.Angle(Weather.GetWindUnmapped(), Vector3.Left), 0f, 10.1f);
        }

        // The gust of 5 is added on top of the speed of 10, giving a range of 10 to 15.
        Assert.InRange(speeds.Min(), 9.99f, 11f);
        Assert.InRange(speeds.Max(), 12f, 15.01f);
        Assert.Equal(seaWind, Sea.Current.WindSpeedKmh);
    });

    [Fact]
    public void A_steady_wind_only_ticks_and_hurried_updates_count_once() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Flat);
        SeaRig.Blow(10f, from: 45f);
        var heard = new List<WeatherControl.Message>();
        WeatherControl.onNotification += (message, _) => heard.Add(message);
        Frames.Run(12f);
        Assert.Equal([WeatherControl.Message.Tick], heard.Distinct());

        Weather.UpdateNow();
        Frames.Run(0.8f);
        Weather.UpdateNow();
        Frames.Run(0.8f);
        // The first request is 1.6 seconds old here and has still not been announced.
        Assert.DoesNotContain(WeatherControl.Message.Changed, heard);
        Frames.Run(3f);
        Assert.Single(heard, WeatherControl.Message.Changed);
    });

    [Fact]
    public void A_muted_wind_stays_still_until_it_is_let_go() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Flat);
        SeaRig.Blow(10f, from: 45f);
        Weather.SetMuted(true);
        Frames.Run(5f);
        // Muting silences both readings, though the speed that was set is kept and returns below.
        Assert.Equal((0f, Vector3.Zero), (Weather.CurrSpeed, Weather.GetWindSquared()));
        Weather.SetMuted(false);
        Frames.Run(15f);
        Assert.Equal(10f, Weather.CurrSpeed, 0.2f);
    });
}
