/*
 * Puts a boat to sea in a headless game and measures her against the water. The tests begin with
 * PutToSea, change an influence such as the sea, the throttles or a current, let game time pass,
 * and then read the hull or the marks on the water.
 */
namespace Fairlead.Tests;

public sealed class SeaPlayTests
{
    [Fact]
    public void The_boat_rides_the_waves_and_floats_on_when_the_water_is_switched_to_flat() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        Assert.Equal("pelagor", OceanManager.GetVariantAsString());
        Preferences.SetFloat(OceanManager.WaveHeightKey, OceanManager.GetWaveHeightProperty()!.value = 1f);
        skipper.SetWind(22f, 90f);
        game.Wait(6f);
        // Sums over 150 samples, 0.2 seconds apart: how far the hull is from level zero, and how
        // far from the wave surface beneath it.
        var (heave, miss) = (0f, 0f);
        for (var i = 0; i < 150; i++)
        {
            game.Wait(0.2f);
            heave += MathF.Abs(skipper.Hull.Position.Y);
            miss += MathF.Abs(skipper.Hull.Position.Y - Sea.Current!.Sample(skipper.Hull.Position, skipper.Length).Displacement.Y);
        }

        Assert.InRange(heave / 150f, 0.2f, 1.5f);
        // A hull that follows the waves strays less from their surface than from level zero, so
        // the ratio stays below 1.
        Assert.InRange(miss / heave, 0f, 0.7f);

        OceanManager.SetVariant(SeaRig.Flat, verbose: true);
        game.Wait(15f);
        Assert.Equal(0f, skipper.Hull.Position.Y, 0.2f);
    });

    [Fact]
    public void A_boat_marks_the_water_only_when_it_is_driven() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        Assert.Equal(0, SeaRig.LiveMarks());
        skipper.SetThrottles(1f);
        game.Wait(1f);
        Assert.NotEqual(0, SeaRig.LiveMarks());
        game.Wait(20f);
        Assert.Contains(Sea.Current!.Marks.All.ToArray(), mark => mark.WaveVector != Vector2.Zero);
    });

    [Fact]
    public void A_current_carries_a_stopped_boat() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var current = Assets.Require<Template>(SeaFloorTemplates.CurrentPath).Spawn(skipper.Hull.Position.Flat, Quaternion.Identity);
        current.Require<WaterFlowController>().OnReceiveJSON(JsonNode.Parse("""{"points":[[-50,0],[300,0]],"speed":2,"width":120}"""), 1f);
        game.Wait(60f);
        // The current runs at 2; after a minute the boat must have at least half of that.
        Assert.InRange(skipper.Boat.rbody.Velocity.X, 1f, 2.1f);
    });
}
