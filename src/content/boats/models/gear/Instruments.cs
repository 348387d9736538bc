/*
 * Draws a boat's compass card and instrument panel into a MeshBuilder that the caller supplies.
 * Panel puts the plotter at the origin and works outwards on both sides, with a dial and a row of
 * switches in each slot. Shapes are stacked by small steps in depth rather than cut into one
 * another, so the order of the depths decides what is seen. Patch uses whichever finish was chosen
 * last, so its callers pick one first.
 */
namespace Fairlead.Content;

/// <summary>The faces of a helm's instruments, drawn in the xy plane and seen from -z.</summary>
internal static class Instruments
{
    private static readonly Finish Marking = Palette.Lit(0xE8ECEF);
    private static readonly Finish Needle = Palette.Lit(0xF0542D);
    private static readonly Finish Face = Palette.Matte(0x101317);

    /// <summary>A chart plotter between as many dials and switches as there is room for.</summary>
    public static void Panel(MeshBuilder mesh, float width)
    {
        Plotter(mesh);
        foreach (var side in (float[])[-1f, 1f])
        {
            // Each dial takes a 0.14 m slot, the first starting 0.18 m from the middle, clear of
            // the plotter's 0.16 m half width. A width of 1 m gives 0.32 / 0.14 = 2.28, so two
            // dials a side; below 0.64 m there are none, as a zero or negative count skips the
            // loop.
            var dials = Math.Min(3, (int)((width / 2f - 0.18f) / 0.14f));
            for (var i = 0; i < dials; i++)
            {
                var x = side * (0.25f + 0.14f * i);
                Dial(mesh, new(x, 0.035f, 0f), i == 0 ? 0.06f : 0.048f, side * (25f * i - 40f));
                Switches(mesh, new(x, -0.075f, 0f));
            }
        }
    }

    /// <summary>A card read from above and from its near edge, with north along -z, where the world has it.</summary>
    public static void CompassCard(MeshBuilder mesh)
    {
        const float Radius = 0.055f;
        const int NorthPoint = 8;
        mesh.Use(Face).Lathe([(0f, -0.016f), (Radius, -0.016f), (Radius, 0f), (0f, 0f)], 24);
        for (var point = 0; point < 16; point++)
        {
            using var turned = mesh.At(Vector3.Zero, Quaternion.FromYaw(22.5f * point));
            var cardinal = point % 4 == 0;
            // Odd points get length 0, which leaves their kite without area, so only the box on
            // the rim marks them. Cardinals lie 1 mm above the half-winds, whose inner ends they
            // overlap.
            var (width, length) = cardinal ? (0.008f, Radius) : (0.004f, point % 2 == 0 ? 0.035f : 0f);
            var y = cardinal ? 0.002f : 0.001f;
            mesh.Use(point == NorthPoint ? Needle : Marking)
                .Polygon([new(0f, y, 0f), new(width, y, width), new(0f, y, length), new(-width, y, width)], Vector3.Up);
            mesh.Box(new(0f, -0.007f, Radius), new(cardinal ? 0.005f : 0.002f, cardinal ? 0.014f : 0.008f, 0.002f));
        }
    }

    private static void Dial(MeshBuilder mesh, Vector3 at, float radius, float needleDegrees)
    {
        // Scaling by the radius lets everything below be written for a dial of radius 1.
        using var moved = mesh.At(at, scale: new(radius));
        mesh.Use(Palette.Steel).Tube(Outlines.Circle(1f, 20).AtDepth(-0.08f), 0.1f, 4, loop: true);
        mesh.Use(Face).Polygon(Outlines.Circle(1f, 20).AtDepth(-0.06f), Vector3.Back);
        for (var tick = -6; tick <= 6; tick++)
        {
            using var turned = mesh.At(Vector3.Zero, Quaternion.FromEuler(0f, 0f, -21f * tick));
            // Long and short ticks end at the same 0.82: 0.7 + 0.12 and 0.76 + 0.06.
            Patch(
                mesh.Use(tick > 4 ? Needle : Marking), new(0f, tick % 2 == 0 ? 0.7f : 0.76f, -0.09f), 0.06f, tick % 2 == 0 ? 0.24f : 0.12f);
        }

        using var pointing = mesh.At(Vector3.Zero, Quaternion.FromEuler(0f, 0f, needleDegrees));
        mesh.Use(Needle).Polygon([new(-0.07f, -0.2f, -0.12f), new(0.07f, -0.2f, -0.12f), new(0f, 0.75f, -0.12f)], Vector3.Back);
    }

    private static void Switches(MeshBuilder mesh, Vector3 at)
    {
        for (var i = -1; i <= 1; i++)
        {
            var centre = at + 0.036f * i * Vector3.Right;
            mesh.Use(Face).Box(centre, new(0.024f, 0.04f, 0.016f));
            Patch(mesh.Use(i == 0 ? Palette.Lit(0x59D98A) : Marking), centre + new Vector3(0f, 0.01f, -0.01f), 0.012f, 0.004f);
        }
    }

    private static void Plotter(MeshBuilder mesh)
    {
        mesh.Use(Face).BevelBox(Vector3.Zero, new(0.32f, 0.215f, 0.03f), 0.008f);
        // Scaled so that -1 to 1 spans the screen, 0.28 by 0.18 m, and one layer is 1 mm towards
        // the viewer. Areas may share a layer only where they do not overlap.
        using var screen = mesh.At(0.017f * Vector3.Back, scale: new(0.14f, 0.09f, 0.001f));
        Patch(mesh.Use(Palette.Lit(0xCFE6F2)), Vector3.Zero, 2f, 2f);
        Coast(0x86BFE3, 1f, [new(-0.45f, -1f), new(-0.3f, -0.3f), new(-0.35f, 0.2f), new(0.1f, 0.45f), new(0.5f, 0.4f), new(0.8f, 1f)]);
        Coast(0xE6D08A, 2f, [new(-0.7f, -1f), new(-0.55f, -0.4f), new(-0.68f, 0.1f), new(-0.4f, 0.6f), new(0.25f, 0.68f), new(0.45f, 1f)]);
        Area(0xC2389A, 2f, [new(0.19f, -0.4f), new(0.21f, -0.4f), new(0.21f, 0.3f), new(0.19f, 0.3f)]);
        Area(0x15202B, 3f, [new(0.13f, -0.65f), new(0.27f, -0.65f), new(0.2f, -0.3f)]);

        // The shore must run from the bottom edge to the top, since the left-hand corners close
        // the outline.
        void Coast(uint colour, float layer, Vector2[] shore) => Area(colour, layer, [new(-1f, -1f), .. shore, new(-1f, 1f)]);

        void Area(uint colour, float layer, Vector2[] outline) =>
            mesh.Use(Palette.Lit(colour)).Polygon(outline.AtDepth(-layer), Vector3.Back);
    }

    private static void Patch(MeshBuilder mesh, Vector3 centre, float width, float height) =>
        mesh.Polygon([.. Outlines.RoundedRectangle(width, height, 0f, 1).AtDepth(0f).Select(corner => centre + corner)], Vector3.Back);
}
