/*
 * Builds four terrain stages, each returned by a method registered under its own asset address.
 * The three coast stages start from Land, which puts ground, sea bed and promenades below one
 * object at Coast.Origin; the light and big ones then pass through Inhabited for buildings,
 * plants, rocks and parasols. Stage wraps the result in an object named Terrain. Rocks and
 * parasols draw from fixed seeds, so a rebuild with the same spacing repeats the same random
 * sequence.
 */
namespace Fairlead.Content;

/// <summary>The terrain stages: the coast in three degrees of detail, and a bare sea bed for the editor's scenes.</summary>
internal static class Terrains
{
    private const string Mediterranean = TerrainManager.AddressPrefix + TerrainManager.DefaultTerrain;
    private const float BouldersDistanceUnits = 450f;

    /// <summary>
    /// In the coast's own space, from -1500 to 1950 in X and from -620 to 140 in Z: the rectangle's
    /// Y stands for the world's Z.
    /// </summary>
    private static readonly Rect RockyShores = new(-1500f, -620f, 3450f, 760f);

    [Asset(Mediterranean + ".off")]
    private static SceneObject Bare() => Stage(Land(fineDistance: 0f));

    [Asset(Mediterranean + ".light")]
    private static SceneObject Light() => Stage(Inhabited(Land(fineDistance: 220f), treeSpacing: 19f, boulderSpacing: 8f));

    [Asset(Mediterranean + ".big")]
    private static SceneObject Rich() => Stage(Inhabited(Land(fineDistance: 600f), treeSpacing: 12f, boulderSpacing: 5.5f));

    [Asset(TerrainManager.AddressPrefix + "Terrain-Free")]
    private static SceneObject Free() => Stage(Ground.SeaBed());

    private static SceneObject Stage(SceneObject terrain)
    {
        var stage = new SceneObject("Terrain");
        stage.AddChild(terrain);
        return stage;
    }

    private static SceneObject Land(float fineDistance)
    {
        var coast = new SceneObject("Coast") { LocalPosition = Coast.Origin };
        coast.AddChild(Ground.Build(fineDistance));
        coast.AddChild(Ground.SeaBed());
        coast.AddChild(SeaFloorTemplates.LeeOfLand());
        Array.ForEach(Waterfront.All, front => coast.AddChild(Promenade(front.Promenade)));
        return coast;
    }

    private static SceneObject Inhabited(SceneObject coast, float treeSpacing, float boulderSpacing)
    {
        // Vegetation must get the same Settlements whose object is added here, because it asks
        // IsBuiltOn to keep trees off built ground.
        var settlements = new Settlements();
        coast.AddChild(settlements.ToObject());
        coast.AddChild(new Vegetation(settlements).Plant(treeSpacing));
        coast.AddChild(ShoreRocks(boulderSpacing));
        coast.AddChild(BeachParasols());
        return coast;
    }

    private static SceneObject Promenade(Rect area)
    {
        const float Thickness = 8f;
        // The slab hangs down from the paving: its centre lies 4 below Waterfront.Height, half its
        // thickness of 8, so its top is level with that height.
        var centre = new Vector3(area.Center.X, Waterfront.Height - Thickness / 2f, area.Center.Y);
        var size = new Vector3(area.Width, Thickness, area.Height);
        var promenade = new Structure("Promenade");
        promenade.Bulk.Use(Masonry.Paving.Shaded(0.95f)).Box(centre, size);
        return promenade.Solid(centre, size).Finish();
    }

    private static SceneObject ShoreRocks(float spacing)
    {
        var (rocks, random) = (new Scatter("Rocks", 260f), new Random(7));
        foreach (var place in Scatter.Places(RockyShores, spacing, random))
        {
            // The height band is tested first, so a place outside it uses up no random number.
            // Wildness is tripled into a chance: 0.2 gives 60%, and anything above a third lets
            // the place through for certain.
            if (Ground.Shore.HeightAt(place) is > -1.2f and < 6f and var height && random.NextSingle() < 3f * Relief.WildnessAt(place))
            {
                Boulders.Add(rocks.MeshAt(place), new Vector3(place.X, height, place.Y), random.Between(2f, 5f), random);
            }
        }

        return rocks.ToObject(BouldersDistanceUnits);
    }

    private static SceneObject BeachParasols()
    {
        var (mesh, random) = (new MeshBuilder(), new Random(2));
        foreach (var place in Scatter.Places(new Rect(Coast.Bay + new Vector2(-110f, 140f), new Vector2(180f, 70f)), 11f, random))
        {
            if (Relief.HeightAt(place) is > 1.2f and < 2.6f and var height)
            {
                // Sunk 0.3 into the ground. The placement lasts until the end of this block, so
                // the parasol must be drawn inside it.
                using var placed = mesh.At(new Vector3(place.X, height - 0.3f, place.Y), random.Between(0f, 90f));
                HarbourProps.DrawParasol(mesh, random.Pick<uint>([0xE8642C, 0x2A6FB0, 0xF0B41E]));
            }
        }

        return mesh.ToObject("Parasols");
    }
}
