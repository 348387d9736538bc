/*
 * Models four motor boats, each as a hull form plus a callback that MooredBoat.Build runs to draw
 * what stands on it. A callback plates the hull and lays the deck first, then adds cabins, screens
 * and fittings in the boat's own metres, with x to starboard, y up and z towards the bow. Work
 * guarded by Detail.Far is left out of the distant model, so whatever is outside those guards has
 * to carry the silhouette. Three hulls come from Planing; the launch spells out its own.
 */
namespace Fairlead.Content;

/// <summary>The motor boats that fill a harbour's berths.</summary>
internal static class MooredMotorboats
{
    /// <summary>An 11 m flybridge cruiser with a bimini.</summary>
    public static BoatModel Cruiser()
    {
        var hull = Planing(11f, 3.6f, 1.05f, 1.6f);
        return MooredBoat.Build(hull, 3f, Palette.Gelcoat, yard =>
        {
            yard.Plate(stripeWidth: 0.12f);
            // The well ends at z -3, where the saloon begins, so the two numbers should move
            // together.
            yard.LayDeck(new Well(-5.1f, -3f, 0.55f, 0.3f));
            var saloon = new Cabin(-3f, 1.7f, 1.45f, 1.15f, 1.05f, 2.4f, 2.3f)
            {
                Rake = 1.5f,
                Nose = 0.45f,
                Tumblehome = 0.2f,
                Crown = 0.05f,
            };
            saloon.Build(yard).SideWindow(yard, 0.08f, 0.95f, 0.45f, 0.86f).Windscreen(yard, 0.45f, 0.9f);
            // The flybridge starts at y 2.35, just under the saloon's aft top of 2.4, so no gap
            // shows between them. It begins 0.9 m further aft and so overhangs the well.
            new Cabin(-3.9f, 0.2f, 1.3f, 1f, 2.35f, 2.6f, 2.85f) { Rake = 0.6f, Tumblehome = 0.05f, Crown = 0.03f }.Build(yard);
            var bimini = Outlines.RoundedRectangle(2.2f, 2.3f, yard.ByDetail(0f, 0.3f, 0f), 1);
            // The outline is centred on z -2.1 and so covers z -3.25 to -0.95, 9 cm thick from y 4
            // up.
            yard.Mesh.Use(yard.Livery.Canvas).Extrude([.. bimini.Select(corner => corner - new Vector2(0f, 2.1f))], 4f, 4.09f);
            yard.Rail(-1.5f, hull.Bow, 0.6f, 5);
            // Everything above makes up the distant silhouette; the rest is detail for the near
            // model.
            if (yard.Detail == Detail.Far)
            {
                return;
            }

            new Cabin(1f, 3.9f, 1.15f, 0.5f, 1.25f, 1.7f, 1.6f) { Rake = 0.6f, Tumblehome = 0.15f }.Build(yard);
            yard.Screen([new(1.1f, 2.72f, -1.9f), new(0.93f, 2.85f, -0.45f), new(0.5f, 2.87f, -0.2f)], 0.3f);
            yard.HullWindow(0.6f, 2.6f, 0.42f, 0.18f);
            // Centred on the saloon's aft end at z -3, so half of its 5 cm thickness stands out
            // from the wall as a glass door.
            yard.Mesh.Use(Palette.DarkGlass).Box(new(0f, 1.45f, -3f), new(1.9f, 1.6f, 0.05f));
            // The first slab spans z -3.9 to -3 and closes the underside of the flybridge's
            // overhang. Its top, at 2.355, just laps the bridge's foot at 2.35.
            yard.Mesh.Use(Palette.Gelcoat).Box(new(0f, 2.33f, -3.45f), new(2.56f, 0.05f, 0.9f))
                .Box(new(0f, 0.8f, -2.95f), new(2.9f, 0.55f, 0.1f));
            yard.Mesh.Use(Palette.Upholstery).Box(new(0f, 2.88f, -2.1f), new(1.7f, 0.4f, 0.5f))
                .Box(new(0f, 0.78f, -4.85f), new(2.3f, 0.42f, 0.5f));
            yard.Mesh.Use(MooredBoat.Planking).Box(new(0f, 0.3f, -5.6f), new(2.8f, 0.07f, 0.5f));
            // Both ends of each tube stop at y 4, the underside of the bimini, and within its
            // length.
            yard.Mesh.Use(Palette.Steel)
                .Mirrored(side => side.Tube([new(1.05f, 4f, -3f), new(1.2f, 2.65f, -2.2f), new(1.05f, 4f, -1.2f)], 0.022f, 3));
        });
    }

    /// <summary>A 7.5 m sports boat with a long foredeck, a wrap-around screen and a cockpit cover.</summary>
    public static BoatModel Runabout()
    {
        var hull = Planing(7.5f, 2.55f, 0.8f, 1f);
        return MooredBoat.Build(hull, 2f, Palette.Gelcoat, yard =>
        {
            yard.Plate(stripeWidth: 0.2f);
            yard.LayDeck(new Well(-3.2f, 0f, 0.3f, 0.22f));
            var cuddy = new Cabin(0f, 2.9f, 1.08f, 0.42f, 0.85f, 1.1f, 1.03f) { Rake = 0.4f, Tumblehome = 0.1f, Crown = 0.12f }.Build(yard);
            yard.Screen([new(1.13f, 0.9f, -1.3f), new(0.98f, 1.1f, 0.35f), new(0.5f, 1.18f, 0.8f)], 0.48f);
            // Covers the well's aft end only, to z -1.7, which leaves the seats further forward in
            // the open.
            var cover = new Cabin(-3.25f, -1.7f, 1.08f, 1.12f, 0.8f, 0.88f, 1f)
            {
                Rake = 0.1f,
                Nose = 0.02f,
                Crown = 0.2f,
            };
            cover.Build(yard, yard.Livery.Canvas);
            // Asking the cuddy for its roof keeps the hatch on the surface if the cabin's heights
            // or crown change.
            yard.Hatch(cuddy.RoofAt(0f, 1.7f), 0.45f);
            yard.Rail(0.9f, hull.Bow, 0.32f, 3);
            yard.SideBenches(new(0.52f, 0.5f, -0.85f), new(0.55f, 0.4f, 0.5f), Palette.Upholstery);
            // The backrests: they overlap the aft edge of the seats by 4 cm, so cushion and back
            // join without a slit.
            yard.SideBenches(new(0.52f, 0.85f, -1.12f), new(0.55f, 0.55f, 0.12f), Palette.Upholstery);
            yard.Outboard(1f);
        });
    }

    /// <summary>An 8 m double-ended launch with an upright wheelhouse.</summary>
    public static BoatModel Launch()
    {
        var hull = new HullForm
        {
            Length = 8f,
            Beam = 2.8f,
            SternHeight = 0.92f,
            MidHeight = 0.8f,
            BowHeight = 1.35f,
            TransomWidth = 0.42f,
            TransomRake = 0.3f,
            StemRake = 0.4f,
            Fullness = 3f,
            Flare = 1.2f,
            Bulwark = 0.08f,
        };
        return MooredBoat.Build(hull, 2.5f, MooredBoat.Planking, yard =>
        {
            yard.Plate(stripeWidth: 0.12f);
            yard.LayDeck(new Well(-3.3f, -0.6f, 0.3f, 0.25f));
            // The two outlines pair up point by point, from the aft corner to the front, so they
            // need the same number of points. The foremost top point lies 0.14 m aft of its foot,
            // which gives the front a slight lean.
            new Wheelhouse(
                    0.3f,
                    [new(0.95f, 1.45f, -0.7f), new(0.9f, 1.45f, 0.8f), new(0.35f, 1.45f, 1f)],
                    [new(0.9f, 2.15f, -0.7f), new(0.85f, 2.15f, 0.68f), new(0.33f, 2.15f, 0.86f)])
            { ClosedAft = true, Pillar = 0.07f }
                .Build(yard, Palette.Varnish)
                .Roof(yard, aft: 0.5f, side: 0.08f, fore: 0.15f, yard.Livery.Canvas);
            var cuddy = new Cabin(0.8f, 2.6f, 0.92f, 0.62f, 0.75f, 1.35f, 1.4f) { Rake = 0.15f }.Build(yard);
            yard.SideBenches(new(0.72f, 0.5f, -1.75f), new(0.36f, 0.36f, 1.7f), yard.Livery.Canvas);
            if (yard.Detail != Detail.Far)
            {
                cuddy.SideWindow(yard, 0.2f, 0.4f, 0.55f, 0.85f).SideWindow(yard, 0.58f, 0.78f, 0.6f, 0.87f);
                yard.LongKeel(-3.2f, 0.8f);
                yard.Mesh.Use(Palette.Varnish).Rod(new(0f, 2.2f, 0.3f), new(0f, 3.5f, 0.2f), 0.035f, 4)
                    .Box(new(0f, 1.4f, 3.85f), new(0.1f, 0.35f, 0.14f));
                yard.Mesh.Lifebuoy(new(0.4f, 1f, -0.77f), sides: 3);
            }
        });
    }

    /// <summary>A 6 m rigid inflatable. Its tube takes the hull's colour.</summary>
    public static BoatModel Rib()
    {
        // Only the transom width and the fullness differ from Planing; the mid height stays as
        // derived, 0.42 + 0.55 * 0.18 = 0.519.
        var hull = Planing(6f, 2.3f, 0.42f, 0.6f) with { TransomWidth = 0.85f, Fullness = 2.4f };
        return MooredBoat.Build(hull, 1.5f, Palette.Galvanised, yard =>
        {
            yard.Plate(stripeWidth: 0.04f);
            yard.LayDeck();
            var mesh = yard.Mesh;
            // The block ends the tilt and offset here, so that the console, seats and frame below
            // are placed in the boat's own coordinates.
            using (mesh.At(new(0f, 0.5f, -0.1f), Quaternion.FromEuler(-1.5f, 0f, 0f)))
            {
                // Null leaves the strake off the distant model.
                var strake = yard.ByDetail<Finish?>(null, yard.Livery.Stripe, yard.Livery.Stripe);
                Inflatable.Draw(mesh.Use(yard.Livery.Hull), 6.5f, 2.46f, 0.27f, yard.ByDetail(4, 9, 9), strake);
            }

            var console = new Cabin(-0.3f, 0.5f, 0.4f, 0.36f, 0.4f, 1.3f, 1.15f)
            {
                Rake = 0.35f,
                Nose = 0.08f,
                Tumblehome = 0.04f,
                Crown = 0.04f,
            };
            console.Build(yard, yard.Livery.Canvas);
            // Each half spans x 0.02 to 0.52, so the pair reads as one seat across the boat.
            yard.SideBenches(new(0.27f, 0.65f, -1.2f), new(0.5f, 0.5f, 0.6f), Palette.Upholstery);
            yard.Outboard(0.95f);
            if (yard.Detail != Detail.Far)
            {
                // Two starboard points and their mirror image make the four corners of an arch,
                // whose bends are then rounded.
                Vector3[] frame = [new(0.75f, 0.45f, -2.4f), new(0.6f, 1.7f, -2.7f)];
                mesh.Use(Palette.Steel).Tube(Outlines.Bent(frame.WithMirrorImage(), 0.25f, 2), 0.028f, 4);
            }
        });
    }

    /// <summary>
    /// Derives a hull from four measures. Depth and stem rake grow with length, 0.55 and 1.65 m at
    /// 11 m, and the mid height lies 55% of the way from stern to bow height: 1.05 and 1.6 give
    /// 1.35.
    /// </summary>
    private static HullForm Planing(float length, float beam, float sternHeight, float bowHeight) => new()
    {
        Length = length,
        Beam = beam,
        SternHeight = sternHeight,
        MidHeight = Maths.Lerp(sternHeight, bowHeight, 0.55f),
        BowHeight = bowHeight,
        Depth = 0.05f * length,
        TransomWidth = 0.92f,
        TransomDepth = 0.9f,
        StemRake = 0.15f * length,
        Fullness = 2.7f,
        WaterlineBeam = 0.87f,
        Vee = 1f,
        Bulwark = 0.02f,
    };
}
