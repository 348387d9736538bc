/*
 * Builds the motor cruiser as a BoatModel from fixed measurements in metres. Build makes one
 * Boatyard from Hull and Livery, lays hull and deck, hands that yard to three helpers for the
 * cabin, wheelhouse and cockpit, and ends with Launch, which returns the model. The helpers return
 * nothing, so the yard and its mesh are the shared state. Here z grows towards the bow, y is up
 * and x is measured from the centreline.
 */
namespace Fairlead.Content;

/// <summary>A 10 m displacement cruiser: navy hull, teak decks and a wheelhouse that opens onto the cockpit.</summary>
internal static class MotorCruiserModel
{
    private const float Sole = 0.5f;
    private const float Roof = 2.6f;

    /// <summary>
    /// Stands 1.7 above Sole (2.2 - 0.5), between the wheelhouse's sill at 1.62 and its Roof at
    /// 2.6. It is a number of its own, so it has to be moved by hand when Sole changes.
    /// </summary>
    private static readonly Vector3 Eye = new(0f, 2.2f, -1.05f);

    private static readonly HullForm Hull = new()
    {
        Length = 10f,
        Beam = 3.4f,
        SternHeight = 1.02f,
        MidHeight = 1.1f,
        BowHeight = 1.58f,
        Depth = 0.6f,
        TransomWidth = 0.84f,
        TransomRake = -0.12f,
        StemRake = 0.65f,
        Fullness = 3.1f,
        Bulwark = 0.1f,
    };

    private static readonly Livery Livery = new()
    {
        Hull = Palette.Navy,
        Stripe = Palette.Gloss(0xD9B25F),
        Boot = Palette.Gelcoat,
        RubRail = Palette.Gelcoat,
        Deck = Palette.Teak,
    };

    public static BoatModel Build()
    {
        var yard = new Boatyard(Hull, Livery, Detail.Aboard);
        yard.Plate(stripeWidth: 0.035f);
        // The well runs from the cockpit forward under the wheelhouse, so both share one Sole. Its
        // forward end at 0.85 lies just inside the fore cabin, which starts at 0.8.
        yard.LayDeck(new Well(-4.55f, 0.85f, Sole, 0.46f));
        yard.LongKeel(-3.6f, 0.95f);
        yard.SternGear(new(0f, -0.62f, -3.95f), 0.62f, new(0f, -0.28f, -4.45f), new(0.55f, 0.65f));
        AddForeCabin(yard);
        AddWheelhouse(yard);
        AddCockpit(yard);
        yard.Rail(-1.7f, Hull.Bow, 0.55f, 6);
        yard.GroundTackle();
        yard.NavigationLights(new(1.06f, Roof + 0.17f, 0.1f), new(0f, 1.09f, -4.82f), new(0f, Roof + 1.05f, -1.12f));
        yard.Moorings(cleats: [-4.5f, -0.2f, 3.9f], fenders: [-3.4f, -0.9f, 1.6f]);
        yard.Walk(Eye, new(0.8f, 2.14f, -3.9f), new(0.9f, 2.14f, -2.7f), new(1.35f, 2.7f, 1.4f), new(0.4f, 2.95f, 3.9f));
        return yard.Launch(height: 3f);
    }

    private static void AddForeCabin(Boatyard yard)
    {
        var cabin = new Cabin(0.8f, 3.1f, 1.2f, 0.78f, 0.95f, 1.58f, 1.62f) { Rake = 0.3f }.Build(yard);
        // Windows are placed by shares of the wall, not in metres: along the roof edge the side
        // runs from 0.8 to 2.8 (Fore less Rake), so 0.14 to 0.4 is z 1.08 to 1.6.
        cabin.SideWindow(yard, 0.14f, 0.4f, 0.56f, 0.88f).SideWindow(yard, 0.5f, 0.76f, 0.6f, 0.88f);
        yard.Hatch(cabin.RoofAt(0f, 2.3f));
        // The rail closes in as the roof narrows: x is 0.87 at z 1.3 and 0.66 at z 2.6, where the
        // roof's edge is at 0.76.
        yard.GrabRail(z => cabin.RoofAt(0.92f - 0.16f * (z - 1f), z), 1.3f, 2.6f, Palette.Varnish);
        yard.HullWindow(1.4f, 1.85f, 0.36f, 0.16f);
        yard.HullWindow(2.4f, 2.85f, 0.38f, 0.16f);
    }

    private static void AddWheelhouse(Boatyard yard)
    {
        const float Sill = 1.62f;
        new Wheelhouse(
                0.9f,
                [new(1.25f, Sill, -2.15f), new(1.25f, Sill, -0.85f), new(1.22f, Sill, 0.75f), new(0.62f, Sill, 1.1f)],
                [new(1.14f, Roof, -1.9f), new(1.14f, Roof, -0.85f), new(1.11f, Roof, 0.42f), new(0.58f, Roof, 0.73f)])
            .Build(yard)
            .Trim(yard)
            .Roof(yard, aft: 0.85f, side: 0.1f, fore: 0.22f, Livery.Hull);
        yard.Console(Eye, 1.3f, Sole, Palette.Gelcoat, SteeringWheels.Ship);
        var mesh = yard.Mesh;
        mesh.Use(Palette.Panelling).Box(new(0f, 1.04f, 0.72f), new(2.36f, 1.1f, 0.14f));
        mesh.Mirrored(side => side.Box(new(1.19f, 1.05f, -0.6f), new(0.04f, 1.1f, 2.6f)));
        mesh.Door(new(-0.92f, 1.02f, 0.65f), 0.42f, 0.95f, Palette.Varnish);
        mesh.HelmSeat(new(0f, Sole, -1.3f), Palette.Upholstery);
        mesh.Use(Palette.Gelcoat).Fin(new(0f, Roof, -0.75f), 0.42f, new(0f, Roof + 0.98f, -1.05f), 0.16f, 0.11f);
        mesh.BevelBox(new(0f, Roof + 0.72f, -1.08f), new(1f, 0.035f, 0.1f), 0.015f).RadarDome(new(0f, Roof + 0.12f, -0.2f));
        mesh.Rod(new(-0.85f, Roof, -1.9f), new(-0.85f, Roof + 1.6f, -2.2f), 0.008f, 4);
        yard.GrabRail(z => new(0.92f, Roof + 0.12f, z), -2.2f, -0.2f, Palette.Steel);
        yard.WindVane(new(0f, Hull.BowHeight + 0.51f, Hull.Bow + 0.05f));
    }

    private static void AddCockpit(Boatyard yard)
    {
        var mesh = yard.Mesh;
        mesh.Bench(new(0f, Sole, -4.28f), 1.95f, 0f, Palette.Upholstery);
        mesh.Use(Palette.Varnish).BevelBox(new(0f, Sole + 0.62f, -3.45f), new(0.9f, 0.04f, 0.55f), 0.018f, 2);
        // The leg stops at Sole + 0.6, the underside of the 0.04 thick table top centred at Sole +
        // 0.62.
        mesh.Use(Palette.Steel).Rod(new(0f, Sole, -3.45f), new(0f, Sole + 0.6f, -3.45f), 0.035f, 8);
        mesh.Lifebuoy(new(1.32f, 1.3f, -1.5f), 90f);
        yard.Rail(Hull.Stern + 0.05f, -3.3f, 0.42f, 2, midRail: false);
        yard.EnsignStaff(new(0.7f, Hull.SternHeight, Hull.Stern + 0.06f));
        yard.AddPart(BoatParts.PlatformInboard, Vector3.Zero, platform =>
        {
            platform.BathingPlatform(new(0f, 0.32f, -4.96f), 2.3f, 0.42f);
            platform.Ladder(new(0f, 0.32f, -5.05f), new(0f, 1.05f, -4.95f));
        });
    }
}
