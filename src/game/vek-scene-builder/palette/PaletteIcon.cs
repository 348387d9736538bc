namespace Fairlead.Game.SceneBuilder;

/// <summary>What the buttons of the palette bar share. Each is named by its entry's key.</summary>
public abstract class PaletteIcon : Component, IEditorIcon
{
    /// <summary>Shown while the entry is the chosen one.</summary>
    public required SceneObject SelectedIcon;

    public required Button MyButton;

    private EditorObject _myEO = null!;

    public virtual void Setup(EditorObject eo, Action onSelect)
    {
        _myEO = eo;
        SelectedIcon.Active = false;
        SceneObject.GetBelow<Label>()?.Text = CaptionOf(eo);
        MyButton.Clicked += onSelect;
        SceneObject.Name = eo.GetKey();
    }

    public EditorObject GetEditorObject() => _myEO;

    public int GetId() => _myEO.ID;

    public void SetSelected(bool isSelected) => SelectedIcon.Active = isSelected;

    protected abstract string CaptionOf(EditorObject eo);
}
