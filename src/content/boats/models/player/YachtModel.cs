/*
 * Builds the sloop's fixed parts as a BoatModel and records where its moving sails attach. Build
 * lays the hull, keel and stern gear, then passes one Boatyard to helpers for the coachroof,
 * cockpit, rig and rails, and Launch returns the model. AddRig draws the mast and wires and fills
 * yard.Rig with a SailPlan taken from the same points. Coachroof is shared, since deck fittings,
 * halyards and the mast's foot all take their height from its roof.
 */
namespace Fairlead.Content;

/// <summary>A 12 m cruising sloop with a fin keel and a wheel aft. Its boom and sails move, so they are not part of the model.</summary>
internal static class YachtModel
{
    private const float Sole = 0.68f;
    private const float MastTop = 16.8f;
    private const float Guardrail = 0.62f;

    private static readonly Vector3 Eye = new(0f, 2.36f, -5.55f);

    private static readonly HullForm Hull = new()
    {
        Length = 12f,
        Beam = 3.9f,
        SternHeight = 1.1f,
        MidHeight = 1.18f,
        BowHeight = 1.42f,
        Depth = 0.55f,
        TransomWidth = 0.8f,
        TransomDepth = 0.08f,
        TransomRake = -0.25f,
        StemRake = 0.6f,
        Fullness = 2.15f,
        Flare = 1f,
        WaterlineBeam = 0.86f,
    };

    private static readonly Livery Livery = new() { Deck = Palette.Teak, RubRail = Palette.Aluminium, Bottom = Palette.Matte(0x1B2A44) };

    /// <summary>
    /// A plain set of dimensions: RoofAt and Wall compute from these numbers alone, so AddRig can
    /// ask for a height without depending on Build having drawn the roof.
    /// </summary>
    private static readonly Cabin Coachroof = new(-2.3f, 2.9f, 1.32f, 0.66f, 1.05f, 1.66f, 1.42f) { Rake = 0.7f, Tumblehome = 0.18f };

    public static BoatModel Build()
    {
        var yard = new Boatyard(Hull, Livery, Detail.Aboard);
        yard.Plate(stripeWidth: 0.07f);
        yard.LayDeck(new Well(-5.55f, -2.3f, Sole, 0.6f));
        yard.Mesh.Use(Livery.Bottom).Fin(new(0f, -0.4f, 1.3f), 2f, new(0f, -1.8f, 0.8f), 1.2f, 0.24f);
        // The keel's outline again, as pairs of z and depth. The root starts at 1.3 and is 2 long,
        // so it ends at -0.7; the tip starts at 0.8 and is 1.2 long, so it ends at -0.4. Change it
        // together with the fin above.
        yard.LateralPlane(new(-0.7f, 0.4f), new(-0.4f, 1.8f), new(0.8f, 1.8f), new(1.3f, 0.4f));
        yard.Mesh.Sphere(new(0f, -1.8f, 0.1f), new Vector3(0.22f, 0.15f, 1f));
        yard.SternGear(new(0f, -0.68f, -3.7f), 0.5f, new(0f, -0.2f, -4.9f), new(0.6f, 1.35f), twinOffset: 0.8f);
        AddCoachroof(yard);
        AddCockpit(yard);
        AddRig(yard);
        AddRails(yard);
        yard.GroundTackle();
        yard.NavigationLights(Hull.SheerAt(5.3f) + 0.5f * Vector3.Up, new(-0.7f, 1.62f, -5.74f), new(0f, 8.2f, 1.14f));
        yard.Moorings(cleats: [-5.35f, -0.4f, 4.9f], fenders: [-3.6f, -1.2f, 1.3f]);
        yard.Walk(Eye, new(1.1f, 2.5f, -5.5f), new(1.6f, 2.75f, -2.2f), new(1.4f, 2.8f, 1.6f), new(0.35f, 2.95f, 4.6f));
        return yard.Launch(height: 3f);
    }

    private static void AddCoachroof(Boatyard yard)
    {
        Coachroof.Build(yard).SideWindow(yard, 0.08f, 0.42f, 0.45f, 0.85f).SideWindow(yard, 0.45f, 0.8f, 0.47f, 0.85f, foreHeight: 0.6f);
        yard.Hatch(Coachroof.RoofAt(0f, 1.85f), 0.5f);
        yard.Hatch(Coachroof.RoofAt(0f, 0f), 0.5f);
        yard.Hatch(Hull.DeckAt(0f, 3.8f) + 0.02f * Vector3.Up);
        yard.GrabRail(z => Coachroof.RoofAt(0.85f - 0.06f * z, z), -1.6f, 0.5f, Palette.Steel);
        foreach (var z in (float[])[-2.4f, -0.3f, 1.8f])
        {
            yard.HullWindow(z, z + 0.8f, 0.36f, 0.15f);
        }

        var mesh = yard.Mesh;
        mesh.Door(new(0f, 1.28f, Coachroof.Aft), 0.62f, 0.86f, Palette.Varnish);
        mesh.Door(new(0f, 1.52f, Coachroof.Aft - 0.02f), 0.46f, 0.22f, Palette.DarkGlass);
        mesh.Use(Palette.DarkGlass).BevelBox(Coachroof.RoofAt(0f, -1.92f), new(0.66f, 0.07f, 0.78f), 0.02f);
        mesh.Mirrored(side => side.Winch(Coachroof.RoofAt(0.68f, -2.05f), 0.85f));
        (float X, uint Colour)[] halyards = [(0.62f, 0xC4262E), (-0.62f, 0x2B62B8), (0.55f, 0xEDE9DD), (-0.55f, 0x2E8B57)];
        foreach (var (x, colour) in halyards)
        {
            // Each halyard fans out from the mast's foot at z 1 and then runs aft: for 0.62 the x
            // values are 0.09, 0.50 and 0.62. The lift of 0.02 keeps the 0.008 tube clear of the
            // roof.
            var lead = new[] { Coachroof.RoofAt(0.15f * x, 0.95f), Coachroof.RoofAt(0.8f * x, 0.45f), Coachroof.RoofAt(x, -2f) };
            mesh.Use(Palette.Matte(colour)).Tube([.. lead.Select(point => point + 0.02f * Vector3.Up)], 0.008f, 4);
        }
    }

    private static void AddCockpit(Boatyard yard)
    {
        yard.Mesh.Mirrored(side =>
        {
            // The seat spans 0.66 to 1.06, starting just below Sole so that no gap shows. The teak
            // on it tops out at 1.07, slightly proud.
            side.Use(Palette.Gelcoat).BevelBox(new(0.95f, 0.86f, -3.25f), new(0.72f, 0.4f, 1.9f), 0.03f);
            side.Use(Palette.Teak).Box(new(0.88f, 1.065f, -3.25f), new(0.5f, 0.015f, 1.8f));
            // The coaming is drawn in a slightly turned frame, which the braces close so that the
            // winch after it is back in boat coordinates.
            using (side.At(new(1.24f, 1.17f, -3.45f), Quaternion.FromYaw(2.5f)))
            {
                side.Use(Palette.Gelcoat).BevelBox(Vector3.Zero, new(0.26f, 0.36f, 2.5f), 0.08f, 3);
            }

            side.Winch(new(1.21f, 1.36f, -4.1f), 1.15f);
            side.Use(Palette.Rubber).Box(Hull.DeckAt(1.45f, -1.1f), new(0.035f, 0.04f, 1.8f));
        });
        yard.Pedestal(new(0f, Sole, -4.35f), 0.92f);
        yard.Mesh.Use(Palette.Varnish).BevelBox(new(0f, 1.32f, -3.55f), new(0.34f, 0.05f, 0.85f), 0.02f, 2);
        yard.Mesh.Use(Palette.Steel).Rod(new(0f, Sole, -3.3f), new(0f, 1.3f, -3.3f), 0.025f);
        yard.AddPart(BoatParts.PlatformInboard, Vector3.Zero, platform =>
        {
            platform.BathingPlatform(new(0f, 0.34f, -5.9f), 1.9f, 0.32f);
            platform.Ladder(new(0f, 0.34f, -5.98f), new(0f, 1.12f, -5.8f));
        });
    }

    private static void AddRig(Boatyard yard)
    {
        var foot = Coachroof.RoofAt(0f, 1f);
        var head = foot with { Y = MastTop };
        var stem = new Vector3(0f, Hull.BowHeight, Hull.Bow - 0.2f);
        var hounds = head + new Vector3(0f, -0.5f, 0.08f);
        // Tack and drum are set out along the forestay from the stem: the drum fills 0.25 to 0.38
        // and the sail starts above it at 0.45.
        var tack = stem.MovedTowards(hounds, 0.45f);
        var bridle = new Vector3(0f, 4.6f, -4.6f);
        yard.Mast(foot, MastTop, spreaders: 2, Palette.Aluminium);
        yard.Wire(stem, hounds);
        yard.Wire(head, bridle);
        // The backstay splits at the bridle. One leg is given, to one side's sheer, and Mirrored
        // supplies the other.
        yard.Mesh.Mirrored(_ => yard.Wire(bridle, Hull.SheerAt(-5.65f, 0.2f)));
        yard.Mesh.Use(Palette.Rubber).Cylinder(stem.MovedTowards(hounds, 0.25f), stem.MovedTowards(hounds, 0.38f), 0.1f, 12);
        yard.WindVane(head);
        // GenoaTack and GenoaHead both lie on the line from stem to hounds, so the sail's leading
        // edge follows the drawn forestay. The sheet's point is 0.05 above the middle of the deck
        // track laid in AddCockpit.
        yard.Rig = new SailPlan(
            MastFoot: foot,
            MastHead: head,
            Gooseneck: new(0f, 2.85f, 0.88f),
            BoomEnd: new(0f, 2.85f, -3.8f),
            MainSheet: new(0f, 1.36f, -3.2f),
            GenoaTack: tack,
            GenoaHead: hounds.MovedTowards(stem, 0.3f),
            GenoaClew: new(0f, 2.5f, 1.3f),
            GenoaSheet: Hull.DeckAt(1.45f, -1.1f) + 0.05f * Vector3.Up);
    }

    private static void AddRails(Boatyard yard)
    {
        // The stern rail, lifelines and bow rail meet at z -4.8 and 4.6 and share Guardrail, so
        // they join without a step. Move an end in both calls.
        yard.Rail(Hull.Stern + 0.05f, -4.8f, Guardrail, 1);
        yard.Lifelines(-4.8f, 4.6f, Guardrail, 6);
        yard.Rail(4.6f, Hull.Bow, Guardrail, 2);
        yard.Mesh.Lifebuoy(new(-1.12f, 1.45f, Hull.Stern - 0.03f));
        yard.EnsignStaff(new(0.95f, Hull.SternHeight + 0.2f, Hull.Stern + 0.03f));
    }
}
