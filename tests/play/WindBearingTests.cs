using System.Globalization;

namespace Fairlead.Tests;

/// <summary>
/// A wind is named by the yaw it comes from, and a compass counts the yaw of 180 as north. These follow one wind from its number
/// to its vector, to what drifts in it and to every display of it, so that a half turn anywhere on the way shows.
/// </summary>
public sealed class WindBearingTests
{
    private const float Knots = 10f;
    private const float DriftSeconds = 20f;

    /// <summary>Leeway and the boat's swing to the wind take a drift a little off the wind's own line.</summary>
    private const float DriftToleranceDegrees = 20f;

    /// <summary>The apparent wind of a drifting boat differs a little from the true one.</summary>
    private const float PointerToleranceDegrees = 10f;

    [Theory]
    [InlineData(0f, 90f, 270f, "W", 180f)]
    [InlineData(90f, 180f, 0f, "N", 270f)]
    [InlineData(180f, 270f, 90f, "E", 0f)]
    [InlineData(280f, 0f, 180f, "S", 100f)]
    public void A_wind_blows_drifts_and_reads_from_where_its_number_says(
        float direction, float yaw, float heading, string point, float fromBearing) => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.SetWind(Knots, direction);
        skipper.Stop();
        skipper.Hull.SetPose(skipper.Hull.Position, Quaternion.FromYaw(yaw));
        var casualty = game.Place("Tasks/Casualty", "drifter", skipper.Hull.Position + new Vector3(60f, 0f, 0f));
        game.Wait(0.6f);
        Assert.Equal(point, Sight.Texts("Point").Single());
        Assert.Equal(0f, Maths.AngleDifference(heading, float.Parse(Sight.Texts("Degrees").Single(), CultureInfo.InvariantCulture)), 1f);

        var downwind = new Vector3(-Maths.Sin(direction), 0f, -Maths.Cos(direction));
        Assert.InRange(Vector3.Distance(WeatherControl.Instance.GetWind(), downwind * Knots), 0f, 0.5f);

        var (boatFrom, casualtyFrom) = (skipper.Hull.Position, casualty.Position);
        game.Wait(DriftSeconds);
        Assert.InRange(Vector3.Angle(skipper.Hull.Position - boatFrom, downwind), 0f, DriftToleranceDegrees);
        Assert.InRange(Vector3.Angle(casualty.Position - casualtyFrom, downwind), 0f, DriftToleranceDegrees);

        var pointerClockwise = -WorldTool.AngleCorrection(Sight.Find("pointer_wind").LocalEuler.Z);
        var pointerFrom = World.Find<UICompass>()!.Bearing + pointerClockwise;
        Assert.Equal(0f, Maths.AngleDifference(fromBearing, pointerFrom), PointerToleranceDegrees);

        // Arrows fly downwind, so on the chart each points at the bearing opposite to the one the wind comes from.
        var arrows = World.Find<WindMapChartConnector>()!.SceneObject.GetAllBelow<WindPixelDisplay_Chart>().Where(cell => cell.IsLive).ToList();
        Assert.NotEmpty(arrows);
        Assert.All(arrows, arrow => Assert.Equal(0f, Maths.AngleDifference(fromBearing + 180f, BearingOnChart(arrow.Sprite.SceneObject)), 1f));

        game.OpenSettings("Weather");
        Assert.Equal([$"{fromBearing:000}°"], Sight.Texts("UIWindFromValue"));
    });

    /// <summary>The bearing at which a sprite's top points on the chart's picture, taking north from the chart itself.</summary>
    private static float BearingOnChart(SceneObject sprite)
    {
        var camera = NauticalChart.Instance!.MyCamera;
        var at = sprite.Position;
        var north = (camera.WorldToScreen(at + Vector3.Back) - camera.WorldToScreen(at)).XY;
        var pointing = (camera.WorldToScreen(at + sprite.LocalToWorld.Y.AsVector3()) - camera.WorldToScreen(at)).XY;

        // The screen's y runs up, so a turn from north to the pointing is anticlockwise when positive.
        return WorldTool.AngleCorrectionAbs(-Vector2.SignedAngle(north, pointing));
    }
}
