using System.Net.Sockets;
using System.Text;

namespace Fairlead.Game;

/// <summary>
/// One outgoing connection of the link, with a receive thread that polls it and raises its events. An owner makes a new one for
/// each connection.
/// </summary>
public sealed class CorbitClient : IDisposable
{
    private const float LongestConnectSeconds = 60f;
    private const int IdleMs = 10;

    private readonly Lock _rxThreadLock = new();
    private volatile CorbitConnection? _client;
    private volatile bool _queueStop;
    private Thread? _rxThread;
    private readonly MessageFramer _queuedMsg = new();
    private bool disposedValue;

    public delegate void ProbeCallback(bool success);

    /// <summary>Raised on the receive thread for each complete message.</summary>
    public event EventHandler<Corbit.Message>? DelimiterDataReceived;

    /// <summary>Raised on the receive thread for every batch of bytes read, delimiters included.</summary>
    public event EventHandler<Corbit.Message>? DataReceived;

    public byte Delimiter { get; set; } = Corbit.Delimiter;

    public Encoding StringEncoder { get; set; } = Encoding.UTF8;

    public bool AutoTrimStrings { get; set; }

    /// <summary>The receive loop's pause after each step, in milliseconds.</summary>
    public int ReadLoopIntervalMs { get; set; } = 10;

    /// <summary>When set, the receive loop ends after its current step.</summary>
    public bool QueueStop
    {
        get => _queueStop;
        set => _queueStop = value;
    }

    public CorbitConnection? TcpClient => _client;

    /// <summary>Connects, waiting at most <paramref name="timeoutSeconds"/>, then starts receiving. Blocks the calling thread.</summary>
    /// <exception cref="SocketException">The host refuses or cannot be reached.</exception>
    /// <exception cref="TimeoutException">The host did not answer in time.</exception>
    public CorbitClient Connect(string hostNameOrIpAddress, int port, float timeoutSeconds)
    {
        ConnectAsync(hostNameOrIpAddress, port, timeoutSeconds).GetAwaiter().GetResult();
        StartRxThread();
        return this;
    }

    /// <summary>
    /// Connects without holding up the caller, for the main thread, and leaves the receiving to <see cref="StartRxThread"/>: what
    /// arrives before the caller has its handlers in place waits in the socket instead of being raised to nobody.
    /// </summary>
    public async Task<CorbitClient> ConnectAsync(string hostNameOrIpAddress, int port, float timeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(hostNameOrIpAddress);
        _client = await Open(hostNameOrIpAddress, port, timeoutSeconds).ConfigureAwait(false);
        return this;
    }

    /// <summary>Starts a probe and returns at once. The callback says whether the host accepted a connection within the time.</summary>
    public static void TestHost(string host, int port, ProbeCallback callback, float timeoutSeconds) =>
        _ = Probe(host, port, callback, timeoutSeconds);

    /// <summary>Starts the receive thread, unless it runs already. It does not keep the program alive.</summary>
    public void StartRxThread()
    {
        lock (_rxThreadLock)
        {
            if (_rxThread is not null)
            {
                return;
            }

            _rxThread = new Thread(ListenerLoop) { IsBackground = true, Name = $"Link {_client?.Peer}" };
            _rxThread.Start();
        }
    }

    /// <summary>The receive loop: a step, then a pause, until <see cref="QueueStop"/> is set.</summary>
    public void ListenerLoop(object? state = null)
    {
        while (!QueueStop)
        {
            try
            {
                RunLoopStep();
            }
            catch (Exception)
            {
                // A broken read or a failing handler costs this step only; a lost host is found by its owner's keep-alive.
            }

            Thread.Sleep(ReadLoopIntervalMs);
        }

        lock (_rxThreadLock)
        {
            _rxThread = null;
        }
    }

    /// <summary>Reads what has arrived, byte by byte, and raises each message that a delimiter completes.</summary>
    public void RunLoopStep()
    {
        if (_client is not { Connected: true } client)
        {
            return;
        }

        if (client.Available == 0)
        {
            Thread.Sleep(IdleMs);
            return;
        }

        var batch = new List<byte>();
        while (client.Available > 0 && client.Connected && !QueueStop)
        {
            var next = client.ReadByte();
            batch.Add(next);
            if (TakeMessage(client, next) is { } message)
            {
                NotifyDelimiterMessageRx(client, message);
            }
        }

        if (batch.Count > 0)
        {
            NotifyEndTransmissionRx(client, [.. batch]);
        }
    }

    public CorbitClient Disconnect()
    {
        _client?.Dispose();
        _client = null;
        return this;
    }

    /// <exception cref="InvalidOperationException">There is no connection.</exception>
    public void Write(byte[] data) =>
        (_client ?? throw new InvalidOperationException("Cannot send data to a null TcpClient (check to see if Connect was called)"))
            .Write(data);

    public void Write(string? data)
    {
        if (data is not null)
        {
            Write(StringEncoder.GetBytes(data));
        }
    }

    /// <summary>Sends one message of the link; nothing for an empty text.</summary>
    public void WriteLine(string? data)
    {
        if (!string.IsNullOrEmpty(data))
        {
            Write(Corbit.AsLine(data, Delimiter));
        }
    }

    /// <summary>Sends a line and waits for what comes back first, or for the time-out. Blocks the calling thread.</summary>
    public Corbit.Message? WriteLineAndGetReply(string data, TimeSpan timeout)
    {
        using var answered = new ManualResetEventSlim();
        Corbit.Message? reply = null;
        DataReceived += Keep;
        try
        {
            WriteLine(data);
            answered.Wait(timeout);
            return Volatile.Read(ref reply);
        }
        finally
        {
            DataReceived -= Keep;
        }

        void Keep(object? sender, Corbit.Message message)
        {
            Interlocked.CompareExchange(ref reply, message, null);
            answered.Set();
        }
    }

    public void Dispose() => Dispose(true);

    /// <summary>Closes the connection and ends the receive thread after its current step; later calls do nothing.</summary>
    public void Dispose(bool disposing)
    {
        if (disposedValue)
        {
            return;
        }

        disposedValue = true;
        QueueStop = true;
        Disconnect();
    }

    private static async Task<CorbitConnection> Open(string host, int port, float timeoutSeconds)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(Maths.Clamp(timeoutSeconds, 0f, LongestConnectSeconds)));
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(host, port, patience.Token).ConfigureAwait(false);
            return new CorbitConnection(socket);
        }
        catch (OperationCanceledException exception)
        {
            socket.Dispose();
            throw new TimeoutException($"{host}:{port} did not answer in time.", exception);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static async Task Probe(string host, int port, ProbeCallback callback, float timeoutSeconds)
    {
        bool success;
        try
        {
            (await Open(host, port, timeoutSeconds).ConfigureAwait(false)).Dispose();
            success = true;
        }
        catch (Exception exception) when (exception is SocketException or TimeoutException)
        {
            success = false;
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException)
        {
            Log.Warning($"Cannot probe {host}: {exception.Message}");
            return;
        }

        callback(success);
    }

    // A host that sends more than a message can hold without an end is not one of ours: the connection closes, and the
    // keep-alive of the owner finds it gone.
    private byte[]? TakeMessage(CorbitConnection client, byte next)
    {
        try
        {
            return _queuedMsg.TryAdd(next, Delimiter, out var message) ? message : null;
        }
        catch (InvalidDataException)
        {
            client.Dispose();
            throw;
        }
    }

    private void NotifyDelimiterMessageRx(CorbitConnection client, byte[] bytes) =>
        DelimiterDataReceived?.Invoke(this, new Corbit.Message(bytes, client, StringEncoder, Delimiter, AutoTrimStrings));

    private void NotifyEndTransmissionRx(CorbitConnection client, byte[] bytes) =>
        DataReceived?.Invoke(this, new Corbit.Message(bytes, client, StringEncoder, Delimiter, AutoTrimStrings));
}
