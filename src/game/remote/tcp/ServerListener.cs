using System.Net;
using System.Net.Sockets;

namespace Fairlead.Game;

/// <summary>One listening socket of a <see cref="CorbitServer"/>, with the clients it accepted. Its events come from socket threads.</summary>
public sealed class ServerListener
{
    private const int MaxClients = 16;

    private readonly CorbitServer _parent;
    private readonly TcpListenerEx _listener;
    private ImmutableList<CorbitConnection> _connectedClients = [];
    private volatile bool _queueStop;

    /// <summary>Listens at once and accepts in the background.</summary>
    /// <exception cref="SocketException">The port is taken on this address.</exception>
    public ServerListener(CorbitServer parent, IPAddress address, int port)
    {
        (_parent, IPAddress, Port) = (parent, address, port);
        _listener = new TcpListenerEx(address, port);
        _listener.Start();
        _ = ListenerLoop();
    }

    public IPAddress IPAddress { get; }

    public int Port { get; }

    public TcpListenerEx Listener => _listener;

    /// <summary>The accepted clients, in the order they came; a copy that later arrivals and departures leave alone.</summary>
    public IReadOnlyList<CorbitConnection> ConnectedClients => _connectedClients;

    public int ConnectedClientsCount => _connectedClients.Count;

    /// <summary>Stops listening and closes every client, without raising further events.</summary>
    public void Stop()
    {
        _queueStop = true;
        _listener.Stop();
        _connectedClients.ForEach(client => client.Dispose());
    }

    private async Task ListenerLoop()
    {
        while (!_queueStop)
        {
            try
            {
                Admit(await _listener.AcceptSocketAsync().ConfigureAwait(false));
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                // Either a client gave up while it waited, or the listener was stopped and the loop ends.
            }
        }
    }

    // The protocol has no login, so the only check there can be is where the peer comes from.
    private void Admit(Socket socket)
    {
        if (_queueStop || _connectedClients.Count >= MaxClients || socket.RemoteEndPoint is not IPEndPoint peer ||
            !NetworkTool.IsNearby(peer.Address))
        {
            socket.Dispose();
            return;
        }

        var client = new CorbitConnection(socket);
        ImmutableInterlocked.Update(ref _connectedClients, clients => clients.Add(client));
        _parent.NotifyClientConnected(client);
        client.StartRxThread(
            _parent.Delimiter,
            bytes => _parent.NotifyDelimiterMessageRx(client, bytes),
            bytes => _parent.NotifyEndTransmissionRx(client, bytes),
            () => Remove(client));
        if (_queueStop)
        {
            client.Dispose();
        }
    }

    private void Remove(CorbitConnection client)
    {
        ImmutableInterlocked.Update(ref _connectedClients, clients => clients.Remove(client));
        if (!_queueStop)
        {
            _parent.NotifyClientDisconnected(client);
        }
    }
}
