namespace Fairlead.Game;

/// <summary>Hides the controls below it from the user while they go on relaying the remote control's values to the boat.</summary>
public sealed class RemoteHiddenGroup : Component, IRemoteControlObjectOnOff
{
    public void SetVisible(bool b)
    {
        var group = SceneObject.Require<WidgetGroup>();
        (group.Opacity, group.TakesPointer, group.Interactable) = (b ? 1f : 0f, b, b);
    }
}
