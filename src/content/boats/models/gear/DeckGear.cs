/*
 * Draws fixed deck fittings as extension methods that add triangles to a mesh and keep no state of
 * their own. Those that extend Boatyard can read its hull, livery and detail, and several draw
 * less, or nothing, when the boat is seen from afar. Those that extend MeshBuilder know nothing of
 * detail, so their caller decides whether to draw them. Positions are in metres with +x to
 * starboard and +z towards the bow; paired gear is drawn for starboard inside Mirrored. A "using"
 * on At moves the drawing origin until the end of its scope.
 */
namespace Fairlead.Content;

/// <summary>What is bolted to a deck: rails, hatches, winches, ground tackle and the like.</summary>
internal static class DeckGear
{
    /// <summary>A rail along the sheer on both sides. It closes round the bow or across the stern when it reaches that end.</summary>
    public static void Rail(this Boatyard yard, float aftZ, float foreZ, float height, int bays, bool midRail = true)
    {
        if (yard.Detail == Detail.Far)
        {
            return;
        }

        var hull = yard.Hull;
        // Aboard, each bay is sampled three times so that the tube follows the sheer's curve;
        // posts still stand one to a bay, as their loop steps by smoothness.
        var (radius, sides, smoothness) = yard.Detail == Detail.Aboard ? (0.015f, 6, 3) : (0.018f, 3, 1);
        // The feet stop 0.2 m short of the bow even if foreZ lies beyond it, because End carries
        // the tube on to the centreline.
        var feet = Outlines.Sample(aftZ, MathF.Min(foreZ, hull.Bow - 0.2f), bays * smoothness, z => hull.SheerAt(z, 0.03f));
        var (roundsBow, crossesStern) = (foreZ >= hull.Bow, aftZ < hull.Stern + 0.2f);
        Vector3[] Run(float y) => [.. feet.Select(foot => foot + y * Vector3.Up)];
        // Across the stern the tube stops at x = 0.45, so with its mirror image it leaves a gap of
        // 0.9 m. The second point repeats the run's first, which is why top skips one.
        Vector3[] Start(float y) => crossesStern ? [new(0.45f, feet[0].Y + y, aftZ), Run(y)[0]] : [];
        Vector3[] End(float y) => roundsBow ? [new(0f, feet[^1].Y + y, hull.Bow + 0.05f)] : [];
        Vector3[] top = [.. Start(height), .. Run(height).Skip(crossesStern ? 1 : 0), .. End(height)];
        // Across the stern the end post drops straight down. Otherwise the tube slants to a foot
        // further aft, by half the height but at most 0.3 m: a 0.4 m rail starts 0.2 m aft of its
        // first sample. The next line sets that foot on the sheer.
        var firstFoot = top[0] - new Vector3(0f, height, crossesStern ? 0f : MathF.Min(0.3f, height / 2f));
        firstFoot = crossesStern ? firstFoot : hull.SheerAt(firstFoot.Z, 0.03f);
        top = [firstFoot, .. top, .. roundsBow ? [] : new[] { feet[^1] }];
        yard.Mesh.Use(Palette.Steel).Mirrored(mesh =>
        {
            mesh.Tube(yard.Detail == Detail.Aboard ? Outlines.Bent(top, 0.1f, 2) : top, radius, sides);
            // Posts are left out where the tube itself comes down to the deck: at the aft end
            // unless it crosses the stern, and at the fore end unless it rounds the bow.
            for (var i = crossesStern ? 0 : smoothness; i < feet.Length - (roundsBow ? 0 : 1); i += smoothness)
            {
                mesh.Rod(feet[i], feet[i] + height * Vector3.Up, 0.85f * radius, sides);
            }

            if (midRail && yard.Detail == Detail.Aboard)
            {
                // Without a stern crossing Start is empty and the mid rail begins at the first
                // post, since the slanting tube has none under it.
                mesh.Tube([.. Start(height / 2f).Take(1), .. Run(height / 2f).Skip(crossesStern ? 0 : smoothness)], 0.6f * radius, 4);
            }
        });
    }

    /// <summary>Stanchions and two wires between a yacht's stern rail and pulpit.</summary>
    public static void Lifelines(this Boatyard yard, float aftZ, float foreZ, float height, int bays)
    {
        if (yard.Detail == Detail.Far)
        {
            return;
        }

        var feet = Outlines.Sample(aftZ, foreZ, bays, z => yard.Hull.SheerAt(z, 0.03f));
        yard.Mesh.Use(Palette.Steel).Mirrored(mesh =>
        {
            // The end feet get no stanchion, but the wires below still run to them, so that they
            // meet the rails there.
            foreach (var foot in feet[1..^1])
            {
                mesh.Rod(foot, foot + height * Vector3.Up, 0.013f, yard.ByDetail(3, 3, 6));
            }

            foreach (var share in yard.ByDetail<float[]>([], [0.98f], [0.5f, 0.98f]))
            {
                mesh.Use(Palette.Wire).Tube([.. feet.Select(foot => foot + share * height * Vector3.Up)], 0.006f, 3);
            }
        });
    }

    /// <summary>A handhold on short posts, on both sides.</summary>
    public static void GrabRail(this Boatyard yard, Func<float, Vector3> footAt, float aftZ, float foreZ, Finish finish)
    {
        var feet = Outlines.Sample(aftZ, foreZ, 4, footAt);
        var lift = 0.08f * Vector3.Up;
        yard.Mesh.Use(finish).Mirrored(mesh =>
        {
            // Both ends dip 0.08 m below the surface that footAt gives, as do the posts, so that
            // no gap shows where the surface curves.
            mesh.Tube(Outlines.Bent([feet[0] - lift, .. feet.Select(foot => foot + lift), feet[^1] - lift], 0.06f, 2), 0.016f);
            foreach (var foot in feet[1..^1])
            {
                mesh.Rod(foot - lift, foot + lift, 0.013f);
            }
        });
    }

    /// <summary>A slab with softened edges over an outline.</summary>
    public static void Hardtop(this Boatyard yard, Vector3[] outline, Finish? edge = null)
    {
        if (yard.Detail == Detail.Aboard)
        {
            // Bent takes an open line, so the last and first corners are repeated around the
            // outline to give each real corner two neighbours; the slice then drops the repeats.
            outline = Outlines.Bent([outline[^1], .. outline, outline[0]], 0.25f)[1..^1];
        }

        var middle = Bounds.Around(outline).Center;
        Vector3[] Ring(float share, float lift) => [.. outline.Select(point => Vector3.Lerp(middle, point, share) + lift * Vector3.Up)];
        // Rings run from the underside up, each drawn in towards the middle by its share: 0.8
        // leaves the top ring a fifth of the way in.
        var rings = yard.ByDetail<Vector3[][]>(
            [Ring(1f, 0f), Ring(0.9f, 0.12f)],
            [Ring(1f, 0f), Ring(1f, 0.07f), Ring(0.8f, 0.13f)],
            [Ring(0.985f, -0.01f), Ring(1f, 0.015f), Ring(1f, 0.07f), Ring(0.97f, 0.1f), Ring(0.8f, 0.13f)]);
        var house = yard.Livery.House;
        // The edge finish covers the bands up to 0.07 m: one when near, two aboard. From afar no
        // band qualifies and the whole slab takes the house finish.
        yard.Mesh.Use(house).Loft(rings, capped: true, paint: (ring, _) => ring < yard.ByDetail(0, 1, 2) ? edge ?? house : house);
    }

    /// <summary>
    /// Draws nothing from afar. The near box is centred on the deck, so it rises 0.035 m, just as
    /// high as the glass does aboard.
    /// </summary>
    public static void Hatch(this Boatyard yard, Vector3 at, float size = 0.55f)
    {
        using var moved = yard.Mesh.At(at);
        if (yard.Detail == Detail.Aboard)
        {
            yard.Mesh.Use(Palette.Aluminium).Extrude(Outlines.RoundedRectangle(size, size, 0.07f), -0.08f, 0.025f);
            yard.Mesh.Use(Palette.DarkGlass).Extrude(Outlines.RoundedRectangle(size - 0.07f, size - 0.07f, 0.05f), 0f, 0.035f);
        }
        else if (yard.Detail == Detail.Near)
        {
            yard.Mesh.Use(Palette.DarkGlass).Box(Vector3.Zero, new(size, 0.07f, size));
        }
    }

    /// <summary>
    /// The profile pairs radius with height and starts 0.03 m below the foot, so the base sinks
    /// into the deck. Size scales it all: 0.65 turns the 0.095 m base radius into about 0.062 m.
    /// </summary>
    public static void Winch(this MeshBuilder mesh, Vector3 at, float size = 1f)
    {
        using var moved = mesh.At(at, scale: new(size));
        (float, float)[] drum =
            [(0.095f, -0.03f), (0.09f, 0.05f), (0.06f, 0.07f), (0.06f, 0.13f), (0.08f, 0.14f), (0.08f, 0.17f), (0f, 0.18f)];
        mesh.Lathe(drum, 16, paint: row => row is 0 or 4 ? Palette.Rubber : Palette.Steel);
    }

    /// <summary>The bow roller, and aboard the windlass and the chain between them.</summary>
    public static void GroundTackle(this Boatyard yard)
    {
        var (hull, mesh) = (yard.Hull, yard.Mesh);
        var roller = new Vector3(0f, hull.BowHeight + 0.03f, hull.Bow + 0.22f);
        // The anchor point is set before the detail check because the model needs it at any level;
        // the drawing below is for aboard only.
        yard.Points = yard.Points with { Anchor = roller + new Vector3(0f, 0f, 0.05f) };
        if (yard.Detail != Detail.Aboard)
        {
            return;
        }

        // A deeper bulwark pushes the windlass further aft: 0.5 m puts it 1.3 m behind the bow,
        // and 0.9 m is the least.
        var windlass = hull.DeckAt(0f, hull.Bow - MathF.Max(0.9f, 2.6f * hull.Bulwark));
        // Raising the gypsy to just above the roller keeps the chain almost level and clear of the
        // bulwark's top.
        var gypsy = windlass with { Y = roller.Y + 0.02f };
        mesh.Use(Palette.Steel).Box(roller - new Vector3(0f, 0.025f, 0.3f), new(0.13f, 0.015f, 0.66f));
        mesh.Mirrored(side => side.BevelBox(roller + new Vector3(0.065f, 0.01f, -0.12f), new(0.012f, 0.09f, 0.36f), 0.005f));
        mesh.Cylinder(windlass, gypsy, 0.011f * hull.Length, endRadius: 0.007f * hull.Length).Winch(gypsy, 0.065f * hull.Length);
        mesh.Use(Palette.Rubber).Cylinder(roller + 0.06f * Vector3.Left, roller + 0.06f * Vector3.Right, 0.035f);
        mesh.Use(Palette.Galvanised).Rod(gypsy + 0.04f * Vector3.Up, roller + 0.04f * Vector3.Up, 0.014f);
    }

    /// <summary>A teak step across the transom, with its ladder.</summary>
    public static void BathingPlatform(this MeshBuilder mesh, Vector3 atTransom, float width, float depth)
    {
        // The slab is 0.3 m longer than depth and shifted to match: with a depth of 0.8 it runs
        // from 0.8 m aft of the transom to 0.3 m inside it, leaving no gap at a sloping transom.
        using var moved = mesh.At(atTransom - new Vector3(0f, 0f, depth / 2f - 0.15f));
        mesh.Use(Palette.Gelcoat).Extrude(Outlines.RoundedRectangle(width, depth + 0.3f, 0.18f), -0.07f, 0f);
        mesh.Use(Palette.Teak).Extrude(Outlines.RoundedRectangle(width - 0.1f, depth + 0.2f, 0.14f), 0f, 0.012f);
    }

    /// <summary>A ladder of two tubes with rungs, facing along z.</summary>
    public static void Ladder(this MeshBuilder mesh, Vector3 foot, Vector3 top)
    {
        var half = 0.17f * Vector3.Right;
        mesh.Use(Palette.Steel).Rod(foot - half, top - half, 0.015f).Rod(foot + half, top + half, 0.015f);
        // The cast rounds down, so a 1.5 m ladder passes 4 to Sample. Rungs keep between 15 and 90
        // per cent of the way up.
        foreach (var rung in Outlines.Sample(0.15f, 0.9f, (int)(Vector3.Distance(foot, top) / 0.33f), t => Vector3.Lerp(foot, top, t)))
        {
            mesh.Rod(rung - half, rung + half, 0.014f);
        }
    }

    /// <summary>A lifebuoy hung upright, seen along z unless turned.</summary>
    public static void Lifebuoy(this MeshBuilder mesh, Vector3 at, float yaw = 0f, int sides = 8)
    {
        using var moved = mesh.At(at, Quaternion.FromEuler(90f, yaw, 0f));
        // The ring is swept flat about y, and the 90 degree pitch above stands it upright. Angles
        // 0 and 360 coincide, which closes it.
        var rings = Outlines.Sample(0f, 360f, 16, angle =>
            Outlines.Circle(0.06f, sides).Select(point => Quaternion.FromYaw(angle) * new Vector3(0.26f + point.X, point.Y, 0f)).ToArray());
        mesh.Loft(rings, crease: 100f, paint: (section, _) => section % 4 == 0 ? Palette.Gelcoat : Palette.SignalOrange);
    }

    /// <summary>
    /// The profile of radius and height begins and ends at radius 0, so the dome is closed below as
    /// well as above.
    /// </summary>
    public static void RadarDome(this MeshBuilder mesh, Vector3 at, int sides = 14)
    {
        using var moved = mesh.At(at);
        mesh.Use(Palette.Gelcoat).Lathe([(0f, 0f), (0.26f, 0f), (0.29f, 0.08f), (0.27f, 0.17f), (0.18f, 0.22f), (0f, 0.23f)], sides);
    }

    /// <summary>An upholstered bench facing +z, with its foot on the sole.</summary>
    public static void Bench(this MeshBuilder mesh, Vector3 at, float width, float yaw, Finish cushion, float height = 0.42f)
    {
        using var moved = mesh.At(at, Quaternion.FromYaw(yaw));
        mesh.Use(Palette.Gelcoat).BevelBox(new(0f, height / 2f - 0.05f, 0f), new(width, height - 0.08f, 0.48f), 0.02f);
        // Cushions are about 0.65 m wide, and even a narrow bench gets one. A width of 1.5 gives
        // two, centred at x = -0.375 and 0.375.
        var seats = Math.Max(1, Maths.RoundToInt(width / 0.65f));
        for (var seat = 0; seat < seats; seat++)
        {
            var x = width * ((seat + 0.5f) / seats - 0.5f);
            mesh.Use(cushion).BevelBox(new(x, height - 0.04f, 0.02f), new(width / seats, 0.1f, 0.5f), 0.035f, 2);
            mesh.BevelBox(new(x, height + 0.17f, -0.21f), new(width / seats, 0.3f, 0.1f), 0.035f, 2);
        }
    }

    /// <summary>A flat door or panel with rounded corners on a wall that faces aft.</summary>
    public static void Door(this MeshBuilder mesh, Vector3 centre, float width, float height, Finish finish)
    {
        using var moved = mesh.At(centre);
        // The panel is pushed out 0.02 m towards the stern, so centre must lie on the wall's own
        // surface.
        mesh.Use(finish).Extrude(Outlines.RoundedRectangle(width, height, 0.06f, 2).AtDepth(0f), 0.02f * Vector3.Back);
    }
}
