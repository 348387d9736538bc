using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Fairlead.Game;

/// <summary>
/// One listening socket of a <see cref="CorbitServer"/>, with the clients it accepted. A loop of its own polls the socket and the
/// clients and raises the server's events on its thread.
/// </summary>
public sealed class ServerListener
{
    private const int MaxClients = 16;

    /// <summary>Callers taken in one step: enough that a crowd is dealt with in moments, few enough that a step stays short.</summary>
    private const int MaxAcceptsPerStep = 64;

    // Each client is polled in every step; waiting there would make a step as long as the clients are many.
    private const int PollMicroseconds = 0;

    /// <summary>
    /// Unread bytes beyond which a client sends faster than it could ever be served: many times what a peer of the link sends
    /// while the game takes a long frame.
    /// </summary>
    private const int MaxUnreadBytes = 32 * 1024;

    /// <summary>A caller that says nothing within this time may be closed to make room for a newcomer.</summary>
    private static readonly TimeSpan FirstWordGrace = TimeSpan.FromSeconds(0.5);

    private readonly CorbitServer _parent;
    private readonly TcpListenerEx _listener;
    private readonly Lock _rxThreadLock = new();

    // Each client's unfinished message is its own, so that two peers sending at once cannot mix their bytes.
    private readonly Dictionary<CorbitConnection, MessageFramer> _queuedMsg = [];
    private readonly List<CorbitConnection> _disconnectedClients = [];
    private ImmutableList<CorbitConnection> _connectedClients = [];
    private volatile bool _queueStop;
    private Thread? _rxThread;
    private byte _delimiter;

    /// <summary>Listens at once and starts its loop.</summary>
    /// <exception cref="SocketException">The port is taken on this address.</exception>
    public ServerListener(CorbitServer parent, IPAddress address, int port)
    {
        (_parent, IPAddress, Port) = (parent, address, port);
        _listener = new TcpListenerEx(address, port);
        _listener.Start();
        StartThread();
    }

    public IPAddress IPAddress { get; }

    public int Port { get; }

    /// <summary>The loop's pause after each step, in milliseconds.</summary>
    public int ReadLoopIntervalMs { get; set; } = 10;

    /// <summary>When set, the loop ends after its current step and the socket stops listening.</summary>
    public bool QueueStop
    {
        get => _queueStop;
        set => _queueStop = value;
    }

    public TcpListenerEx Listener => _listener;

    /// <summary>The accepted clients, in the order they came; a copy that later arrivals and departures leave alone.</summary>
    public IReadOnlyList<CorbitConnection> ConnectedClients => _connectedClients;

    public int ConnectedClientsCount => _connectedClients.Count;

    /// <summary>
    /// Whether the peer is still there: a socket that polls readable with nothing to read has been closed by the other end.
    /// </summary>
    public static bool IsSocketConnected(Socket socket)
    {
        try
        {
            return !(socket.Poll(PollMicroseconds, SelectMode.SelectRead) && socket.Available == 0) && socket.Connected;
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>Runs the loop on a thread of its own, unless it runs already. The thread does not keep the program alive.</summary>
    public void StartThread()
    {
        lock (_rxThreadLock)
        {
            if (_rxThread is null)
            {
                _rxThread = new Thread(ListenerLoop) { IsBackground = true, Name = $"Link server {IPAddress}:{Port}" };
                _rxThread.Start();
            }
        }
    }

    /// <summary>Steps until <see cref="QueueStop"/> is set, then stops listening and closes every client without a word.</summary>
    public void ListenerLoop(object? state = null)
    {
        while (!QueueStop)
        {
            try
            {
                RunLoopStep();
            }
            catch (Exception exception)
            {
                // A broken client or a failing handler ends this step; the clients after it are served in the next one.
                _parent.DebugInfo("TCPServer:Step {0}", exception.Message);
            }

            Thread.Sleep(ReadLoopIntervalMs);
        }

        foreach (var client in Interlocked.Exchange(ref _connectedClients, []))
        {
            client.Dispose();
        }

        _listener.Stop();
    }

    /// <summary>
    /// Reports the clients found dead last time, accepts the callers that wait, and reads what each client has sent, a few
    /// messages each while the owner has room for them.
    /// </summary>
    public void RunLoopStep()
    {
        ReportDeadClients();
        for (var accepted = 0; accepted < MaxAcceptsPerStep && _listener.Pending(); accepted++)
        {
            Admit(_listener.AcceptSocket());
        }

        _delimiter = _parent.Delimiter;
        foreach (var client in _connectedClients)
        {
            if (!client.Connected || !IsSocketConnected(client.Client))
            {
                _disconnectedClients.Add(client);
            }
            else if (client.Available > MaxUnreadBytes)
            {
                Log.Warning($"The link closed the caller at {client.Peer}: it sent far more than it could be served.");
                client.Dispose();
                _disconnectedClients.Add(client);
            }
            else if (client.Available > 0 && _parent.HasRoom())
            {
                Read(client);
            }
        }
    }

    private void ReportDeadClients()
    {
        if (_disconnectedClients.Count == 0)
        {
            return;
        }

        CorbitConnection[] dead = [.. _disconnectedClients];
        _disconnectedClients.Clear();
        foreach (var client in dead)
        {
            ImmutableInterlocked.Update(ref _connectedClients, clients => clients.Remove(client));
            _queuedMsg.Remove(client);
            _parent.NotifyClientDisconnected(this, client);
            client.Dispose();
        }
    }

    // The protocol has no login, so the only check there can be is where the peer comes from. A full house takes a newcomer
    // in place of a caller that has left, or else of the oldest caller that has said nothing for a while, so that callers that only hold a line cannot lock a remote
    // control out, and a crowd of callers cannot push out one that has only just come.
    private void Admit(Socket socket)
    {
        if (socket.RemoteEndPoint is not IPEndPoint peer || !NetworkTool.IsNearby(peer.Address) ||
            (_connectedClients.Count >= MaxClients && !Evict()))
        {
            socket.Dispose();
            return;
        }

        var client = new CorbitConnection(socket);
        _queuedMsg[client] = new MessageFramer();
        ImmutableInterlocked.Update(ref _connectedClients, clients => clients.Add(client));
        _parent.NotifyClientConnected(this, client);
    }

    private bool Evict()
    {
        var silent = _connectedClients.Find(client => !client.Connected || !IsSocketConnected(client.Client)) ??
            _connectedClients.Find(client => !client.HasSpoken && Stopwatch.GetElapsedTime(client.OpenedAt) > FirstWordGrace);
        if (silent is null)
        {
            return false;
        }

        ImmutableInterlocked.Update(ref _connectedClients, clients => clients.Remove(silent));
        _queuedMsg.Remove(silent);
        _parent.NotifyClientDisconnected(this, silent);
        silent.Dispose();
        return true;
    }

    private void Read(CorbitConnection client)
    {
        var (pending, batch, messages) = (_queuedMsg[client], new List<byte>(), 0);
        while (messages < _parent.MessagesPerStep && client.Available > 0 && client.Connected && !QueueStop)
        {
            var next = client.ReadByte();
            batch.Add(next);
            if (TakeMessage(client, pending, next) is { } message)
            {
                messages++;
                _parent.NotifyDelimiterMessageRx(this, client, message);
            }
        }

        if (batch.Count > 0)
        {
            _parent.NotifyEndTransmissionRx(this, client, [.. batch]);
        }
    }

    // A peer that sends more than a message can hold without an end is dropped, and reported gone in the next step.
    private byte[]? TakeMessage(CorbitConnection client, MessageFramer pending, byte next)
    {
        try
        {
            return pending.TryAdd(next, _delimiter, out var message) ? message : null;
        }
        catch (InvalidDataException)
        {
            client.Dispose();
            throw;
        }
    }
}
