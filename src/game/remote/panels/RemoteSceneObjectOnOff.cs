namespace Fairlead.Game;

/// <summary>Hides controls while a peer is connected or, turned round, shows something only then.</summary>
public sealed class RemoteSceneObjectOnOff : RemoteLinkFollower
{
    public bool TurnOffWhenConnected = true;

    /// <summary>Switch this object itself.</summary>
    public bool UseSetActiveOfThisObject;

    /// <summary>Tell each <see cref="IRemoteControlObjectOnOff"/> on and below this object.</summary>
    public bool SearchForInterfaces;

    protected override void _enable()
    {
        var isVisible = RemoteController.IsConnected() != TurnOffWhenConnected;
        if (SearchForInterfaces)
        {
            SceneObject.GetAllBelow<IRemoteControlObjectOnOff>().ForEach(control => control.SetVisible(isVisible));
        }

        if (UseSetActiveOfThisObject)
        {
            SceneObject.Active = isVisible;
        }
    }
}
