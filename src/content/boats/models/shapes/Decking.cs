/*
 * Turns the hull's sheer line into a deck by lofting cross-sections from bow to stern. LayDeck
 * adds extra stations where the height jumps, Section gives six points per station from the sheer
 * to the centreline, and Paint colours the five strips between them. At Detail.Far it lofts a flat
 * lid instead.
 */
namespace Fairlead.Content;

/// <summary>Closes a hull with its cap rail, bulwark, deck and cockpit.</summary>
internal static class Decking
{
    private const float Step = 0.002f;

    public static void LayDeck(this Boatyard yard, Well? well = null)
    {
        var (hull, livery) = (yard.Hull, yard.Livery);
        var sheer = HullSkin.Stations(yard).Select(hull.Sheer).ToList();
        if (yard.Detail == Detail.Far)
        {
            yard.Mesh.Use(livery.Deck)
                .Loft([.. sheer.Select(point => new[] { point, point with { X = -point.X } })], false, facing: Vector3.Up);
            return;
        }

        float[] steps = [hull.Stern + hull.CapWidth, .. well is null ? [] : new[] { well.Aft, well.Fore }];
        // Each break gets two stations 0.004 apart, so the loft makes a nearly upright wall there
        // instead of a long slope. Sorting by z keeps the sections in order.
        var edge = sheer.Concat(steps.SelectMany(z => new[] { Between(sheer, z - Step), Between(sheer, z + Step) }))
            .OrderBy(point => point.Z).ToList();
        var sections = edge.Select(point => Section(hull, point, well)).ToList();
        yard.Mesh.Mirrored(mesh => mesh.Loft(sections, closed: false, crease: 30f, facing: Vector3.Up, paint: Paint));

        Finish? Paint(int section, int strip)
        {
            var z = (edge[section].Z + edge[section + 1].Z) / 2f;
            // The first match wins, so the cap rail and end walls come before the sole. Without a
            // well the comparisons with null are false and strip 4 is deck.
            return strip switch
            {
                _ when strip == 0 || z < hull.Stern + hull.CapWidth - Step => livery.CapRail,
                _ when strip is 1 or 3 || steps.Any(step => MathF.Abs(step - z) < Step) && strip == 4 => livery.House,
                4 when z > well?.Aft && z < well.Fore => livery.Sole,
                _ => livery.Deck,
            };
        }
    }

    private static Vector3 Between(List<Vector3> line, float z)
    {
        // The floor of 1 keeps next - 1 valid when the first point already reaches z, or when none
        // does and FindIndex gives -1.
        var next = Math.Max(1, line.FindIndex(point => point.Z >= z));
        return Maths.Lerp(line[next - 1], line[next], Maths.InverseLerp(line[next - 1].Z, line[next].Z, z));
    }

    /// <summary>From the sheer inwards: cap rail, bulwark, side deck, the cockpit's side, and its sole or the middle of the deck.</summary>
    private static Vector3[] Section(HullForm hull, Vector3 sheer, Well? well)
    {
        var z = sheer.Z;
        var cap = MathF.Max(0f, sheer.X - hull.CapWidth);
        var deck = z < hull.Stern + hull.CapWidth ? sheer.Y : sheer.Y - hull.Bulwark;
        var waterway = MathF.Min(cap, Inside(deck));
        // Where the hull is too narrow for a lowered deck, it goes back up to the sheer.
        deck = waterway > 0f ? deck : sheer.Y;
        var floor = z > well?.Aft && z < well.Fore ? well.Sole : deck;
        // With a sheer 1.7 out and a side deck of 0.46 the cockpit's side stands at 1.24. Without
        // a well it falls on the waterway and the strip has no width.
        var coaming = MathF.Max(0f, MathF.Min(waterway, sheer.X - (well?.SideDeck ?? 0f)));
        return
        [
            sheer, new(cap, sheer.Y, z), new(waterway, deck, z),
            new(coaming, deck, z), new(MathF.Min(coaming, Inside(floor)), floor, z), new(0f, floor, z),
        ];

        // Lower down, the flare and the raked stem bring the skin inboard and aft.
        float Inside(float y)
        {
            // Finds the station whose skin is at this z at height y, as the raked ends shift with
            // height, then keeps 0.08 inside it.
            var station = Maths.InverseLerp(hull.Side(0f, y).Z, hull.Side(1f, y).Z, z);
            return MathF.Max(0f, hull.Side(station, y).X - 0.08f);
        }
    }
}
