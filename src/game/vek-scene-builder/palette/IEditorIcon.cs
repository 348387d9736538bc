namespace Fairlead.Game.SceneBuilder;

/// <summary>The button of an entry in the palette bar.</summary>
public interface IEditorIcon
{
    void Setup(EditorObject eo, Action onSelect);

    EditorObject GetEditorObject();

    int GetId();

    void SetSelected(bool isSelected);
}
