/*
 * Pins down the geometry and lookup helpers of WorldTool with inputs small enough to check by
 * hand: angle wrapping, bearings, nearest points, mount points in a body's frame and searches for
 * objects. The first cases pass plain vectors or objects built in place. The last one creates its
 * objects through World, which is why it runs inside Isolated.Run.
 */
namespace Fairlead.Tests;

public sealed class WorldToolTests
{
    /// <summary>
    /// The signed result lies in (-180, 180] and the compass result in [0, 360), so -180 comes out
    /// as +180. The last row is about float rounding: -1e-6 + 360 rounds to 360f, which has to end
    /// up as 0.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f, 190f)]
    [InlineData(-190f, 170f, 170f)]
    [InlineData(-180f, 180f, 180f)]
    [InlineData(540f, 180f, 180f)]
    [InlineData(360f, 0f, 0f)]
    [InlineData(-1e-6f, -1e-6f, 0f)]
    public void Angles_wrap_into_their_half_open_ranges(float angle, float signed, float compass) =>
        Assert.Equal((signed, compass), (WorldTool.AngleCorrection(angle), WorldTool.AngleCorrectionAbs(angle)));

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 1f, -45f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 0f)]
    public void A_bearing_is_positive_to_starboard(float x, float z, float degrees) =>
        Assert.Equal(degrees, WorldTool.AngleDir(Vector3.Forward, new Vector3(x, 0f, z), Vector3.Up), 0.001f);

    [Fact]
    public void The_nearest_point_stays_on_the_segment_while_the_distance_is_to_the_endless_line()
    {
        var end = new Vector3(4f, 0f, 0f);

        Assert.Equal(Vector3.Right, WorldTool.FindNearestPointOnLine(Vector3.Zero, end, new Vector3(1f, 2f, 3f)));
        Assert.Equal(end, WorldTool.FindNearestPointOnLine(Vector3.Zero, end, new Vector3(9f, 0f, 1f)));
        Assert.Equal(end, WorldTool.FindNearestPointOnLine(end, end, Vector3.One));
        // Heights are dropped and the line runs on past both ends: x = -20 lies outside the
        // segment, yet only z = 1 counts.
        Assert.Equal(1f, WorldTool.DistanceOfPointToLine_y0(Vector3.Zero, new Vector3(5f, 7f, 0f), new Vector3(-20f, 100f, 1f)));
    }

    [Fact]
    public void A_cleat_is_located_in_the_frame_of_the_body_above_it()
    {
        var boat = new SceneObject("Boat") { Position = new Vector3(10f, 0f, 0f), Euler = new Vector3(0f, 90f, 0f) };
        var cleat = boat.AddChild("Deck").AddChild("Cleat");
        // Yawed by 90 degrees, the boat has world +X as her own forward, so an offset of (3, 1, 0)
        // becomes (0, 1, 3).
        cleat.Position = new Vector3(13f, 1f, 0f);
        Assert.False(WorldTool.GetMountPointOnBodyForChild(cleat, out _, out _));

        var hull = boat.Add<Body>();
        Assert.True(WorldTool.GetMountPointOnBodyForChild(cleat, out var point, out var body));
        Assert.Same(hull, body);
        Assert.InRange(Vector3.Distance(new Vector3(0f, 1f, 3f), point), 0f, 1e-4f);
    }

    [Fact]
    public void Objects_are_found_by_name_and_by_distance() => Isolated.Run(() =>
    {
        var quay = World.Create("Quay");
        var hidden = quay.AddChild("Steps").AddChild("Bollard");
        hidden.Active = false;
        hidden.LocalPosition = new Vector3(400f, 0f, 0f);

        Assert.Same(hidden, WorldTool.FindSceneObject2("Bollard"));
        Assert.Throws<InvalidOperationException>(() => WorldTool.FindSceneObject("Bollard"));
        // From x = 201 the bollard is 199 away and the quay 201; alone at 400 from the origin it
        // is out of reach.
        Assert.Same(hidden, WorldTool.FindClosestFromList([quay, hidden], new Vector3(201f, 0f, 0f)));
        Assert.Null(WorldTool.FindClosestFromList([hidden], Vector3.Zero));
    });
}
