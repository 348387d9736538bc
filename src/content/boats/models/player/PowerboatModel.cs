/*
 * Builds the planing day boat as a BoatModel. Build passes one Boatyard through helpers for the
 * console, canvas top, seats and stern, each adding to its mesh, and Launch returns the result.
 * There is no SternGear call here: AddStern sets the engine, propeller and rudder points itself
 * and adds both the outboard and the inboard platform, with one of the two switched off. Sole and
 * Top tie the heights in the helpers together.
 */
namespace Fairlead.Content;

/// <summary>A 7 m planing day boat: a deep vee with a flared bow, a centre console under a canvas top, and outboards.</summary>
internal static class PowerboatModel
{
    private const float Sole = 0.26f;
    private const float Top = 2.36f;

    /// <summary>The all-round light's pole on the canvas top stands taller than the streamer below the light hangs in a calm.</summary>
    private const float LightPole = 0.95f;

    private static readonly Vector3 Eye = new(0f, 1.88f, -1.4f);
    /// <summary>
    /// Static fields are set in the order they are written, and Livery reads Red and Awning, so
    /// both must stay above it.
    /// </summary>
    private static readonly Finish Red = Palette.Gloss(0xC4262E);

    private static readonly Material Awning = new() { Name = "Awning", Color = Color.Hex(0xE4DDCB), Emission = Color.Hex(0x403A2E) };

    private static readonly HullForm Hull = new()
    {
        Length = 7f,
        Beam = 2.5f,
        SternHeight = 0.74f,
        MidHeight = 0.88f,
        BowHeight = 1.08f,
        Depth = 0.42f,
        TransomWidth = 0.92f,
        TransomDepth = 0.95f,
        TransomRake = 0.1f,
        StemRake = 1.15f,
        Fullness = 2.9f,
        Flare = 1.9f,
        WaterlineBeam = 0.86f,
        Vee = 1f,
        Bulwark = 0.015f,
    };

    private static readonly Livery Livery = new()
    {
        Stripe = Red,
        Boot = Palette.Gloss(0x23272E),
        Bottom = Palette.Matte(0x23272E),
        Deck = Palette.Gelcoat,
        Canvas = Awning,
    };

    public static BoatModel Build()
    {
        var yard = new Boatyard(Hull, Livery, Detail.Aboard);
        yard.Plate(stripeWidth: 0.26f);
        yard.LayDeck(new Well(-3f, 2.12f, Sole, 0.24f));
        AddConsole(yard);
        AddCanvasTop(yard);
        AddSeats(yard.Mesh);
        AddStern(yard);
        yard.Rail(0.9f, Hull.Bow, 0.26f, 3, midRail: false);
        yard.GroundTackle();
        // The last light sits 0.05 above the tip of the pole that AddCanvasTop raises at the same
        // x and z: 2.36 + 0.95 + 0.05 = 3.36.
        yard.NavigationLights(new(0.58f, 1.1f, 0.2f), new(0f, Top + 0.14f, -1.65f), new(0f, Top + LightPole + 0.05f, -0.2f));
        yard.Moorings(cleats: [-3.15f, -0.1f, 2.55f], fenders: [-2.3f, -0.6f, 1.1f]);
        yard.Walk(Eye, new(0.6f, 1.86f, -2.5f), new(0.8f, 1.86f, -1.9f), new(0.8f, 1.86f, 0.6f), new(0.3f, 1.95f, 1.9f));
        return yard.Launch(height: 2f);
    }

    private static void AddConsole(Boatyard yard)
    {
        yard.Console(Eye, 1.02f, Sole, Palette.Gelcoat, SteeringWheels.Sport);
        // A Cabin serves as the console's moulding, standing on Sole with its curves turned down
        // to almost a box. Its Build also reports the walls to the yard through MeasureDeckhouse,
        // so the console counts in that measurement.
        var moulding = new Cabin(0.1f, 0.75f, 0.54f, 0.46f, Sole, 1.26f, 1.2f)
        {
            Rake = 0.25f,
            Nose = 0.1f,
            Tumblehome = 0.01f,
            Crown = 0.05f,
        };
        moulding.Build(yard);
        // Foot and head are half outlines ending on the centreline, and WithMirrorImage adds the
        // other half. Keep the same number of points in both, as the loft joins them in pairs.
        Vector3[] foot = [new(0.53f, 1.25f, 0.05f), new(0.48f, 1.24f, 0.48f), new(0f, 1.24f, 0.58f)];
        Vector3[] head = [new(0.5f, 1.66f, 0.02f), new(0.44f, 1.72f, 0.28f), new(0f, 1.73f, 0.36f)];
        var (lower, upper) = (Outlines.Bent(foot.WithMirrorImage(), 0.15f), Outlines.Bent(head.WithMirrorImage(), 0.15f));
        yard.Mesh.Use(Palette.Glass).Loft([lower, upper], closed: false);
        // The frame goes up one end, along the top edge and down the other end, leaving the
        // glass's foot bare.
        yard.Mesh.Use(Palette.Steel).Tube([lower[0], .. upper, lower[^1]], 0.007f);
        yard.WindVane(new(0f, Hull.BowHeight + 0.22f, Hull.Bow + 0.05f));
    }

    private static void AddCanvasTop(Boatyard yard)
    {
        var outline = Outlines.RoundedRectangle(1.6f, 2.3f, 0.35f, 4).Select(point => point + new Vector2(0f, -0.6f)).ToArray();
        var middle = new Vector3(0f, Top + 0.09f, -0.6f);
        var edge = outline.AtHeight(Top);
        // The second ring pulls each edge point 30% of the way to the middle and lifts it the full
        // 0.09, so x 0.8 at height 2.36 becomes 0.56 at 2.45. The cap then closes the flat centre.
        yard.Mesh.Use(Livery.Canvas)
            .Loft([edge, [.. edge.Select(point => Vector3.Lerp(point, middle, 0.3f) with { Y = middle.Y })]], capped: true);
        yard.Mesh.Use(Palette.Steel).Tube(edge, 0.022f, loop: true)
            .Rod(new(0f, Top, -0.2f), new(0f, Top + LightPole, -0.2f), 0.014f).Mirrored(side =>
        {
            side.Tube(Outlines.Bent([new(0.57f, Sole, 0.3f), new(0.6f, 1.5f, 0.05f), new(0.79f, Top, 0.15f)], 0.4f), 0.02f, 8);
            side.Tube(Outlines.Bent([new(0.55f, Sole, -1.6f), new(0.57f, 1.5f, -1.5f), new(0.79f, Top, -1.3f)], 0.4f), 0.02f, 8);
        });
    }

    private static void AddSeats(MeshBuilder mesh)
    {
        mesh.Bench(new(0f, Sole, -1.4f), 1.04f, 0f, Palette.Upholstery, height: 0.72f);
        mesh.Bench(new(0f, Sole, -2.72f), 1.8f, 0f, Palette.Upholstery, height: 0.38f);
        mesh.Bench(new(0f, Sole, 0.92f), 0.75f, 0f, Palette.Upholstery, height: 0.4f);
        mesh.Bench(new(0f, Sole, 1.85f), 0.7f, 180f, Palette.Upholstery, height: 0.42f);
    }

    private static void AddStern(Boatyard yard)
    {
        var pivot = new Vector3(0f, 0.58f, -3.55f);
        var propeller = pivot + EngineModels.OutboardHub;
        // The with expression replaces these four points and keeps the rest. An outboard steers by
        // turning its propeller, so Rudder shares that point, and both follow pivot when the mount
        // moves.
        yard.Points = yard.Points with { EngineMount = pivot, EngineOffset = 0.33f, Propeller = propeller, Rudder = propeller };
        yard.Root.AddChild(BoatParts.RudderSingle);
        yard.Root.AddChild(BoatParts.RudderTwin).Active = false;
        // The pair leaves the middle free for the engine: each is 0.46 wide about x 0.84, so the
        // gap is 2 * (0.84 - 0.23) = 1.22. The full-width inboard platform below starts inactive,
        // as the two overlap.
        yard.AddPart(BoatParts.PlatformOutboard, Vector3.Zero, mesh =>
            mesh.Mirrored(side => side.BathingPlatform(new(0.84f, 0.3f, -3.42f), 0.46f, 0.45f)));
        yard.AddPart(BoatParts.PlatformInboard, Vector3.Zero, mesh => mesh.BathingPlatform(new(0f, 0.3f, -3.42f), 2.1f, 0.45f))
            .Active = false;
        yard.EnsignStaff(new(0.85f, Hull.SternHeight - 0.3f, -3.25f));
    }
}
