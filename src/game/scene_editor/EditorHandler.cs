namespace Fairlead.Game;

/// <summary>
/// Shows an object of the scene on the editor's plan. It needs an <see cref="EditorLiveConnect"/> on or above its object.
/// </summary>
public sealed class EditorHandler : Component, IEditorLiveObject
{
    public bool IsEditable;
    public required Template IconTemplate;

    public string GetKey() => SceneObject.Name;

    public SceneObject GetTransform() => SceneObject;

    public SceneObject GetScreenIconInstance()
    {
        var icon = IconTemplate.Root.CopyAsDraft();
        icon.LocalScale = SceneObject.LocalScale;
        return icon;
    }

    public bool CanBeEdited() => IsEditable;
}
