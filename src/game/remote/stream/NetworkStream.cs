namespace Fairlead.Game;

/// <summary>
/// The link as the rest of the game sees it: a mode, grouped messages, and the sockets' events, one a frame on the main thread.
/// </summary>
public sealed class NetworkStream : Component
{
    private const int Groups = 10;

    /// <summary>A socket's thread waits this long for room in the queue, which slows a hasty peer down and loses nothing.</summary>
    private static readonly TimeSpan SocketPatience = TimeSpan.FromSeconds(10);

    private static readonly ProcessIncoming?[] _callbacks = new ProcessIncoming?[Groups];
    private static NetworkStream? _instance;

    public int BufferSize = 30;

    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private RingBuffer<CallbackItem> _buffer = null!;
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
    /// Runs a wait of the main thread for a socket thread to end, during which no socket thread waits for room in the queue:
    /// the main thread is its only reader.
    /// </summary>
    public static void WhileMainThreadWaits(Action wait)
    {
        // The stream may be on its way out with the scene; its queue is still there.
        var buffer = _instance?._buffer;
        buffer?.IsHurried = true;
        try
        {
            wait();
        }
        finally
        {
            buffer?.IsHurried = false;
        }
    }

    public static void Notify(NetLayerMessage msg, string payload) => onNotification?.Invoke(msg, payload);

    protected override void OnCreate()
    {
        _instance = this;
        _buffer = new RingBuffer<CallbackItem>(BufferSize);
    }

    protected override void OnFrame()
    {
        if (_buffer.HasData)
        {
            var item = _buffer.Read();
            HandOut(item.msg, item.payload);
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

    private void Enqueue(NetLayerMessage message, string payload)
    {
        // The main thread is the only reader, so it would wait for room in vain.
        var patience = Environment.CurrentManagedThreadId == _mainThread ? TimeSpan.Zero : SocketPatience;
        _buffer.Write(new CallbackItem(message, payload), patience);
    }

    /// <summary>One message: its group, from 0 to 9, and its data.</summary>
    public readonly record struct Payload(byte GroupId, string Data);

    private readonly record struct CallbackItem(NetLayerMessage msg, string payload);
}
