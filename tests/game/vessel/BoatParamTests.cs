/*
 * Checks how boat documents become BoatParam objects and which of them FindFault rejects.
 * FromDocument reads a parsed node, and LoadFromConfig reads a boat by key with chosen options;
 * either result can be handed to FindFault, which returns null when it finds nothing wrong. The
 * throttle curve is tested apart, on an Engine alone.
 */
namespace Fairlead.Tests;

public sealed class BoatParamTests
{
    [Fact]
    public void Loading_mirrors_the_walk_the_fenders_and_the_cleats_and_scales_them_to_the_hull()
    {
        var config = BoatParam.FromDocument(JsonNode.Parse("""
            {
              "Size": { "x": 3, "y": 2, "z": 10 },
              "WalkingPoints": [{ "x": 1, "z": 2 }, { "x": 0.5, "z": -1 }],
              "MirrorFenders": true,
              "FenderPoints": [{ "Position": { "x": 0.5, "z": -0.3 }, "Radius": 1 }, { "Position": { "x": 0.4, "z": 0.2 }, "Radius": 2 }],
              "MirrorLineMounts": true,
              "LineMountPoints": [{ "Position": { "x": 0.5 }, "Rotation": 30, "Directions": [0, 60] }]
            }
            """));

        // Mirrored walking points follow the given ones in the same order, with x negated.
        Assert.Equal([new(1f, 0f, 2f), new(0.5f, 0f, -1f), new(-1f, 0f, 2f), new(-0.5f, 0f, -1f)], config.WalkingPoints);
        var fenders = config.FenderPoints.Select(point => (point.Position.X, point.Radius));
        // Mirrored fenders follow in reverse order, each keeping its own radius, so the list ends
        // with the twin of its first entry.
        Assert.Equal([(0.5f, 1f), (0.4f, 2f), (-0.4f, 2f), (-0.5f, 1f)], fenders);
        var port = config.LineMountPoints[1];
        // The mirrored cleat negates its x and its rotation but keeps its directions as given.
        Assert.Equal(-30f, port.Rotation);
        Assert.Equal([0f, 60f], port.Directions);
        // Its x is -0.5, so the scaled position is -0.5 x 5.955 = -2.9775.
        Assert.Equal(-5.955f / 2f, port.GetPositionScaled().X, 0.001f);
        Assert.False(config.HasSails());
    }

    /// <summary>
    /// Without keys the power is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. A single key
    /// is too few and gives the same curve, hence 1 and not 0.8. Throttle beyond the last key holds
    /// its value, and negative throttle mirrors the positive side.
    /// </summary>
    [Theory]
    [InlineData("", 0.25f, 0.15625f)]
    [InlineData("", -0.25f, -0.15625f)]
    [InlineData("1,0.8", 1f, 1f)]
    [InlineData("0,0 1,0.8", 1.5f, 0.8f)]
    [InlineData("0,0 0.5,0.2 1,1", -0.5f, -0.2f)]
    public void The_throttle_curve_gives_the_power(string keys, float throttle, float power) =>
        Assert.Equal(power, new Engine { Curve = keys.Split(' ', StringSplitOptions.RemoveEmptyEntries) }.EvaluateCurve(throttle), 1e-5f);

    [Fact]
    public void Every_boat_of_the_fleet_passes_the_check_with_each_of_its_options() => Isolated.Run(() =>
    {
        foreach (var key in BoatModels.PlayerKeys)
        {
            var groups = JsonNode.Parse(Assets.ReadText($"Config/Boat/{key}_options")!)["groups"];
            string[] options = [.. groups.Keys.SelectMany(group => groups[group].Keys.Select(choice => $"{group}.{choice}"))];
            // The null entry stands for the boat without options; after it each option is tried
            // alone, not in combination.
            foreach (var option in options.Prepend(null))
            {
                var fault = BoatParam.LoadFromConfig(key, option is null ? [] : [option], allowRemote: false).FindFault();
                Assert.True(fault is null, $"{key} {option}: {fault}");
            }
        }
    });

    /// <summary>
    /// Each case replaces one member. 1e308 is beyond the range of a float; 1e30 fits, but its
    /// square does not.
    /// </summary>
    [Theory]
    [InlineData("Weight", "0")]
    [InlineData("Drift", "[]")]
    [InlineData("Helms", """[{ "WalkingPoint": 99 }]""")]
    [InlineData("Engines", "[{}]")]
    [InlineData("Engines", """[{ "BouyPointIdx": 0, "Curve": ["0,0", "full"] }]""")]
    [InlineData("WaterResistance", "4000")]
    [InlineData("RuderForce", "0")]
    [InlineData("Drift", """[{ "Damping": 230 }, { "Damping": 0 }, { "Damping": 140 }]""")]
    [InlineData("LiftLimit", "0")]
    [InlineData("DistanceShrinkFactor", "0")]
    [InlineData("BouyPoints", """[{ "Position": { "z": 0.2 }, "UpForce": 1 }, { "Position": { "z": -0.01 }, "UpForce": 1 }]""")]
    [InlineData("Weight", "1e308")]
    [InlineData("Size", """{ "x": 3, "y": 2, "z": 1e30 }""")]
    [InlineData("MainSail", """{ "BoomMass": -1e30 }""")]
    [InlineData("Drift", """[{ "Position": { "x": 1e30 }, "Damping": 230 }]""")]
    [InlineData("FenderPoints", "100 fenders")]
    public void A_document_that_would_break_the_boat_is_found_out(string member, string value)
    {
        var document = JsonNode.Parse(Assets.ReadText("Config/Boat/Boat1")!);
        // The unchanged document must pass first, so that a fault found later comes from the
        // replaced member.
        Assert.Null(BoatParam.FromDocument(document).FindFault());

        // This text is no JSON but a marker for a hundred copies of the first fender.
        document[member] = value == "100 fenders"
            ? JsonNode.NewArray(Enumerable.Repeat(document["FenderPoints"][0], 100))
            : JsonNode.Parse(value);

        Assert.NotNull(BoatParam.FromDocument(document).FindFault());
    }
}
