/*
 * Checks two pure calculations of the drivetrain: the noise of a gear shift and the resistance of
 * a planing hull.
 */
namespace Fairlead.Tests;

public sealed class DrivetrainTests
{
    /// <summary>
    /// A shift that ends off zero clacks at ten times the lever's travel: from -0.5 to 0.04 is
    /// 0.54, so 5.4. Coming to rest at zero gives 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, 10f, true)]
    [InlineData(0.5f, 0f, 0.05f, false)]
    [InlineData(-0.5f, 0f, 0.05f, false)]
    [InlineData(-0.5f, 0.04f, 5.4f, false)]
    [InlineData(0f, 1f, 10f, false)]
    [InlineData(0.2f, 0.9f, 0f, false)]
    public void Only_a_shift_from_gear_to_gear_grinds(float before, float after, float clack, bool grinds)
    {
        // Between returns null when no gear changes, as from 0.2 to 0.9; the default then stands
        // for silence.
        var shift = GearShift.Between(before, after) ?? default;

        Assert.Equal(clack, shift.Clack, 1e-4f);
        Assert.Equal(grinds, shift.Grinds);
    }

    /// <summary>
    /// The push peaks at 8, midway between 4 and 12. Resistance falls from there to 0.5 at 12, so
    /// 10 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f)]
    [InlineData(6f, 0.2f, 1f)]
    [InlineData(8f, 0.4f, 1f)]
    [InlineData(10f, 0.2f, 0.75f)]
    [InlineData(30f, 0f, 0.5f)]
    public void A_hull_climbs_its_hump_before_its_resistance_falls(float speed, float pushDown, float resistance)
    {
        var planing = Planing.At(speed, new BoatParam { PushDownSpeed = 4f, PlaneSpeed = 12f, PushDownFactor = 0.4f }, 0.5f);

        Assert.Equal(pushDown, planing.PushDown, 1e-5f);
        Assert.Equal(resistance, planing.ResistanceFactor, 1e-5f);
    }
}
