namespace Fairlead.Game;

/// <summary>The rig of one sail.</summary>
public abstract class SailRigAbstract : Component
{
    public delegate void Notification(Message message, ISail sail, float value);

    public static event Notification? onNotification;

    public enum Message
    {
        SailOut,
        SailIn,
        SheetIn,
        SheetOut,
        SheetDone,
    }

    protected static void Notify(Message message, ISail sail, float value)
    {
        try
        {
            onNotification?.Invoke(message, sail, value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
