namespace Fairlead.Game.SceneBuilder;

/// <summary>A widget of a property panel that edits one member of an item's node.</summary>
public interface IPropertyValue
{
    void Setup(_EditorDisplay target);
}
