namespace Fairlead.Game;

/// <summary>Switches its object on or off as the editor opens and closes.</summary>
public sealed class EditorVisible_Trigger : Component
{
    public bool ShowWhenEditorIsVisible;

    // Not at the start, which never comes for an object that hides itself when it is created.
    protected override void OnCreate() => EditorController.onNotification += OnEditor;

    protected override void OnDestroy() => EditorController.onNotification -= OnEditor;

    private void OnEditor(EditorController.Message message)
    {
        if (message != EditorController.Message.TerrainChanged)
        {
            SceneObject.Active = EditorController.IsOpen == ShowWhenEditorIsVisible;
        }
    }
}
