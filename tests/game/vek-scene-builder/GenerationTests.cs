/*
 * Tests the conversion of a plan into docks, terrain and placed models, and the 3D preview of the
 * result. Generate opens a document and waits for a run that is under way; Rebuild starts another
 * for given ids. The tests hold on to the objects of the first run and then ask which of them
 * still exist, which tells rebuilt parts from those left alone. Other tests read the settings on
 * the generated components.
 */
using static Fairlead.Tests.HarbourBuilder;
using static Fairlead.Tests.PlanDesk;

namespace Fairlead.Tests;

public sealed class GenerationTests
{
    private static ConvertToMesh Generator => World.Find<ConvertToMesh>()!;

    [Fact]
    public void A_run_rebuilds_the_listed_docks_and_those_after_them_and_removes_the_deleted() => Play.Run(game =>
    {
        // The second dock repeats its end point and the third has a single point. The repeat must
        // not add length: the body stays 16 long, as from [0,0] to [0,16].
        var desk = Generate(game, Dock(0f, 0f), Dock(0f, 30f, points: "[[0,0],[0,16],[0,16]]"), Dock(0f, 60f, points: "[[0,0]]"));
        var before = Generated.Child("docks")!.Children;
        Assert.Equal(["2-0.Cleat.0", "2-0.Cleat+1", "2-0.Cleat-1"], before[1].Tree().Select(part => part.Name).Where(name => name.Contains(".Cleat") && !name.Contains("Left")));
        Assert.Equal(new Vector2(4f / 0.67f, 16f), before[1].FindBelow("Body")!.LocalScale.XZ, (a, b) => Vector2.Distance(a, b) < 0.01f);

        Rebuild(game, 2);
        // Dock 1 comes before the listed one and is kept. Docks 2 and 3 are new objects, so the
        // old ones no longer exist.
        Assert.Equal([true, false, false], before.Select(model => model.Exists()));

        // The node leaves the document first, so the run is told of an id that it can no longer
        // find there and has to remove its dock.
        desk.Objects.RemoveAt(0);
        Rebuild(game, 1);
        Assert.Equal(["2", "3"], Generated.Child("docks")!.Children.Select(model => model.Name));
    });

    [Fact]
    public void Terrain_is_replaced_not_doubled_and_odd_contours_do_no_harm() => Play.Run(game =>
    {
        // The hill of elevation 6 is nested in the island, so it takes id 2 but gets no terrain of
        // its own. The names therefore go from 1 to 3.
        var island = Contour(0f, "[40,40],[40,-40],[-40,-40],[-40,40]", 1, Contour(0f, "[-20,20],[20,20],[20,-20],[-20,-20]", 6));
        // The first outline crosses itself, and the second has just two corners while its
        // triangles name four.
        Generate(game, island, Contour(300f, "[-30,-30],[30,30],[-30,30],[30,-30]", 3), Contour(-300f, "[0,0],[9,9]", 3));
        Rebuild(game);

        var terrains = Generated.Child("terrain")!.Children;
        Assert.Equal(["1 terrain", "3 terrain", "4 terrain"], terrains.Select(terrain => terrain.Name.Split(" < ")[0]));
        var box = terrains[0].Require<MeshView>().Bounds;
        // The shore runs on 28 beyond the island's corner at -40, while the ground falls to -20.
        Assert.Equal(-68f, box.Min.X, 0.01f);
        Assert.Equal(-20f, box.Min.Y, 0.2f);
        Assert.InRange(box.Max.Y, 10f, 14f);

        Rebuild(game, 3);
        // Unlike docks, terrains that follow the listed one are left alone.
        Assert.Equal([true, false, true], terrains.Select(terrain => terrain.Exists()));
    });

    [Fact]
    public void A_change_during_a_run_is_built_after_it_even_if_the_run_fails() => Play.Run(game =>
    {
        var desk = Generate(game, Dock(0f, 0f), Model("Broken", 0f, 0f, ""","id":7"""));
        var config = desk.Engine.ConverterConfig;
        // The template is added only after the first run, which did not know the model and passed
        // over it. From now on a run that reaches item 7 fails, because the template holds no
        // IFlexModel.
        config.flexModels = [.. config.flexModels, new FlexModel("Broken", new Template(new SceneObject()))];
        List<ConvertToMesh.Message> heard = [];
        ConvertToMesh.onNotification += heard.Add;

        desk.Engine.Notify(EditEngine.Message.ObjectsChanged, [7]);
        // Arrives while the run for item 7 is still going, so it has to be kept for later.
        desk.Engine.Notify(EditEngine.Message.ObjectsChanged, [desk.Objects[0]["id"].AsInt]);
        Frames.Run(1f);

        Assert.Contains("missing a IFlexModel in template Broken", Assert.Single(game.Logged.TakeExceptions()).Message);
        // The first run breaks off without FinishDocks. The second Begin is the run for the dock
        // that changed in the meantime, and it finishes both parts.
        Assert.Equal("Begin FinishTerrain Begin FinishDocks FinishTerrain", string.Join(' ', heard));
    });

    [Fact]
    public void Placed_models_are_set_up_from_their_items() => Play.Run(game =>
    {
        // The order matters: the mooring buoy is the sixth node, so its mount point is named "6-".
        // The contour under the lighthouse raises it above 10, and the current passes through (0,
        // -90), where PlanDesk has put the player's boat.
        Generate(
            game,
            Model("Berth", 0f, 40f, ""","class":"0","Length":10,"MaxSpeed":4"""),
            Model("Berth", 30f, 40f, ""","class":"1","Length":10"""),
            Model("Lighthouse", 100f, 0f, ""","class":true,"lightInterval":0,"lightGroup":3"""),
            Model("Buoy", -30f, 0f, ""","color":"green" """),
            Model("Buoy", -40f, 0f, ""","color":"RED" """),
            Model("MooringBuoy", -60f, 0f),
            Model("Current", 0f, -90f, ""","width":40,"speed":2,"points":[[-40,0],[40,0]]"""),
            Contour(100f, "[40,40],[40,-40],[-40,-40],[-40,40]", 6));
        game.Wait(1f);

        // Only the berth of class "0" gets a watch.
        var berth = Assert.Single(Generated.GetAllBelow<BerthWatch>());
        Assert.Equal((4f, 10f), (berth.MaxSpeed, berth.LateralToleranz));
        Assert.All(Generated.GetAllBelow<TriggerArea>(), area => Assert.Equal(20f, area.Area!.SceneObject.LocalScale.Y, 0.01f));
        var light = Generated.GetBelow<Lighthouse>()!;
        // An interval of 0 in the document comes out as 1, while the group is taken as it stands.
        Assert.Equal(("Lighthouse", 1, 3), (light.SceneObject.Name, light.LightInterval, light.LightGroup));
        Assert.InRange(light.SceneObject.Position.Y, 10f, 14f);
        // Colours are matched by case: "RED" is logged as wrong and leaves its buoy without a
        // coloured part, so green is the single child found.
        Assert.Contains(
            "green", Assert.Single(Generated.GetAllBelow<RegattaBuoyHandle>().SelectMany(buoy => buoy.SceneObject.Children)).Name);
        Assert.True(game.Logged.Contains("wrong color RED!"));
        Assert.Equal("6-", Assert.Single(GameScene.activeMountPoints).ModelName);
        Assert.InRange(Player.GetBoatFloat()!.rbody.Velocity.X, 0.02f, 5f);
    });

    [Fact]
    public void Remote_configuration_changes_only_the_settings_that_it_names() => Play.Run(game =>
    {
        // Written before the start, when the settings are read. The noise value is JSON inside a
        // string and names only amplitudeHi, so amplitudeLow must keep its 1.
        DataFolder.WriteText("remote-config.json", """{"meshconvert.Deepest": -30, "meshconvert.noise": "{\"amplitudeHi\": 2}"}""");
        game.Start();

        var config = EditorController.Instance!.ConvertToMeshConfig;
        Assert.Equal((-30f, 1f, 2f), (config.Deepest, config.noise.amplitudeLow, config.noise.amplitudeHi));
    });

    [Fact]
    public void The_preview_follows_its_marker_circles_and_resizes() => Play.Run(game =>
    {
        Generate(game, Contour(60f, "[40,40],[40,-40],[-40,-40],[-40,40]", 6));
        var (marker, view) = (World.Find<LookAtTarget>()!, World.Find<VEKSceneBuilder3DView>()!);

        Drag(marker.SceneObject.Position.X, marker.SceneObject.Position.Z, 60f, 0f);
        game.Wait(1f);
        Assert.InRange(float.Parse(marker.TextLabel.Text.TrimEnd('m')), 5.5f, 6.5f);
        AssertAt(60f, 0f, view.DollyCenter.Position);

        User.Drag("All", new Vector2(-90f, 500f) * WidgetCanvas.Scale);
        // The 90 to the left turn the view to 270 degrees, and the long pull of 500 stops at the
        // far limit.
        Assert.Equal((270f, view.ZFar), (MathF.Round(view.DollyCenter.Euler.Y), MathF.Round(view.DollyPoint.LocalPosition.Z)));
        User.Click("PreviewAltitude");
        // One click puts the camera a quarter of the way from the lowest to the highest altitude.
        Assert.Equal(Maths.Lerp(view.YLow, view.YHigh, 0.25f), view.DollyPoint.Position.Y, 4f);

        User.Drag("LeftTop", new Vector2(250f, 12f) * WidgetCanvas.Scale);
        game.Wait(1f);
        Assert.Equal(
            new Vector2(100f, 200f) * WidgetCanvas.Scale, Manager.Get3DViewCamera().PixelSize, (a, b) => Vector2.Distance(a, b) < 2f);
    });

    private static PlanDesk Generate(HeadlessGame game, params string[] nodes)
    {
        var desk = Open(game, string.Join(',', nodes));
        // Opening may already have set off a run; only then is there something to wait for.
        if (Generator.IsRunning)
        {
            game.WaitUntilGenerated();
        }

        return desk;
    }

    private static void Rebuild(HeadlessGame game, params int[] ids)
    {
        Generator.StartGeneration(ids);
        game.WaitUntilGenerated();
    }

    /// <summary>A fan over the given [x, z] corners.</summary>
    private static string Contour(float x, string corners, float elevation, string inner = "")
    {
        // Heights stay 0 in the corners, since elevation carries them. The triangles below are
        // fixed for four corners, so a contour with fewer refers to vertices that it lacks.
        var points = JsonNode.Parse($"[{corners}]").Items.Select(point => new Vector3(point[0].AsFloat, 0f, point[1].AsFloat));
        return $$"""
            {"group":"terrain","position":{"x":{{x}}},"elevation":{{elevation}},"vertices":{{BuilderDocument.VerticesToJson(points)}},
             "triangles":[0,1,2,0,2,3],"objects":[{{inner}}]}
            """;
    }
}
