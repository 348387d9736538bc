/*
 * Gives the editor tests a plan to work on. Open starts the game, places PlanDesk as the engine's
 * data provider and activates the engine, which then loads the document made from the given nodes.
 * Dock and Model write such nodes as JSON, and the pointer helpers turn plan coordinates into
 * screen points. Heard collects the engine's notifications from before the first load on.
 */
namespace Fairlead.Tests;

/// <summary>Opens the plan on a document of the test's own, and works it with the pointer at points of the plan.</summary>
internal sealed class PlanDesk : Component, ISceneDataProvider
{
    private JsonNode _document = null!;

    public EditEngine Engine { get; private set; } = null!;

    public List<(EditEngine.Message Message, int[]? Ids)> Heard { get; } = [];

    /// <summary>
    /// The same tree that Load hands to the engine, so ids assigned there show up here, and a node
    /// removed here is gone for the engine too.
    /// </summary>
    public JsonNode Objects => _document["objects"];

    public static PlanDesk Open(HeadlessGame game, string objects = "")
    {
        game.Start();
        game.WaitUntilAfloat();
        // Moves the boat away from the origin, around which the tests lay out their items.
        Player.GetPlayer()!.Position = new Vector3(0f, 0f, -90f);
        var desk = World.Create("Desk").Add<PlanDesk>();
        desk._document = JsonNode.Parse($$"""{"objects":[{{objects}}]}""");
        desk.Engine = World.Find<EditEngine>(includeInactive: true)!;
        // Provider, document and listener have to be in place before the engine is activated
        // below, or the load would miss the document and Heard the Loaded message.
        desk.Engine.dataProvider = desk.SceneObject;
        EditEngine.onNotification += (message, ids) => desk.Heard.Add((message, ids));
        World.Find<StandardPanels>()!.Optionals.Active = false;
        desk.Engine.SceneObject.Active = true;
        Frames.Run(0.3f);
        return desk;
    }

    /// <summary>
    /// The text in more follows directly after the points, so it has to begin with a comma, as in
    /// ,"objects":[...].
    /// </summary>
    public static string Dock(float x, float z, string more = "", string points = "[[-20,0],[20,0]]") =>
        $$"""
        {"group":"docks","template":"Pontoon","key":"docks.Pontoon","position":{"x":{{x}},"z":{{z}}},
         "elevation":1,"width":4,"points":{{points}}{{more}}}
        """;

    public static string Model(string template, float x, float z, string more = "") =>
        $$"""{"group":"misc","template":"{{template}}","key":"misc.{{template}}","position":{"x":{{x}},"z":{{z}}}{{more}}}""";

    public static Vector2 Screen(float x, float z) => EditCameraControl.GetCamera().WorldToScreen(new Vector3(x, 0f, z)).XY;

    /// <summary>Waits afterwards, so that the next click is not taken for a double one.</summary>
    public static void Click(float x, float z)
    {
        User.ClickAt(Screen(x, z));
        Frames.Run(0.6f);
    }

    /// <summary>With the tremor of a real hand.</summary>
    public static void Hold(float x, float z)
    {
        User.PressAt(Screen(x, z));
        // One pixel of movement must not turn the hold into a drag.
        User.MoveTo(Screen(x, z) + Vector2.One);
        Frames.Run(1.1f);
        User.Release();
        Frames.Step(2);
    }

    public static void Drag(float x, float z, float toX, float toZ)
    {
        // DragFrom takes a distance, not a target, hence the difference of the two screen points.
        User.DragFrom(Screen(x, z), Screen(toX, toZ) - Screen(x, z));
        Frames.Run(0.6f);
    }

    public static void AssertAt(float x, float z, Vector3 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, z), actual.XZ) < 1f, $"Expected ({x}, {z}) but found {actual.XZ}.");

    public int Count(EditEngine.Message message) => Heard.Count(heard => heard.Message == message);

    public EditorConfig GetEditorSetup() => EditorPalette.From(Engine.TerrainConfig);

    public void Load(SDPCallback done) => done(_document);

    public bool HasContentChanged() => false;

    public bool Save(JsonNode N) => true;
}
