/*
 * Turns a line of corners and a width into the drawn and solid parts of a dock. Each public method
 * hands Along its own drawing callbacks; Along runs them for the segments first and then for the
 * inner corners, and finishes the structure. A callback gets an outline function that takes a
 * margin, so the same code draws a rectangle under a segment and a disc in a bend. The deck finish
 * is laid here on the bends only.
 */
namespace Fairlead.Content;

/// <summary>The sides and corners of the editor's docks, drawn to the measure of a centre line at deck height and a width.</summary>
internal static class DockDressings
{
    /// <summary>The sea is opaque, so nothing reaches deeper.</summary>
    private const float Footing = -1.5f;
    private const float WetHeight = 0.55f;

    /// <summary>Keeps what lies under a deck from showing through it.</summary>
    private const float Clearance = 0.04f;
    private const float PostSpacing = 6f;
    private const float BoulderSpacing = 3.6f;
    private const float SlopeWidth = 8f;
    private const int CornerSides = 12;

    /// <summary>
    /// The strake starts 0.1 below the top of the concrete, so no gap shows between them, and
    /// stands 0.3 further out.
    /// </summary>
    public static SceneObject Pontoon(Vector3[] corners, float width) => Along(corners, width, Masonry.Planks, (work, top, outline) =>
    {
        work.Bulk.Use(Masonry.Concrete.Shaded(0.7f)).Extrude(outline(-0.2f), Footing, top - 0.5f);
        work.Bulk.Use(Pontoons.RubbingStrake).Extrude(outline(0.1f), top - 0.6f, top - Clearance);
    });

    public static SceneObject Jetty(Vector3[] corners, float width) => Along(
        corners,
        width,
        Masonry.Planks.Shaded(0.85f),
        (work, top, outline) => work.Bulk.Use(Masonry.Timber).Extrude(outline(0.05f), top - 0.8f, top - Clearance),
        (work, top, length) => work.Bulk.Use(Masonry.Timber).Mirrored(side =>
        {
            // The posts end 0.6 above the lower edge of the timber band, which hides their heads.
            foreach (var z in Stations(length, PostSpacing))
            {
                side.Rod(new Vector3(width / 2f - 0.3f, Footing, z), new Vector3(width / 2f - 0.3f, top - 0.2f, z), 0.34f, sides: 5);
            }
        }));

    /// <summary>
    /// The coping overhangs the wall by 0.075, rises 0.08 above the deck, and runs 0.05 past each
    /// end of its segment.
    /// </summary>
    public static SceneObject Quay(Vector3[] corners, float width) => Along(corners, width, Masonry.Paving, Walls, (work, top, length) =>
        work.Bulk.Use(Masonry.Coping).Mirrored(
            side => side.Box(new Vector3(width / 2f - 0.6f, top - 0.16f, length / 2f), new Vector3(1.35f, 0.48f, length + 0.1f))));

    public static SceneObject Breakwater(Vector3[] corners, float width)
    {
        // Seeded, so that the same corners give the same boulders at each build. All blocks draw
        // from this one sequence, so an extra draw changes the boulders after it.
        var random = new Random(corners.Length);
        return Along(corners, width, Masonry.Paving, (work, top, outline) =>
        {
            Walls(work, top, outline);
            Vector3[][] slope = [outline(SlopeWidth).AtHeight(Footing), outline(0f).AtHeight(top - 1f)];
            work.Bulk.Use(Palette.Rough(0x6F695E)).Loft(slope, crease: 0f);
            // Two rows, placed by their share of the way down the slope. With the top at 2, the
            // first lies 1.76 out at a height of 0.65, the second 4.4 out at -0.175.
            foreach (var share in new[] { 0.22f, 0.55f })
            {
                foreach (var place in AllRound(outline(share * SlopeWidth).AtHeight(Maths.Lerp(top - 1f, Footing, share) + 0.2f)))
                {
                    Boulders.Add(work.Bulk, place, random.Between(1.5f, 2.2f), random);
                }
            }
        }, reach: SlopeWidth * 0.8f);
    }

    /// <summary>
    /// The minimum keeps the wet band below the top of a low wall: with the top at 0.8 it ends at
    /// 0.4, with the top at 2 at 0.55.
    /// </summary>
    private static void Walls(Structure work, float top, Func<float, Vector2[]> outline) => work.Bulk.Loft(
        [outline(0f).AtHeight(Footing), outline(0f).AtHeight(MathF.Min(WetHeight, top / 2f)), outline(0f).AtHeight(top)],
        crease: 0f,
        paint: (row, _) => row == 0 ? Masonry.WetWall : Masonry.Wall);

    /// <summary>
    /// Draws a block under every segment and a round one in every bend, each from its outline grown by a margin. Segments have a frame of
    /// their own, with z along them. With a reach, the dock is solid that far beyond its deck.
    /// </summary>
    private static SceneObject Along(
        Vector3[] corners, float width, Finish deck, Action<Structure, float, Func<float, Vector2[]>> drawBlock,
        Action<Structure, float, float>? drawSegment = null, float reach = 0f)
    {
        // The first corner's height serves the whole dock. At least two corners are needed, or the
        // slice for the bends throws.
        var (work, top) = (new Structure("Dressing"), corners[0].Y);
        // Equal neighbours are left out, since a segment of no length has no heading.
        foreach (var (from, to) in corners.Zip(corners.Skip(1)).Where(ends => ends.First != ends.Second))
        {
            var (length, heading) = (Vector3.Distance(from, to), Quaternion.LookAlong(to - from));
            using var placed = work.Bulk.At(from.Flat, heading);
            drawBlock(work, top, margin => Rectangle(width, length, margin));
            drawSegment?.Invoke(work, top, length);
            // For the breakwater this is 6.4 of the slope's 8 units, solid up to deck height.
            if (reach > 0f)
            {
                work.Solid(Prism(Rectangle(width, length, reach), top, from, heading), Surfaces.Ground);
            }
        }

        foreach (var bend in corners[1..^1])
        {
            // The block stops 0.04 below deck height and the disc lies halfway between, so that no
            // two faces share a plane.
            using var placed = work.Bulk.At(bend.Flat);
            var disc = Outlines.Circle(width / 2f, CornerSides);
            drawBlock(work, top - Clearance, margin => Outlines.Circle(width / 2f + margin, CornerSides));
            work.Bulk.Use(deck).Polygon(disc.AtHeight(top - Clearance / 2f), Vector3.Up);
            work.Solid(Prism(disc, top, bend, Quaternion.Identity));
        }

        return work.Finish();
    }

    /// <summary>
    /// Starts at the segment's first corner and grows at the ends too: width 4, length 10 and
    /// margin 1 give x from -3 to 3 and z from -1 to 11.
    /// </summary>
    private static Vector2[] Rectangle(float width, float length, float margin)
    {
        var x = width / 2f + margin;
        return [new(-x, -margin), new(x, -margin), new(x, length + margin), new(-x, length + margin)];
    }

    /// <summary>
    /// Applies the origin and heading itself, and goes down to -3, twice as deep as the drawn
    /// parts.
    /// </summary>
    private static HullShape Prism(Vector2[] outline, float top, Vector3 origin, Quaternion heading) =>
        new([.. outline.AtHeight(2f * Footing).Concat(outline.AtHeight(top)).Select(point => origin.Flat + heading * point)]);

    /// <summary>
    /// Rounds the count up, so gaps never exceed the spacing, and keeps half a gap at each end. A
    /// length of 13 at 6 gives three, at about 2.2, 6.5 and 10.8.
    /// </summary>
    private static IEnumerable<float> Stations(float length, float spacing)
    {
        var count = Maths.CeilingToInt(length / spacing);
        return Enumerable.Range(0, count).Select(i => (i + 0.5f) * length / count);
    }

    /// <summary>
    /// Pairs the last point with the first to close the ring. Each side is divided by itself, so
    /// even a side shorter than the spacing gets one boulder, at its middle.
    /// </summary>
    private static IEnumerable<Vector3> AllRound(Vector3[] ring) => ring.Zip([.. ring[1..], ring[0]]).SelectMany(side =>
        Stations(Vector3.Distance(side.First, side.Second), BoulderSpacing)
            .Select(along => side.First + (side.Second - side.First).Normalized * along));
}
