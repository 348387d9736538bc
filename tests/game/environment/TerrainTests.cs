/*
 * Checks which coast is loaded and what stands on it: variants with or without trees, requests by
 * name, the depth of the sea bed and the cones of a cardinal mark. Loading takes time, so each
 * test starts the game and waits after a request before it looks at TerrainManager or the world.
 * The depth and mark tests read the loaded scene directly, by casting rays and by sending JSON to
 * a sign.
 */
namespace Fairlead.Tests;

public sealed class TerrainTests
{
    private const string Coastal = TerrainManager.DefaultTerrain;

    [Fact]
    public void A_first_start_settles_on_the_light_coast_which_a_new_variant_replaces() => Play.Run(game =>
    {
        game.Start();
        game.WaitUntil(() => TerrainManager.CurrentKey == Coastal + ".light");
        Assert.True(TerrainManager.HasTrees());
        // The light variant is already in place, so with whenDiffer the request is refused.
        Assert.False(TerrainManager.SetVariant("light", whenDiffer: true));

        // Trees are hidden before the switch, and the new terrain must take that over: its trees
        // exist but their views are disabled. Finding a single TerrainTrees also shows that the
        // old coast has gone.
        TerrainManager.SetShowTrees(false);
        TerrainManager.SetVariant("big", whenDiffer: true);
        game.Wait(1f);
        Assert.Equal(Coastal + ".big", TerrainManager.CurrentKey);
        Assert.All(Assert.Single(World.FindAll<TerrainTrees>()).SceneObject.GetAllBelow<MeshView>(), view => Assert.False(view.Enabled));

        TerrainManager.SetVariant("off", whenDiffer: false);
        game.Wait(1f);
        Assert.False(TerrainManager.HasTrees());
        Assert.Single(World.Roots, root => root.Name == "Coast");
    });

    [Fact]
    public void Only_the_last_request_loads_and_an_unknown_name_keeps_the_terrain_in_place() => Play.Run(game =>
    {
        game.Start();
        game.Wait(6f);
        var announced = new List<string?>();
        TerrainManager.onNotification += (_, _) => announced.Add(TerrainManager.CurrentKey);

        // This terrain is in place already, so asking for it again announces nothing.
        TerrainManager.LoadByName(Coastal, 0f);
        game.Wait(1f);
        Assert.Empty(announced);

        // The next request arrives within this one's half-second delay and replaces it, so this
        // name is not loaded.
        TerrainManager.LoadByName("Nowhere", 0.5f);
        TerrainManager.LoadByName("Terrain-Free", 0.5f);
        game.Wait(2f);
        TerrainManager.LoadByName("../Stages/Game", 0f);
        game.Wait(1f);
        // The current key is recorded at each notification. Three times it is Terrain-Free, so
        // neither the replaced name nor the path that climbs out of the folder ever became
        // current.
        Assert.Equal(["Terrain-Free", "Terrain-Free", "Terrain-Free"], announced);
    });

    [Fact]
    public void The_sounder_finds_the_depths_that_the_scenes_promise() => Play.Run(game =>
    {
        (string Location, float X, float Z, float LeastMetres, float MostMetres)[] soundings =
        [
            ("OpenSea", 0f, 0f, 30f, 30f), ("Bay", -10f, 62f, 3.6f, 4.2f), ("Bay", -10f, 8f, 3.8f, 4.4f), ("Bay", 87f, 75f, 2.4f, 5f),
            ("Marina", 198f, -30f, 4f, 6f), ("Marina", 164f, 88f, 4f, 6f), ("Town", -88f, 58f, 4f, 6f), ("Town", -158f, -10f, 4f, 6f),
            ("Channel", 30f, -32f, 4f, 7f), ("Channel", 30f, 8f, 4f, 7f), ("Channel", 30f, 48f, 0f, 1.5f),
        ];
        game.Start();
        game.Wait(5f);

        Assert.All(soundings, sounding =>
        {
            // The offsets are in world units and are added to the location's own position, whereas
            // the limits are in metres, so the ray's length is converted before the comparison.
            var place = GameLocations.GetLocationByName(sounding.Location)!.position + new Vector3(sounding.X, 0f, sounding.Z);
            Assert.True(Physics.CastRay(place, Vector3.Down, out var bed, 100f, Layers.Mask(Layer.Land)));
            // The margin of 0.01 lets the open sea pass, where the least and the greatest depth
            // are both 30.
            Assert.InRange(WorldTool.Length_WorldToMeter(bed.Distance), sounding.LeastMetres - 0.01f, sounding.MostMetres + 0.01f);
        });
    });

    [Fact]
    public void A_cardinal_mark_points_its_cones_by_type_and_keeps_them_for_an_unknown_one() => Play.Run(game =>
    {
        game.Start();
        var sign = game.Place("Signs/CardinalNorth", "1", Vector3.Right * 50f, yaw: 40f).Require<SignQuadrant>();
        // 1 means that a cone points up and -1 that it points down. Type 7 is unknown and must
        // leave the cones as they were, so its row repeats the values of type 3 and has to come
        // right after it.
        foreach (var (type, upper, lower) in new[] { (0, 1, 1), (1, 1, -1), (2, -1, -1), (3, -1, 1), (7, -1, 1) })
        {
            sign.OnReceiveJson(JsonNode.Parse($$"""{"Type": {{type}}}"""), VEKScene.GetCurrent());
            Assert.Equal((upper, lower), (MathF.Sign(sign.upper.Up.Y), MathF.Sign(sign.lower.Up.Y)));
        }
    });
}
