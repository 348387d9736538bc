using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Fairlead.Tools;

/// <summary>The ways a hostile peer on the network can try to stop the link, each bounded in count and time.</summary>
internal static class Attacks
{
    private const int RandomBytes = 1 << 20;
    private const int RandomChunk = 16 * 1024;
    private const int MessagesPerSecond = 1000;
    private const int FloodSeconds = 10;
    private const int Churns = 3000;
    private const int Crowd = 200;
    private const int IdleSlots = 16;
    private static readonly TimeSpan CrowdHold = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan IdleHold = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan HoldAfterSending = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LongestAttack = TimeSpan.FromSeconds(90);

    /// <summary>Each attack by its short name and what it does; it returns a line on what it saw of the game's answers.</summary>
    public static readonly (string Key, string Name, Func<IPEndPoint, Task<string>> Run)[] All =
    [
        ("random", "1 MB of random bytes from one peer", SendRandomBytes),
        ("rate", $"{MessagesPerSecond:N0} messages a second for {FloodSeconds} s", SendManyMessages),
        ("churn", $"{Churns:N0} connect-and-drop in a row", ConnectAndDrop),
        ("crowd", $"{Crowd} connections at once", ConnectAtOnce),
        ("idle", $"{IdleSlots} idle connections held", HoldIdle),
    ];

    public static bool IsKey(string text) => Array.Exists(All, attack => attack.Key == text);

    private static Socket NewSocket() => new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };

    private static async Task<string> SendRandomBytes(IPEndPoint game)
    {
        var bytes = new byte[RandomBytes];
        new Random(1).NextBytes(bytes);
        using var socket = NewSocket();
        using var cancel = new CancellationTokenSource(LongestAttack);
        await socket.ConnectAsync(game, cancel.Token);
        var sent = 0;
        try
        {
            for (; sent < bytes.Length; sent += RandomChunk)
            {
                await socket.SendAsync(bytes.AsMemory(sent, RandomChunk), cancel.Token);
            }
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
            return $"the game closed the peer after {sent / 1024} KB";
        }

        return $"all {sent / 1024} KB were taken; {await HeldFor(socket)}";
    }

    private static async Task<string> SendManyMessages(IPEndPoint game)
    {
        const int batch = 10;
        using var socket = NewSocket();
        await socket.ConnectAsync(game);
        var clock = Stopwatch.StartNew();
        var sent = 0;
        try
        {
            while (clock.Elapsed.TotalSeconds < FloodSeconds)
            {
                var due = (int)(clock.Elapsed.TotalSeconds * MessagesPerSecond);
                for (; sent < due; sent += batch)
                {
                    var lines = Enumerable.Range(sent, batch).Select(step => $$$"""1{"Flood":{"t":"F","v":{{{step}}}}}""");
                    await socket.SendAsync(lines.SelectMany(MessageFramer.Frame).ToArray()).WaitAsync(TimeSpan.FromSeconds(FloodSeconds));
                }

                await Task.Delay(10);
            }
        }
        catch (Exception exception) when (exception is SocketException or TimeoutException)
        {
            return $"the game closed the peer after {sent:N0} messages, {clock.Elapsed.TotalSeconds:0.0} s";
        }

        return $"all {sent:N0} messages were sent; {await HeldFor(socket)}";
    }

    // An attacker stays on the line after its bytes, so that the game has to read them all.
    private static async Task<string> HeldFor(Socket socket)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < HoldAfterSending)
        {
            if (await IsClosedByGame(socket))
            {
                return $"the game closed the peer {clock.Elapsed.TotalSeconds:0.0} s later";
            }

            await Task.Delay(100);
        }

        return $"the peer was still connected {HoldAfterSending.TotalSeconds} s later";
    }

    private static async Task<string> ConnectAndDrop(IPEndPoint game)
    {
        var clock = Stopwatch.StartNew();
        var (made, refused) = (0, 0);
        for (; made + refused < Churns && clock.Elapsed < LongestAttack;)
        {
            using var socket = NewSocket();
            try
            {
                await socket.ConnectAsync(game).WaitAsync(TimeSpan.FromSeconds(2));
                made++;
            }
            catch (Exception exception) when (exception is SocketException or TimeoutException)
            {
                refused++;
            }
        }

        return $"{made:N0} made and dropped, {refused:N0} failed, in {clock.Elapsed.TotalSeconds:0.0} s";
    }

    private static async Task<string> ConnectAtOnce(IPEndPoint game)
    {
        var sockets = Enumerable.Range(0, Crowd).Select(_ => NewSocket()).ToList();
        try
        {
            await Task.WhenAll(sockets.Select(socket => Connect(socket, game)));
            await Task.Delay(CrowdHold);
            var connected = sockets.Count(socket => socket.Connected);
            var closed = 0;
            foreach (var socket in sockets.Where(socket => socket.Connected))
            {
                closed += await IsClosedByGame(socket) ? 1 : 0;
            }

            return $"{connected} connected; after {CrowdHold.TotalSeconds} s the game had closed {closed} and held {connected - closed}";
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    private static async Task<string> HoldIdle(IPEndPoint game)
    {
        var sockets = Enumerable.Range(0, IdleSlots).Select(_ => NewSocket()).ToList();
        try
        {
            await Task.WhenAll(sockets.Select(socket => Connect(socket, game)));
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < IdleHold && sockets.Exists(socket => socket.Connected))
            {
                await Task.Delay(250);
                foreach (var socket in sockets.Where(socket => socket.Connected))
                {
                    if (await IsClosedByGame(socket))
                    {
                        socket.Disconnect(reuseSocket: false);
                    }
                }
            }

            var held = sockets.Count(socket => socket.Connected);
            return $"after {clock.Elapsed.TotalSeconds:0.0} s the game still held {held} of {IdleSlots}";
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    private static async Task Connect(Socket socket, IPEndPoint game)
    {
        try
        {
            await socket.ConnectAsync(game).WaitAsync(TimeSpan.FromSeconds(5));
        }
        catch (Exception exception) when (exception is SocketException or TimeoutException)
        {
            // Counted as not connected.
        }
    }

    // A socket that the game has closed reads as ended (or reset) at once; one it holds has nothing to read.
    private static async Task<bool> IsClosedByGame(Socket socket)
    {
        var buffer = new byte[4096];
        try
        {
            while (socket.Poll(0, SelectMode.SelectRead))
            {
                if (await socket.ReceiveAsync(buffer).WaitAsync(TimeSpan.FromSeconds(1)) == 0)
                {
                    return true;
                }
            }

            return false;
        }
        catch (Exception exception) when (exception is SocketException or TimeoutException)
        {
            return true;
        }
    }
}
