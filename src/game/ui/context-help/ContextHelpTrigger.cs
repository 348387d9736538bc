namespace Fairlead.Game;

/// <summary>Offers a tip when its widget is pressed.</summary>
public sealed class ContextHelpTrigger : Component
{
    /// <summary>The end of the tip's text key; the object's name if it is empty.</summary>
    public string Key = "";

    protected override void OnStart()
    {
        var key = ContextHelp.KeyPrefix + (Key.Length > 0 ? Key : SceneObject.Name);
        SceneObject.GetOrAdd<PointerEvents>().Down += _ => ContextHelp.SetContext(key);
    }
}
