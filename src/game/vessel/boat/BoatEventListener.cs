/*
 * Hides its object on creation and shows it at the first Spawned or Teleported message, if
 * ActivateWhenBoatReady is set.
 */
namespace Fairlead.Game;

/// <summary>Hides its object until the player's boat is ready.</summary>
public sealed class BoatEventListener : Component
{
    public bool ActivateWhenBoatReady = true;

    protected override void OnCreate()
    {
        BoatFloat.onNotification += OnBoatMessage;
        if (ActivateWhenBoatReady)
        {
            SceneObject.Active = false;
        }
    }

    protected override void OnDestroy() => BoatFloat.onNotification -= OnBoatMessage;

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        // The "or" belongs to the pattern, so the flag governs both messages.
        if (ActivateWhenBoatReady && message is BoatFloat.BoatMessage.Spawned or BoatFloat.BoatMessage.Teleported)
        {
            SceneObject.Active = true;
        }
    }
}
