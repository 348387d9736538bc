/*
 * Assembles the ferry from fixed positions in metres, with y = 0 at the waterline and the bow
 * towards positive z. The build callback plates the hull and lays its deck, then stacks the saloon
 * and the bridge on it; the top deck's fittings are left out at the far detail. TopDeck ties these
 * parts together, being the height of the saloon's roof edge, the wheelhouse's foot and the
 * railing's feet.
 */
namespace Fairlead.Content;

/// <summary>An 18 m harbour ferry: a long row of saloon windows, benches on the top deck, a wheelhouse and a funnel.</summary>
internal static class FerryModel
{
    private const float TopDeck = 3.1f;

    /// <summary>
    /// Must stay above Livery: static fields are initialised in the order they are written, and
    /// Livery reads this one for its cap rail.
    /// </summary>
    private static readonly Finish Yellow = Palette.Gloss(0xF0B429);

    private static readonly HullForm Hull = new()
    {
        Length = 18f,
        Beam = 5.2f,
        SternHeight = 1.45f,
        MidHeight = 1.45f,
        BowHeight = 2.15f,
        Depth = 1f,
        StemRake = 1.1f,
        Fullness = 3.6f,
        TransomRake = 0.3f,
        Bulwark = 0.5f,
        CapWidth = 0.16f,
    };

    private static readonly Livery Livery = new()
    {
        Hull = Palette.Gloss(0x1B4F8F),
        Stripe = Palette.Gelcoat,
        Boot = Palette.Gelcoat,
        CapRail = Yellow,
        Deck = Palette.Matte(0x5E7F72),
    };

    public static BoatModel Build() => Boatyard.BuildNearAndFar(Hull, Livery, 4f, [], yard =>
    {
        yard.Plate(stripeWidth: 0.25f);
        yard.LayDeck();
        AddSaloon(yard);
        AddBridge(yard);
        if (yard.Detail != Detail.Far)
        {
            AddTopDeck(yard.Mesh);
        }

        yard.Rail(5f, Hull.Bow, 0.45f, 4);
        yard.Moorings(cleats: [-8.4f, 7.3f], fenders: [-6f, -1f, 4f]);
        // The last light sits at the top of the mast that AddBridge draws to (0, 7, 2), so the two
        // must be moved together.
        yard.NavigationLights(new(1.5f, 5.2f, 3f), new(0f, TopDeck + 0.2f, -8.1f), new(0f, 7f, 2f));
        yard.Points = yard.Points with { Propeller = new(0f, -0.8f, -7.6f), Rudder = new(0f, -0.8f, -8.3f) };
    });

    private static void AddSaloon(Boatyard yard)
    {
        var saloon = new Cabin(-6.3f, 4.5f, 2.15f, 1.7f, 0.9f, TopDeck, TopDeck)
        {
            Rake = 0.4f,
            Nose = 0.7f,
            Tumblehome = 0.06f,
            Crown = 0.02f,
        };
        saloon.Build(yard).Windscreen(yard, 0.55f, 0.86f);
        var windows = yard.ByDetail(2, 8, 8);
        for (var i = 0; i < windows; i++)
        {
            // Each window takes an equal share of 0.94, less a gap of 0.02. With eight, the first
            // runs from 0.04 to 0.1375 and the next starts at 0.1575; the last ends at 0.96
            // whatever the count.
            saloon.SideWindow(yard, 0.04f + 0.94f * i / windows, 0.02f + 0.94f * (i + 1) / windows, 0.48f, 0.86f);
        }

        Vector3[] edge = [new(2.25f, TopDeck, -8f), new(2.35f, TopDeck, -1f), new(2.1f, TopDeck, 4.5f), new(1f, TopDeck, 5.3f)];
        yard.Hardtop(edge.WithMirrorImage(), Yellow);
        yard.Mesh.Door(new(0f, 1.9f, saloon.Aft), 1.4f, 1.85f, Palette.DarkGlass);
    }

    private static void AddBridge(Boatyard yard)
    {
        new Wheelhouse(
                TopDeck,
                [new(1.4f, 4.2f, 1.4f), new(1.4f, 4.2f, 3.4f), new(0.6f, 4.2f, 3.8f)],
                [new(1.4f, 5.05f, 1.4f), new(1.4f, 5.05f, 3.55f), new(0.6f, 5.05f, 3.98f)])
        { ClosedAft = true, Pillar = 0.08f }
            .Build(yard)
            .Roof(yard, aft: 0.2f, side: 0.2f, fore: 0.3f, Yellow);
        yard.Mesh.Use(Palette.Gelcoat).Rod(new(0f, 5.1f, 2.1f), new(0f, 7f, 2f), 0.05f, 4);
        // The stretch along z makes the round funnel oval, and its profile counts height from
        // TopDeck. The transform lasts until the method ends, so anything placed in boat
        // coordinates has to be drawn before it.
        using var moved = yard.Mesh.At(new(0f, TopDeck, 0.1f), scale: new(1f, 1f, 1.5f));
        (float, float)[] funnel = [(0.6f, 0f), (0.52f, 2f), (0.5f, 2.45f), (0f, 2.5f)];
        yard.Mesh.Lathe(funnel, yard.ByDetail(4, 12, 12), paint: row => row == 0 ? Yellow : Palette.Rubber);
    }

    private static void AddTopDeck(MeshBuilder mesh)
    {
        const float Floor = TopDeck + 0.14f;
        mesh.Use(Livery.Deck).Box(new(0f, Floor - 0.04f, -3.3f), new(4.1f, 0.08f, 8.9f)).RadarDome(new(0f, 5.17f, 3f), 8);
        // The first foot is on the centreline, so the mirrored rails join across the stern before
        // they run forward.
        Vector3[] feet = [new(0f, TopDeck, -7.85f), .. Outlines.Sample(-7.85f, 1.3f, 6, z => new Vector3(2.12f, TopDeck, z))];
        mesh.Use(Palette.Gelcoat).Mirrored(side =>
        {
            side.Rod(Hull.SheerAt(-7.7f, 0.1f), new(2.1f, TopDeck, -7.7f), 0.05f, 4);
            foreach (var height in (float[])[0.6f, 1.05f])
            {
                side.Tube([.. feet.Select(foot => foot + height * Vector3.Up)], 0.025f, 3);
            }

            foreach (var foot in feet)
            {
                side.Rod(foot, foot + 1.05f * Vector3.Up, 0.025f, 3);
            }

            // Gives five rows, at z from -6.8 to -2. Each bench spans x from 0.45 to 1.85, which
            // leaves an aisle 0.9 wide between the two sides.
            for (var z = -6.8f; z < -1.5f; z += 1.2f)
            {
                side.Use(Palette.Varnish).Box(new(1.15f, Floor + 0.2f, z), new(1.4f, 0.4f, 0.42f))
                    .Box(new(1.15f, Floor + 0.6f, z - 0.2f), new(1.4f, 0.35f, 0.06f));
            }

            side.Lifebuoy(new(2.18f, Floor + 0.55f, -2.5f), 90f, sides: 4);
        });
    }
}
