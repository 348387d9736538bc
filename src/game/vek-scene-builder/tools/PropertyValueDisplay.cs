namespace Fairlead.Game.SceneBuilder;

/// <summary>Binds the control on its object to a member of an item's node.</summary>
public abstract class PropertyValueDisplay : Component, IPropertyValue
{
    /// <summary>The names that lead to the member, joined by dots.</summary>
    public string PropertyKeyPath = "";

    private _EditorDisplay _target = null!;

    protected JsonNode MyNode { get; private set; } = null!;

    public void Setup(_EditorDisplay target)
    {
        _target = target;
        MyNode = target.AcessProperty(PropertyKeyPath, createIfNull: true, '.')
            ?? throw new InvalidOperationException(SceneObject.Name + " cannot find " + PropertyKeyPath);
        ShowNode();
    }

    protected abstract void ShowNode();

    protected void MarkTargetChanged() => _target.MarkAsDirty(quickly: true);
}
