/*
 * Builds two stretches of sea defence, a free-standing mound and the rock slope behind a quay.
 * Each gives Build a cross-section, the rows where boulders lie and a callback for the masonry on
 * top. Build draws a detailed mesh with boulders and a plain one for the distance, and makes one
 * collider from the section. Random numbers come from a single seeded sequence, so the order of
 * the drawing steps decides how the rocks look.
 */
namespace Fairlead.Content;

/// <summary>Rubble mounds that run along x, with the sea towards +z.</summary>
public static class Breakwaters
{
    private const float Length = 80f;
    private const float CrestHeight = 3f;
    private const float BoulderSpacing = 4.2f;
    private const float BouldersDistanceUnits = 330f;

    /// <summary>Stands free, centred on its origin: a walk behind a parapet, with rocks 14 wide on either side.</summary>
    [Asset(TemplatePool.Prefix + "Breakwaters/Mound")]
    private static SceneObject Mound()
    {
        Vector2[] section = [new(-13f, -1.5f), new(-9f, 0.7f), new(-4f, 2.6f), new(4f, 2.8f), new(10f, 0.7f), new(15f, -1.5f)];
        return Build("Mound", section, [new(-9.5f, 0.2f), new(-5.8f, 1.7f), new(5.8f, 3f), new(8.8f, 1.6f), new(11.8f, 0.1f)], mesh =>
        {
            // The walk's top is at 1.95 + 1 = 2.95, just over the core, whose crest is 2.8 at
            // most. It runs to z = 2.4, under the parapet that begins at 2.1.
            mesh.Use(Masonry.Paving).Box(new Vector3(0f, CrestHeight - 1.05f, -0.6f), new Vector3(Length, 2f, 6f));
            DrawParapet(mesh, 2.8f);
        });
    }

    /// <summary>Shields the back of a "Docks/Quay" that has the same origin.</summary>
    [Asset(TemplatePool.Prefix + "Breakwaters/Armour")]
    private static SceneObject Armour()
    {
        Vector2[] section = [new(15.5f, -1.5f), new(16f, 3.4f), new(23f, 0.7f), new(28f, -1.5f)];
        return Build("Armour", section, [new(18.6f, 2.9f), new(21.8f, 1.5f), new(24.8f, 0.1f)], mesh => DrawParapet(mesh, 15.4f));
    }

    // The section and the rows of boulders are (z, y) points.
    private static SceneObject Build(string name, Vector2[] section, Vector2[] rows, Action<MeshBuilder> drawCrown)
    {
        var work = new Structure(name);
        // The seed is the number of rows, 5 for the mound and 3 for the armour, so each comes out
        // the same at every build.
        var random = new Random(rows.Length);
        // Darker than the far core at 1, because here the core shows only between the boulders,
        // while in the distance it stands in for them.
        DrawCore(work.Bulk, section, 0.72f, random);
        drawCrown(work.Bulk);
        foreach (var row in rows)
        {
            // Starts half a spacing from the end: x runs from -37.9 to 37.7, which makes 19
            // boulders in a row.
            for (var x = (BoulderSpacing - Length) / 2f; x < Length / 2f; x += BoulderSpacing)
            {
                var scatter = new Vector3(random.Between(-1f, 1f), random.Between(-0.3f, 0.3f), random.Between(-0.6f, 0.6f));
                Boulders.Add(work.Bulk, new Vector3(x, row.Y, row.X) + scatter, random.Between(1.6f, 2.3f), random);
            }
        }

        var far = new MeshBuilder();
        DrawCore(far, section, 1f, random);
        // The crown is drawn a second time, so the callback must draw only into the mesh that it
        // is given.
        drawCrown(far);
        var root = work.Solid(new HullShape([.. Ring(section, -Length / 2f), .. Ring(section, Length / 2f)]), Surfaces.Ground).Finish();
        // Needs the MeshView that exists once Finish has run.
        root.Require<MeshView>().FarMeshes = [new(BouldersDistanceUnits, far.ToMesh(), far.Materials)];
        return root;
    }

    private static Vector3[] Ring(Vector2[] section, float x) => [.. section.Select(point => new Vector3(x, point.Y, point.X))];

    /// <summary>
    /// A strip lies between two neighbouring section points, so there is one fewer than points. If
    /// either end is below 0 the strip is darkened to 0.65, as wet rock: on the mound that is the
    /// first and the last of five.
    /// </summary>
    private static void DrawCore(MeshBuilder mesh, Vector2[] section, float brightness, Random random) =>
        mesh.Use(Palette.Rough(0xA89F90).Shaded(brightness)).Loft(
            Outlines.Sample(-Length / 2f, Length / 2f, 10, x => Ring(section, x)),
            closed: false,
            crease: 0f,
            facing: Vector3.Up,
            paint: (_, strip) =>
                mesh.Finish.Shaded(random.Between(0.85f, 1.1f) * (MathF.Min(section[strip].Y, section[strip + 1].Y) < 0f ? 0.65f : 1f)));

    private static void DrawParapet(MeshBuilder mesh, float z) => mesh
        .Use(Masonry.Wall).Box(new Vector3(0f, 3.4f, z), new Vector3(Length, 3f, 1.4f))
        .Use(Masonry.Coping).Box(new Vector3(0f, 5.05f, z), new Vector3(Length, 0.3f, 1.8f));
}
