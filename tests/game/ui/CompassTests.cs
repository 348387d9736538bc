/*
 * Checks the compass panel: the names of the points, the autopilot's set heading, the switch
 * between heading and course, and the link to a remote control. The game tests work through the
 * visible buttons and shared BProp values, and read the result from the text on the compass.
 */
namespace Fairlead.Tests;

public sealed class CompassTests
{
    private static string Display => string.Join(' ', Sight.Texts("Compass")).Trim();

    /// <summary>
    /// Sixteen points share the circle, 22.5 degrees each, so north reaches 11.25 degrees to either
    /// side: from 348.75 through 0 to 11.25.
    /// </summary>
    [Theory]
    [InlineData(0f, "N")]
    [InlineData(11.2f, "N")]
    [InlineData(11.6f, "NNE")]
    [InlineData(270f, "W")]
    [InlineData(348.6f, "NNW")]
    [InlineData(348.8f, "N")]
    public void Each_point_owns_the_sector_about_it(float bearing, string point) => Assert.Equal(point, UICompass.PointOf(bearing));

    [Theory]
    [InlineData("Boat1", 6f)]
    [InlineData("Powerboat2", 18f)]
    [InlineData("Trawler1", 6f)]
    public void The_autopilot_settles_on_a_set_heading_and_the_course_follows(string boat, float knots) => Play.Run(game =>
    {
        var skipper = game.PutToSea(boat);
        var compass = Sight.Find("CompassPanel").Require<UICompass>();
        skipper.Cruise(knots);
        var wanted = skipper.Heading + 20f;
        User.Click("ButtonAutopilot");
        User.Click("Heading+10");
        User.Click("Heading+10");
        // The compass shows the skipper's heading turned by half a circle: a wanted heading of 120
        // reads as SET 300.
        Assert.Equal($"SET {Maths.RoundToInt(wanted + 180f) % 360}", Display);

        game.Wait(30f);
        Assert.StartsWith("HDG", Display);
        Assert.Equal(0f, Maths.AngleDifference(skipper.Heading, wanted), 1.5f);

        // Read before the click, because the click switches the compass from heading to course,
        // and Bearing with it.
        var heading = compass.Bearing;
        User.Click("Compass");
        Assert.StartsWith("COG", Display);
        Assert.Equal(0f, Maths.AngleDifference(heading, compass.Bearing), 3f);

        skipper.Boat.Notify(BoatFloat.BoatMessage.Teleported);
        Assert.False(BProp<bool>.Use(UICompass.AutopilotKey).value || Sight.Shows("HeadingButtons"));
    });

    [Fact]
    public void The_game_obeys_a_remote_controls_buttons_and_sends_its_display() => Play.Run(game =>
    {
        game.PutToSea();
        RemoteController.Notify(RemoteController.Message.Connected);
        BProp<bool>.Use(UICompass.AutopilotKey).value = true;
        BProp<float>.Use("AP_set").value = 90f;
        BProp<float>.Use("AP_set").value = 90f;
        Assert.Equal("SET 0", Display);
        Assert.Equal("0.", BProp<string>.Use("AP_display").value);
    });
}
