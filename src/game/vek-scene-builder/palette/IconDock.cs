namespace Fairlead.Game.SceneBuilder;

/// <summary>The palette button of a dock or a placed model. It shows the entry's label, translated where there is a text for it.</summary>
public sealed class IconDock : PaletteIcon
{
    public override void Setup(EditorObject eo, Action onSelect)
    {
        base.Setup(eo, onSelect);
        SceneObject.Call("HasBeenSetup", eo);
    }

    protected override void OnEnable()
    {
        // The language may have changed since the bar was built.
        if (GetEditorObject() is { } eo)
        {
            SceneObject.GetBelow<Label>()?.Text = CaptionOf(eo);
        }
    }

    protected override string CaptionOf(EditorObject eo) =>
        Localization.StringForKey($"editor.palette-{eo.GetLabel()}", fallback: eo.GetLabel());
}
