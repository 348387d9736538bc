/*
 * Hands a link event, as its kind and a text, to the subscribers; Notify runs them on the calling
 * thread before it returns, and does nothing when there are none.
 */
namespace Fairlead.Game;

/// <summary>The link's events, as the main thread hears of them.</summary>
public sealed class NetworkStream : Component
{
    public delegate void NetLayerCallback(NetLayerMessage msg, string payload);

    public static event NetLayerCallback? onNotification;

    public enum NetLayerMessage
    {
        Status,
        TryConnect,
        Error,
        ModeChanged,
        Connected,
        Disconnected,
        Received,
        BadConnection,
        NoNetwork,
    }

    public static void Notify(NetLayerMessage msg, string payload) => onNotification?.Invoke(msg, payload);
}
