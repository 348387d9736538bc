/*
 * Wraps the drawing of one moored boat in what they all have in common. Build makes the livery
 * from four paint slots, then for each level of detail runs the boat's own callback, adds moorings
 * and ground tackle, and finishes with the options. AddOptions comes last because its parts read
 * the anchor and fender points of the yard. The remaining methods are fittings that the callbacks
 * call as they need them.
 */
namespace Fairlead.Content;

/// <summary>What all moored boats share: four slots that a scene recolours, four cleats, and the options it can switch on.</summary>
internal static class MooredBoat
{
    public static readonly Finish Planking = Palette.Matte(0xB48F62);

    public static BoatModel Build(HullForm hull, float height, Finish deck, Action<Boatyard> draw)
    {
        // The index is what gives a slot its meaning: 0 canvas, 1 stripe and boot together, 2
        // bottom, 3 hull. Reordering them would send a scene's colours to the wrong places.
        Material[] slots = [MooredPaints.Features[0], MooredPaints.Features[1], MooredPaints.Features[2], MooredPaints.Hulls[0]];
        var livery = new Livery
        {
            Canvas = slots[0],
            Stripe = slots[1],
            Boot = slots[1],
            Bottom = slots[2],
            Hull = slots[3],
            Deck = deck,
            Sole = Planking,
        };
        return Boatyard.BuildNearAndFar(hull, livery, height, slots, yard =>
        {
            draw(yard);
            // Places follow the hull's length: at 10 m the forward cleat is 1 m from the bow and
            // the fenders hang at z -3, -0.6 and 1.6.
            yard.Moorings(
                cleats: [hull.Stern + 0.35f, hull.Bow - 0.1f * hull.Length],
                fenders: [-0.3f * hull.Length, -0.06f * hull.Length, 0.16f * hull.Length]);
            yard.GroundTackle();
            AddOptions(yard);
        });
    }

    /// <summary>A cockpit seat on each side.</summary>
    public static void SideBenches(this Boatyard yard, Vector3 centre, Vector3 size, Finish finish)
    {
        if (yard.Detail != Detail.Far)
        {
            yard.Mesh.Use(finish).Mirrored(side => side.Box(centre, size));
        }
    }

    /// <summary>A raked wrap-around screen along the starboard half of its foot.</summary>
    public static void Screen(this Boatyard yard, Vector3[] foot, float height)
    {
        // The foot is listed from its aft end towards the centreline, so once mirrored the first
        // and last points are the two aft ends. Those rise by only 0.35 of the height, while the
        // others rise fully and lean aft by 0.8 of it.
        var lower = foot.WithMirrorImage();
        Vector3[] upper = [.. lower.Select((point, i) => i == 0 || i == lower.Length - 1
            ? point + new Vector3(0f, 0.35f * height, 0.1f)
            : new Vector3(0.9f * point.X, point.Y + height, point.Z - 0.8f * height))];
        yard.Mesh.Use(Palette.Gloss(0x35505F)).Loft([lower, upper], closed: false, facing: Vector3.Forward);
        if (yard.Detail != Detail.Far)
        {
            // The inner face still takes the glass finish; steel is chosen only after it, for the
            // tube.
            yard.Mesh.Loft([lower, upper], closed: false, facing: Vector3.Back).Use(Palette.Steel).Tube(upper, 0.02f, 3);
        }
    }

    public static void Outboard(this Boatyard yard, float scale)
    {
        using var moved = yard.Mesh.At(new(0f, yard.Hull.SternHeight - 0.1f, yard.Hull.Stern), scale: new(scale));
        EngineModels.DrawOutboard(yard.Mesh, yard.Detail);
    }

    private static void AddOptions(Boatyard yard)
    {
        var hull = yard.Hull;
        Option(BoatParts.AnchorOption, mesh =>
        {
            var roller = yard.Points.Anchor;
            // The chain starts 1 m inboard, passes over the roller and drops to y = -2, 2 m ahead
            // of it.
            mesh.Use(Palette.Galvanised).Tube([roller + Vector3.Back, roller, new(0f, -2f, roller.Z + 2f)], 0.02f, 3);
        });
        Option(BoatParts.FendersOption, mesh => mesh.Mirrored(side =>
        {
            foreach (var top in yard.Points.Fenders)
            {
                // Hulls with less than 1 m of side get smaller fenders; at 0.52 m the bottom hangs
                // about 0.44 m below its top instead of 0.85.
                using var hung = side.At(top + 0.08f * Vector3.Right, scale: new(MathF.Min(1f, hull.MidHeight)));
                (float, float)[] fender = [(0f, -0.85f), (0.11f, -0.75f), (0.11f, -0.3f), (0f, -0.15f)];
                side.Lathe(fender, 5, 80f, row => row == 1 ? Palette.Gelcoat : Palette.Navy);
                side.Use(Palette.Gelcoat).Rod(0.2f * Vector3.Down, new(-0.1f, 0.03f, 0f), 0.01f, 3);
            }
        }));
        Option(BoatParts.EnsignOption, mesh =>
        {
            using var stepped = mesh.At(new(0.6f, hull.SternHeight, hull.Stern + 0.05f));
            mesh.Use(Palette.Matte(0x5A3418)).Rod(Vector3.Zero, new(0f, 1.15f, -0.4f), 0.026f, 3);
            mesh.Use(Palette.Matte(0xB8242B))
                .Sheet(new(0f, 1.12f, -0.39f), new(0.1f, 0.62f, -0.78f), new(0.03f, 0.3f, -0.5f), new(0f, 0.68f, -0.24f));
        });

        void Option(string name, Action<MeshBuilder> draw)
        {
            const float ShownWithin = 110f;
            var part = yard.AddPart(name, Vector3.Zero, draw);
            part.Require<MeshView>().MaxDistance = ShownWithin;
            // Hidden until a scene activates the part by its name.
            part.Active = false;
        }
    }
}
