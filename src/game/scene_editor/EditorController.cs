namespace Fairlead.Game;

/// <summary>Hosts the scene editor in the game, and tells the game when it opens and closes.</summary>
public sealed class EditorController : Component
{
    public delegate void Notification(Message msg);

    public static event Notification? onNotification;

    public enum Message
    {
        HasBeenActivated,
        HasBeenDeactivated,
        TerrainChanged,
    }

    /// <summary>Whether the editor was last announced as activated.</summary>
    public static bool IsOpen { get; private set; }

    public static void FireNotification(Message msg)
    {
        if (msg != Message.TerrainChanged)
        {
            IsOpen = msg == Message.HasBeenActivated;
        }

        onNotification?.Invoke(msg);
    }
}
