namespace Fairlead.Tests;

public sealed class HealthTests
{
    [Fact]
    public void Damage_gathers_by_cell_under_its_first_cause_and_the_summary_tells_each_notable_kind_once() => Isolated.Run(() =>
    {
        Localization.EnableNetwork(true);
        var health = new Health();

        health.TrackDamageImpact(0.1f, new Vector3(0.25f));
        health.TrackDamageScratch(2f, new Vector3(0.3f, 0.3f, 0.28f));
        health.TrackDamageImpact(0.05f, Vector3.Forward);
        health.TrackDamageScratch(0.8f, Vector3.Back);
        health.TrackDamageTransmission(0.01f);

        Assert.Equal(81.2f, health.value, 0.001f);
        Assert.Equal(("1:1:2", 12f), (health.Damages[0].Key, health.Damages[0].Severity));
        Assert.Equal([Localization.StringForKey("health.impact")], health.GetSummary(consolidated: true));

        health.TrackDamageTransmission(0.01f);
        Assert.Equal(2, health.GetSummary(consolidated: true).Length);

        health.Reset();
        Assert.Equal((100f, 0), (health.value, health.Damages.Count));
    });
}
