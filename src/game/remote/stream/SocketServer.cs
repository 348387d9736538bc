using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using static Fairlead.Game.NetworkStream;

namespace Fairlead.Game;

/// <summary>
/// The host's side of the link: answers keep-alives, and hands every other message to the stream and to the other clients. A
/// caller counts as a peer from its first message of the link on; one that floods the link or falls silent is closed.
/// </summary>
public sealed class SocketServer : SocketSide
{
    private const double WatchIntervalSeconds = 1;

    public int Port = NetworkTool.DefaultPort;

    private readonly ConcurrentDictionary<CorbitConnection, PeerWatch> _peers = [];
    private CorbitServer? server;
    private double _nextWatch;

    /// <summary>The wall clock's seconds, which pauses of the game do not stop.</summary>
    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>The address and port that a remote control would call, or null while the server does not run.</summary>
    public string? ListeningOn() =>
        server?.GetListeningIPs() is [var best, ..] ? new IPEndPoint(best, Port).ToString() : null;

    public void SendToAll(string text) =>
        (server ?? throw new InvalidOperationException("Cannot send: the server is not running.")).BroadcastLine(text);

    public override void SendLine(string text) => SendToAll(text);

    protected override void OnEnable()
    {
        Port = NetworkTool.HostPort;
        _cb(NetLayerMessage.Status, "starting server...");
        var starting = new CorbitServer();
        try
        {
            Listen(starting);
            server = starting;
            server.HasRoom = () => NetworkStream.HasRoomFor(starting.MessagesPerStep + 1);
            _cb(NetLayerMessage.Status, $"started server on {server.IP}:{Port}");
            server.DelimiterDataReceived += OnMessage;
            server.ClientConnected += OnConnected;
            server.ClientDisconnected += OnDisconnected;
        }
        catch (IOException exception)
        {
            Enabled = false;
            _cb(NetLayerMessage.Error, exception.Message);
            UIMessage.DisplayCentered("server.cannot-start", [exception.Message]);
        }
    }

    protected override void OnDisable()
    {
        if (server is not null)
        {
            server.DelimiterDataReceived -= OnMessage;
            server.ClientConnected -= OnConnected;
            server.ClientDisconnected -= OnDisconnected;
            server.Stop();
            server = null;
            _peers.Clear();
            _cb(NetLayerMessage.Status, "stopping server");
        }
    }

    protected override void OnFrame()
    {
        if (Now >= _nextWatch)
        {
            _nextWatch = Now + WatchIntervalSeconds;
            CloseOverdue();
        }
    }

    // The host logs its events, so that its log shows who came and went. What a peer sends is its own, and stays out of the log.
    protected override void _cb(NetLayerMessage message, string payload = "")
    {
        if (message != NetLayerMessage.Received)
        {
            Log.Info($"SocketServer: {message} {payload}");
        }

        base._cb(message, payload);
    }

    private static void Close(CorbitConnection client, string why)
    {
        Log.Warning($"The link closed the caller at {client.Peer}: {why}.");
        client.Dispose();
    }

    private static void ReportDropped(CorbitConnection client, PeerWatch watch)
    {
        switch (watch.TakeDropped())
        {
            case 0:
                break;
            case 1:
                Log.Warning($"A message without a group from {client.Peer} was dropped.");
                break;
            case var count:
                Log.Warning($"{count} messages without a group from {client.Peer} were dropped.");
                break;
        }
    }

    private void CloseOverdue()
    {
        var now = Now;
        foreach (var (client, watch) in _peers)
        {
            if (client.IsClosed || !watch.IsOverdue(now))
            {
                continue;
            }

            if (watch.HasSpoken)
            {
                Close(client, $"nothing of the link for {PeerWatch.SilenceSeconds} s");
                continue;
            }

            // A caller that never spoke was no peer of the link, and only a verbose log notes it.
            Log.Info($"The link closed the caller at {client.Peer}: it said nothing of the link.");
            client.Dispose();
        }
    }

    private void OnConnected(object? sender, CorbitConnection client) => _peers[client] = new PeerWatch(Now);

    private void OnDisconnected(object? sender, CorbitConnection client)
    {
        if (!_peers.TryRemove(client, out var watch))
        {
            return;
        }

        ReportDropped(client, watch);
        if (watch.HasSpoken)
        {
            _cb(NetLayerMessage.Disconnected, $"client disconnected from {client.Peer}");
        }
    }

    private void OnMessage(object? sender, Corbit.Message message)
    {
        var (client, text) = (message.TcpClient, message.MessageString);
        var watch = _peers.GetOrAdd(client, _ => new PeerWatch(Now));
        var hadSpoken = watch.HasSpoken;
        switch (watch.Hear(PeerWatch.IsLinkMessage(text), message.Data.Length + 1, Now))
        {
            case PeerWatch.Verdict.Flooding:
                ReportDropped(client, watch);
                Close(client, "it sent more than a remote control ever does");
                return;
            case PeerWatch.Verdict.Invalid:
                return;
        }

        ReportDropped(client, watch);
        if (!hadSpoken)
        {
            client.HasSpoken = true;
            _cb(NetLayerMessage.Connected, $"client connected from {client.Peer}");
        }

        if (text.StartsWith(Ping, StringComparison.Ordinal))
        {
            message.ReplyLine(text.Replace('i', 'o'));
            return;
        }

        _cb(NetLayerMessage.Received, text);
        ((CorbitServer)sender!).BroadcastLine(text, except: message.TcpClient);
    }

    // A machine told to keep to one address (a loopback one in trials and tests) listens there alone, which the usual start
    // would skip as a loopback address.
    private void Listen(CorbitServer starting)
    {
        if (NetworkTool.FixedAddress is not { } only)
        {
            starting.Start(Port, ignoreNicsWithOccupiedPorts: true);
            return;
        }

        try
        {
            starting.Start(only, Port);
            starting.IP = only;
        }
        catch (SocketException exception)
        {
            throw new IOException($"Cannot start server: port {Port} is in use", exception);
        }
    }
}
