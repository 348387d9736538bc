namespace Fairlead.Game.SceneBuilder;

/// <summary>A kind of dock, which is drawn as a line with a width and a height.</summary>
public sealed class EditorObject_Dock(string group = "none") : EditorObject_Model(group)
{
    private const int NewWidth = 4;

    public override JsonNode CreateNew(Vector3 position, JsonNode? copyFrom)
    {
        var node = base.CreateNew(position, copyFrom);
        node["elevation"] = Elevation;
        node["width"] = NewWidth;
        return node;
    }
}
