/*
 * Checks the life of a mooring line: creating, throwing, loading, hauling, breaking and clearing
 * away. Post makes a fixed mount point and Weight a movable body, both at height 3 on the x axis,
 * and Tie joins two of them in restore mode, while tests that need a thrown line call Rope.Create
 * directly. Results are read from positions, from Rope.spawnedRopes, from the particles in the
 * world and from the messages BootAndListen collects. The game has to be booted before a line is
 * made.
 */
namespace Fairlead.Tests;

public class RopeTests
{
    private const float Haul = 800f;

    [Fact]
    public void A_line_is_refused_twice_between_the_same_ends_and_over_too_great_a_distance() => Play.Run(game =>
    {
        var heard = BootAndListen(game);
        var (a, b) = (Post(0f), Post(5f));
        Assert.NotNull(Tie(a, b));
        Assert.Null(Tie(a, b));
        // The order of the ends counts: the same pair the other way round is another line.
        Assert.NotNull(Tie(b, a));

        // Clearing drops the messages of the two good lines, so whatever is heard afterwards
        // belongs to the refused one.
        heard.Clear();
        Assert.Null(Tie(a, Post(41f)));
        Frames.Run(0.1f);
        Assert.DoesNotContain(heard, message => message is Rope.Message.spawned or Rope.Message.unspawn or Rope.Message.removed);
        Assert.Equal(2, Rope.spawnedRopes.Count);
    });

    [Fact]
    public void Line_numbers_fill_the_gaps_and_stop_at_nine() => Play.Run(game =>
    {
        game.Boot();
        Array.ForEach([1, 2, 4, 9], number => Tie(Post(0f), Post(2f))!.SetIndex(number));
        // The next free number above the given one is returned: 0 skips the taken 1 and 2 to give
        // 3, and 3 skips 4 to give 5. At 9 the count stops, even though 9 is taken.
        Assert.Equal([3, 5, 9, 9], new[] { 0, 3, 8, 9 }.Select(Rope.GetNextLineIdx));
    });

    [Theory]
    [InlineData(20)]
    [InlineData(240)]
    public void A_thrown_line_arrives_promptly_at_any_frame_rate(int rate) => Play.Run(game =>
    {
        var heard = BootAndListen(game);
        Frames.Rate = rate;
        var bollard = Post(5f);
        // The bollard names a ring as its real mount point, so the finished line must end at the
        // ring and not at the bollard it was thrown to.
        var ring = bollard.Require<BollardTouch>()._mountPointGob = bollard.AddChild("Ring");
        Frames.Step();
        var line = Rope.Create(Post(0f), bollard, Rope.Owner.Player)!;
        // A line in the air is not yet counted as mounted; it is once connectingDone has come.
        Assert.Empty(Player.GetMountedLines());

        Frames.Run(1.3f);
        Assert.Equal([Rope.Message.prepare, Rope.Message.connectingBegin, Rope.Message.spawned, Rope.Message.connectingDone], heard);
        Assert.Same(ring, line.gobB);
        Assert.Single(Player.GetMountedLines());
    });

    [Fact]
    public void Restoring_a_line_leaves_the_mass_of_its_target_alone() => Play.Run(game =>
    {
        game.Boot();
        var buoy = Weight(5f, mass: 7f);
        // The first end has no body at all, which must not lead to a change of the buoy's mass.
        Tie(World.Create("No body"), buoy);
        Frames.Run(1f);
        Assert.Equal(7f, buoy.Require<Body>().Mass);
    });

    [Fact]
    public void A_line_holds_a_steady_load_and_parts_once_under_a_great_one() => Play.Run(game =>
    {
        var heard = BootAndListen(game);
        var boat = Weight(5f, mass: 6000f);
        var pull = boat.Add(new SteadyForce { Force = Vector3.Right * 1500f });
        var line = Tie(boat, Post(0f))!;
        Frames.Run(30f);
        // The boat is pulled away from the post, so a small stretch beyond 5 shows that the line
        // carries the load.
        Assert.InRange(boat.Position.X, 5.2f, 6f);
        Assert.InRange(line.GetTensionForce(), 2f, 10f);
        Assert.DoesNotContain(Rope.Message.overloaded, heard);

        pull.Force *= 20f;
        Frames.Run(10f);
        Assert.Contains(Rope.Message.overloaded, heard);
        // The list is compared whole from the first break on, so a second break or a repeated
        // removal would fail the test.
        Assert.Equal([Rope.Message.broken, Rope.Message.water, Rope.Message.unspawn, Rope.Message.removed], heard.SkipWhile(IsNotBreak));
        Assert.Empty(Particles());

        static bool IsNotBreak(Rope.Message message) => message != Rope.Message.broken;
    });

    [Fact]
    public void A_line_is_paid_out_and_taken_in_by_whole_particles_down_to_three() => Play.Run(game =>
    {
        var heard = BootAndListen(game);
        var line = (SegmentedRopeV3)Tie(Post(0f), Post(1f), length: 5f)!;
        Assert.Equal(20, line.ParticleCount);
        // The cases run on one line in turn, each starting from the length the last one left.
        // Taking in 9 metres stops at 3 particles, and a further metre is refused.
        foreach (var (add, count, outcome) in new[]
        {
            (1f, 26, Rope.Message.adaptOk),
            (-1f, 19, Rope.Message.adaptOk),
            (-9f, 3, Rope.Message.adaptOk),
            (-1f, 3, Rope.Message.adaptFailed),
        })
        {
            line.AdaptLengthMeterAtA(add, 0f);
            Frames.Run(3f);
            Assert.Equal((count, outcome), (line.ParticleCount, heard[^1]));
            // The line's own count must match the segment objects in the world, so none is left
            // over or missing.
            Assert.Equal(count, Particles().Count());
        }
    });

    [Fact]
    public void Hauling_brings_a_boat_in_but_never_parts_a_line_that_cannot_give() => Play.Run(game =>
    {
        var heard = BootAndListen(game);
        var boat = Weight(5f, mass: 6000f);
        var bollard = Post(0f);
        var line = Tie(boat, bollard)!;
        line.AdaptLengthMeterAtB(-1f, Haul);
        Frames.Run(20f);
        Assert.Contains(Rope.Message.adaptOk, heard);
        // Hauling must end with the line back on the bollard where it was worked.
        Assert.Same(bollard, line.gobB);
        Assert.InRange(boat.Position.X, 0f, 4.4f);

        // The boat is set at the line's full length and frozen, so hauling finds no slack and
        // cannot move it. The attempts must fail without overloading the line.
        boat.Position = bollard.Position + Vector3.Right * line.Length;
        boat.Require<Body>().Frozen = Freedom.All;
        for (var attempt = 0; attempt < 4; attempt++)
        {
            line.AdaptLengthMeterAtB(-1.5f, Haul);
            Frames.Run(20f);
        }

        Assert.Equal(Rope.Message.adaptFailed, heard[^1]);
        Assert.DoesNotContain(Rope.Message.overloaded, heard);

        line.AdaptLengthMeterAtB(2f, Haul);
        Frames.Run(15f);
        // Two metres paid out leave the line slack, so hardly any tension remains.
        Assert.InRange(line.GetTensionForce(), 0f, 0.01f);
    });

    [Fact]
    public void A_line_to_a_buoy_is_hauled_on_board_and_goes_back_on_its_cleat() => Play.Run(game =>
    {
        game.Boot();
        var (boat, buoy) = (Weight(5f, mass: 6000f), Weight(0f, mass: 6000f));
        var line = Tie(boat, buoy)!;
        line.AdaptLengthMeterAtA(-1f, Haul);
        Frames.Run(20f);
        Assert.Same(boat, line.gobA);
        // Both ends can move here, so the gap between them is measured instead of the boat's
        // position.
        Assert.InRange(Vector3.Distance(boat.Position, buoy.Position), 0f, 4.2f);
    });

    [Fact]
    public void Whatever_ends_a_line_at_whatever_moment_leaves_nothing_behind() => Play.Run(game =>
    {
        game.Boot();
        Action<Rope, SceneObject, SceneObject>[] endings =
        [
            (_, a, _) => a.Destroy(),
            (_, _, b) => b.Destroy(),
            (line, _, _) => line.DestroyAll(),
            (line, _, _) => line.UnmountAndDestroy(),
        ];
        // Four endings at five moments make twenty rounds, from a line just thrown to one whose
        // haul has had 12 seconds. They share one game, so leftovers of a round would also show in
        // the next.
        foreach (var (end, seconds) in endings.SelectMany(end => new[] { 0f, 0.3f, 1.5f, 4f, 12f }.Select(seconds => (end, seconds))))
        {
            var (a, b) = (Weight(0f, 3000f), Post(4f));
            var line = Rope.Create(a, b, Rope.Owner.Player)!;
            line.AdaptLengthMeterAtB(-1f, Haul);
            Frames.Run(seconds);
            end(line, a, b);
            Frames.Run(3f);
            Assert.Empty(Rope.spawnedRopes);
            Assert.Empty(Particles());
            Assert.Null(World.Find("TowFunnel"));
        }
    });

    [Fact]
    public void A_scene_line_holds_by_a_spring_that_goes_with_it() => Play.Run(game =>
    {
        game.Boot();
        var boat = Weight(10f, mass: 2000f);
        boat.Add(new SteadyForce { Force = Vector3.Right * 300f });
        var bollard = Post(0f);
        // The line is tied to a child of the boat, but its spring sits on the boat itself, where
        // the body is.
        Rope.Create(boat.AddChild("Cleat"), bollard, Rope.Owner.Scene);
        Frames.Run(60f);
        Assert.InRange(boat.Position.X, 10f, 12.5f);

        bollard.Destroy();
        Frames.Run(0.1f);
        Assert.Empty(Rope.spawnedRopes);
        // Losing the bollard must take the spring along, or the boat would stay held by a line
        // that is gone.
        Assert.Null(boat.Get<SpringJoint>());
    });

    private static List<Rope.Message> BootAndListen(HeadlessGame game)
    {
        game.Boot();
        var heard = new List<Rope.Message>();
        // Listening starts after the boot, so the list holds only what the test itself causes, in
        // the order it was sent.
        Rope.onNotification += (message, _, _) => heard.Add(message);
        return heard;
    }

    private static SceneObject Post(float x) =>
        World.Add(new SceneObject("Post") { LocalPosition = new Vector3(x, 3f, 0f) }.AsMountPoint());

    /// <summary>
    /// Without gravity and with height and rotation frozen, the weight only slides level, and the
    /// drag lets it settle.
    /// </summary>
    private static SceneObject Weight(float x, float mass) => World.Add(new SceneObject("Weight") { LocalPosition = new Vector3(x, 3f, 0f) }
        .With(new Body { Mass = mass, UseGravity = false, Drag = 0.5f, Frozen = Freedom.Rotation | Freedom.PositionY }));

    /// <summary>
    /// The length is in metres and is converted for Rope; the default of 0 is for tests that set no
    /// length of their own.
    /// </summary>
    private static Rope? Tie(SceneObject a, SceneObject b, float length = 0f) =>
        Rope.Create(a, b, Rope.Owner.Player, desiredLength: WorldTool.Length_WorldToInternal(length), restoreMode: true);

    /// <summary>
    /// Only objects at the root of the world are searched, which is where the segments lie.
    /// </summary>
    private static IEnumerable<SceneObject> Particles() =>
        World.Roots.Where(root => root.Name.StartsWith("RopeSeg-", StringComparison.Ordinal));
}
