/*
 * Adds bollards, cleats, piles, ladders, lamps and other furniture to a Structure that the caller
 * is building. Meshes go into its Fittings or Bulk, glows and flags into its Trimmings, colliders
 * through Solid and mooring points onto its Root. The frame opened by At moves only what is drawn
 * into that mesh; mooring points, colliders and trimmings are placed in the structure's frame, so
 * they add the foot themselves. These methods do not call Finish, which is left to the caller.
 */
namespace Fairlead.Content;

/// <summary>What stands on quays and pontoons. Each position is the fitting's foot, in its structure's frame.</summary>
public static class DockFittings
{
    private const float PileRadius = 0.42f;
    private const float PileHeight = 4f;

    /// <summary>
    /// Must stay above BollardShape, for static fields are initialised in the order of the text and
    /// that shape uses this finish.
    /// </summary>
    private static readonly Finish Iron = Palette.Matte(0x2B3036);
    private static readonly Finish LampGreen = Palette.Matte(0x263A34);

    /// <summary>
    /// Built once and appended to every structure that has a bollard, so nothing should draw into
    /// it later. The same holds for CleatShape.
    /// </summary>
    private static readonly MeshBuilder BollardShape = new MeshBuilder().Use(Iron)
        .Lathe([(0.46f, 0f), (0.27f, 0.16f), (0.25f, 0.62f), (0.44f, 0.76f), (0.36f, 0.92f), (0f, 0.98f)], sides: 7, crease: 70f);

    private static readonly MeshBuilder CleatShape = new MeshBuilder().Use(Palette.Matte(0xDDE1E4))
        .Box(new Vector3(0f, 0.11f, 0f), new Vector3(0.14f, 0.22f, 0.36f))
        .Box(new Vector3(0f, 0.27f, 0f), new Vector3(0.16f, 0.11f, 0.95f));

    public static void Bollard(this Structure structure, Vector3 foot)
    {
        using var placed = structure.Fittings.At(foot);
        structure.Fittings.Append(BollardShape);
        // At 0.42 the line takes the narrow neck, which runs from 0.16 to 0.62 under the wider
        // head.
        AddMooring(structure, "Bollard", foot + Vector3.Up * 0.42f);
    }

    /// <summary>With no yaw its horns lie along z.</summary>
    public static void Cleat(this Structure structure, Vector3 foot, float yaw = 0f)
    {
        using var placed = structure.Fittings.At(foot, yaw);
        structure.Fittings.Append(CleatShape);
        // The line attaches on the cleat's axis, so yaw does not move the point.
        AddMooring(structure, "DockCleat", foot + Vector3.Up * 0.25f);
    }

    /// <summary>A pile that takes a line. The line ends just above the collider, which would push the rope's links away.</summary>
    public static void MooringPile(this Structure structure, Vector3 foot)
    {
        structure.Pile(foot, Masonry.Timber, PileHeight);
        // The line is at 4 - 0.6 = 3.4. Keep this offset smaller than the 1 by which Pile's
        // collider stops short of the top.
        AddMooring(structure, "Pile", foot + Vector3.Up * (PileHeight - 0.6f));
    }

    public static void Pile(this Structure structure, Vector3 foot, Finish finish, float height)
    {
        // One finish for each strip between the five profile points: wet timber up to 0.6, the
        // given finish, then the cap's side and its cone. Another profile point needs another
        // entry, or the index runs past the end. The height must be over 1, or the second strip
        // folds back on itself.
        Finish[] bands = [Masonry.WetTimber, finish, Masonry.Coping, Masonry.Coping];
        using var placed = structure.Bulk.At(foot);
        structure.Bulk.Lathe(
            [(PileRadius, -1f), (PileRadius, 0.6f), (PileRadius, height - 0.4f), (PileRadius, height), (0f, height + 0.35f)],
            sides: 6,
            crease: 70f,
            paint: row => bands[row]);
        // The capsule reaches far below the foot and ends 1 under the pile's top: for a height of
        // 4 it is 7 long, centred at -0.5, and spans -4 to 3.
        structure.Solid(new CapsuleShape(PileRadius, height + 3f, Vector3.Up, foot + Vector3.Up * (height / 2f - 2.5f)));
    }

    /// <summary>Runs down a wall that faces -z, from its top edge into the water.</summary>
    public static void Ladder(this Structure structure, Vector3 edge)
    {
        var mesh = structure.Fittings.Use(Palette.Matte(0xE8B923));
        using var placed = mesh.At(edge);
        // Measured from the edge, this is 0.5 below the structure's zero height. An edge at 2.5
        // gives -3, and rungs from -0.2 down to -2.95, six in all.
        var bottom = -edge.Y - 0.5f;
        // One rail is drawn at x = 0.45 and mirrored to -0.45, where the rungs end. Its top bends
        // over the edge towards +z, onto the quay.
        mesh.Mirrored(side =>
            side.Tube(
                [new(0.45f, bottom, -0.08f), new(0.45f, 0.6f, -0.08f), new(0.45f, 0.7f, 0.6f), new(0.45f, 0f, 0.9f)], 0.06f, sides: 4));
        for (var y = -0.2f; y > bottom; y -= 0.55f)
        {
            mesh.Rod(new Vector3(-0.45f, y, -0.08f), new Vector3(0.45f, y, -0.08f), 0.05f, sides: 3);
        }
    }

    public static void LampPost(this Structure structure, Vector3 foot)
    {
        var mesh = structure.Fittings;
        using var placed = mesh.At(foot);
        mesh.Use(LampGreen).Lathe([(0.3f, 0f), (0.22f, 1.5f), (0.11f, 1.8f), (0.08f, 7.2f), (0.26f, 7.4f)], sides: 5, crease: 80f);
        mesh.Use(Palette.Lit(0xFFF0C4)).Lathe([(0.26f, 7.4f), (0.48f, 8.3f)], sides: 4, crease: 0f);
        mesh.Use(LampGreen).Lathe([(0f, 8.3f), (0.62f, 8.3f), (0f, 8.85f)], sides: 4, crease: 0f);
        // The glow is an object of its own and not part of the mesh, so it needs the full
        // position; 7.8 is inside the lantern, which spans 7.4 to 8.3.
        structure.Trimmings.Add(Glows.StreetLamp(foot + Vector3.Up * 7.8f));
    }

    /// <summary>Shows the skipper the wind on the berth.</summary>
    public static void Flagpole(this Structure structure, Vector3 foot)
    {
        var top = foot + Vector3.Up * 13f;
        structure.Bulk.Use(Palette.Matte(0xF1F2EE)).Cylinder(foot, top, 0.16f, 5, endRadius: 0.09f);
        var flag = Flags.Flag(hoist: 2.4f);
        flag.LocalPosition = top;
        structure.Trimmings.Add(flag);
    }

    /// <summary>Shore power and water.</summary>
    public static void ServicePost(this Structure structure, Vector3 foot) => structure.Fittings
        .Use(Palette.Matte(0xF1F2EE)).Box(foot + Vector3.Up * 0.8f, new Vector3(0.5f, 1.6f, 0.5f))
        .Use(Palette.Matte(0x2468B4)).Box(foot + Vector3.Up * 1.75f, new Vector3(0.58f, 0.3f, 0.58f));

    /// <summary>
    /// Takes no yaw: the seat runs along x with its back on the +z side, so the sitter faces -z.
    /// </summary>
    public static void Bench(this Structure structure, Vector3 foot) => structure.Fittings
        .Use(Palette.Matte(0x8A6238))
        .Box(foot + new Vector3(0f, 0.85f, 0f), new Vector3(3.6f, 0.14f, 1f))
        .Box(foot + new Vector3(0f, 1.45f, 0.5f), new Vector3(3.6f, 0.7f, 0.12f))
        .Use(Iron)
        .Box(foot + new Vector3(-1.4f, 0.4f, 0.1f), new Vector3(0.16f, 0.8f, 0.9f))
        .Box(foot + new Vector3(1.4f, 0.4f, 0.1f), new Vector3(0.16f, 0.8f, 0.9f));

    /// <summary>Everything ashore that takes a line is made here, as a direct child that sits where the line attaches.</summary>
    private static void AddMooring(Structure structure, string name, Vector3 position) =>
        structure.Root.AddChild(new SceneObject(name) { LocalPosition = position }).AsMountPoint();
}
