/*
 * Checks how a Body turns pushes, drag, frozen axes, colliders and writes to its scene object into
 * motion. The tests place bodies with the Yard helpers, run physics steps of 0.02 s and compare
 * the result with figures that can be worked out by hand. Pushes and new settings take effect in
 * the next step, so a test sets them first, then steps, then looks. Others follow the link in the
 * other direction, from the simulated pose to what frames, children and copies see.
 */
namespace Fairlead.Tests;

public sealed class BodyTests
{
    [Fact]
    public void Pushes_queue_for_one_step_and_drag_is_the_only_damping() => Isolated.Run(() =>
    {
        var body = Yard.Loose(null, mass: 4f);
        body.AddForce(new Vector3(200f, 0f, 0f));
        body.AddAcceleration(new Vector3(0f, 100f, 0f));
        body.AddImpulse(new Vector3(0f, 0f, 8f));
        body.AddVelocityChange(Vector3.Forward);
        // Nothing has moved yet, because the pushes wait for a step.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Yard.Step(50);
        // Force gives 200 / 4 * 0.02 = 1, acceleration 100 * 0.02 = 2, and the impulse 8 / 4 plus
        // the velocity change 1 make 3. They act in the first of the 50 steps only, or x would
        // reach 50.
        Yard.AssertNear(new Vector3(1f, 2f, 3f), body.Velocity);

        (body.Velocity, body.Drag, body.UseGravity, body.Frozen) = (new Vector3(10f, 0f, 5f), 5f, true, Freedom.PositionZ);
        body.SceneObject.Add(new SteadyForce { Force = new Vector3(200f, 0f, 0f) });
        Yard.Step();
        // The force adds 1 to 10 and gravity pulls for one step; then drag takes 5 * 0.02, a
        // tenth, of the sum. The frozen z loses its speed of 5 altogether.
        Yard.AssertNear(new Vector3(11f, -9.81f * 0.02f, 0f) * 0.9f, body.Velocity);

        // While kinematic the body ignores its velocity, gravity and the steady force, and it must
        // take them up again afterwards.
        body.IsKinematic = true;
        var parked = body.SceneObject.Position;
        Yard.Step(5);
        Assert.Equal(parked, body.SceneObject.Position);
        body.IsKinematic = false;
        Yard.Step(5);
        Assert.True(body.SceneObject.Position.Y < parked.Y);
    });

    [Fact]
    public void A_kinematic_body_at_rest_takes_frozen_axes_and_a_new_kind_given_meanwhile() => Isolated.Run(() =>
    {
        var body = Yard.Loose(new SphereShape(1f), falls: true);
        body.IsKinematic = true;
        Yard.Step(5);
        var parked = body.SceneObject.Position;

        (body.Frozen, body.IsKinematic) = (Freedom.PositionY, false);
        Yard.Step(5);
        // Compared exactly, since a frozen axis may not drift at all. The freeze and the change of
        // kind were given together, between two steps.
        Assert.Equal(parked.Y, body.SceneObject.Position.Y);

        body.Frozen = Freedom.None;
        Yard.Step(5);
        Assert.True(body.SceneObject.Position.Y < parked.Y);
    });

    [Fact]
    public void Centre_of_mass_and_inertia_follow_colliders_and_scale() => Isolated.Run(() =>
    {
        var body = Yard.Loose(null, mass: 12f);
        var part = body.SceneObject.AddChild("part");
        part.Add(new Collider(new BoxShape(Vector3.One, Vector3.Forward)));
        part.Add(new Collider(new SphereShape(9f)) { IsTrigger = true });
        part.LocalScale = new Vector3(1f, 2f, 3f);
        // The scale makes the box 1 by 2 by 3 and moves its centre from z = 1 to 3. The large
        // sphere is a trigger and adds nothing.
        Yard.AssertNear(new Vector3(0f, 0f, 3f), body.CenterOfMass);
        // For a box, m / 12 times the squares of the other two sides: 12 / 12 * (4 + 9) = 13, then
        // 1 + 9 and 1 + 4.
        Yard.AssertNear(new Vector3(13f, 10f, 5f), body.Inertia, 0.01f);

        // The bits of i give the corners of a unit cube, 6 being (0, 1, 1). It is the same box
        // about another centre, so the inertia must not change.
        part.Require<Collider>().Shape = new HullShape(Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, i >> 1 & 1, i >> 2)));
        Yard.AssertNear(new Vector3(0.5f, 1f, 1.5f), body.CenterOfMass, 0.01f);
        Yard.AssertNear(new Vector3(13f, 10f, 5f), body.Inertia, 0.1f);

        body.AddImpulse(Vector3.Right, body.WorldCenterOfMass + Vector3.Forward);
        Yard.Step();
        // An impulse of 1 at an arm of 1 gives 1 / 10 about the vertical.
        Yard.AssertNear(new Vector3(0f, 0.1f, 0f), body.AngularVelocity, 0.003f);

        // Water carried round with a hull: the same push turns it a third as fast.
        body.AngularVelocity = Vector3.Zero;
        body.AddedInertia = new Vector3(0f, 20f, 0f);
        Yard.AssertNear(new Vector3(13f, 30f, 5f), body.Inertia, 0.1f);
        body.AddImpulse(Vector3.Right, body.WorldCenterOfMass + Vector3.Forward);
        Yard.Step();
        Yard.AssertNear(new Vector3(0f, 0.1f / 3f, 0f), body.AngularVelocity, 0.003f);
    });

    [Fact]
    public void Axial_drag_damps_the_turn_about_the_bodys_own_axes_only() => Isolated.Run(() =>
    {
        // Turned a quarter about the vertical, so that its own pitch axis lies along the world's -z and its roll axis along x.
        var body = Yard.Loose(new SphereShape(1f));
        body.SceneObject.Rotation = Quaternion.FromYaw(90f);
        (body.AxialAngularDrag, body.AngularDrag) = (new Vector3(5f, 0f, 0f), 0f);
        body.AngularVelocity = new Vector3(1f, 1f, 1f);
        Yard.Step();
        // A drag of 5 takes 5 * 0.02 = 0.1 of the turn in one step, here from the world's z; the
        // other two keep theirs.
        Yard.AssertNear(new Vector3(1f, 1f, 0.9f), body.AngularVelocity, 0.003f);

        body.AxialAngularDrag = new Vector3(0f, 0f, 5f);
        body.AngularVelocity = new Vector3(1f, 1f, 1f);
        Yard.Step();
        Yard.AssertNear(new Vector3(0.9f, 1f, 1f), body.AngularVelocity, 0.003f);
    });

    [Theory]
    [InlineData(1f, 0f, 0.8f)] // broadside: the whole drag
    [InlineData(0.1f, 0f, 0.098f)] // a tenth of the swing loses a tenth as large a share of it
    [InlineData(1f, 1f, 0.9f)] // way ahead as fast as the ends swing: half of it
    [InlineData(1f, -1f, 0.9f)] // sternway alike
    public void Cross_flow_damps_the_swing_with_its_square_and_fades_with_way_ahead(float swing, float ahead, float after) => Isolated.Run(() =>
    {
        // A sphere of unit mass and radius turns about its vertical with an inertia of 0.4, so this drag takes a share of 10 a second.
        var body = Yard.Loose(new SphereShape(1f));
        body.SceneObject.Rotation = Quaternion.FromYaw(90f);
        (body.CrossFlowYawDrag, body.CrossFlowReach, body.AngularDrag) = (4f, 1f, 0f);
        (body.Velocity, body.AngularVelocity) = (body.SceneObject.Forward * ahead, new Vector3(swing, swing, 0f));
        Yard.Step();
        // At a swing of 1 the share is 4 / 0.4 * 0.02 = 0.2, leaving 0.8. At 0.1 it is 0.02,
        // leaving 0.098. The turn about x is not touched.
        Yard.AssertNear(new Vector3(swing, after, 0f), body.AngularVelocity, 0.003f);
    });

    [Fact]
    public void Only_kinematic_children_are_carried_but_a_write_teleports_all() => Isolated.Run(() =>
    {
        var (free, carried, parent) = (Yard.Loose(null), Yard.Loose(new SphereShape(1f), Vector3.Up), Yard.Loose(null));
        carried.IsKinematic = true;
        free.SceneObject.SetParent(parent.SceneObject);
        carried.SceneObject.SetParent(parent.SceneObject);
        parent.Velocity = Vector3.Right * 5f;
        Yard.Step(50);
        parent.Velocity = Vector3.Zero;
        Yard.Step(2);
        // The parent has gone 5 to the right, but a free body is moved by its own simulation and
        // not by its parent's.
        Yard.AssertNear(Vector3.Zero, free.SceneObject.Position);
        // The ray shows that the collider itself was carried along, not just the scene object.
        Assert.True(Physics.CastRay(new Vector3(5f, 9f, 0f), Vector3.Down, out var hit) && hit.Collider.Body == carried);

        // Writing a position, unlike simulated motion, takes the children with it, free or not.
        parent.SceneObject.Position += Vector3.Forward;
        Yard.Step(2);
        Yard.AssertNear(Vector3.Forward, free.SceneObject.Position);
        Yard.AssertNear(new Vector3(5f, 1f, 1f), carried.SceneObject.Position);
    });

    [Fact]
    public void Frames_see_even_motion_and_steps_the_true_pose() => Isolated.Run(() =>
    {
        var body = Yard.Loose(new SphereShape(1f));
        var stepped = new List<float>();
        body.Velocity = Vector3.Right;
        body.StartRoutine(Watch());
        Frames.Step(3);
        for (var frame = 0; frame < 60; frame++)
        {
            var before = body.SceneObject.Position.X;
            // Scaling and turning between frames must not disturb the blended position.
            body.SceneObject.LocalScale *= 0.99f;
            body.SceneObject.Turn(0f, 1f, 0f);
            // Frames of 1/60 s do not line up with steps of 1/50 s, so without blending the body
            // would move by 0.02 in most frames and stand still in some.
            Loop.RunFrame(1f / 60f);
            Assert.Equal(1f / 60f, body.SceneObject.Position.X - before, 1e-4f);
        }

        // A routine that waits for the physics step sees the unblended position, exactly 0.02
        // further each time.
        Assert.All(stepped.Index(), step => Assert.Equal((step.Index + 1) * 0.02f, step.Item, 1e-4f));
        Assert.Equal(60f, body.SceneObject.Euler.Y, 0.1f);

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                yield return Wait.PhysicsStep;
                stepped.Add(body.SceneObject.Position.X);
            }
        }
    });

    [Fact]
    public void Values_that_are_not_finite_are_logged_once_and_ignored() => Isolated.Run(() =>
    {
        Yard.Fixed(new BoxShape(new Vector3(9f, 1f, 9f)), Vector3.Down);
        var body = Yard.Loose(BoxShape.Unit, falls: true);
        // Repeats these bad values before each of 20 steps, and still a single error may be
        // logged.
        Yard.Step(20, () =>
        {
            (body.Velocity, body.Mass, body.Drag) = (new Vector3(float.NaN), float.NaN, float.PositiveInfinity);
            body.AddForce(Vector3.Up, new Vector3(float.NaN));
            body.AddTorque(new Vector3(float.PositiveInfinity));
            body.SceneObject.Position = new Vector3(float.NaN);
        });

        // The top of the floor is at -0.5, so the unit box stays at 0 if gravity and contact go on
        // working.
        Yard.AssertNear(Vector3.Zero, body.SceneObject.Position, 0.03f);
        Assert.Single(Isolated.Logged.Entries, entry => entry.Level == LogLevel.Error);
    });

    [Fact]
    public void A_copy_of_a_running_pair_is_joined_to_its_own_partner() => Isolated.Run(() =>
    {
        var (post, bob) = (Yard.Loose(null), Yard.Loose(new SphereShape(0.1f), Vector3.Down, falls: true));
        post.IsKinematic = true;
        bob.SceneObject.SetParent(post.SceneObject);
        // The anchor lies 1 above the bob, at the post's centre, so the bob hangs 1 below it.
        bob.SceneObject.Add(new BallJoint { ConnectedBody = post, Anchor = Vector3.Up });
        Yard.Step(5);
        var copy = post.SceneObject.Copy();
        copy.Position = Vector3.Right * 9f;
        post.SceneObject.Destroy();
        Yard.Step(50);
        // The original post is gone and the copy stands 9 to the right; a joint still tied to the
        // old partner could not hold the bob here.
        Yard.AssertNear(new Vector3(9f, -1f, 0f), copy.Children[0].Position, 0.01f);
    });
}
