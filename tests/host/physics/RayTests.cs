/*
 * Checks ray casts and closest-point queries against colliders, with no physics step between a
 * change and the query that must see it. AssertHeights compares hits by height, in order and
 * number, so a missing, doubled or misplaced hit fails.
 */
namespace Fairlead.Tests;

public sealed class RayTests
{
    [Fact]
    public void Rays_see_this_frames_colliders_and_skip_masked_inactive_and_surrounding_ones() => Isolated.Run(() =>
    {
        var down = new Ray(Vector3.Up * 500f, Vector3.Down);
        var fan = Yard.Fixed(new MeshShape([new(-1f, 0f, -1f), new(0f, 0f, 1f), new(1f, 0f, -1f)], [0, 1, 2]), Vector3.Right * 50f);
        var ball = Yard.Loose(new SphereShape(1f), Vector3.Up * 10f).SceneObject;
        Yard.Fixed(new BoxShape(new Vector3(4f, 0f, 4f)), Vector3.Down * 5f);
        // Encloses the start of the ray and must not appear among the hits.
        Yard.Fixed(BoxShape.Unit, down.Origin);
        AssertHeights(Physics.CastRayAll(down), 11f, -5f);

        (fan.SceneObject.Position, fan.SceneObject.LocalScale, fan.SceneObject.Layer) = (Vector3.Up, new Vector3(-3f, 1f, 2f), 28);
        ball.LocalScale *= 2f;
        AssertHeights(Physics.CastRayAll(down), 12f, 1f, -5f);
        // The flat box at -5 lies 505 from the origin, beyond the limit of 500.
        AssertHeights(Physics.CastRayAll(down, 500f), 12f, 1f);
        Assert.True(Physics.CastRay(down, out var hit, mask: Layers.Mask(28)) && hit.Collider == fan);
        // The negative x scale turns the triangle's winding round, yet its normal must still point
        // up.
        Yard.AssertNear(Vector3.Up, hit.Normal);

        ball.Active = false;
        AssertHeights(Physics.CastRayAll(down), 1f, -5f);
        // The inactive ball's underside is at 10 - 2 = 8, within the range of 9. The ray also
        // crosses the fan at height 1 from behind, which must not count.
        Assert.False(Physics.CastRay(Vector3.Zero, Vector3.Up, out _, 9f));
        Assert.False(Physics.CastRay(Vector3.Zero, Vector3.Zero, out _));
    });

    [Fact]
    public void No_ray_slips_between_the_triangles_of_a_large_terrain() => Isolated.Run(() =>
    {
        var heights = new float[300, 300];
        for (var i = 0; i < heights.Length; i++)
        {
            // The heights form one tilted plane, so the expected height is linear at every point,
            // whichever triangle is hit.
            heights[i / 300, i % 300] = i / 300 * 0.1f - i % 300 * 0.2f;
        }

        Yard.Fixed(new TerrainShape(heights, 7f));
        for (var i = 1; i < 2000; i++)
        {
            // Many rays fall right on grid lines or corners: i = 8 gives x = 4, z = 1 and height
            // 0.2. Each must hit exactly once.
            var (x, z) = (i % 598 * 0.5f, i * 0.125f);
            AssertHeights(Physics.CastRayAll(new Ray(new Vector3(x * 7f, 500f, z * 7f), Vector3.Down)), x * 0.1f - z * 0.2f);
        }
    });

    [Fact]
    public void The_closest_point_is_found_on_a_disabled_collider_too() => Isolated.Run(() =>
    {
        var collider = Yard.Fixed(Yard.HullForm, Vector3.Right * 100f);
        collider.Enabled = false;
        Yard.AssertNear(new Vector3(104f, 1f, -3f), collider.ClosestPoint(new Vector3(120f, 1f, -3f)));
        Yard.AssertNear(new Vector3(101f, 1f, -3f), collider.ClosestPoint(new Vector3(101f, 1f, -3f)));
        collider.Shape = new CapsuleShape(1f, 6f);
        Yard.AssertNear(new Vector3(100f, 3f, 0f), collider.ClosestPoint(new Vector3(100f, 9f, 0f)));
        collider.Shape = new TerrainShape(new float[4, 4], 1f);
        // The terrain spans z from 0 to 3, so the point at z = 8 is pulled back to its edge.
        Yard.AssertNear(new Vector3(101.2f, 0f, 3f), collider.ClosestPoint(new Vector3(101.2f, 9f, 8f)));
    });

    private static void AssertHeights(List<RayHit> hits, params float[] heights) =>
        Assert.Equal(heights, hits.Select(hit => hit.Point.Y), (a, b) => MathF.Abs(a - b) < 0.01f);
}
