/*
 * Pins down the conventions of the maths types: the order and signs of Euler angles, and curves
 * that do not overshoot their keys.
 */
namespace Fairlead.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// Yaw 90 turns +z to +x and pitch 90 looks straight down. There yaw and roll turn about the
    /// same line, so reading back must put all of it into yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 30, 0, 0, -1, 0)]
    [InlineData(330, 180, 20, 0, 0.5f, -0.8660254f)]
    public void Euler_angles_turn_forward_as_agreed_and_read_back(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var rotation = Quaternion.FromEuler(pitch, yaw, roll);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), rotation * Vector3.Forward) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(pitch, yaw, roll), rotation.Euler) < 0.01f);
        Assert.True(Quaternion.Angle(rotation, Quaternion.LookAlong(rotation * Vector3.Forward, rotation * Vector3.Up)) < 0.01f);
    }

    [Fact]
    public void A_curve_stays_within_its_keys()
    {
        var curve = new Curve((0f, 0f), (1f, 1f), (1.1f, 1f), (5f, 0.2f));
        // Samples from -1 to 6.9, beyond both end keys.
        Assert.All(Enumerable.Range(-10, 80), i => Assert.InRange(curve.Evaluate(i * 0.1f), 0f, 1.00001f));
        Assert.Equal(0.25f, new Curve((0f, 0f), (2f, 1f)).Evaluate(0.5f), 1e-5f);
    }
}
