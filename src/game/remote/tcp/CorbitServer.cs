using System.Net;
using System.Net.Sockets;

namespace Fairlead.Game;

/// <summary>Accepts the link's clients from the local network. Its events are raised on socket threads.</summary>
public sealed class CorbitServer
{
    private const int MaxClients = 16;

    private ImmutableList<CorbitConnection> _connectedClients = [];
    private volatile Socket? _listener;

    public event Action<CorbitConnection>? ClientConnected;

    public event Action<CorbitConnection>? ClientDisconnected;

    public event Action<CorbitConnection, string>? DelimiterDataReceived;

    public IPAddress IP { get; } = NetworkTool.FixedAddress ?? IPAddress.Any;

    /// <exception cref="IOException">The port is taken.</exception>
    public void Start(int port)
    {
        Log.Info($"TCPServer:Start Try {IP}");
        var listener = new Socket(IP.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IP, port));
            listener.Listen();
        }
        catch (SocketException exception)
        {
            listener.Dispose();
            Log.Info($"TCPServer:Start SocketException {exception.Message}");
            throw new IOException($"Cannot start server: port {port} is in use", exception);
        }

        _listener = listener;
        _ = AcceptAll(listener);
        Log.Info("TCPServer:Start SUCCESS");
    }

    /// <summary>Closes the port and every connection, without raising further events.</summary>
    public void Stop()
    {
        Log.Info("TCPServer:Stopping ...");
        (ClientConnected, ClientDisconnected, DelimiterDataReceived) = (null, null, null);
        Interlocked.Exchange(ref _listener, null)?.Dispose();
        _connectedClients.ForEach(client => client.Dispose());
        Log.Info("TCPServer:Stopped");
    }

    public void BroadcastLine(string text, CorbitConnection? except = null)
    {
        foreach (var client in _connectedClients)
        {
            if (client != except)
            {
                client.WriteLine(text);
            }
        }
    }

    private async Task AcceptAll(Socket listener)
    {
        while (_listener is not null)
        {
            try
            {
                Admit(await listener.AcceptAsync().ConfigureAwait(false));
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // Either a client gave up while it waited, or the server was stopped and the loop ends.
            }
        }
    }

    // The protocol has no login, so the only check there can be is where the peer comes from.
    private void Admit(Socket socket)
    {
        if (_connectedClients.Count >= MaxClients || socket.RemoteEndPoint is not IPEndPoint peer || !NetworkTool.IsNearby(peer.Address))
        {
            socket.Dispose();
            return;
        }

        var client = new CorbitConnection(socket);
        ImmutableInterlocked.Update(ref _connectedClients, clients => clients.Add(client));
        ClientConnected?.Invoke(client);
        client.StartRxThread(text => DelimiterDataReceived?.Invoke(client, text), () => Remove(client));
        if (_listener is null)
        {
            client.Dispose();
        }
    }

    private void Remove(CorbitConnection client)
    {
        ClientDisconnected?.Invoke(client);
        ImmutableInterlocked.Update(ref _connectedClients, clients => clients.Remove(client));
    }
}
