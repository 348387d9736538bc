namespace Fairlead.Game.SceneBuilder;

/// <summary>A kind of placed model, which stands at sea level.</summary>
public sealed class EditorObject_Misc(string group = "none") : EditorObject_Model(group)
{
    public override JsonNode CreateNew(Vector3 position, JsonNode? copyFrom) => base.CreateNew(position.Flat, copyFrom);
}
