using System.Net.Sockets;

namespace Fairlead.Game;

/// <summary>Opens connections to a host of the link without holding up the caller.</summary>
public static class CorbitClient
{
    /// <summary>The connection, or null if the host refuses, is unknown or does not answer in time.</summary>
    public static async Task<CorbitConnection?> Connect(string host, int port, float timeoutSeconds)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(Maths.Clamp(timeoutSeconds, 0f, 60f)));
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            await socket.ConnectAsync(host, port, patience.Token).ConfigureAwait(false);
            return new CorbitConnection(socket);
        }
        catch (Exception exception)
            when (exception is SocketException or OperationCanceledException or ArgumentException or NotSupportedException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Whether something listens there. The probe connects and leaves at once.</summary>
    public static async Task<bool> TestHost(string host, int port, float timeoutSeconds)
    {
        using var connection = await Connect(host, port, timeoutSeconds).ConfigureAwait(false);
        return connection is not null;
    }
}
