/*
 * Checks what the drawing side reports without a window: camera projections, rendered and encoded
 * pictures, shared materials, particle counts and the bounds of mesh views. Each test builds its
 * own small scene and compares results with values worked out by hand. The bounds test borrows a
 * falling body from Yard, and AssertBox compares a view's centre and size.
 */
namespace Fairlead.Tests;

public class DescriptionTests
{
    [Fact]
    public void Screen_points_and_rays_lead_back_to_the_point_in_the_world() => Isolated.Run(() =>
    {
        var camera = World.Create("Camera").Add<Camera>();
        camera.SceneObject.SetPose(new Vector3(5f, 20f, -3f), Quaternion.FromEuler(40f, 70f, 5f));
        var point = camera.SceneObject.PointToWorld(new Vector3(3f, -2f, 25f));
        foreach (var orthographic in new[] { false, true })
        {
            camera.Orthographic = orthographic;
            // Z carries the depth, here the 25 of the local point, which ScreenToWorld needs to
            // find the way back; XY alone only fixes a ray.
            var onScreen = camera.WorldToScreen(point);
            var ray = camera.ScreenRay(onScreen.XY);
            Assert.Equal(25f, onScreen.Z, 0.001f);
            Assert.Equal(0f, Vector3.Distance(point, camera.ScreenToWorld(onScreen)), 0.001f);
            // Walking the ray for the distance between its origin and the point ends at the point
            // only if the ray really passes through it.
            Assert.Equal(0f, Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 0.001f);
        }
    });

    [Fact]
    public void With_no_window_a_camera_gives_a_plain_picture_that_survives_encoding() => Isolated.Run(() =>
    {
        var target = new RenderTexture(8, 4);
        World.Create("Camera").Add(new Camera { Enabled = false, BackgroundColor = Color.Green }).Render(target);
        var picture = target.Read();
        // Marks one corner, so that a picture flipped top to bottom by the encoding would show red
        // in row 3 instead of row 0.
        picture.SetPixel(7, 0, Color.Red);

        var decoded = Texture.Decode(picture.EncodePng())!;
        Assert.Equal((Color.Red, Color.Green), (decoded.GetPixel(7, 0), decoded.GetPixel(7, 3)));
        // JPEG loses detail, so only the width is compared and not the colours.
        Assert.Equal(8, Texture.Decode(picture.EncodeJpeg())!.Width);
        Assert.Null(Texture.Decode("not a picture"u8));
    });

    [Fact]
    public void Copies_share_a_material_until_one_asks_for_its_own_and_leave_the_scene_independently() => Isolated.Run(() =>
    {
        var original = World.Create("Line").Add(new LineView { Material = new Material(), PointCount = 2 });
        var copy = original.SceneObject.Copy().Require<LineView>();
        Assert.Same(original.Material, copy.Material);

        // Asking for OwnMaterial parts the copy from the shared material, so the red must not
        // reach the original.
        copy.OwnMaterial.SetColor(Material.BaseColor, Color.Red);
        copy.Points[1] = Vector3.One;
        Assert.Equal((Color.White, Color.Red), (original.Material.Color, copy.OwnMaterial.Color));
        Assert.Equal(Vector3.Zero, original.Points[1]);

        original.SceneObject.DestroyNow();
        Assert.Equal([copy], Graphics.Views.ToArray());
    });

    [Fact]
    public void Spray_follows_the_distance_travelled_but_not_a_teleport_and_dies_away() => Isolated.Run(() =>
    {
        var spray = World.Create("Spray").Add(new ParticleEmitter { RateOverTime = 0f, RateOverDistance = 2f });
        // Moving 5 at 2 particles per unit gives 10. The jump of 500 would add 1000 if it counted
        // as travel.
        foreach (var distance in new[] { 0f, 5f, 500f })
        {
            spray.SceneObject.Position += Vector3.Forward * distance;
            Frames.Step();
        }

        Assert.Equal(10, spray.Count);
        Frames.Run(2f * spray.Lifetime);
        Assert.Equal(0, spray.Count);
    });

    [Fact]
    public void A_mesh_views_box_follows_its_own_pose_its_parents_its_bodys_and_its_mesh() => Isolated.Run(() =>
    {
        var body = Yard.Loose(shape: null, falls: true);
        var part = body.SceneObject.AddChild("Part");
        part.LocalPosition = new Vector3(3f, 0f, 0f);
        // The corners at -1 and 1 give a box of size 2; the single triangle has no area, as only
        // the bounds matter here.
        var mesh = new Mesh { Positions = [-Vector3.One, Vector3.One], Indices = [0, 1, 0] };
        var view = part.Add(new MeshView(mesh));
        AssertBox(new Vector3(3f, 0f, 0f), new Vector3(2f), view);

        part.LocalScale = new Vector3(2f, 1f, 1f);
        AssertBox(new Vector3(3f, 0f, 0f), new Vector3(4f, 2f, 2f), view);

        body.SceneObject.Rotation = Quaternion.FromEuler(0f, 90f, 0f);
        // The quarter turn carries the offset of 3 on x to -3 on z and swaps the x and z sizes.
        AssertBox(new Vector3(0f, 0f, -3f), new Vector3(2f, 2f, 4f), view);

        mesh.Positions = [Vector3.Zero, Vector3.One];
        // The mesh's centre is now 0.5 on each axis; doubled on x and moved by 3 it lies at x = 4,
        // which the turn carries to z = -4.
        AssertBox(new Vector3(0.5f, 0.5f, -4f), new Vector3(1f, 1f, 2f), view);

        // The simulation moves the body without telling the objects below it.
        Yard.Step(10);
        Assert.True(body.SceneObject.Position.Y < -0.01f);
        Yard.AssertNear(body.SceneObject.Position + new Vector3(0.5f, 0.5f, -4f), view.Bounds.Center);
    });

    private static void AssertBox(Vector3 center, Vector3 size, MeshView view)
    {
        Yard.AssertNear(center, view.Bounds.Center);
        Yard.AssertNear(size, view.Bounds.Size);
    }
}
