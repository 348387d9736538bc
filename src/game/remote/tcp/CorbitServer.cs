using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;

namespace Fairlead.Game;

/// <summary>
/// Accepts the link's clients from the local network, one listener per address. Its events are raised on the listeners' threads.
/// </summary>
public sealed class CorbitServer
{
    private const int LoopbackRank = 300;
    private const int LinkLocalRank = 0;
    private const int IPv4Rank = 1100;
    private const int OtherRank = 1000;
    private const int OnGatewayBonus = 1000;
    private static readonly TimeSpan StopPoll = TimeSpan.FromMilliseconds(100);

    /// <summary>Address prefixes that <see cref="Start(int, bool)"/> never listens on.</summary>
    public string[] IgnoreIPs = ["127.", "169.", "::"];

    private ImmutableList<ServerListener> _listeners = [];

    public event EventHandler<CorbitConnection>? ClientConnected;

    public event EventHandler<CorbitConnection>? ClientDisconnected;

    /// <summary>A client sent a complete message.</summary>
    public event EventHandler<Corbit.Message>? DelimiterDataReceived;

    /// <summary>A batch of bytes was read from a client, delimiters included.</summary>
    public event EventHandler<Corbit.Message>? DataReceived;

    public byte Delimiter { get; set; } = Corbit.Delimiter;

    public Encoding StringEncoder { get; set; } = Encoding.UTF8;

    public bool AutoTrimStrings { get; set; }

    /// <summary>The most messages that a listener takes from one client in one step, so that no client keeps the others waiting.</summary>
    public int MessagesPerStep { get; set; } = 8;

    /// <summary>
    /// Asked before a client's bytes are read. While it says no, what the clients send waits in the network's buffers, which
    /// slows them down and loses nothing; the listener goes on accepting and noticing who left.
    /// </summary>
    public Func<bool> HasRoom { get; set; } = () => true;

    /// <summary>The address that the last listener started by <see cref="Start(int, bool)"/> listens on.</summary>
    public IPAddress? IP { get; set; }

    /// <summary>The interfaces that are up. Linux reports its loopback as of unknown state, which counts as up.</summary>
    public static IReadOnlyList<NetworkInterface> TryGetCurrentNetworkInterfaces()
    {
        try
        {
            return [.. NetworkInterface.GetAllNetworkInterfaces().Where(adapter => adapter.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)];
        }
        catch (NetworkInformationException exception)
        {
            Log.Warning($"The network interfaces cannot be listed: {exception.Message}");
            return [];
        }
    }

    /// <summary>How good an address is to give a remote control: the one on the way to the gateway first, loopback and link-local last.</summary>
    public static int RankIpAddress(IPAddress address)
    {
        if (IPAddress.IsLoopback(address))
        {
            return LoopbackRank;
        }

        var bytes = address.GetAddressBytes();
        if (address.AddressFamily == AddressFamily.InterNetwork && bytes is [169, 254, ..])
        {
            return LinkLocalRank;
        }

        var rank = address.AddressFamily == AddressFamily.InterNetwork ? IPv4Rank : OtherRank;
        var routed = TryGetCurrentNetworkInterfaces().FirstOrDefault(adapter => adapter.GetIPProperties().GatewayAddresses.Count > 0);
        var isRouted = routed?.GetIPProperties().UnicastAddresses.Any(own => own.Address.Equals(address)) == true;
        return isRouted ? rank + OnGatewayBonus : rank;
    }

    /// <summary>Starts a listener on every address of <see cref="GetIPAddresses"/> that is not ignored.</summary>
    /// <exception cref="IOException">No listener could start: the port is taken.</exception>
    public CorbitServer Start(int port, bool ignoreNicsWithOccupiedPorts)
    {
        var anyFailed = false;
        foreach (var address in GetIPAddresses())
        {
            if (IsIgnored(address))
            {
                continue;
            }

            try
            {
                _log($"TCPServer:Start Try {address}");
                Start(address, port);
                IP = address;
                _log("TCPServer:Start SUCCESS");
            }
            catch (SocketException exception)
            {
                _log($"TCPServer:Start SocketException {exception.Message}");
                anyFailed = true;
            }
        }

        if (anyFailed && !ignoreNicsWithOccupiedPorts)
        {
            Stop();
        }

        return IsStarted() ? this : throw new IOException($"Cannot start server: port {port} is in use");
    }

    /// <summary>Starts one listener on one address.</summary>
    /// <exception cref="SocketException">The port is taken there.</exception>
    public CorbitServer Start(IPAddress address, int port)
    {
        var listener = new ServerListener(this, address, port);
        ImmutableInterlocked.Update(ref _listeners, listeners => listeners.Add(listener));
        return this;
    }

    /// <summary>Listens on every IPv4 interface; the family is not looked at.</summary>
    public CorbitServer Start(int port, AddressFamily addressFamilyIgnored) => Start(IPAddress.Any, port);

    /// <summary>
    /// Ends every listener's loop, which closes its port and its clients without a further event, and returns when nothing
    /// listens. The calling thread waits meanwhile.
    /// </summary>
    public void Stop()
    {
        _log("TCPServer:Stopping ...");
        var listeners = _listeners;
        listeners.ForEach(listener => listener.QueueStop = true);
        while (listeners.Exists(listener => listener.Listener.Active))
        {
            Thread.Sleep(StopPoll);
        }

        ImmutableInterlocked.Update(ref _listeners, running => running.RemoveRange(listeners));
        _log("TCPServer:Stopped");
    }

    public bool IsStarted() => _listeners.Exists(listener => listener.Listener.Active);

    public int ConnectedClientsCount() => _listeners.Sum(listener => listener.ConnectedClientsCount);

    /// <summary>What <see cref="Start(int, bool)"/> tries: the any-address, which covers every interface.</summary>
    public static List<IPAddress> GetIPAddresses() => [IPAddress.Any];

    /// <summary>
    /// Where a remote control can reach this server, best first. A listener on the any-address stands for each IPv4 address
    /// of the interfaces that are up.
    /// </summary>
    public List<IPAddress> GetListeningIPs()
    {
        var addresses = new List<IPAddress>();
        foreach (var listener in _listeners)
        {
            addresses.AddRange(listener.IPAddress.Equals(IPAddress.Any) ? OwnIPv4Addresses() : [listener.IPAddress]);
        }

        return [.. addresses.Distinct().OrderByDescending(RankIpAddress)];
    }

    /// <summary>Sends one line to one client; the delimiter is always added.</summary>
    public void SendToClient(CorbitConnection client, string text) => client.Write(StringEncoder.GetBytes(text + (char)Delimiter));

    /// <summary>Every accepted client with the address it came in on, in the order the listeners and then their clients came.</summary>
    public IEnumerable<ConnectedClient> ConnectedClients()
    {
        foreach (var listener in _listeners)
        {
            foreach (var client in listener.ConnectedClients)
            {
                yield return new ConnectedClient(listener.IPAddress, client);
            }
        }
    }

    /// <summary>Writes the bytes to every client but one, in the order the listeners and then their clients came.</summary>
    public void Broadcast(byte[] data, CorbitConnection? except = null)
    {
        foreach (var (_, client) in ConnectedClients())
        {
            if (client != except)
            {
                client.Write(data);
            }
        }
    }

    public void Broadcast(string? data, CorbitConnection? except = null)
    {
        if (data is not null)
        {
            Broadcast(StringEncoder.GetBytes(data), except);
        }
    }

    /// <summary>Sends one message of the link to every client but one; nothing for an empty text.</summary>
    public void BroadcastLine(string? data, CorbitConnection? except = null)
    {
        if (!string.IsNullOrEmpty(data))
        {
            Broadcast(Corbit.AsLine(data, Delimiter), except);
        }
    }

    /// <summary>A quiet trace of the listeners' inner workings: it writes nothing, so that a peer cannot fill the log.</summary>
    public void DebugInfo(string format, params object?[] args)
    {
    }

    internal void NotifyClientConnected(ServerListener listener, CorbitConnection client) => ClientConnected?.Invoke(this, client);

    internal void NotifyClientDisconnected(ServerListener listener, CorbitConnection client) => ClientDisconnected?.Invoke(this, client);

    internal void NotifyDelimiterMessageRx(ServerListener listener, CorbitConnection client, byte[] bytes) =>
        DelimiterDataReceived?.Invoke(this, new Corbit.Message(bytes, client, StringEncoder, Delimiter, AutoTrimStrings));

    internal void NotifyEndTransmissionRx(ServerListener listener, CorbitConnection client, byte[] bytes) =>
        DataReceived?.Invoke(this, new Corbit.Message(bytes, client, StringEncoder, Delimiter, AutoTrimStrings));

    private static void _log(string text) => Log.Info(text);

    private static IEnumerable<IPAddress> OwnIPv4Addresses() =>
        TryGetCurrentNetworkInterfaces()
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
            .Select(own => own.Address)
            .Where(address => address.AddressFamily == AddressFamily.InterNetwork);

    private bool IsIgnored(IPAddress address) =>
        address is { IsIPv6LinkLocal: true } or { IsIPv6Multicast: true } or { IsIPv6SiteLocal: true } ||
        Array.Exists(IgnoreIPs, prefix => address.ToString().StartsWith(prefix, StringComparison.Ordinal));
}
