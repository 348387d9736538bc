/*
 * Checks what happens when colliders meet: which components hear of it, how bodies come to rest,
 * slide and bounce, and that fast ones are stopped by thin things. The scenes are built with the
 * Yard helpers and stepped by 0.02 s, with TouchLog components recording the events. Many tests
 * let something rest first and then change its layer, its kind or the ground below it, since a
 * change to things at rest has to be noticed too.
 */
namespace Fairlead.Tests;

public sealed class ContactTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_contact_is_reported_to_the_body_and_the_collider_from_begin_to_end(bool isWallKinematic) => Isolated.Run(() =>
    {
        var wall = Yard.Fixed(new BoxShape(new Vector3(1f, 9f, 9f)), Vector3.Right * 2f);
        if (isWallKinematic)
        {
            wall.SceneObject.Add(new Body { IsKinematic = true });
        }

        var body = Yard.Loose(null, mass: 10f);
        var nose = body.SceneObject.AddChild("nose").Add(new Collider(new SphereShape(0.5f)));
        // One log sits on the body, one on the child that holds the collider and one on the wall.
        // The second is disabled and must hear the same.
        TouchLog[] logs =
            [body.SceneObject.Add<TouchLog>(), nose.SceneObject.Add(new TouchLog { Enabled = false }), wall.SceneObject.Add<TouchLog>()];
        body.Velocity = Vector3.Right * 3f;
        Yard.Step(30);
        body.Velocity = Vector3.Left;
        Yard.Step(10);

        Assert.All(logs, log => Assert.Equal(["begin", "stay", "end"], log.Events));
        var first = logs[0].Contacts[0];
        Assert.Equal((nose, wall), (first.Own, first.Other));
        // The wall's near face is at 2 - 0.5 = 1.5.
        Yard.AssertNear(Vector3.Right * 1.5f, first.Point, 0.05f);
        // The wall's velocity as seen from the body, taken before the impact has stopped it.
        Yard.AssertNear(Vector3.Left * 3f, first.RelativeVelocity);
        // Over the whole contact the impulses take away exactly the momentum: 10 * 3 = 30, against
        // the motion.
        Assert.Equal(-30f, logs[0].Contacts.Sum(contact => contact.Impulse.X), 0.5f);
    });

    [Fact]
    public void Triggers_notice_teleported_kinematic_bodies_on_layers_that_meet() => Isolated.Run(() =>
    {
        Yard.Fixed(new BoxShape(new Vector3(9f))).IsTrigger = true;
        var body = Yard.Loose(new SphereShape(0.5f), Vector3.Up * 20f);
        var log = body.SceneObject.Add<TouchLog>();
        body.IsKinematic = true;
        Visit();
        // Puts the body on layer 9 and keeps that layer apart from the default one in a single
        // call, so the second visit must add no events.
        Physics.SetLayersCollide(Layers.Default, body.SceneObject.Layer = 9, false);
        Visit();
        Assert.Equal(["entered", "left"], log.Events);

        void Visit()
        {
            Yard.Step(3, () => body.SceneObject.Position = Vector3.Zero);
            Yard.Step(3, () => body.SceneObject.Position = Vector3.Up * 20f);
        }
    });

    [Fact]
    public void A_kinematic_trigger_that_stands_still_hears_what_is_put_in_taken_out_or_set_apart() => Isolated.Run(() =>
    {
        var pontoon = World.Add(new SceneObject("pontoon")).Add(new Body { IsKinematic = true }).SceneObject;
        pontoon.Add(new Collider(new BoxShape(new Vector3(4f))) { IsTrigger = true });
        var log = pontoon.Add<TouchLog>();
        var post = Yard.Fixed(BoxShape.Unit, Vector3.Right * 20f).SceneObject;
        Physics.SetLayersCollide(Layers.Default, post.Layer = 9, false);
        Yard.Step(10);
        // Put inside the trigger while the layers are still apart, so nothing is heard yet.
        post.Position = Vector3.Zero;

        // Long enough for anything that the tree would still offer of two colliders at rest to be gone.
        Yard.Step(300);
        Physics.SetLayersCollide(Layers.Default, 9, true);
        Yard.Step(10);
        post.Position = Vector3.Right * 20f;
        Yard.Step(10);
        post.Position = Vector3.Zero;
        Yard.Step(10);
        pontoon.Position = Vector3.Forward * 20f;
        Yard.Step(10);
        // In turn: the layers may meet, the post is taken out, it is put back, and the trigger
        // itself moves away.
        Assert.Equal(["entered", "left", "entered", "left"], log.Events);
    });

    [Fact]
    public void A_kinematic_body_that_stood_still_lands_once_it_may_fall() => Isolated.Run(() =>
    {
        Yard.Fixed(new BoxShape(new Vector3(60f, 1f, 60f)), Vector3.Down / 2f);
        var ball = Yard.Loose(new SphereShape(0.5f), Vector3.Up * 5f, falls: true);
        ball.IsKinematic = true;
        Yard.Step(10);
        // Neither ball nor ground has moved for ten steps. If the change of kind did not bring the
        // ball back into the search for contacts, it would drop through the floor.
        ball.IsKinematic = false;
        Yard.Step(150);
        Assert.Equal(0.5f, ball.SceneObject.Position.Y, 0.05f);
    });

    [Theory]
    [InlineData("box", false)]
    [InlineData("box", true)]
    [InlineData("capsule", false)]
    [InlineData("capsule", true)]
    [InlineData("hull", false)]
    [InlineData("hull", true)]
    public void A_dropped_body_comes_to_rest_and_falls_when_the_ground_goes(string form, bool onTerrain) => Isolated.Run(() =>
    {
        // Both grounds are flat, 60 wide and centred on the origin with their top at 0, the
        // terrain from 20 cells of 3 each way. So the expected heights hold for both.
        var ground = onTerrain
            ? Yard.Fixed(new TerrainShape(new float[21, 21], 3f), new Vector3(-30f, 0f, -30f))
            : Yard.Fixed(new BoxShape(new Vector3(60f, 1f, 60f)), Vector3.Down / 2f);
        var (shape, height) = form switch
        {
            "box" => ((Shape)BoxShape.Unit, 0.5f),
            "capsule" => (new CapsuleShape(0.3f, 2f, Vector3.Right), 0.3f),
            _ => (Yard.HullForm, 1.5f),
        };
        var body = Yard.Loose(shape, Vector3.Up * 5f, mass: 50f, falls: true);
        (body.SceneObject.Euler, body.AngularDrag) = (new Vector3(5f, 20f, 10f), 2f);
        Yard.Step(800);
        // After 16 seconds each form lies at its own resting height: half the box, the capsule's
        // radius, the hull's depth.
        Assert.Equal(height, body.SceneObject.Position.Y, 0.025f);
        // Checked before or after each of 50 more steps, so a body that trembles about its place
        // fails.
        Yard.Step(50, () => Yard.AssertNear(Vector3.Zero, body.Velocity, 0.01f));

        ground.Enabled = false;
        Yard.Step(20);
        // Free fall for 20 steps gives 0.4 * 9.81, about 3.9, so the body must have begun to fall
        // almost at once although it was at rest.
        Assert.True(body.Velocity.Y < -3.5f);
    });

    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(false, 8f)]
    [InlineData(true, 0.6f)]
    [InlineData(true, 8f)]
    public void A_hull_slides_over_seams_without_snagging(bool onTerrain, float speed) => Isolated.Run(() =>
    {
        var ice = new Surface { Friction = 0f };
        for (var z = 0; z < (onTerrain ? 1 : 20); z++)
        {
            Shape ground = onTerrain ? new TerrainShape(new float[21, 81], 2f) : new BoxShape(new Vector3(80f, 1f, 8f), Vector3.Down / 2f);
            // Box follows box each 8 along z, so ten seconds at speed 8 lead over about ten seams;
            // on terrain the seams are the cell edges.
            Yard.Fixed(ground, new Vector3(-20f, 0f, z * 8f - 20f)).Surface = ice;
        }

        // The hull needs the ice as well, because friction is the mean of the two surfaces.
        var hull = Yard.Hull(Vector3.Up * 1.52f);
        (hull.UseGravity, hull.Velocity, hull.SceneObject.Require<Collider>().Surface) = (true, Vector3.Forward * speed, ice);
        Yard.Step(500, () => Yard.AssertNear(Vector3.Forward * speed, hull.Velocity, 0.1f));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_hull_does_not_pass_through_a_thin_pontoon(bool isMesh) => Isolated.Run(() =>
    {
        Shape pontoon = isMesh
            ? new MeshShape([new(-30f, -0.3f, 0f), new(-30f, 0.3f, 0f), new(30f, 0.3f, 0f), new(30f, -0.3f, 0f)], [0, 1, 2, 0, 2, 3])
            : new BoxShape(new Vector3(60f, 0.6f, 0.2f));
        Yard.Fixed(pontoon, Vector3.Forward * 20f);
        var (hull, pebble) = (Yard.Hull(), Yard.Loose(new SphereShape(0.05f), Vector3.Right * 20f));
        // At 20 the bodies cover 0.4 in one step, twice the thickness of the box and four times
        // the pebble's diameter, and the mesh has no thickness at all.
        hull.Velocity = pebble.Velocity = Vector3.Forward * 20f;
        // The point 12 ahead of the hull's origin may go 0.05 past the pontoon's middle but no
        // further.
        Yard.Step(100, () => Assert.True(hull.SceneObject.PointToWorld(Vector3.Forward * 12f).Z < 20.05f, $"{hull.SceneObject.Position}"));
        Assert.InRange(pebble.SceneObject.Position.Z, 19f, 20f);
    });

    [Fact]
    public void Small_things_falling_fast_stay_above_rough_ground() => Isolated.Run(() =>
    {
        var heights = new float[60, 10];
        for (var i = 0; i < heights.Length; i++)
        {
            // The heights lie between -0.5 and 0.5 and jump about from one point to the next, as
            // the sine of a square does.
            heights[i / 10, i % 10] = MathF.Sin(i * i) / 2f;
        }

        Yard.Fixed(new TerrainShape(heights, 2f));
        Shape[] forms = [new BoxShape(new Vector3(0.6f, 0.15f, 1f)), new CapsuleShape(0.1f, 1.5f), new SphereShape(0.1f)];
        // Thirty bodies of three forms in turn, dropped from heights 2 to 31, so they land at many
        // speeds, the last at nearly 25 or half a metre a step.
        var bodies = Enumerable.Range(2, 30).Select(i => Yard.Loose(forms[i % 3], new Vector3(i * 3.3f, i, 9f), falls: true)).ToList();
        Yard.Step(180);
        // No ground lies below -0.5, so a body deeper than that has fallen through.
        Assert.All(bodies, body => Assert.True(body.SceneObject.Position.Y > -0.5f));
    });

    [Fact]
    public void Friction_and_bounce_are_the_mean_of_the_two_surfaces() => Isolated.Run(() =>
    {
        Yard.Fixed(new BoxShape(new Vector3(60f, 1f, 60f)), Vector3.Down).Surface = new Surface { Friction = 0f, Bounce = 1f };
        var crate = Yard.Loose(BoxShape.Unit, Vector3.Up * 0.01f, falls: true);
        var ball = Yard.Loose(new SphereShape(0.5f), new(9f, 1f, 9f));
        (crate.Velocity, ball.Velocity) = (Vector3.Right * 5f, Vector3.Down * 4f);
        Yard.Step(50);
        // The crate's own friction of 0.6 and the ground's 0 make 0.3, which slows it for one
        // second: 5 - 2.94 is about 2.06.
        Assert.Equal(5f - 0.3f * 9.81f, crate.Velocity.X, 0.1f);
        // The ball has no gravity, so it keeps the speed it bounced off with: half of 4, as the
        // mean of bounce 0 and 1.
        Assert.Equal(2f, ball.Velocity.Y, 0.1f);
    });

    [Fact]
    public void Overlapping_bodies_part_no_faster_than_they_may() => Isolated.Run(() =>
    {
        Yard.Fixed(new BoxShape(new Vector3(4f)));
        var body = Yard.Loose(BoxShape.Unit, Vector3.Right * 1.5f);
        body.MaxSeparationSpeed = 0.1f;
        Yard.Step(100);
        // The two overlap by 1, as they would touch at 2 + 0.5. Two seconds at 0.1 move the body
        // by just 0.2.
        Assert.Equal(1.7f, body.SceneObject.Position.X, 0.03f);
    });
}
