/*
 * Loads a berth from a record, saves it into an empty one and compares the two.
 */
namespace Fairlead.Tests;

public sealed class BerthWatchTests
{
    [Fact]
    public void A_berth_writes_back_every_condition_that_it_reads() => Isolated.Run(() =>
    {
        var record = JsonNode.Parse("""
            {"RotationTolerance": 90, "LateralToleranz": 36, "LinesNeeded": 2, "ChainNeeded": 10, "MaxSpeed": 0.2, "LineTensionMinimum": 0.5}
            """);

        // A draft sleeps, so the berth does not look for its trigger area.
        var berth = new SceneObject("anchorage").Add<BerthWatch>();
        berth.OnReceiveJson(record, new VEKScene());
        var saved = JsonNode.NewObject();
        berth.OnRequestJson(saved);
        // Compares names and numbers in order, so a condition that is missing, renamed, added or
        // changed on the way out fails the test.
        Assert.Equal(Conditions(record), Conditions(saved));
    });

    private static IEnumerable<(string, float)> Conditions(JsonNode record) =>
        record.Members.Select(member => (member.Key, member.Value.AsFloat));
}
