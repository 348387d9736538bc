namespace Fairlead.Game;

/// <summary>Switches one of the developer's panels on and off with a function key that no player's control uses.</summary>
public sealed class DeveloperKey : Component
{
    public Key Key;
    public SceneObject? Panel;

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key))
        {
            Panel?.Active = !Panel.Active;
        }
    }
}
