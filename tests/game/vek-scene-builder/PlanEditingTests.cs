/*
 * Drives the plan editor with simulated mouse input and checks that the scene document, the
 * selection and the visible panels follow. Open gives each test a desk whose Objects are the
 * document's nodes; the test then holds, clicks or drags at x and z on the chart and reads those
 * nodes back. A hold on the chart brings up ObjectTools, where a group is picked, and the new
 * object's panel then offers its templates. Steps within a test build on each other, since a
 * gesture aims at where the last one left the object.
 */
using static Fairlead.Tests.PlanDesk;

namespace Fairlead.Tests;

public class PlanEditingTests
{
    [Fact]
    public void A_dock_is_added_reshaped_turned_and_deleted_with_the_mouse() => Play.Run(game =>
    {
        var desk = Open(game);
        Hold(-30, 10);
        User.Click("docks", within: "ObjectTools");
        var dock = desk.Objects[0];
        // The dock takes id 1 and leaves the document's serial at 2, the number for the next
        // object.
        Assert.Equal(("docks.Pontoon", 1, 2), (dock["key"].Text, dock["id"].AsInt, desk.Engine.Document!["serial"].AsInt));
        AssertAt(-30, 10, dock["position"].AsVector3);
        Assert.True(Sight.Shows("docks.Quay") && !Sight.Shows("misc.Berth") && !Sight.Shows("ObjectTools"));

        // Points are relative to the dock's position, so its left end lies at -30 - 24 = -54. A
        // hold there lands on a vertex and must leave the tools closed.
        Hold(-54, 10);
        Assert.Equal("[[-24,0],[0,0],[24,0]]", dock["points"].ToString());
        Assert.False(Sight.Shows("ObjectTools"));
        Drag(-30, 10, -30, -10);
        // The middle vertex went to z -10 while the dock's position stayed at z 10, so its
        // relative z is -10 - 10 = -20.
        Assert.Equal(-20f, dock["points"][1][1].AsFloat, 1f);

        User.ClickAt(Screen(-30, -10));
        // This second click on the same vertex takes it out and leaves the two ends.
        Click(-30, -10);
        Assert.Equal(2, dock["points"].Count);

        Drag(-30, 10, 0, 0);
        // The dock now lies along x around the origin. The grab point is straight up z from its
        // centre and is pulled to +x, a quarter turn, hence 90.
        Drag(0, 28.8f, 40, 0);
        Assert.Equal(90f, dock["rotation"].AsFloat, 1f);

        Click(0, 24);
        Hold(0, 12);
        Assert.Equal(2, dock["points"].Count);
        User.Slide("width", 1f);
        Assert.Equal(5, dock["distance"].AsInt);
        Assert.Equal(16, dock["width"].AsInt);
        User.Click("-Delete");
        game.Wait(0.3f);
        Assert.Equal(0, desk.Objects.Count);
        Assert.Equal([1], desk.Heard[^1].Ids!);
    });

    [Fact]
    public void A_locked_dock_refuses_with_one_message_and_shields_what_is_within_it() => Play.Run(game =>
    {
        var desk = Open(game, Dock(0, 0, $""","objects":[{Dock(0, 40)}]"""));
        Hold(10, 0);
        User.Click("ToggleLock");
        Drag(0, 0, 30, -30);

        AssertAt(0, 0, desk.Objects[0]["position"].AsVector3);
        // One refusal is counted for the whole drag, not one for each move of the pointer.
        Assert.Equal(1, desk.Count(EditEngine.Message.ObjectsAreLocked));
        Click(10, 40);
        Assert.True(Selection.Instance.IsEmpty());
    });

    [Fact]
    public void Another_template_keeps_the_shape_the_pose_and_the_nested_nodes() => Play.Run(game =>
    {
        // The rotation of 90 lays the dock along z at x = 20, from -30 to 30, so the points (20,
        // 15) and (20, -20) used below both lie on it.
        var desk = Open(game, Dock(20, 0, ""","rotation":90""", "[[-30,0],[30,0]]"));
        Hold(20, 15);
        User.Click("docks", within: "ObjectTools");
        AssertAt(20, 15, Selection.Instance.First!.GetTransform().Position);

        Click(20, -20);
        User.Click("docks.Quay");
        var quay = Assert.Single(desk.Objects.Items);
        Assert.Equal(("docks.Quay", "Quay", "[[-30,0],[30,0]]"), (quay["key"].Text, quay["template"].Text, quay["points"].ToString()));
        Assert.Equal(90f, quay["rotation"].AsFloat, 0.01f);
        // The exchanged dock carries id 3, above the nested dock's 2, so the nested node's rootId
        // has to name 3 as well or it would point at a node that is gone.
        Assert.Equal((3, 2, 3), (quay["id"].AsInt, quay["objects"][0]["id"].AsInt, quay["objects"][0]["rootId"].AsInt));
    });

    [Fact]
    public void Contours_nest_from_low_to_high_and_repeated_clicks_reach_the_one_below() => Play.Run(game =>
    {
        var desk = Open(game);
        Hold(0, 0);
        User.Click("terrain", within: "ObjectTools");
        User.Click("terrain.1");
        Drag(24, 0, 60, 0);
        var outer = desk.Objects[0];
        AssertAt(60, 0, outer["vertices"][1].AsVector3);

        Hold(8, 8);
        User.Click("terrain", within: "ObjectTools");
        // Inside a contour of elevation 1 the panel offers higher ones only, so 1 itself is
        // missing while 12 can be picked.
        Assert.False(Sight.Shows("terrain.1"));
        User.Click("terrain.12");
        var inner = outer["objects"][0];
        Assert.Equal((1, 12, "terrain.12"), (outer["elevation"].AsInt, inner["elevation"].AsInt, inner["key"].Text));

        // A click beside both contours clears the selection, so the round below starts at the
        // innermost one.
        Click(90, 40);
        foreach (var expected in new[] { "terrain.12", "terrain.1", "terrain.12", "terrain.1" })
        {
            Click(0, -4);
            Assert.Equal(expected, Selection.Instance.First!.GetKey());
        }

        // The last click left the outer contour selected. Its nested contour at 12 limits it from
        // above: 6 is still on offer, 12 is not.
        Assert.True(Sight.Shows("terrain.6") && !Sight.Shows("terrain.12"));
    });

    [Fact]
    public void Every_kind_of_object_is_placed_and_its_panel_writes_its_node() => Play.Run(game =>
    {
        var desk = Open(game);
        Hold(20, 0);
        User.Click("misc", within: "ObjectTools");
        Frames.Step(2);
        User.Slide("Length", 1f);
        Assert.Equal(48f, Selection.Instance.First!.GetTransform().GetBelow<View>()!.Bounds.Size.Z, 0.01f);

        foreach (var asset in desk.Engine.TerrainConfig.HarbourAssets.Where(asset => asset.Group == "misc"))
        {
            User.Click("misc." + asset.BuilderTemplateName);
            Frames.Step(2);
            // Picking a template exchanges the object in place, so there is one node after each
            // pick.
            Assert.Equal(asset.BuilderTemplateName, Assert.Single(desk.Objects.Items)["template"].Text);
            Assert.Empty(Sight.ClippedTexts());
        }

        User.Click("misc.Buoy");
        Frames.Step(2);
        User.Click("green", within: "ObjectTools");
        Assert.Equal("green", desk.Objects[0]["color"].Text);
        User.Click("misc.Boat");
        Frames.Step(2);
        User.Click("anchor", within: "ObjectTools");
        Assert.True(desk.Objects[0]["anchor"].AsBool);
    });

    [Fact]
    public void The_icon_of_the_boat_moves_the_boat_and_leaves_with_the_editor() => Play.Run(game =>
    {
        var desk = Open(game);
        var icon = Assert.Single(World.FindAll<EditorLive>()).SceneObject;
        var at = icon.Position;
        Click(at.X, at.Z);
        User.DragFrom(Screen(at.X, at.Z), Screen(40, 20) - Screen(at.X, at.Z));
        AssertAt(40, 20, Player.GetPlayer()!.Position);

        Hold(40, 20);
        // The boat's icon now lies at this spot, and the hold must still open the tools and place
        // a dock there.
        User.Click("docks", within: "ObjectTools");
        Assert.Equal(1, desk.Objects.Count);

        desk.Engine.SceneObject.Active = false;
        Frames.Step(2);
        Assert.False(icon.Exists());
    });

    [Fact]
    public void Moving_the_chart_keeps_the_grabbed_point_under_the_pointer_and_edits_nothing() => Play.Run(game =>
    {
        var desk = Open(game, Dock(100, 0));
        User.Click("FingerMove");
        var (from, by) = (Screen(100, 0), new Vector2(120f, -60f));
        User.DragFrom(from, by);
        // Screen is read again after the move: the chart point (100, 0) must now appear where the
        // pointer ended.
        Assert.True(Vector2.Distance(from + by, Screen(100, 0)) < 1f);
        Assert.True(Selection.Instance.IsEmpty());

        User.Drag("EditorZoom", new Vector2(0f, -200f));
        Assert.Equal(1000f, EditCameraControl.GetCamera().OrthographicSize, 10f);
        var bar = World.Find<MeassurementInWorld>()!;
        // The label ends in " m", cut off before parsing. A metre is two world units, so a label
        // of 200 m needs a bar 400 long.
        Assert.Equal(2f * float.Parse(bar.Label.Text[..^2]), Vector3.Distance(bar.SceneObject.Position, bar.RightEdge.Position), 0.5f);

        User.Click("FingerSelect");
        Click(100, 0);
        Assert.Equal(desk.Objects[0], Selection.Instance.First!.GetData());
    });
}
