using static Fairlead.Game.NetworkStream;

namespace Fairlead.Game;

/// <summary>
/// The host's side of the link: answers keep-alives, and hands every other message to the stream and to the other clients.
/// </summary>
public sealed class SocketServer : SocketSide
{
    private CorbitServer? server;

    public override void SendLine(string text) =>
        (server ?? throw new InvalidOperationException("Cannot send: the server is not running.")).BroadcastLine(text);

    protected override void OnEnable()
    {
        var port = NetworkTool.HostPort;
        _cb(NetLayerMessage.Status, "starting server...");
        var starting = new CorbitServer();
        starting.ClientConnected += client => _cb(NetLayerMessage.Connected, $"client connected from {client.Peer}");
        starting.ClientDisconnected += client => _cb(NetLayerMessage.Disconnected, $"client disconnected from {client.Peer}");
        starting.DelimiterDataReceived += (client, text) => OnMessage(starting, client, text);
        try
        {
            starting.Start(port);
            server = starting;
            _cb(NetLayerMessage.Status, $"started server on {server.IP}:{port}");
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
            server.Stop();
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

    private void OnMessage(CorbitServer host, CorbitConnection sender, string text)
    {
        if (text.StartsWith(Ping, StringComparison.Ordinal))
        {
            sender.WriteLine(text.Replace('i', 'o'));
            return;
        }

        _cb(NetLayerMessage.Received, text);
        host.BroadcastLine(text, except: sender);
    }
}
