/*
 * Models two sailing boats, each as a hull form and a callback for MooredBoat.Build. The cabin is
 * described before the rig because its roof gives the mast its foot. Spars then adds mast, boom
 * and bag, and Stays the forestay with its furled sail and, if wanted, a backstay. These helpers
 * test the detail themselves, so the callbacks can call them for near and far alike.
 */
namespace Fairlead.Content;

/// <summary>The sailing boats that fill a harbour's berths.</summary>
internal static class MooredYachts
{
    /// <summary>A modern 10 m cruiser with a sprayhood and a furled genoa.</summary>
    public static BoatModel Sloop()
    {
        var hull = new HullForm
        {
            Length = 10f,
            Beam = 3.3f,
            SternHeight = 0.98f,
            MidHeight = 1.02f,
            BowHeight = 1.25f,
            TransomWidth = 0.76f,
            TransomDepth = 0.1f,
            TransomRake = -0.35f,
            StemRake = 0.8f,
            Fullness = 2.1f,
            Flare = 1f,
            WaterlineBeam = 0.86f,
        };
        return MooredBoat.Build(hull, 3f, Palette.NonSlip, yard =>
        {
            yard.Plate();
            yard.LayDeck(new Well(-4.3f, -1.9f, 0.6f, 0.55f));
            var cabin = new Cabin(-1.9f, 2.4f, 1.12f, 0.55f, 0.92f, 1.5f, 1.28f) { Rake = 0.6f, Tumblehome = 0.16f }.Build(yard);
            cabin.SideWindow(yard, 0.14f, 0.7f, 0.42f, 0.86f, foreHeight: 0.6f);
            // The hood spans z -2.15 to -1.05 and so straddles the cabin's aft end at -1.9,
            // sheltering the way below.
            Sprayhood(yard, -2.15f, 1.02f, 1.45f);
            Spars(yard, cabin.RoofAt(0f, 0.8f), 13.6f, 3.9f, Palette.Aluminium);
            // The head shares the mast's z of 0.8 and sits 0.2 m under its top; move both if the
            // mast moves.
            Stays(yard, new(0f, 13.4f, 0.8f), hull.Stern + 0.1f);
            yard.Hatch(cabin.RoofAt(0f, 1.5f), 0.45f);
            yard.Rail(hull.Stern + 0.05f, -3.9f, 0.6f, 1);
            // Shares its ends, -3.9 and 3.8, and its height with the rails before and after, so
            // the guard runs unbroken from stern to bow.
            yard.Lifelines(-3.9f, 3.8f, 0.6f, 4);
            yard.Rail(3.8f, hull.Bow, 0.6f, 1);
            if (yard.Detail != Detail.Far)
            {
                yard.Mesh.Use(yard.Livery.Bottom).Fin(new(0f, -0.4f, 1f), 1.7f, new(0f, -1.6f, 0.5f), 1f, 0.2f);
                // The offset holds to the end of this block, so the keel has to be drawn before
                // it.
                using var helm = yard.Mesh.At(new(0f, 1.3f, -3.6f));
                yard.Mesh.Use(Palette.Steel).Tube(Outlines.Circle(0.42f, 10).AtDepth(0f), 0.02f, 3, loop: true);
                yard.Mesh.Use(Palette.Gelcoat).Box(new(0f, -0.3f, 0.1f), new(0.18f, 0.85f, 0.18f));
            }
        });
    }

    /// <summary>An 11.5 m classic with long overhangs, a springy sheer and two wooden masts.</summary>
    public static BoatModel Ketch()
    {
        var hull = new HullForm
        {
            Length = 11.5f,
            Beam = 3.3f,
            SternHeight = 1.02f,
            MidHeight = 0.92f,
            BowHeight = 1.42f,
            Depth = 0.8f,
            TransomWidth = 0.5f,
            TransomDepth = 0.05f,
            TransomRake = 0.9f,
            StemRake = 1.5f,
            Fullness = 2.3f,
            Flare = 1f,
            Bulwark = 0.1f,
        };
        return MooredBoat.Build(hull, 3f, MooredBoat.Planking, yard =>
        {
            var spruce = Palette.Gloss(0xC98F4A);
            yard.Plate(stripeWidth: 0.05f);
            yard.LayDeck(new Well(-3.6f, -1.7f, 0.5f, 0.6f));
            var cabin = new Cabin(-1.7f, 2.8f, 1.05f, 0.62f, 0.75f, 1.42f, 1.42f) { Rake = 0.1f, Nose = 0.15f, Tumblehome = 0.06f };
            cabin.Build(yard, sides: Palette.Varnish);
            Spars(yard, cabin.RoofAt(0f, 1.7f), 12.6f, 4.2f, spruce);
            // The foot is raised 0.4 m above the deck, which lifts the mizzen boom, set 0.85 m
            // above the foot, by as much.
            Spars(yard, hull.DeckAt(0f, -3.8f) + 0.4f * Vector3.Up, 8.4f, 2.4f, spruce);
            Stays(yard, new(0f, 12.4f, 1.7f), null);
            // Ties the mastheads together, each end 0.1 m below its mast's top, in place of a
            // backstay.
            yard.Wire(new(0f, 12.5f, 1.7f), new(0f, 8.3f, -3.8f));
            yard.Hatch(cabin.RoofAt(0f, 0.2f), 0.6f);
            yard.Rail(4.4f, hull.Bow, 0.55f, 1);
            if (yard.Detail != Detail.Far)
            {
                yard.LongKeel(-3.4f, 1.6f);
                // Fills the space between the deck and the mizzen's raised foot.
                yard.Mesh.Use(spruce).Rod(hull.DeckAt(0f, -3.8f), new(0f, 1.3f, -3.8f), 0.08f);
                for (var i = 0; i < 4; i++)
                {
                    // Fractions along the cabin side: windows 0.08 long at steps of 0.21, the last
                    // from 0.73 to 0.81.
                    cabin.SideWindow(yard, 0.1f + 0.21f * i, 0.18f + 0.21f * i, 0.58f, 0.84f);
                }
            }
        });
    }

    private static void Spars(Boatyard yard, Vector3 foot, float top, float boom, Finish finish)
    {
        var gooseneck = foot + new Vector3(0f, 0.85f, -0.05f);
        // Top is a height in the boat's coordinates, not a length. Above 13 m the mast has two
        // spreaders: 13.6 gets two, 12.6 one.
        yard.Mast(foot, top, spreaders: top > 13f ? 2 : 1, finish);
        if (yard.Detail != Detail.Far)
        {
            yard.Mesh.Use(finish).Rod(gooseneck, gooseneck + boom * Vector3.Back, 0.06f, 4);
        }

        // Drawn at every detail, so in the distance the bag alone stands for the boom.
        RigModels.DrawSailBag(yard.Mesh.Use(yard.Livery.Canvas), gooseneck, boom, yard.Detail);
    }

    private static void Stays(Boatyard yard, Vector3 head, float? backstayZ)
    {
        var stem = new Vector3(0f, yard.Hull.BowHeight, yard.Hull.Bow - 0.15f);
        yard.Wire(stem, head);
        // The furled sail lies on the forestay's own line, 0.5 m short of each end. Wire draws
        // nothing at Far, where this roll is all that shows. Canvas is chosen after the wire,
        // which selects its own finish.
        yard.Mesh.Use(yard.Livery.Canvas)
            .Cylinder(stem.MovedTowards(head, 0.5f), head.MovedTowards(stem, 0.5f), 0.07f, yard.ByDetail(3, 5, 8), 0.025f);
        if (backstayZ is { } z)
        {
            yard.Wire(head, yard.Hull.DeckAt(0f, z));
        }
    }

    private static void Sprayhood(Boatyard yard, float aftZ, float halfWidth, float foot)
    {
        // The walls start 0.1 m below the given foot and so sink into the roof: a foot of 1.45
        // gives walls from 1.35 up to 1.95 aft and 1.9 forward.
        var hood = new Cabin(aftZ, aftZ + 1.1f, halfWidth, 0.9f * halfWidth, foot - 0.1f, foot + 0.5f, foot + 0.45f)
        {
            Rake = 0.55f,
            Nose = 0.15f,
            Tumblehome = 0.15f,
        };
        hood.Build(yard, yard.Livery.Canvas);
        if (yard.Detail != Detail.Far)
        {
            hood.Windscreen(yard, 0.4f, 0.88f);
        }
    }
}
