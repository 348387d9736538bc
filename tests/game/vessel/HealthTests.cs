/*
 * Checks how Health gathers damage by cell, lowers its value and words its summary. Every Track
 * call takes its severity off the value and adds it to the entry of its cell; GetSummary then
 * names the kinds that weigh enough.
 */
namespace Fairlead.Tests;

public sealed class HealthTests
{
    [Fact]
    public void Damage_gathers_by_cell_under_its_first_cause_and_the_summary_tells_each_notable_kind_once() => Isolated.Run(() =>
    {
        Localization.EnableNetwork(true);
        var health = new Health();

        health.TrackDamageImpact(0.1f, new Vector3(0.25f));
        // Both hits share a cell: 0.25 and 0.3 fall in 1 along x and y, 0.25 and 0.28 in 2 along
        // z. The entry stays an impact.
        health.TrackDamageScratch(2f, new Vector3(0.3f, 0.3f, 0.28f));
        health.TrackDamageImpact(0.05f, Vector3.Forward);
        health.TrackDamageScratch(0.8f, Vector3.Back);
        health.TrackDamageTransmission(0.01f);

        // Impacts and transmission count a hundredfold, scratches as given: 10 + 2 + 5 + 0.8 + 1 =
        // 18.8 off 100.
        Assert.Equal(81.2f, health.value, 0.001f);
        Assert.Equal(("1:1:2", 12f), (health.Damages[0].Key, health.Damages[0].Severity));
        Assert.Equal([Localization.StringForKey("health.impact")], health.GetSummary(consolidated: true));

        health.TrackDamageTransmission(0.01f);
        // The transmission now adds up to 2 and is told; at 1 it was not.
        Assert.Equal(2, health.GetSummary(consolidated: true).Length);

        health.Reset();
        Assert.Equal((100f, 0), (health.value, health.Damages.Count));
    });

    [Fact]
    public void Scratches_spread_over_many_cells_are_told_once_they_add_up_to_more_than_a_trifle() => Isolated.Run(() =>
    {
        Localization.EnableNetwork(true);
        var health = new Health();

        health.TrackDamageScratch(0.8f, Vector3.Back);
        Assert.Empty(health.GetSummary(consolidated: true));

        // A keel dragged along a rock: a little in each cell it passes.
        for (var cell = 1; cell <= 20; cell++)
        {
            // The half puts each scratch in the middle of its tenth, clear of rounding at a cell's
            // edge.
            health.TrackDamageScratch(0.3f, new Vector3(0f, -0.5f, (cell + 0.5f) / 10f));
        }

        Assert.Equal(21, health.Damages.Count);
        // 0.8 + 20 x 0.3 = 6.8 is lost, enough to tell although no cell holds more than 0.8.
        Assert.Equal(93.2f, health.value, 0.001f);
        Assert.Equal([Localization.StringForKey("health.scratch")], health.GetSummary(consolidated: true));
    });
}
