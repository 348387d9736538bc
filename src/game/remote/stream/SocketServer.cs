using System.Net;
using System.Net.Sockets;
using static Fairlead.Game.NetworkStream;

namespace Fairlead.Game;

/// <summary>
/// The host's side of the link: answers keep-alives, and hands every other message to the stream and to the other clients.
/// </summary>
public sealed class SocketServer : SocketSide
{
    public int Port = NetworkTool.DefaultPort;

    private CorbitServer? server;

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
            NetworkStream.WhileMainThreadWaits(server.Stop);
            server = null;
            _cb(NetLayerMessage.Status, "stopping server");
        }
    }

    // The host logs each of its events, so that its log shows who came and went while a remote control searched for it.
    protected override void _cb(NetLayerMessage message, string payload = "")
    {
        Log.Info($"SocketServer: {message} {payload}");
        base._cb(message, payload);
    }

    private void OnConnected(object? sender, CorbitConnection client) => _cb(NetLayerMessage.Connected, $"client connected from {client.Peer}");

    private void OnDisconnected(object? sender, CorbitConnection client) =>
        _cb(NetLayerMessage.Disconnected, $"client disconnected from {client.Peer}");

    private void OnMessage(object? sender, Corbit.Message message)
    {
        var text = message.MessageString;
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
