namespace Fairlead.Game.SceneBuilder;

/// <summary>A plan item as the selection and the palette see it.</summary>
public interface ISelectableItem
{
    void HasBeenSelected();

    void HasBeenUnselected();

    /// <summary>Removes the item and its node.</summary>
    void Delete();

    void SetEditorObject(EditorObject? eo);

    EditorObject? GetEditorObject();

    string GetKey();

    ISelectableItem? GetParent();

    ISelectableItem[] GetChildren();

    JsonNode GetData();

    SceneObject GetTransform();
}
