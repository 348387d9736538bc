namespace Fairlead.Game.SceneBuilder;

/// <summary>Edits a text of a node with a group of toggles, each named after its value. The first is the default.</summary>
public sealed class RadioValueDisplay : PropertyValueDisplay
{
    private List<Toggle> _choices = [];
    private string _oldValue = "";

    public void OnChange(string name, bool on)
    {
        if (!on || name == _oldValue)
        {
            return;
        }

        MyNode.AsString = _oldValue = name;
        MarkTargetChanged();
        _choices.Find(choice => choice.SceneObject.Name == name)?.IsOn = true;
    }

    protected override void ShowNode()
    {
        _choices = SceneObject.GetAllBelow<Toggle>();
        foreach (var choice in _choices)
        {
            choice.Changed += on => OnChange(choice.SceneObject.Name, on);
        }

        OnChange(MyNode.Text == "" && _choices is [var first, ..] ? first.SceneObject.Name : MyNode.Text, on: true);
    }
}
