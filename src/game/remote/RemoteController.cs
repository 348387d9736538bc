namespace Fairlead.Game;

/// <summary>Holds this device's role on the link: it simulates the boat, or it is the remote control of a device that does.</summary>
public sealed class RemoteController : Component
{
    public RemoteMode Mode;

    private static RemoteController? _instance;

    public delegate void Notification(Message message);

    public static event Notification? onNotification;

    public enum RemoteMode
    {
        Game,
        Remote,
    }

    public enum Message
    {
        Connected,
        Disconnected,
    }

    public static bool ImTheRemote() => _instance is { Mode: RemoteMode.Remote };

    public static bool ImTheGame() => !ImTheRemote();

    public static void Notify(Message message) => onNotification?.Invoke(message);

    protected override void OnCreate() => _instance = this;
}
