namespace Fairlead.Game;

/// <summary>Shows or hides something by the link's state, and does so again for the controls of each new boat.</summary>
public abstract class RemoteLinkFollower : Component
{
    protected abstract void _enable();

    protected override void OnCreate()
    {
        RemoteController.onNotification += OnLink;
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnStart() => _enable();

    protected override void OnDestroy()
    {
        RemoteController.onNotification -= OnLink;
        BoatFloat.onNotification -= OnBoat;
    }

    private void OnLink(RemoteController.Message message) => _enable();

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            _enable();
        }
    }
}
