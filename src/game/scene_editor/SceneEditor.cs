namespace Fairlead.Game;

/// <summary>Tells the game when the editor's screen takes over and when it leaves.</summary>
public sealed class SceneEditor : Component
{
    public delegate void Notification(Message msg);

    public static event Notification? onNotification;

    public enum Message
    {
        DidBecomeActive,
        WillGetInactive,
    }

    protected override void OnEnable() => onNotification?.Invoke(Message.DidBecomeActive);

    protected override void OnDisable() => onNotification?.Invoke(Message.WillGetInactive);
}
