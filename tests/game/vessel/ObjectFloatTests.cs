/*
 * Checks how ObjectFloat freezes and releases a hull's body, reads its scene record and sets up
 * its cleats. Launch puts a hull with a body into the world, and the tests watch the body's
 * IsKinematic, which is true while the hull is held. DistantFloat replaces the parts that depend
 * on distance and traffic, so a test decides the range itself and can see whether the hull joined
 * the traffic.
 */
namespace Fairlead.Tests;

public sealed class ObjectFloatTests
{
    [Fact]
    public void A_release_takes_two_waits_and_a_hold_cancels_it() => Isolated.Run(() =>
    {
        var (hull, body) = Launch(new ObjectFloat());

        hull.ActivatePhysics(true, quickly: false);
        Frames.Run(1f);
        hull.ActivatePhysics(false, quickly: false);
        Frames.Run(10f);
        // The hold came one second into the release, so ten more seconds must not free the body.
        Assert.True(body.IsKinematic);

        hull.ActivatePhysics(true, quickly: false);
        Frames.Run(3.5f);
        // The first wait is over and the body is free, but the physics only counts as active after
        // the second.
        Assert.Equal((false, false), (body.IsKinematic, hull.IsPhysicsActive));
        Frames.Run(3f);
        Assert.True(hull.IsPhysicsActive);
    });

    [Fact]
    public void The_editor_freezes_near_boats_and_leaves_far_ones_frozen() => Isolated.Run(() =>
    {
        var (_, near) = Launch(new DistantFloat { IsNear = true });
        var (_, far) = Launch(new DistantFloat { IsNear = false });
        Frames.Run(3f);
        Assert.Equal((false, true), (near.IsKinematic, far.IsKinematic));

        EditorController.FireNotification(EditorController.Message.HasBeenActivated);
        Frames.Run(12f);
        Assert.Equal((true, true), (near.IsKinematic, far.IsKinematic));

        EditorController.FireNotification(EditorController.Message.HasBeenDeactivated);
        Frames.Run(1f);
        // The end of editing releases the near boat within a second; the far one stays held
        // because of its range, not because of the editor.
        Assert.Equal((false, true), (near.IsKinematic, far.IsKinematic));
    });

    [Fact]
    public void The_scene_document_gives_the_scale_and_decides_on_traffic() => Isolated.Run(() =>
    {
        (string Text, Vector3 Scale)[] cases = [("0,2,3", new(1f, 2f, 3f)), ("2,,", new(2f)), ("0.0005,1,1", new(1f)), ("1.5", new(1.5f))];
        // The index doubles as the traffic level, 0 to 3, against a scene level of 2, so only the
        // last case stays out of traffic.
        foreach (var (level, (text, scale)) in cases.Index())
        {
            var (hull, _) = Launch(new DistantFloat());
            var saved = JsonNode.NewObject();
            var record = JsonNode.Parse($$"""{ "Scale": "{{text}}", "TrafficLevel": {{level}} }""");

            hull.OnReceiveJson(record, new VEKScene { trafficLevel = 2 });
            Frames.Run(1f);
            hull.OnRequestJson(saved);

            // The saved text is the one that was read, not the corrected scale: "0,2,3" comes back
            // as it was.
            Assert.Equal((scale, level <= 2, text), (hull.Scale, hull.IsInTraffic, saved["Scale"].Text));
        }
    });

    [Fact]
    public void Cleats_are_numbered_keep_their_size_and_know_their_side() => Isolated.Run(() =>
    {
        Catalog.Register();
        var (hull, _) = Launch(new ObjectFloat());
        hull.MountSurfaceObject = hull.SceneObject.AddChild("Deck");
        hull.MountSurfaceObject.LocalScale = new Vector3(6f, 4f, 20f);

        // The second entry has no model name and yields no cleat, and the numbers close up over
        // it.
        hull.CreateMountPoints([At(0.5f), new LineMountPoint(), At(0f), At(-0.5f)], "Player");

        var cleats = hull.GetMountPoints();
        Assert.Equal(["Player-Cleat-0", "Player-Cleat-1", "Player-Cleat-2"], cleats.Select(cleat => cleat.sceneObject.Name));
        Assert.Equal([(false, true), (false, false), (true, false)], hull.Cleats.Select(Sides));
        // The mount point keeps its x of -0.5 in hull proportions, while the cleat stands at -0.5
        // x 6 = -3 in the world.
        Assert.Equal((-0.5f, -3f), (cleats[2].mountPoint.Position.X, cleats[2].sceneObject.Position.X));
        // The cleat's world scale stays 1 although its deck is stretched by 20.
        Assert.Equal(1f, cleats[0].sceneObject.WorldScale.Z, 1e-4f);
        // Seen from x = 9 the cleats at 3, 0 and -3 are 6, 9 and 12 away; offset 1 skips the
        // nearest and gives the middle one.
        Assert.Same(cleats[1].sceneObject, hull.GetClosestMountPoint(Vector3.Right * 9f, offset: 1));

        static LineMountPoint At(float x) => new() { ModelName = "Cleat", Position = Vector3.Right * x };
        static (bool, bool) Sides(SceneObject cleat) => (cleat.Require<Cleat>().MountToLeft, cleat.Require<Cleat>().MountToRight);
    });

    private static (T Hull, Body Body) Launch<T>(T hull)
        where T : ObjectFloat
    {
        var body = new Body { UseGravity = false };
        World.Add(new SceneObject("Hull").With(body, hull));
        // The frame lets the added components start before a test calls the hull.
        Frames.Step();
        return (hull, body);
    }

    private sealed class DistantFloat : ObjectFloat
    {
        public bool IsNear { get; init; }

        public bool IsInTraffic { get; private set; }

        protected override bool FreezesWhenFar => true;

        protected override void TakePartInTraffic(bool b) => IsInTraffic = b;

        protected override UpdateFn GetUpdaterFn(UpdateFn? oldFn, bool initializing)
        {
            // The range is set before the base picks its updater, so the choice rests on IsNear.
            SetInRange(IsNear);
            return base.GetUpdaterFn(oldFn, initializing);
        }
    }
}
