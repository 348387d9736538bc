/*
 * Models a fuel station, a crane, a harbour office and two café terraces, each drawn into one
 * MeshBuilder that ToObject turns into a scene object. Use sets the finish for the shapes that
 * follow until the next Use, so the order within a chain decides the colours. At shifts the frame
 * until its result is disposed, which places the office's tower and the café's tables.
 */
namespace Fairlead.Content;

/// <summary>What brings a waterfront to life. Each stands on its origin and faces -z.</summary>
public static class HarbourProps
{
    /// <summary>
    /// Kept as a plain colour, not a Finish, because DrawParasol picks between it and the caller's
    /// colour before making the finish.
    /// </summary>
    private const uint Canvas = 0xF6F1E4;

    private static readonly Finish White = Palette.Matte(0xF1F2EE);
    private static readonly Finish Dark = Palette.Matte(0x2B3036);

    [Asset(TemplatePool.Prefix + "Props/FuelDock")]
    private static SceneObject FuelDock()
    {
        // Boxes overlap on purpose, so that no two faces share a plane. The white roof slab is 0.4
        // smaller all round than the red one and 0.1 higher, which leaves a red rim. The glass
        // stands 0.1 out of the kiosk's front and stops short of its back.
        var red = Palette.Matte(0xD23A2A);
        var mesh = new MeshBuilder()
            .Use(red).Box(new Vector3(0f, 6.9f, 0f), new Vector3(15f, 0.9f, 7f))
            .Use(White).Box(new Vector3(0f, 7f, 0f), new Vector3(14.2f, 0.9f, 6.2f))
            .Box(new Vector3(0f, 2.4f, 1.8f), new Vector3(5f, 4.8f, 3f))
            .Use(Palette.DarkGlass).Box(new Vector3(0f, 3.1f, 1.7f), new Vector3(4.2f, 1.8f, 3f));
        // Post, pump and hose are drawn for +x alone and mirrored to -x, so x = 0 is the line of
        // symmetry.
        return mesh.Mirrored(side => side
            .Use(White).Rod(new Vector3(6.4f, 0f, 1.5f), new Vector3(6.4f, 6.5f, 1.5f), 0.22f)
            .Use(red).Box(new Vector3(4.6f, 1f, -1.5f), new Vector3(1.6f, 2f, 1f))
            .Use(White).Box(new Vector3(4.6f, 2.6f, -1.5f), new Vector3(1.7f, 1.2f, 1.1f))
            .Use(Dark).Box(new Vector3(4.6f, 2.65f, -1.5f), new Vector3(1.1f, 0.6f, 1.2f))
            .Tube([new(5.4f, 2.8f, -1.5f), new(6f, 1.8f, -1.6f), new(5.8f, 0.5f, -1.7f), new(5.4f, 1.6f, -1.7f)], 0.07f, sides: 4))
            .ToObject("FuelDock");
    }

    /// <summary>
    /// The jib is 20 long and centred at z = -5, so it reaches 15 forward and 5 back. Both stays
    /// end at 15.6, its top face, and trolley, cable and hook share z = -5: move them together.
    /// </summary>
    [Asset(TemplatePool.Prefix + "Props/Crane")]
    private static SceneObject Crane() => new MeshBuilder()
        .Use(Masonry.Concrete).Cylinder(Vector3.Zero, Vector3.Up * 1.2f, 2.2f)
        .Use(Palette.Matte(0x2468B4)).Cylinder(Vector3.Up, Vector3.Up * 19f, 1f, endRadius: 0.6f)
        .Use(Palette.Matte(0xF0B41E)).Box(new Vector3(0f, 15f, -5f), new Vector3(1f, 1.2f, 20f))
        .Rod(Vector3.Up * 19f, new Vector3(0f, 15.6f, -12f), 0.14f, sides: 4)
        .Rod(Vector3.Up * 19f, new Vector3(0f, 15.6f, 4.5f), 0.14f, sides: 4)
        .Use(Dark).Box(new Vector3(0f, 13.6f, 3.8f), new Vector3(2f, 1.8f, 2.4f))
        .Box(new Vector3(0f, 14f, -5f), new Vector3(1.2f, 0.9f, 1.6f))
        .Rod(new Vector3(0f, 14f, -5f), new Vector3(0f, 9f, -5f), 0.06f, sides: 3)
        .Use(Palette.Matte(0xD23A2A)).Sphere(new Vector3(0f, 8.7f, -5f), 0.45f, sides: 6)
        .ToObject("Crane");

    /// <summary>With a glazed lookout above its roof.</summary>
    [Asset(TemplatePool.Prefix + "Props/HarbourOffice")]
    private static SceneObject HarbourOffice()
    {
        var mesh = new MeshBuilder();
        Houses.Draw(mesh, new HousePlan(Bays: 4, Depth: 2, Floors: 2, Wall: 0xF8F4EA), new Random(5));
        // Opened after the house is drawn, so the house stays on the origin. The frame lasts to
        // the end of the method, which also puts the flagstaff on the tower.
        using var tower = mesh.At(new Vector3(15f, 0f, -2f));
        // One finish for each of the five strips between the six profile points; the glass is the
        // strip from 16.5 to 19.5.
        Finish[] bands = [Palette.Rough(0xF8F4EA), Palette.Rough(0xF8F4EA), Palette.DarkGlass, White, Palette.Matte(0x2468B4)];
        mesh.Lathe(
            [(4f, 0f), (3.6f, 15f), (5f, 16.5f), (5.4f, 19.5f), (6.4f, 19.6f), (0f, 22f)], sides: 8, crease: 0f, paint: row => bands[row]);
        return mesh.Use(White).Rod(Vector3.Up * 21f, Vector3.Up * 30f, 0.12f, sides: 4).ToObject("HarbourOffice");
    }

    [Asset(TemplatePool.Prefix + "Props/CafeRed")]
    private static SceneObject RedCafe() => Cafe(0xC8402F);

    [Asset(TemplatePool.Prefix + "Props/CafeBlue")]
    private static SceneObject BlueCafe() => Cafe(0x2A6FB0);

    /// <summary>A striped sunshade, 2.6 m high.</summary>
    internal static void DrawParasol(MeshBuilder mesh, uint rgb)
    {
        // A ring of radius 0 brings its eight points together, so the loft closes to a tip: a
        // shallow underside up to 4.3 and the top up to 5.3, which hides the end of the pole at 5.
        // Eight gores, an even number, let the two colours alternate all the way round.
        Vector3[] Ring(float radius, float y) => Outlines.Circle(radius, 8).AtHeight(y);
        mesh.Use(White).Rod(Vector3.Zero, Vector3.Up * 5f, 0.08f, sides: 3);
        mesh.Loft(
            [Ring(0f, 4.3f), Ring(3f, 4f), Ring(0f, 5.3f)], crease: 0f, paint: (_, gore) => Palette.Matte(gore % 2 == 0 ? rgb : Canvas));
    }

    private static SceneObject Cafe(uint rgb)
    {
        // The table with its stools and sunshade is modelled once and then copied, so each copy is
        // alike but for place and turn.
        var table = new MeshBuilder();
        DrawParasol(table, rgb);
        table.Use(White).Lathe([(0f, 1.3f), (1.1f, 1.45f), (0f, 1.5f)], sides: 6, crease: 0f);
        table.Use(Palette.Matte(0x8A6238)).Mirrored(side => side
            .Box(new Vector3(1.7f, 0.45f, 0f), new Vector3(0.8f, 0.9f, 0.8f))
            .Box(new Vector3(2.1f, 1.3f, 0f), new Vector3(0.1f, 0.9f, 0.8f)));

        var terrace = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Disposed at the end of each pass, so the shifts do not add up. The tables stand at x
            // = -9.6, -3.2, 3.2 and 9.6, with z going 0, 3, 0, 3. The spacing of 6.4 clears
            // sunshades that are 6 across.
            using var placed = terrace.At(new Vector3(i * 6.4f - 9.6f, 0f, i % 2 * 3f), i * 50f);
            terrace.Append(table);
        }

        return terrace.ToObject("Cafe");
    }
}
