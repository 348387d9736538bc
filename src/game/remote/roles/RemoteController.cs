/*
 * Decides which side of the link this device runs and counts its peers. AutoStart, called after
 * StartDelay and by the settings, connects or disconnects through NetworkStream.SetMode. The
 * stream's events come back through OnStream, which keeps the count and the mode and passes on
 * Connected and Disconnected to the subscribers. A game with ReverseKey off becomes the server,
 * and with it on the client; a remote control does the opposite.
 */
using System.Net;

namespace Fairlead.Game;

/// <summary>Holds this device's role on the link, starts the link, and says when the first peer has come and the last has gone.</summary>
public sealed class RemoteController : Component, IRemoteConfigDatasource
{
    public const string EnabledKey = "RemoteEnabled";
    public const string ReverseKey = "RemoteReverse";

    public RemoteMode Mode;
    public float StartDelay = 1f;

    private static RemoteController? _instance;

    private int _connectCount;
    private NetworkStream.Mode _netstreamMode;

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

    /// <summary>
    /// Without an instance this is true, as ImTheRemote is then false.
    /// </summary>
    public static bool ImTheGame() => !ImTheRemote();

    public static bool IsConnected() => _instance is { _connectCount: > 0 };

    public static bool IsRunning() => NetworkStream.GetMode() != NetworkStream.Mode.stopped;

    /// <summary>
    /// Follows the stream only once ModeChanged has been handled, whereas IsRunning asks the stream
    /// itself. During the Disconnected that a switch raises first, this still gives the old mode.
    /// </summary>
    public static NetworkStream.Mode NetworkMode() => _instance?._netstreamMode ?? NetworkStream.Mode.stopped;

    /// <summary>The game listens and the remote control searches for it, unless the user has swapped the two.</summary>
    public static void Connect() =>
        NetworkStream.SetMode(ImTheGame() != Preferences.GetBool(ReverseKey) ? NetworkStream.Mode.server : NetworkStream.Mode.client);

    public static void Disconnect() => NetworkStream.SetMode(NetworkStream.Mode.stopped);

    public static void AutoStart()
    {
        if (Preferences.GetBool(EnabledKey, true))
        {
            Connect();
        }
        else
        {
            Disconnect();
        }
    }

    public static void Notify(Message message) => onNotification?.Invoke(message);

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        // Text that is no IP address leaves the earlier FixedAddress in place.
        if (IPAddress.TryParse(rca.GetString("address"), out var address))
        {
            NetworkTool.FixedAddress = address;
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        NetworkStream.onNotification += OnStream;
        CallLater(AutoStart, StartDelay);
    }

    protected override void OnDestroy() => NetworkStream.onNotification -= OnStream;

    private void OnStream(NetworkStream.NetLayerMessage message, string payload)
    {
        switch (message)
        {
            case NetworkStream.NetLayerMessage.ModeChanged when NetworkStream.GetMode() != _netstreamMode:
                (_connectCount, _netstreamMode) = (0, NetworkStream.GetMode());
                // Sent even when no peer was counted, so that followers of the link look at the
                // new mode; it must come after the fields are set, because they read them.
                Notify(Message.Disconnected);
                break;

            // A peer's arrival may still be in the queue when the link is stopped, and its leaving is then never reported.
            case NetworkStream.NetLayerMessage.Connected when IsRunning():
                CountArrival();
                break;
            case NetworkStream.NetLayerMessage.Disconnected:
                CountDeparture();
                break;
        }
    }

    /// <summary>
    /// Only the step from 0 to 1 is announced; a second peer raises the count to 2 in silence.
    /// </summary>
    private void CountArrival()
    {
        _connectCount++;
        if (_connectCount == 1)
        {
            Notify(Message.Connected);
        }
    }

    private void CountDeparture()
    {
        // A mode switch raises one Disconnected whatever the count. At 0 the floor keeps the count
        // from going to -1, which would hide the next arrival; at 2 it leaves 1, which ModeChanged
        // then clears.
        _connectCount = Math.Max(_connectCount - 1, 0);
        if (_connectCount == 0)
        {
            Notify(Message.Disconnected);
        }
    }
}
