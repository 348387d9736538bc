namespace Fairlead.Game.SceneBuilder;

/// <summary>The palette: everything that the user can put on the plan, in the order in which it is offered.</summary>
public sealed class EditorConfig
{
    public List<EditorObject> editorObjects { get; } = [];

    public void AddObject(EditorObject eo) => editorObjects.Add(eo);

    public List<EditorObject> GetObjects() => editorObjects;

    public EditorObject? GetFirstOfGroup(string group) => editorObjects.Find(entry => entry.Group == group);
}
