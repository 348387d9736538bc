namespace Fairlead.Game;

/// <summary>Makes its object the payload of the signals that are fired when the player's boat enters or leaves it.</summary>
public sealed class SignalPayloadBehavior : Component, ISignalPayload
{
    public string GetName() => SceneObject.Name;
}
