namespace Fairlead.Game;

/// <summary>The form of advanced preferences within the system tab. It closes with the tab.</summary>
public sealed class UIAdvancedPanel : Component
{
    public void Close()
    {
        Preferences.Save();
        SceneObject.Active = false;
    }

    protected override void OnDisable() => SceneObject.Active = false;
}
