namespace Fairlead.Game.SceneBuilder;

/// <summary>Edits a truth value of a node with a toggle.</summary>
public sealed class ToggleValueDisplay : PropertyValueDisplay
{
    public void OnChange(bool v)
    {
        MyNode.AsBool = v;
        MarkTargetChanged();
        SceneObject.Require<Toggle>().SetSilently(v);
    }

    protected override void ShowNode() => OnChange(MyNode.AsBool);
}
