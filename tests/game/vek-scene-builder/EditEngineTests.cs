/*
 * Tests the plan editor's engine on small documents opened through PlanDesk: when it announces
 * changes, how it treats damaged nodes and ids, and how it handles overlaps and live objects.
 * Items are changed by MarkAsDirty or by pointer actions at plan coordinates. PlanDesk records
 * each notification, so the tests can count the messages and read the ids sent with them.
 */
using static Fairlead.Tests.PlanDesk;

namespace Fairlead.Tests;

public class EditEngineTests
{
    [Fact]
    public void Changes_are_announced_once_for_each_root_after_a_quiet_time() => Play.Run(game =>
    {
        var desk = Open(game, $"""{Dock(0, 0, $""","objects":[{Dock(0, 20)}]""")},{Dock(0, 60)}""");
        var items = World.FindAll<EditorLine>();
        // Items 0 and 1 are a dock and the dock nested in it, item 2 stands alone. Marking 2, 1,
        // 0, 2 therefore yields the roots 3 and 1, in the order in which they were first marked.
        foreach (var index in new[] { 2, 1, 0, 2 })
        {
            items[index].MarkAsDirty(quickly: true);
            game.Wait(0.1f);
        }

        items[0].MarkAsDirty(quickly: false);
        // Each mark starts the quiet time anew: nothing is sent 0.9 seconds after the last one,
        // and a single message by 1.1 seconds.
        game.Wait(0.9f);
        Assert.Equal(0, desk.Count(EditEngine.Message.ObjectsChanged));
        game.Wait(0.2f);
        Assert.Equal([3, 1], Assert.Single(desk.Heard, heard => heard.Message == EditEngine.Message.ObjectsChanged).Ids!);

        // Switching the engine off and on activates it again but must not reload the document, so
        // the item objects stay the same.
        desk.Engine.SceneObject.Active = false;
        desk.Engine.SceneObject.Active = true;
        Frames.Step(2);
        Assert.Equal((1, 2), (desk.Count(EditEngine.Message.Loaded), desk.Count(EditEngine.Message.Activated)));
        Assert.Equal(items, World.FindAll<EditorLine>());
    });

    [Fact]
    public void A_drag_that_rests_before_it_ends_is_announced_again_with_its_last_shape() => Play.Run(game =>
    {
        var desk = Open(game, Dock(0, 0));
        Click(10, 0);
        User.PressAt(Screen(0, 0));
        User.MoveTo(Screen(30, 30));
        // Longer than the quiet time, so the resting drag is announced once while the button is
        // still down, and the release must add a second message.
        game.Wait(1.5f);
        User.Release();
        game.Wait(1.1f);
        Assert.Equal(2, desk.Count(EditEngine.Message.ObjectsChanged));
    });

    [Fact]
    public void Damaged_and_unknown_nodes_stay_in_the_document_and_ids_stay_unique() => Play.Run(game =>
    {
        // One node each with an unknown template, without points, with triangle indices beyond its
        // two vertices, and in good order. Only the first brings an id, 7, so the others are
        // numbered on from there.
        var desk = Open(game, $$"""
            {{Model("Windmill", 0, 0, ""","id":7""")}}, {{Dock(0, 30, points: "[]")}},
            {"group":"terrain","elevation":1,"vertices":[{"x":1},{"z":1}],"triangles":[0,1,5,1]},
            {"group":"terrain","key":"terrain.1","elevation":1,"vertices":[{"x":0},{"x":40},{"z":-40},{"x":40,"z":-40}],"triangles":[0,2,1]}
            """);

        Assert.Equal([7, 8, 9, 10], desk.Objects.Items.Select(node => node["id"].AsInt));
        // Lies within the triangle (0, 0), (0, -40), (40, 0) of the last node, which must still be
        // selectable after the damaged ones.
        Click(8, -8);
        Assert.Equal(10, Selection.Instance.First!.GetData()["id"].AsInt);
    });

    [Fact]
    public void A_change_of_an_item_leaves_the_symbols_nested_in_it_alone() => Play.Run(game =>
    {
        Open(game, Dock(0, 0, $""","objects":[{Model("Berth", 0, 30, ""","Length":10""")}]"""));
        World.Find<EditorLine>()!.MarkAsDirty(quickly: true);
        Assert.Equal(20f, World.Find<EditorPoint_Berth>()!.SceneObject.LocalScale.Z);
    });

    [Fact]
    public void Only_overlapping_items_of_one_group_are_warned_of() => Play.Run(game =>
    {
        // The nested dock stretches this item from z 0 to 80, around the separate dock at 40, and
        // the boat lies on the first dock but in another group. Neither may raise a warning.
        var surrounding = Dock(0, 0, $""","objects":[{Dock(0, 80)}]""");
        var desk = Open(game, $"{surrounding},{Dock(0, 40)},{Model("Boat", 0, 0)}");
        game.Wait(5f);
        Assert.Null(World.Find("OverlapWarning", includeInactive: true));

        Click(10, 40);
        // Moves the separate dock onto the surrounding one, to z 2, where both are 4 wide and so
        // overlap.
        Drag(0, 40, 15, 2);
        game.WaitUntil(() => desk.Count(EditEngine.Message.ObjectsOverlapBegin) > 0);
    });

    [Fact]
    public void A_live_object_that_cannot_be_edited_is_neither_moved_nor_turned() => Play.Run(game =>
    {
        Open(game);
        var beacon = World.Create("Beacon").With(new FixedMark(), new EditorLiveConnect());
        game.Wait(0.6f);
        Click(0, 0);
        Assert.Equal("mark", Selection.Instance.First!.GetKey());
        Drag(0, 0, 30, 30);
        Drag(0, 28.8f, 40, 0);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (beacon.Position, beacon.Rotation));

        beacon.Destroy();
        Frames.Step(2);
        Assert.Single(World.FindAll<EditorLive>());
    });

    /// <summary>
    /// A live object that offers a key and an icon, so it can be selected on the plan, but refuses
    /// editing.
    /// </summary>
    private sealed class FixedMark : Component, IEditorLiveObject
    {
        public string GetKey() => "mark";

        public SceneObject GetTransform() => SceneObject;

        public SceneObject GetScreenIconInstance() => PlanSymbols.LiveMarker.Spawn();

        public bool CanBeEdited() => false;
    }
}
