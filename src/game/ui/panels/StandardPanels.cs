namespace Fairlead.Game;

/// <summary>Clears the helm, the instruments and the mooring panels off the screen while the scene editor is open.</summary>
public sealed class StandardPanels : Component
{
    public SceneObject Optionals = null!;

    protected override void OnCreate() => SceneEditor.onNotification += OnEditor;

    protected override void OnDestroy() => SceneEditor.onNotification -= OnEditor;

    private void OnEditor(SceneEditor.Message message) => Optionals.Active = message == SceneEditor.Message.WillGetInactive;
}
