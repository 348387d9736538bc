namespace Fairlead.Game.SceneBuilder;

/// <summary>A property panel that is made up of the <see cref="IPropertyValue"/> widgets below it.</summary>
public sealed class Panel4Dock : Component, IObjectToolsProperties
{
    public SceneObject GetPanel() => SceneObject;

    public void Setup(EditorObject eo, _EditorDisplay target) =>
        SceneObject.GetAllBelow<IPropertyValue>().ForEach(widget => widget.Setup(target));

    /// <summary>The widgets have written each change at once, which leaves nothing to do.</summary>
    public void Finalise(EditorObject eo, _EditorDisplay target)
    {
    }
}
