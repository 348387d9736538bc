/*
 * Builds booms, sail bags and furled sails as separate objects, and draws masts, wires and bags
 * straight into a boat's own mesh. DrawSailBag serves both uses, so a bag has one shape wherever
 * it appears. Mast leans on Wire for its shrouds, and both simplify with the yard's detail.
 */
namespace Fairlead.Content;

/// <summary>Spars, wires and stowed sails, in metres.</summary>
public static class RigModels
{
    /// <summary>From the gooseneck at the origin, aft along -z.</summary>
    public static SceneObject Boom(float length)
    {
        var mesh = new MeshBuilder().Use(Palette.Aluminium).BevelBox(length / 2f * Vector3.Back, new(0.11f, 0.17f, length), 0.04f, 2);
        // The end cap is 5 mm larger than the spar and centred on its end, so it reaches 0.05 m
        // beyond the length.
        return mesh.Use(Palette.Rubber).BevelBox(length * Vector3.Back, new(0.115f, 0.175f, 0.1f), 0.03f).ToObject("Boom");
    }

    /// <summary>The lowered mainsail in its bag, lying on a boom of that length.</summary>
    public static SceneObject SailBag(float length)
    {
        var mesh = new MeshBuilder().Use(Palette.NavyCanvas);
        DrawSailBag(mesh, Vector3.Zero, length, Detail.Aboard);
        return mesh.ToObject("SailBag");
    }

    /// <summary>From the tack at the origin, up along +y.</summary>
    public static SceneObject FurledGenoa(float length)
    {
        const int Turns = 24;
        // The roll starts at half thickness and fills out over the first twelfth, which relies on
        // Lerp holding its end value once t * 12 passes 1.
        var roll = Outlines.Sample(0f, 1f, Turns, t => (Maths.Lerp(0.075f, 0.025f, t) * Maths.Lerp(0.5f, 1f, t * 12f), t * length));
        return new MeshBuilder()
            .Lathe(roll, 8, paint: row => row % 4 == 3 ? Palette.Sailcloth : Palette.NavyCanvas).ToObject("FurledGenoa");
    }

    internal static void DrawSailBag(MeshBuilder mesh, Vector3 gooseneck, float length, Detail detail)
    {
        var (steps, sides) = detail switch { Detail.Far => (1, 3), Detail.Near => (3, 6), _ => (10, 10) };
        var sections = Outlines.Sample(0f, 1f, steps, t =>
        {
            // Height falls fastest near the mast: 0.62 m at t = 0, about 0.34 halfway, 0.2 at the
            // end. The circle's X becomes height and its Y width, widest below the middle.
            var height = Maths.Lerp(0.2f, 0.62f, MathF.Pow(1f - t, 1.6f));
            return Outlines.Circle(1f, sides).Select(point => gooseneck + new Vector3(
                point.Y * (1f - 0.35f * point.X) * (0.06f + 0.2f * height),
                0.02f + height * (point.X + 1f) / 2f,
                -0.04f - t * (length - 0.2f))).ToArray();
        });
        mesh.Loft(sections, capped: true, crease: 75f);
    }

    /// <summary>A mast with its spreaders, and shrouds down to the sheer.</summary>
    internal static void Mast(this Boatyard yard, Vector3 foot, float top, int spreaders, Finish finish)
    {
        var head = foot with { Y = top };
        var radius = 0.04f + 0.0035f * top;
        var mesh = yard.Mesh.Use(finish);
        if (yard.Detail == Detail.Far)
        {
            mesh.Rod(foot, head, radius, 3);
            return;
        }

        mesh.Cylinder(foot - 0.1f * Vector3.Up, head, radius, yard.ByDetail(3, 6, 12), 0.7f * radius);
        var chainplate = yard.Hull.SheerAt(foot.Z - 0.35f, 0.12f);
        // Dropping both ends leaves the inner divisions: two spreaders stand at a third and two
        // thirds of the height.
        var roots = Outlines.Sample(foot.Y, top, spreaders + 1, y => foot with { Y = y })[1..^1];
        Vector3[] tips = [.. roots.Select((root, i) => root + new Vector3(chainplate.X * (0.7f - 0.16f * i), 0.06f, -0.3f))];
        mesh.Mirrored(side =>
        {
            // Climbs panel by panel: each wire pair starts at the previous spreader's tip, the
            // first at the chainplate.
            var below = chainplate;
            foreach (var (root, tip) in roots.Zip(tips))
            {
                // Wire leaves its own finish selected, so the mast's is chosen again for each
                // spreader.
                side.Use(finish).Rod(root, tip, 0.025f, yard.ByDetail(3, 3, 6));
                yard.Wire(below, tip);
                yard.Wire(below, root);
                below = tip;
            }

            yard.Wire(below, head - 0.3f * Vector3.Up);
        });
    }

    internal static void Wire(this Boatyard yard, Vector3 from, Vector3 to)
    {
        if (yard.Detail != Detail.Far)
        {
            yard.Mesh.Use(Palette.Wire).Rod(from, to, yard.ByDetail(0f, 0.009f, 0.007f), yard.ByDetail(3, 3, 4));
        }
    }
}
