using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Fairlead.Game;

/// <summary>This machine's place on the network.</summary>
public static class NetworkTool
{
    public const int DefaultPort = 2612;

    private const int PingTimeoutMs = 100;

    private static readonly IPNetwork[] PrivateNetworks =
        [.. new[] { "127.0.0.0/8", "10.0.0.0/8", "172.16.0.0/12", "192.168.0.0/16", "169.254.0.0/16" }.Select(IPNetwork.Parse)];

    // An address reserved for documentation: it follows the default route, and no packet is sent to it.
    private static readonly IPEndPoint FarAway = new(IPAddress.Parse("192.0.2.1"), 65530);

    /// <summary>When set, the link listens on this address alone and searches only its neighbours.</summary>
    public static IPAddress? FixedAddress { get; set; }

    /// <summary>The stored port of the link.</summary>
    public static int HostPort => ValidPort(Preferences.GetInt("HostPort", DefaultPort));

    public static bool HasNetwork => FixedAddress is not null || CorbitServer.TryGetCurrentNetworkInterfaces().Count > 0;

    public static int ValidPort(int port) => port is >= 1 and <= IPEndPoint.MaxPort ? port : DefaultPort;

    public static int ParsePort(string text) => ValidPort(int.TryParse(text, out var port) ? port : 0);

    /// <summary>The one IPv4 address from which this machine reaches the world.</summary>
    /// <exception cref="SocketException">There is no route.</exception>
    public static List<IPAddress> GetLocalIPAddresses()
    {
        if (FixedAddress is not null)
        {
            return [FixedAddress];
        }

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(FarAway);
        return [((IPEndPoint)socket.LocalEndPoint!).Address];
    }

    /// <summary>Whether the host answers one echo request within 100 ms. Blocks the calling thread that long.</summary>
    public static bool PingHost(string nameOrAddress)
    {
        using var ping = new Ping();
        try
        {
            return ping.Send(nameOrAddress, PingTimeoutMs).Status == IPStatus.Success;
        }
        catch (PingException)
        {
            return false;
        }
    }

    /// <summary>Whether an address is a private one or lies in one of this machine's own subnets.</summary>
    public static bool IsNearby(IPAddress address) => PrivateNetworks.Concat(OwnSubnets()).Any(network => network.Contains(address));

    private static IEnumerable<IPNetwork> OwnSubnets()
    {
        foreach (var own in CorbitServer.TryGetCurrentNetworkInterfaces().SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses))
        {
            if (own is { Address.AddressFamily: AddressFamily.InterNetwork, PrefixLength: > 0 })
            {
                yield return new IPNetwork(own.Address, own.PrefixLength);
            }
        }
    }
}
