using System.Diagnostics;

namespace Fairlead.Game;

/// <summary>
/// The link as the rest of the game sees it: a mode, grouped messages, and the sockets' events, handed out on the main thread.
/// </summary>
public sealed class NetworkStream : Component
{
    private const int Groups = 10;

    /// <summary>
    /// How long a frame may spend on the link's events: enough for all that a remote helm sends, and never so much that a
    /// hasty peer slows the game. What is left waits for the next frame.
    /// </summary>
    private static readonly long HandOutBudget = Stopwatch.Frequency * 4 / 1000;

    private static readonly ProcessIncoming?[] _callbacks = new ProcessIncoming?[Groups];
    private static NetworkStream? _instance;

    public int BufferSize = 30;

    private RingBuffer<CallbackItem> _buffer = null!;
    private int _lost;
    private Mode _mode;
    private SocketSide? _side;

    public delegate void NetLayerCallback(NetLayerMessage msg, string payload);

    public delegate void ProcessIncoming(Payload payload);

    public static event NetLayerCallback? onNotification;

    public enum Mode
    {
        stopped,
        client,
        server,

        /// <summary>Runs neither side, like <see cref="stopped"/>.</summary>
        all,
    }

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

    public static Mode GetMode() => _instance.Exists() ? _instance._mode : Mode.stopped;

    /// <summary>The address and port that the server side listens on, best first; null while it does not run.</summary>
    public static string? ListeningOn() => _instance.Exists() && _instance._side is SocketServer server ? server.ListeningOn() : null;

    public static void SetMode(Mode mode)
    {
        if (_instance.Exists() && _instance._mode != mode)
        {
            _instance.SwitchTo(mode);
        }
    }

    /// <summary>Adds a handler for the messages of one group, once.</summary>
    public static void RegisterCallback(ProcessIncoming handler, byte groupId)
    {
        if (groupId >= Groups)
        {
            throw new ArgumentOutOfRangeException(nameof(groupId), "groupId must be 0..9");
        }

        _callbacks[groupId] -= handler;
        _callbacks[groupId] += handler;
    }

    public static void Send(Payload payload)
    {
        try
        {
            _instance?._side?.SendLine($"{payload.GroupId}{payload.Data}");
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>
    /// Whether the queue has room for this many more events. A socket's loop asks before it reads, and leaves what a peer sent
    /// in the network's buffers while there is none, which slows that peer down and loses nothing.
    /// </summary>
    public static bool HasRoomFor(int events)
    {
        var buffer = _instance?._buffer;
        return buffer is null || buffer.Capacity - buffer.Count >= events;
    }

    public static void Notify(NetLayerMessage msg, string payload) => onNotification?.Invoke(msg, payload);

    protected override void OnCreate()
    {
        _instance = this;
        _buffer = new RingBuffer<CallbackItem>(BufferSize);
    }

    // At least one event a frame, so that a slow handler cannot stop the link.
    protected override void OnFrame()
    {
        var start = Stopwatch.GetTimestamp();
        while (_buffer.HasData)
        {
            var item = _buffer.Read();
            HandOut(item.msg, item.payload);
            if (Stopwatch.GetTimestamp() - start > HandOutBudget)
            {
                break;
            }
        }

        if (_lost > 0)
        {
            Log.Warning($"{Interlocked.Exchange(ref _lost, 0)} events of the link came faster than the game took them, and were lost.");
        }
    }

    private static void HandOut(NetLayerMessage message, string text)
    {
        if (message != NetLayerMessage.Received)
        {
            Log.Info($"{message} details: {text}");
        }
        else if (text is [>= '0' and <= '9' and var digit, .. var data])
        {
            _callbacks[digit - '0']?.Invoke(new Payload((byte)(digit - '0'), data));
        }
        else
        {
            Log.Error("A message without a group was dropped.");
            return;
        }

        Notify(message, text);
    }

    private void SwitchTo(Mode mode)
    {
        _mode = mode;
        _side?.Enabled = false;
        _side = null;
        Notify(NetLayerMessage.Disconnected, "");
        _side = mode switch
        {
            Mode.client => SceneObject.Require<SocketClient>(),
            Mode.server => SceneObject.Require<SocketServer>(),
            _ => null,
        };
        _side?.SetCallback(Enqueue);
        _side?.Enabled = true;
        Notify(NetLayerMessage.ModeChanged, "");
    }

    // No thread waits here: the main thread is the reader, and a socket's thread that waited would keep its other peers waiting.
    private void Enqueue(NetLayerMessage message, string payload)
    {
        if (!_buffer.Write(new CallbackItem(message, payload)))
        {
            Interlocked.Increment(ref _lost);
        }
    }

    /// <summary>One message: its group, from 0 to 9, and its data.</summary>
    public readonly record struct Payload(byte GroupId, string Data);

    private readonly record struct CallbackItem(NetLayerMessage msg, string payload);
}
