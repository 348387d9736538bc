/*
 * Lofts a HullForm by sampling it at stations from transom to stem and joining the resulting
 * sections. For the visible skin, Rows supplies the lengthwise lines from the bottom up, and a
 * line's index in that list also picks the paint of the strip above it. The collision hull and the
 * waterline sample the same form at fixed step counts, without paint.
 */
namespace Fairlead.Content;

/// <summary>Lofts a hull's lines into its painted skin, and into the coarser shapes that physics and the sea use.</summary>
internal static class HullSkin
{
    private const float BottomPaintTop = 0.07f;
    private const float BootTop = 0.17f;
    private const float StripeTopBelowSheer = 0.15f;

    public static void Plate(this Boatyard yard, float stripeWidth = 0.08f)
    {
        var (hull, livery) = (yard.Hull, yard.Livery);
        var rows = Rows(yard, stripeWidth);
        var sections = Stations(yard).Select(station => rows.Select(row => row.At(station)).ToArray()).ToList();
        // The first section lies at the transom, so flattening it onto the centreline gives the
        // transom panel's inner edge, with the same row order and therefore matching paint bands.
        Vector3[] transomCentre = [.. sections[0].Select(point => point with { X = 0f })];
        yard.Mesh.Mirrored(mesh =>
        {
            mesh.Loft(sections, closed: false, facing: Vector3.Right, paint: (_, row) => rows[row].Above);
            mesh.Loft([transomCentre, sections[0]], closed: false, facing: Vector3.Back, paint: (_, row) => rows[row].Above);
        });
        if (yard.Detail == Detail.Aboard)
        {
            Vector3[] sheer = [.. Stations(yard).Select(station => hull.Side(station, hull.SheerHeight(station) - 0.05f))];
            // Starting on the centreline lets the mirrored halves meet across the transom. The
            // bend already ends at sheer[1], hence sheer[2..] below.
            var quarter = Outlines.Bent([sheer[0] with { X = 0f }, sheer[0], sheer[1]], 0.04f);
            yard.Mesh.Use(livery.RubRail).Mirrored(mesh => mesh.Tube([.. quarter, .. sheer[2..]], 0.035f)).Sphere(sheer[^1], 0.045f, 8);
        }
    }

    /// <summary>Closer together towards the bow, where the hull curves most.</summary>
    public static float[] Stations(Boatyard yard) => Stations(yard.ByDetail(4, 12, 26));

    /// <summary>A window in the topsides, on both sides.</summary>
    public static void HullWindow(this Boatyard yard, float aftZ, float foreZ, float belowSheer, float height)
    {
        var hull = yard.Hull;
        Vector3 Surface(float station, float y) => hull.Side(station, hull.SheerHeight(station) + y);
        yard.Pane(Surface, (hull.StationAt(aftZ), hull.StationAt(foreZ)), (-belowSheer - height, -belowSheer), Vector3.Right);
    }

    /// <summary>
    /// The result is in shares of size, not metres. The 0.02 is applied in metres, before the
    /// division, and keeps the two sides apart at the stem, where the half beam falls to zero.
    /// </summary>
    public static Mesh CollisionMesh(HullForm hull, Vector3 size)
    {
        var sections = Stations(7).Select(station =>
            new[] { hull.Bottom(station, 0.4f), hull.Side(station, 0f), hull.Sheer(station) }
                .Select(point => point with { X = MathF.Max(point.X, 0.02f) } / size).ToArray().WithMirrorImage());
        return new MeshBuilder().Loft([.. sections], capped: true, crease: 0f).ToMesh("CollisionHull");
    }

    public static Vector3[] Waterline(HullForm hull) => Stations(8).Select(station => hull.Side(station, 0f)).ToArray().WithMirrorImage();

    /// <summary>
    /// The curve keeps both ends at 0 and 1 but shortens the steps as it goes: t = 0.5 already
    /// gives station 0.61.
    /// </summary>
    private static float[] Stations(int steps) => Outlines.Sample(0f, 1f, steps, t => 1f - MathF.Pow(1f - t, 1.35f));

    /// <summary>The lines that run from stern to bow, keel first, each with the paint between it and the next.</summary>
    private static List<(Func<float, Vector3> At, Finish Above)> Rows(Boatyard yard, float stripeWidth)
    {
        var (hull, livery) = (yard.Hull, yard.Livery);
        List<(Func<float, Vector3> At, Finish Above)> rows = [];
        foreach (var girth in yard.ByDetail<float[]>([0.6f], [0f, 0.6f], [0f, 0.2f, 0.4f, 0.6f, 0.8f]))
        {
            rows.Add((station => hull.Bottom(station, girth), livery.Bottom));
        }

        if (yard.Detail == Detail.Far)
        {
            // One paint edge at 0.12, halfway between BottomPaintTop and BootTop, replaces the
            // boot band and the stripe.
            return [.. rows, (station => hull.Side(station, 0.12f), livery.Hull), (hull.Sheer, livery.Hull)];
        }

        float StripeFoot(float station) => hull.SheerHeight(station) - StripeTopBelowSheer - stripeWidth;
        rows.Add((station => hull.Side(station, BottomPaintTop), livery.Boot));
        // Rows must rise in order, so the sheer has to stay above BootTop + StripeTopBelowSheer +
        // stripeWidth. With a sheer of 1.45 and a stripe of 0.25 the foot is at 1.05, and the row
        // at rise 0.5 at 0.61. The row at rise 1 is the foot itself, so it carries the stripe's
        // paint.
        foreach (var rise in Outlines.Sample(0f, 1f, yard.ByDetail(1, 2, 5), rise => rise))
        {
            rows.Add(
                (station => hull.Side(station, Maths.Lerp(BootTop, StripeFoot(station), rise)), rise < 1f ? livery.Hull : livery.Stripe));
        }

        rows.Add((station => hull.Side(station, StripeFoot(station) + stripeWidth), livery.Hull));
        rows.Add((hull.Sheer, livery.Hull));
        return rows;
    }
}
