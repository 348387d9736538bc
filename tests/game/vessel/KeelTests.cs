namespace Fairlead.Tests;

public sealed class KeelTests
{
    private const float Speed = 25f;

    // A planing hull runs bow up; her keel grips by the angle between her way and her heading, which her trim does not change.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-4f, 0f)]
    [InlineData(0f, 3f)]
    [InlineData(-4f, 3f)]
    public void Trim_leaves_the_grip_to_the_leeway(float pitch, float leeway) => Isolated.Run(() =>
    {
        var level = SidewaysChange(0f, leeway);
        var trimmed = SidewaysChange(pitch, leeway);

        Assert.Equal(level, trimmed, 0.02f);
        Assert.Equal(leeway == 0f, MathF.Abs(trimmed) < 1e-3f);
    });

    /// <summary>World units a second that one step of the drift points takes off the hull's sideways way.</summary>
    private static float SidewaysChange(float pitch, float leeway)
    {
        var body = new Body { UseGravity = false };
        var hull = World.Add(new SceneObject("Hull").With(body, new Collider(new BoxShape(new Vector3(2f, 1f, 8f)))));
        Frames.Step();
        hull.SetPose(Vector3.Zero, Quaternion.FromEuler(pitch, 0f, 0f));
        body.Velocity = Quaternion.FromYaw(leeway) * Vector3.Forward * Speed;
        body.AngularVelocity = Vector3.Zero;
        var before = Vector3.Dot(body.Velocity, Vector3.Right);

        var motion = new HullMotion(body);
        motion.Measure();
        motion.SampleCurrent(new StillWater());
        var config = new BoatParam
        {
            Drift = [new DriftPoint { Position = new Vector3(0f, -0.5f, 2f), Damping = 10f }, new DriftPoint { Position = new Vector3(0f, -0.5f, -2f), Damping = 10f }],
        };
        new Keel(config, motion).Apply();
        Frames.Step();

        var change = Vector3.Dot(body.Velocity, Vector3.Right) - before;
        hull.Destroy();
        return change;
    }

    private sealed class StillWater : ISampleFlowHelper
    {
        public void Init(Vector3 position, float sampleWidth)
        {
        }

        public bool Sample(ref Vector3 flow)
        {
            flow = Vector3.Zero;
            return true;
        }
    }
}
