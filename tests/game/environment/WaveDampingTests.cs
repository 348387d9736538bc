/*
 * Checks how piers, shelters, land and the sea floor weaken the waves, mostly by reading exposure
 * and depth from the map of the current depth cache. A test starts the full sea, adds an obstacle
 * and then calls Blow, whose ten seconds leave time for a new capture. Exposure is about 1 in open
 * water and falls towards 0 in a lee. The damping cells are checked by their position instead of
 * the map.
 */
namespace Fairlead.Tests;

public sealed class WaveDampingTests
{
    /// <summary>
    /// Looked up at each use, so a replaced cache is not read by mistake; it needs a running sea.
    /// </summary>
    private static SeaFloorMap Map => DepthCache.Current!.Map;

    [Fact]
    public void A_thin_pier_shelters_whichever_side_is_to_leeward() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        AddPier(z: 2f);
        // Wind from 0 comes from positive Z, so the lee is at -40; from 180 it is at 40. The pier
        // has no thickness, and it must shelter either way without making the depth behind it any
        // shallower.
        foreach (var (from, lee) in new[] { (0f, -40f), (180f, 40f) })
        {
            SeaRig.Blow(20f, from);
            Assert.InRange(Map.ExposureAt(new Vector2(0f, lee)), 0f, 0.15f);
            Assert.InRange(Map.ExposureAt(new Vector2(0f, -lee)), 0.95f, 1.01f);
            Assert.Equal(SeaFloorMap.OpenSeaDepth, Map.DepthAt(new Vector2(0f, lee)), 0.01f);
        }
    });

    [Fact]
    public void A_capture_sees_shelters_that_exist_only_for_it_and_overlooks_what_is_excluded() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        var pier = AddPier(z: 200f).With(new DoNotUseForWaveDampening());
        var shelter = World.Add(SeaFloorTemplates.Shelter(100f, 100f));
        SeaRig.Blow(20f, from: 10f);
        // The origin lies in the lee of the shelter, while the point at 150 is downwind of the
        // excluded pier at 200 and stays exposed. Afterwards the pier is active and the shelter
        // inactive, so a capture must not leave its own changes behind.
        Assert.InRange(Map.ExposureAt(Vector2.Zero), 0.1f, 0.25f);
        Assert.InRange(Map.ExposureAt(new Vector2(0f, 150f)), 0.95f, 1.01f);
        Assert.Equal((true, false), (pier.Active, shelter.Active));
    });

    [Theory]
    [InlineData("Docks/Pontoon", true)]
    [InlineData("Docks/FloatingPontoon", false)]
    public void A_pontoon_on_piles_gives_a_lee_and_one_that_floats_lets_the_waves_pass(string template, bool shelters) => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        var pontoon = Assets.Require<Template>(TemplatePool.Prefix + template).Spawn(Vector3.Zero, Quaternion.FromYaw(90f));
        SeaRig.Blow(20f, from: 0f);
        // An exposure of 0.5 divides a lee from waves that pass through.
        Assert.Equal(shelters, Map.ExposureAt(new Vector2(0f, -10f)) < 0.5f);
        Assert.True(pontoon.Active);
    });

    [Fact]
    public void The_depth_is_captured_again_only_after_a_long_enough_move() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        // Captures from the start are over before the listener is added, so they are not counted.
        Frames.Run(5f);
        var captures = 0;
        DepthCacheManager.onNotification += message => captures += message == DepthCacheManager.Message.finished ? 1 : 0;
        // A move to 50 is too short, while 50.1 is enough although it adds only 0.1. The distance
        // therefore counts from the last capture and not from the last move.
        foreach (var (x, expected) in new[] { (50f, 0), (50.1f, 1) })
        {
            Camera.Main!.SceneObject.Position = new Vector3(x, 30f, 0f);
            Frames.Run(11f);
            Assert.Equal(expected, captures);
        }
    });

    [Fact]
    public void Damping_cells_sink_with_their_distance_from_land_to_windward() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        SeaRig.Blow(10f, from: 0f);
        var land = World.Create("Land");
        (land.Layer, land.Position) = (Layer.Land, new Vector3(150f, 0f, 105f));
        land.Add(new Collider(new BoxShape(new Vector3(100f, 10f, 10f))));
        var cell = new Template(new SceneObject("Cell").With(new WaveDamper()));
        var map = World.Create("Map");
        map.Add(new WaveDampMap { CellTemplate = cell, CellCount = 2, LayersToRespect = Layers.Mask(Layer.Land) });

        // Two cells a side make four children, placed as soon as the map is added. Only the last
        // two have land to windward; the others are switched off, and the fourth sinks by 2.
        Assert.Equal([false, false, true, true], map.Children.Select(child => child.Active));
        Assert.Equal(-2f, map.Children[3].Position.Y, 0.01f);
    });

    [Fact]
    public void A_tiled_floor_makes_the_water_shallow_and_is_saved_as_it_was_loaded() => Isolated.Run(() =>
    {
        SeaRig.Start(SeaRig.Full);
        var document = JsonNode.Parse("""
            {"Scale":{"x":2,"y":1,"z":2},"Material":"Sand",
             "Tiles":[{"p":{"x":5,"y":-4,"z":0},"r":{"x":0,"y":0,"z":0},"s":{"x":30,"y":1,"z":30}}]}
            """);
        var floor = World.Add(SeaFloorTemplates.TiledFloor()).Require<UnderWaterTerrain>();
        floor.OnReceiveJson(document, null!);
        // Captures at once, so the new floor is in the map without running any frames.
        DepthCache.Current!.Capture();
        // The tile lies at -4 and the vertical scale is 1, which gives a depth of 4.
        Assert.Equal(4f, Map.DepthAt(new Vector2(30f, 0f)), 0.01f);

        var saved = JsonNode.NewObject();
        floor.OnRequestJson(saved);
        // Comparing text also holds the order of the keys and the way numbers are written.
        Assert.Equal(document.ToString(), saved.ToString());
    });

    /// <summary>
    /// Makes an upright wall 300 long, from 3 below the surface to 3 above it and without any
    /// thickness, on the dock layer.
    /// </summary>
    private static SceneObject AddPier(float z)
    {
        Vector3[] corners = [new(-150f, -3f, z), new(-150f, 3f, z), new(150f, 3f, z), new(150f, -3f, z)];
        var wall = new Mesh { Positions = corners, Indices = [0, 1, 2, 0, 2, 3] };
        return World.Add(new SceneObject("Pier") { Layer = Layer.Dock }.With(new MeshView(wall)));
    }
}
