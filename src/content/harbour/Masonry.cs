/*
 * Generates two tiling textures in shades of white and tints them into finishes for quays,
 * pontoons and jetties. Both patterns close on themselves at the tile's edges, so no seam shows
 * where they repeat. Static initialisers run from top to bottom, so the two materials have to stay
 * above the finishes that take them.
 */
namespace Fairlead.Content;

/// <summary>The patterned surfaces of quays and pontoons, for models in world units.</summary>
public static class Masonry
{
    private static readonly Material Blocks = new()
    {
        Name = "Blocks",
        Texture = Texture.Generate(128, 128, BlockAt),
        TextureScale = new Vector2(1f / 10f, 1f / 8f),
        Smoothness = 0.05f,
        Grain = 0.3f,
        GrainSize = 30f,
    };

    private static readonly Material Boards = new()
    {
        Name = "Boards",
        Texture = Texture.Generate(16, 128, BoardAt),
        TextureScale = new Vector2(1f / 8f, 1f / 4f),
        Smoothness = 0.1f,
    };

    public static Finish Wall { get; } = new(Blocks, Color.Hex(0xCDBD9F));

    /// <summary>The dark band that the water leaves on a wall.</summary>
    public static Finish WetWall { get; } = new(Blocks, Color.Hex(0x5E6148));

    public static Finish Paving { get; } = new(Blocks, Color.Hex(0xD6CBB4));

    public static Finish Coping { get; } = Palette.Rough(0xE3DCCB);

    public static Finish Concrete { get; } = Palette.Rough(0xB4B0A6);

    public static Finish Timber { get; } = Palette.Rough(0x6B5540);

    public static Finish WetTimber { get; } = Palette.Rough(0x34352A);

    /// <summary>Planks that lie across a walk along z.</summary>
    public static Finish Planks { get; } = new(Boards, Color.Hex(0xBFA27C));

    /// <summary>
    /// A tile covers 10 by 8 units, so a block is 2 long and a course 1 high. The wrap to 0..5
    /// gives a block that the tile's edge cuts the same number, and so the same shade, on both
    /// sides.
    /// </summary>
    private static Color BlockAt(Vector2 uv)
    {
        const int Courses = 8;
        const int BlocksPerCourse = 5;
        var course = (int)(uv.Y * Courses);
        var along = Maths.Wrap(uv.X * BlocksPerCourse + course * 0.5f + 0.3f * Noise.At(course, 9), BlocksPerCourse);
        var isJoint = uv.Y * Courses - course < 0.07f || along % 1f < 0.04f;
        return Color.White.Shaded(isJoint ? 0.76f : 0.9f + 0.1f * Noise.At((int)along, course));
    }

    /// <summary>
    /// Each board is 4 / 8 = 0.5 units deep. The sine makes one whole turn along u, so the grain
    /// meets itself at the edge.
    /// </summary>
    private static Color BoardAt(Vector2 uv)
    {
        const int BoardsPerTile = 8;
        var board = (int)(uv.Y * BoardsPerTile);
        var isGap = uv.Y * BoardsPerTile - board < 0.12f;
        return Color.White.Shaded(isGap ? 0.55f : 0.84f + 0.13f * Noise.At(board, 3) + 0.03f * MathF.Sin(MathF.Tau * uv.X + board * 2f));
    }
}
