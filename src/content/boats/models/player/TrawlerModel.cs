/*
 * Builds the trawler yacht as a BoatModel. Build lays the hull and an unbroken deck, then sends
 * one Boatyard through helpers for the saloon, boat deck, pilothouse and foredeck before Launch
 * returns the model. The levels BoatDeck, BridgeSole and BridgeRoof link the helpers: the saloon's
 * walls end where the boat deck lies, and the funnel and mast stand on it. Some helpers draw in a
 * moved or turned frame, so the order of calls inside them matters.
 */
namespace Fairlead.Content;

/// <summary>A 15 m trawler yacht: a high, bluff bow, bulwarks, a saloon under a boat deck, and a raised pilothouse.</summary>
internal static class TrawlerModel
{
    private const float BoatDeck = 3.05f;
    private const float BridgeSole = 2.2f;
    private const float BridgeRoof = 4.36f;

    private static readonly Vector3 Eye = new(0f, 3.95f, 1.05f);
    /// <summary>
    /// Green and Ivory must stay above Livery, which reads them while the static fields are being
    /// set in written order.
    /// </summary>
    private static readonly Finish Green = Palette.Gloss(0x1C5444);
    private static readonly Finish Ivory = Palette.Gloss(0xF3EEDF);

    private static readonly HullForm Hull = new()
    {
        Length = 15f,
        Beam = 4.8f,
        SternHeight = 1.5f,
        MidHeight = 1.68f,
        BowHeight = 2.65f,
        Depth = 1f,
        TransomWidth = 0.88f,
        TransomRake = 0.15f,
        StemRake = 1.1f,
        Fullness = 3.5f,
        Flare = 1.8f,
        Bulwark = 0.5f,
        CapWidth = 0.16f,
    };

    private static readonly Livery Livery = new()
    {
        Hull = Green,
        Stripe = Ivory,
        Boot = Ivory,
        House = Ivory,
        CapRail = Palette.Varnish,
        RubRail = Palette.Varnish,
        Deck = Palette.Teak,
    };

    public static BoatModel Build()
    {
        var yard = new Boatyard(Hull, Livery, Detail.Aboard);
        yard.Plate(stripeWidth: 0.2f);
        // With no well the deck runs right across, 0.5 (Bulwark) below the sheer. At the stern
        // that is 1.5 - 0.5 = 1, the height at which AddSaloon stands its bench.
        yard.LayDeck();
        yard.LongKeel(-5.4f, 1.45f);
        yard.SternGear(new(0f, -0.88f, -6f), 0.95f, new(0f, -0.42f, -6.6f), new(0.75f, 0.9f));
        AddSaloon(yard);
        AddBoatDeck(yard);
        AddPilothouse(yard);
        AddForedeck(yard);
        yard.AddPart(BoatParts.PlatformInboard, Vector3.Zero, platform =>
        {
            platform.BathingPlatform(new(0f, 0.36f, -7.38f), 3.4f, 0.6f);
            platform.Ladder(new(-0.9f, 0.36f, -7.5f), new(-0.9f, 1.55f, -7.56f));
        });
        yard.EnsignStaff(new(0f, BoatDeck + 0.3f, -6.55f));
        yard.NavigationLights(new(1.55f, BridgeRoof + 0.17f, 2.2f), new(0f, BoatDeck + 0.05f, -6.66f), new(0f, 6.3f, -0.55f));
        yard.Moorings(cleats: [-7f, -0.5f, 6.1f], fenders: [-5.4f, -2.6f, 0.2f, 3f]);
        yard.Walk(Eye, new(1.5f, 2.65f, -6.9f), new(2.1f, 2.75f, -2f), new(1.85f, 3.3f, 3.8f), new(0.5f, 3.65f, 6f));
        return yard.Launch(height: 4f);
    }

    private static void AddSaloon(Boatyard yard)
    {
        // With no rake and hardly any nose or crown the saloon is close to a box, so its roof
        // rises at most 0.02 above BoatDeck.
        var saloon = new Cabin(-4.9f, 0.4f, 1.72f, 1.72f, 0.95f, BoatDeck, BoatDeck)
        {
            Rake = 0f,
            Nose = 0.02f,
            Tumblehome = 0.04f,
            Crown = 0.02f,
        };
        saloon.Build(yard);
        for (var i = 0; i < 4; i++)
        {
            // Each window takes 0.195 of the side and the next starts 0.225 further on. On this
            // 5.3 long side that gives panes of about 1.03 with gaps of 0.16, the last ending at
            // 0.92.
            saloon.SideWindow(yard, 0.05f + 0.225f * i, 0.245f + 0.225f * i, 0.53f, 0.86f);
        }

        var mesh = yard.Mesh;
        mesh.Door(new(0f, 1.98f, saloon.Aft), 0.85f, 1.85f, Palette.Varnish);
        // The glass stands 0.02 aft of the door so that the two faces do not coincide.
        mesh.Door(new(0f, 2.38f, saloon.Aft - 0.02f), 0.6f, 0.7f, Palette.DarkGlass);
        mesh.Mirrored(side => side.Door(new(1.05f, 2.4f, saloon.Aft), 0.85f, 0.68f, Palette.DarkGlass));
        mesh.Bench(new(0.3f, 1f, -7.02f), 2f, 0f, Palette.Upholstery);
    }

    private static void AddBoatDeck(Boatyard yard)
    {
        // Half an outline, completed by WithMirrorImage. It reaches aft to -6.6, well beyond the
        // saloon's end at -4.9, and the posts at -6.3 stand under that overhang.
        Vector3[] edge = [new(2.05f, BoatDeck, -6.6f), new(2.2f, BoatDeck, -3f), new(2.2f, BoatDeck, 0.3f)];
        yard.Hardtop(edge.WithMirrorImage(), Green);
        Vector3[] feet =
        [
            new(0f, 3.12f, -6.5f), new(1f, 3.12f, -6.5f),
            .. Outlines.Sample(-6.45f, -0.1f, 5, z => new Vector3(2.08f + 0.02f * z, 3.12f, z)),
        ];
        var mesh = yard.Mesh;
        mesh.Use(Palette.Steel).Mirrored(side =>
        {
            side.Rod(Hull.SheerAt(-6.3f, 0.1f), new(1.98f, BoatDeck, -6.3f), 0.035f, 8);
            side.Tube([.. feet.Select(foot => foot + 0.7f * Vector3.Up)], 0.017f)
                .Tube([.. feet.Select(foot => foot + 0.36f * Vector3.Up)], 0.01f, 4);
            // The first foot is on the centreline and only carries the rails across to the other
            // side. Skipping it avoids a post that mirroring would draw twice in one place.
            foreach (var foot in feet[1..])
            {
                side.Rod(foot, foot + 0.7f * Vector3.Up, 0.014f);
            }

            side.Lifebuoy(new(2.13f, 3.5f, -0.8f), 90f);
        });
        mesh.Use(Palette.Teak).Box(new(0f, BoatDeck + 0.11f, -3.15f), new(3.7f, 0.06f, 6.3f));
        AddFunnelAndMast(mesh);
        // This frame lasts to the end of the method, so what follows is measured from the tender's
        // own origin and turned by 90 degrees. The funnel and mast are drawn before it for that
        // reason; anything to be placed in boat coordinates must also come earlier.
        using var chocked = mesh.At(new(0f, BoatDeck + 0.42f, -5.1f), Quaternion.FromYaw(90f));
        Inflatable.Draw(mesh.Use(Palette.Matte(0xB9BEC4)), 3f, 1.5f, 0.2f, 10);
        mesh.Use(Ivory).BevelBox(new(0f, -0.16f, -0.2f), new(1.05f, 0.2f, 2.1f), 0.06f)
            .Use(Palette.Varnish).Box(new(0f, 0.12f, -0.2f), new(1.1f, 0.03f, 0.25f));
    }

    private static void AddFunnelAndMast(MeshBuilder mesh)
    {
        // Stretching z by 1.6 turns the round lathe into an oval, 0.48 by 0.77 from its centre at
        // the foot. The braces end the frame before the mast is drawn.
        using (mesh.At(new(0f, BoatDeck, -2.5f), scale: new(1f, 1f, 1.6f)))
        {
            (float, float)[] funnel = [(0.48f, 0f), (0.44f, 0.8f), (0.43f, 1.05f), (0.42f, 1.15f), (0.41f, 1.3f), (0f, 1.33f)];
            // A row is the band between two profile points: row 1, from 0.8 to 1.05, is the green
            // stripe, and the rows from 1.15 up are black rubber.
            mesh.Lathe(funnel, 20, paint: row => row switch { 1 => Green, >= 3 => Palette.Rubber, _ => Ivory });
        }

        mesh.Use(Ivory).Cylinder(new(0f, BoatDeck, -0.5f), new(0f, 6.9f, -0.7f), 0.1f, endRadius: 0.045f);
        mesh.Rod(new(-0.9f, 5.9f, -0.65f), new(0.9f, 5.9f, -0.65f), 0.028f).Rod(new(0f, 4.5f, -0.6f), new(0f, 5.3f, -4.6f), 0.045f, 8);
        mesh.BevelBox(new(0f, 5.1f, -0.25f), new(0.4f, 0.05f, 0.7f), 0.02f).RadarDome(new(0f, 5.12f, -0.15f));
        // The wire joins the mast at 6.8 to the boom's outer end, so its second point must match
        // the end of the rod above.
        mesh.Use(Palette.Galvanised).Rod(new(0f, 6.8f, -0.7f), new(0f, 5.3f, -4.6f), 0.007f, 4);
        mesh.Mirrored(side => side.Tube([new(0f, 6.8f, -0.7f), new(0.9f, 5.9f, -0.65f), new(2f, BoatDeck, -1.3f)], 0.007f, 4));
    }

    private static void AddPilothouse(Boatyard yard)
    {
        const float Sill = 3.28f;
        // The two rings are matched point by point from aft to front. The roof's front points lie
        // further forward than the sill's (3.25 against 3.05), so the windscreen leans out at the
        // top.
        new Wheelhouse(
                1.1f,
                [new(1.66f, Sill, 0.2f), new(1.66f, Sill, 1.4f), new(1.6f, Sill, 2.6f), new(0.7f, Sill, 3.05f)],
                [new(1.62f, BridgeRoof, 0.2f), new(1.62f, BridgeRoof, 1.4f), new(1.6f, BridgeRoof, 2.78f), new(0.7f, BridgeRoof, 3.25f)])
        { ClosedAft = true }
            .Build(yard)
            .Trim(yard)
            .Roof(yard, aft: 0.3f, side: 0.18f, fore: 0.35f, Green);
        yard.Console(Eye + 0.12f * Vector3.Down, 1.4f, BridgeSole, Ivory, SteeringWheels.Ship);
        var mesh = yard.Mesh;
        Vector2[] floor = [new(1.6f, 0.25f), new(1.55f, 2.58f), new(0.68f, 3f), new(-0.68f, 3f), new(-1.55f, 2.58f), new(-1.6f, 0.25f)];
        mesh.Use(Palette.Teak).Extrude(floor, BridgeSole - 0.1f, BridgeSole);
        // Reuses the floor's four front points and closes them at z 2.4, making a solid block
        // across the bow end. It rises from BridgeSole to 3.2, just short of the sill at 3.28.
        mesh.Use(Palette.Panelling).Extrude([new(1.56f, 2.4f), .. floor[1..5], new(-1.56f, 2.4f)], BridgeSole, 3.2f);
        mesh.Mirrored(side =>
        {
            // The door and porthole are drawn around a point on the side wall, turned to face
            // outwards. The door's centre is 0.4 lower, at 2.3, so it spans 1.45 to 3.15.
            using var wall = side.At(new(1.66f, 2.7f, 0.8f), -90f);
            side.Door(0.4f * Vector3.Down, 0.72f, 1.7f, Palette.Varnish);
            side.Use(Palette.Brass).Tube(Outlines.Circle(0.15f, 16).AtDepth(-0.02f), 0.02f, 4, loop: true);
            side.Use(Palette.DarkGlass).Cylinder(Vector3.Zero, 0.03f * Vector3.Back, 0.15f, 16);
        });
        mesh.HelmSeat(new(0f, BridgeSole, 0.85f), Palette.Upholstery);
        mesh.Use(Palette.Steel).Rod(new(0f, BridgeRoof, 2.7f), new(0f, 4.6f, 2.7f), 0.025f)
            .Cylinder(new(0f, 4.67f, 2.58f), new(0f, 4.67f, 2.82f), 0.08f, 12, 0.12f);
        mesh.Use(Ivory).Mirrored(side => side.Rod(new(1.3f, BridgeRoof, 0.4f), new(1.3f, 6.4f, 0.1f), 0.009f, 4));
    }

    private static void AddForedeck(Boatyard yard)
    {
        var trunk = new Cabin(2.7f, 5f, 1.4f, 0.85f, 1.4f, 2.38f, 2.42f) { Rake = 0.25f }.Build(yard);
        trunk.SideWindow(yard, 0.2f, 0.42f, 0.62f, 0.86f).SideWindow(yard, 0.55f, 0.77f, 0.65f, 0.88f);
        yard.Hatch(trunk.RoofAt(0f, 4.2f), 0.65f);
        foreach (var z in (float[])[0.6f, 2f, 3.4f])
        {
            yard.HullWindow(z, z + 0.45f, 0.75f, 0.2f);
        }

        yard.Rail(1.2f, Hull.Bow, 0.42f, 6, midRail: false);
        yard.GroundTackle();
        yard.WindVane(new(0f, Hull.BowHeight + 0.38f, Hull.Bow + 0.05f));
    }
}
