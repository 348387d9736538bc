/*
 * Builds the fishing boat in one callback: hull and deck first, then the wheelhouse and the gantry
 * with its mast and wires, which appear at every detail, and the keel and fishing gear only when
 * the detail is not far. Positions are fixed, in metres from the waterline, with the bow towards
 * positive z. Several are repeated between methods, so moving a mast or gantry means moving its
 * lights and wires too.
 */
namespace Fairlead.Content;

/// <summary>
/// A 12 m inshore fishing boat: a steep sheer, the wheelhouse forward, and a working deck with gantry, net drum and boxes.
/// </summary>
internal static class FishingBoatModel
{
    /// <summary>
    /// A level height for the things that stand on deck, while the hull's own deck follows the
    /// sheer less the bulwark: at station 0.25 that is 1.135 - 0.5 = 0.635. Changing the sheer or
    /// Bulwark calls for a new value here.
    /// </summary>
    private const float WorkingDeck = 0.68f;

    private static readonly HullForm Hull = new()
    {
        Length = 12f,
        Beam = 4.2f,
        SternHeight = 1.25f,
        MidHeight = 1.28f,
        BowHeight = 2.35f,
        Depth = 1f,
        TransomWidth = 0.82f,
        TransomRake = 0.3f,
        StemRake = 0.9f,
        Fullness = 3.3f,
        Bulwark = 0.5f,
        CapWidth = 0.15f,
    };

    private static readonly Livery Livery = new()
    {
        Hull = Palette.Gloss(0xB52F25),
        Stripe = Palette.Gelcoat,
        Boot = Palette.Gelcoat,
        Bottom = Palette.Rubber,
        CapRail = Palette.Rubber,
        Deck = Palette.Matte(0x7C8580),
    };

    public static BoatModel Build() => Boatyard.BuildNearAndFar(Hull, Livery, 3.5f, [], yard =>
    {
        yard.Plate(stripeWidth: 0.2f);
        yard.LayDeck();
        new Wheelhouse(
                WorkingDeck,
                [new(1.2f, 2.45f, 0.2f), new(1.2f, 2.45f, 1.3f), new(1.15f, 2.45f, 2.4f), new(0.42f, 2.45f, 2.7f)],
                [new(1.2f, 3.2f, 0.2f), new(1.2f, 3.2f, 1.3f), new(1.15f, 3.2f, 2.58f), new(0.42f, 3.2f, 2.9f)])
        { ClosedAft = true, Pillar = 0.1f }
            .Build(yard)
            .Roof(yard, aft: 0.5f, side: 0.12f, fore: 0.2f, Livery.Hull);
        AddGantry(yard);
        if (yard.Detail != Detail.Far)
        {
            yard.LongKeel(-4.6f, 1.4f);
            AddFishingGear(yard.Mesh);
        }

        yard.Rail(2.8f, Hull.Bow, 0.4f, 3);
        yard.Moorings(cleats: [-5.5f, 4.8f], fenders: [-4f, -1f, 2f]);
        // The stern light rides 0.1 above the gantry's crossbar at 3.9, and the last light is at
        // the masthead, both drawn in AddGantry.
        yard.NavigationLights(new(1.25f, 3.38f, 2f), new(0f, 4f, -5.3f), new(0f, 6.2f, 0.7f));
        yard.Points = yard.Points with { Propeller = new(0f, -0.8f, -4.9f), Rudder = new(0f, -0.8f, -5.4f) };
    });

    private static void AddGantry(Boatyard yard)
    {
        var sides = yard.ByDetail(3, 6, 6);
        // Only the starboard leg is given; its mirror image completes a single tube that goes up,
        // across and down to port.
        Vector3[] leg = [new(1.55f, WorkingDeck, -4.7f), new(1.1f, 3.9f, -5.3f)];
        yard.Mesh.Use(Palette.SignalOrange).Tube(Outlines.Bent(leg.WithMirrorImage(), 0.3f, sides / 3), 0.09f, sides);
        yard.Mesh.Use(Palette.Gelcoat).Rod(new(0f, 3.2f, 0.7f), new(0f, 6.2f, 0.7f), 0.06f, sides);
        yard.Wire(new(0f, 6f, 0.7f), new(0f, 3.9f, -5.3f));
        yard.Wire(new(0f, 6f, 0.7f), new(0f, Hull.BowHeight, Hull.Bow - 0.1f));
    }

    private static void AddFishingGear(MeshBuilder mesh)
    {
        var drum = new Vector3(0f, 1.5f, -3.7f);
        mesh.Use(Palette.Gelcoat).Rod(new(-0.7f, 5.2f, 0.7f), new(0.7f, 5.2f, 0.7f), 0.03f, 4)
            .Rod(new(0f, 3.5f, 0.6f), new(0f, 4.8f, -2.6f), 0.05f);
        mesh.RadarDome(new(0f, 3.32f, 1.9f), 8);
        mesh.Door(new(-0.45f, 1.6f, 0.2f), 0.65f, 1.55f, Palette.Varnish);
        mesh.Lifebuoy(new(0.6f, 1.8f, 0.13f), sides: 4);
        mesh.Use(Palette.Rubber).Cylinder(new(0.9f, WorkingDeck, -0.1f), new(0.9f, 3.9f, -0.1f), 0.08f, 6);
        mesh.Use(Palette.Matte(0x2F7A62)).Cylinder(drum + 0.7f * Vector3.Left, drum + 0.7f * Vector3.Right, 0.45f);
        mesh.Mirrored(side =>
        {
            side.Use(Palette.Galvanised).Cylinder(drum + 0.7f * Vector3.Right, drum + 0.76f * Vector3.Right, 0.65f, 12);
            // The stand spans x from 0.77 to 0.87, just clear of the drum's flange, which ends at
            // 0.76.
            side.Box(new(0.82f, 1.1f, drum.Z), new(0.1f, 0.9f, 0.35f));
            foreach (var z in (float[])[-2.6f, -2.1f, 2.2f])
            {
                // A negative inset moves the point outboard, here 0.12 beyond the sheer, so that
                // the floats hang outside the hull.
                side.Use(Palette.SignalOrange).Sphere(Hull.SheerAt(z, -0.12f) + 0.4f * Vector3.Down, new Vector3(0.2f, 0.25f, 0.2f), 7);
            }
        });
        uint[] boxes = [0x2A62A8, 0xF0B429, 0x2A62A8, 0xE8E8E2, 0xF0B429];
        for (var i = 0; i < boxes.Length; i++)
        {
            // Boxes go in pairs, i / 2 choosing the stack and i % 2 the level, so the fifth stands
            // alone at x = 0.4. Levels are 0.31 apart for boxes 0.3 high. The transform ends with
            // each pass, so offsets do not add up.
            using var stacked = mesh.At(new(-1.1f + 0.75f * (i / 2), WorkingDeck + 0.2f + 0.31f * (i % 2), -1.5f), 7f * i);
            mesh.Use(Palette.Matte(boxes[i])).Box(Vector3.Zero, new(0.55f, 0.3f, 0.8f));
        }
    }
}
