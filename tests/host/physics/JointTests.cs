/*
 * Drives bodies joined by ball, hinge, spring and fixed joints through many physics steps and
 * checks where they come to rest. Yard builds the bodies and obstacles, and Yard.Step runs one
 * frame per physics step, calling its callback before each, so a check or force in a callback
 * meets the state the previous step left. Expected values come from balancing forces by hand.
 * TouchLog tells which pairs touched, and HangFender rigs the fenders for the two quay tests.
 */
namespace Fairlead.Tests;

public sealed class JointTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4000f, 0f)]
    [InlineData(4000f, 20f)]
    public void Light_fenders_hold_a_heavy_hull_off_a_quay(float windForce, float flareDegrees) => Isolated.Run(() =>
    {
        // The quay is 4 wide and centred 2 further right, so its near face lies at x = 6.
        const float QuayX = 6f;
        var quay = Yard.Fixed(new BoxShape(new Vector3(4f, 6f, 80f)), Vector3.Right * (QuayX + 2f));
        var hull = Yard.Hull();
        // At 20 degrees this is about 0.27, so the sides lean from 3.73 out at the bottom to 4.27
        // at the top; at zero they stand upright at 4.
        var flare = 1.5f * MathF.Tan(float.DegreesToRadians(flareDegrees)) / 2f;
        hull.SceneObject.Require<Collider>().Shape = new HullShape(
            from x in new[] { -1f, 1f }
            from y in new[] { -1f, 1f }
            from z in new[] { -12f, 12f }
            select new Vector3(x * (4f + y * flare), y, z));
        // The hull can still slide and yaw, and the fenders hang at uneven distances from its
        // middle, so the load on them is not symmetrical.
        hull.Frozen = Freedom.PositionY | Freedom.RotationX | Freedom.RotationZ;
        hull.SceneObject.Add(new SteadyForce { Force = Vector3.Right * windForce });
        Body[] fenders = [HangFender(hull, -6f), HangFender(hull, 5f)];
        var (hullLog, fenderLog) = (hull.SceneObject.Add<TouchLog>(), fenders[0].SceneObject.Add<TouchLog>());
        hull.Velocity = Vector3.Right * 0.6f;

        // A fender 0.8 thick fits between side and quay while the hull is below 6 - 4 - 0.8 = 1.2,
        // so the bound of 1.25 lets the contacts give by 0.05.
        Yard.Step(500, () => Assert.True(hull.SceneObject.Position.X < QuayX - 4.75f, $"{hull.SceneObject.Position}"));
        Yard.Step(500, () =>
        {
            Yard.AssertNear(Vector3.Zero, hull.Velocity, windForce > 0f ? 0.01f : 0.1f);
            Assert.All(fenders, fender => Yard.AssertNear(Vector3.Zero, fender.Velocity, windForce > 0f ? 0.03f : 0.2f));
        });
        // Yard.Fixed adds a collider without a body, so a contact whose other side has a body
        // cannot be the quay.
        Assert.All(hullLog.Contacts, contact => Assert.NotNull(contact.Other.Body));
        // Stopping 8000 kg at 0.6 m/s takes an impulse of 4800 over both fenders, while the wind
        // adds only 80 per step, so 500 is reached by catching the hull and not by holding it.
        Assert.Contains(fenderLog.Contacts, contact => contact.Other.Body is null && contact.Impulse.X < -500f);

        Array.ForEach(fenders, fender => fender.SceneObject.Destroy());
        Yard.Step(200);
        // Wind speeds the bare hull up by 0.5 m/s² and closes the gap within these 4 seconds. In a
        // calm, a leftover drift of 0.1 m/s covers only 0.4, less than a fender's thickness.
        Assert.Equal(windForce > 0f, hullLog.Contacts[^1].Other == quay);
    });

    [Fact]
    public void Lying_on_fenders_allocates_nothing() => Isolated.Run(() =>
    {
        Yard.Fixed(new BoxShape(new Vector3(4f, 6f, 80f)), Vector3.Right * 8f);
        Yard.Fixed(new TerrainShape(new float[9, 9], 1f), Vector3.Down * 9f);
        Yard.Loose(BoxShape.Unit, new Vector3(4f, -8f, 4f), falls: true);
        var hull = Yard.Hull();
        hull.Frozen = Freedom.PositionY | Freedom.Rotation;
        hull.SceneObject.Add(new SteadyForce { Force = Vector3.Right * 4000f });
        HangFender(hull, 0f);
        // Lets the contacts settle and buffers reach their size before counting starts.
        Yard.Step(1000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Yard.Step(500);
        // Fewer than 500 bytes over 500 steps rules out even one small object per step. Only
        // allocations on this thread are counted.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 499);
    });

    [Fact]
    public void A_boom_swings_to_its_limits_and_heels_the_hull() => Isolated.Run(() =>
    {
        const float Righting = 200_000f;
        var hull = Yard.Hull();
        (hull.Frozen, hull.AngularDrag) = (Freedom.Position | Freedom.RotationY, 3f);
        var boom = Yard.Loose(new BoxShape(new Vector3(0.3f, 0.3f, 8f), Vector3.Back * 4f), new Vector3(0f, 8f, 3f), mass: 300f);
        boom.SceneObject.SetParent(hull.SceneObject);
        var hinge =
            boom.SceneObject.Add(new HingeJoint { ConnectedBody = hull, Axis = Vector3.Up, UseLimits = true, AutoConnectedAnchor = false });
        boom.SceneObject.Add(new SteadyForce { Force = Vector3.Right * 4000f });

        Sail(lower: -30f, upper: 30f);
        Assert.Equal(-30f, hinge.Angle, 0.3f);
        Yard.AssertNear(new Vector3(0f, 8f, 3f), boom.SceneObject.LocalPosition, 0.01f);
        // The wind's moment about the hull is 4000 times the height of the boom's centre, and the
        // righting moment is Righting times the sine of the heel, which is Up.X. A height near 8
        // gives about 0.16.
        Assert.Equal(4000f * boom.WorldCenterOfMass.Y / Righting, hull.SceneObject.Up.X, 0.01f);
        Yard.AssertNear(Vector3.Zero, boom.AngularVelocity, 0.01f);

        hinge.Anchor = Vector3.Up * 2f;
        Sail(lower: 25f, upper: -5f);
        // With the lower limit above the upper one, the hinge is expected to settle midway: (25 -
        // 5) / 2 = 10.
        Assert.Equal(10f, hinge.Angle, 0.3f);
        // The anchor now sits 2 above the boom's origin and still meets the hull at height 8, so
        // the origin drops to 6.
        Yard.AssertNear(new Vector3(0f, 6f, 3f), boom.SceneObject.LocalPosition, 0.01f);

        void Sail(float lower, float upper) => Yard.Step(500, () =>
        {
            (hinge.LowerLimit, hinge.UpperLimit) = (lower, upper);
            // Grows with the sine of the heel and must be applied anew before each step, as
            // nothing else rights the hull.
            hull.AddTorque(Vector3.Cross(hull.SceneObject.Up, Vector3.Up) * Righting);
        });
    });

    [Theory]
    [InlineData(1f, 1.962f)]
    [InlineData(10f, 0.196f)]
    public void A_spring_is_slack_within_its_reach_and_stiffer_with_a_mass_scale(float massScale, float stretch) => Isolated.Run(() =>
    {
        var (post, weight) = (Yard.Loose(null), Yard.Loose(null, Vector3.Down, mass: 100f, falls: true));
        post.IsKinematic = true;
        var spring = weight.SceneObject.Add(new SpringJoint { Spring = 500f, Damper = 200f, Tolerance = 1f, MassScale = massScale });
        (spring.ConnectedBody, spring.ConnectedAnchor, spring.MinDistance, spring.MaxDistance) = (post, Vector3.Zero, 0.1f, 5f);
        Yard.Step(25);
        // After 25 steps, half a second, the weight has fallen freely to about 2.2 below the post,
        // well inside the reach of 5 plus 1 tolerance.
        Assert.Equal(-9.81f / 2f, weight.Velocity.Y, 1e-3f);
        Yard.Step(600);
        // The spring pulls only beyond 6, so it stretches by 100 * 9.81 / (500 * massScale): 1.962
        // at scale 1 and 0.196 at scale 10.
        Assert.Equal(-6f - stretch, weight.SceneObject.Position.Y, 0.01f);

        post.SceneObject.Destroy();
        Yard.Step(50);
        Assert.True(weight.Velocity.Y < -9f);
    });

    [Fact]
    public void Welded_bodies_move_as_one_and_a_joint_can_change_partners() => Isolated.Run(() =>
    {
        var (first, second) = (Yard.Loose(BoxShape.Unit), Yard.Loose(BoxShape.Unit, Vector3.Right * 0.5f));
        var joint = second.SceneObject.Add(new FixedJoint { ConnectedBody = first });
        var log = second.SceneObject.Add<TouchLog>();
        first.AddImpulse(Vector3.Forward);
        Yard.Step(100);
        // The push misses the pair's common centre and also spins it, so single velocities differ;
        // their sum still equals the impulse, as each mass is 1.
        Yard.AssertNear(Vector3.Forward, first.Velocity + second.Velocity);
        Yard.AssertNear(Vector3.Right * 0.5f, first.SceneObject.PointToLocal(second.SceneObject.Position), 0.01f);
        Assert.True(Quaternion.Angle(first.SceneObject.Rotation, second.SceneObject.Rotation) < 0.5f);
        // The unit boxes overlap by half, yet joined bodies must report no contact.
        Assert.Empty(log.Events);

        var handle = Yard.Loose(null, Vector3.Up * 5f);
        (handle.IsKinematic, joint.ConnectedBody, joint.ConnectedAnchor) = (true, handle, Vector3.Zero);
        Yard.Step(100);
        Yard.AssertNear(Vector3.Up * 5f, second.SceneObject.Position, 0.01f);
    });

    /// <summary>The fender hangs from a line that is a body of its own.</summary>
    private static Body HangFender(Body hull, float z)
    {
        // As the fender is joined to this line and not to the hull, hull and fender can still
        // collide.
        var line = Yard.Loose(null, new Vector3(4.45f, 1f, z), mass: 1f, falls: true);
        var fender = Yard.Loose(new CapsuleShape(0.4f, 1.6f), new Vector3(4.45f + 0.3f, -0.3f, z), mass: 2f, falls: true);
        line.SceneObject.Add(new BallJoint { ConnectedBody = hull, Anchor = Vector3.Up * 0.5f });
        fender.SceneObject.Add(new BallJoint { ConnectedBody = line, Anchor = Vector3.Up * 0.8f });
        line.AngularDrag = fender.AngularDrag = fender.Drag = 1f;
        fender.SceneObject.SetParent(hull.SceneObject);
        return fender;
    }
}
