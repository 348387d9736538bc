/*
 * Plays the boat without a display and compares what the instruments show with the state of hull,
 * wind and throttles. The boat tests set throttles or wind, wait for the dials to settle and then
 * read the widgets through Reading, which gives text, or Clockwise, which gives a needle's angle.
 * The health bar needs no boat, so its test builds a bare canvas.
 */
using System.Globalization;

namespace Fairlead.Tests;

public sealed class InstrumentTests
{
    [Fact]
    public void The_log_shows_sternway_and_changes_to_ground_speed_on_a_tap() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.SetThrottles(-1f);
        game.Wait(15f);
        // Headway is negative when going astern, so the text must carry the minus sign to match.
        Assert.Equal(skipper.Headway, float.Parse(Reading("InstrumentSpeedText"), CultureInfo.InvariantCulture), 0.15f);
        Assert.Equal("WATER", Reading("InstrumentSpeedType"));

        User.Click("InstrumentSpeed");
        Assert.Equal("TRUE", Reading("InstrumentSpeedType"));
    });

    [Fact]
    public void Two_engines_get_a_needle_each_and_the_wind_pointer_faces_the_wind() => Play.Run(game =>
    {
        var skipper = game.PutToSea(engines: 2);
        skipper.SetWind(15f, 90f);
        game.Wait(6f);
        // The wind vector is reversed to get the bearing the wind comes from, measured from the
        // bow.
        var fromBow = Vector3.SignedAngle(skipper.Hull.Forward.Flat, -WeatherControl.Instance.GetWind().Flat, Vector3.Up);
        Assert.Equal(0f, Maths.AngleDifference(fromBow, Clockwise("pointer_wind")), 6f);
        Assert.Equal(0f, Maths.AngleDifference(fromBow, skipper.Boat.Verklicker!.LocalEuler.Y), 6f);

        skipper.SetThrottles(1f);
        game.Wait(5f);
        Assert.True(Sight.Shows("instrument_motor2"));
        Assert.Equal(-33f, Clockwise("pointer_rpm0"), 1f);
        Assert.Equal(33f, Clockwise("pointer_rpm1"), 1f);
    });

    [Fact]
    public void A_low_bar_blinks_also_after_being_hidden_and_shows_at_once_when_restored() => Isolated.Run(() =>
    {
        var canvas = Ui.Canvas("Canvas");
        var bar = canvas.AddHealthBar("Bar");
        World.Add(canvas.SceneObject);
        // 0.39 blinks and 0.4 below does not, so the limit lies between them.
        bar.SetHealthValue(0.39f);
        bar.SceneObject.Active = false;
        bar.SceneObject.Active = true;
        Assert.True(Frames.RunUntil(() => bar.img.Color.A == 0f, 0.4f));

        bar.SetHealthValue(0.4f);
        Assert.Equal(1f, bar.img.Color.A);
        Assert.False(Frames.RunUntil(() => bar.img.Color.A == 0f, 1f));
    });

    private static string Reading(string name) => Sight.Find(name).Require<Label>().PlainText;

    /// <summary>
    /// The sign is turned so that needle angles compare directly with the bearings from
    /// SignedAngle.
    /// </summary>
    private static float Clockwise(string needle) => -WorldTool.AngleCorrection(Sight.Find(needle).LocalEuler.Z);
}
