using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Fairlead.Tools;

/// <summary>Calls the game as a remote control does, and times its "pong" and its greeting, the boat's shape.</summary>
internal static class RealPeer
{
    /// <summary>What a remote control may wait for each answer before its user thinks the link broken.</summary>
    public static readonly TimeSpan Promptly = TimeSpan.FromSeconds(2);

    private static readonly byte[] Ping = MessageFramer.Frame("ping");

    /// <summary>One call: the time to the "pong" and to the greeting, each null when it did not come within the patience.</summary>
    public static async Task<Answer> Call(IPEndPoint game, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        using var cancel = new CancellationTokenSource(patience);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        TimeSpan? pong = null, greeting = null;
        try
        {
            await socket.ConnectAsync(game, cancel.Token);
            await socket.SendAsync(Ping, cancel.Token);
            var (framer, buffer) = (new MessageFramer(), new byte[4096]);
            while (pong is null || greeting is null)
            {
                var read = await socket.ReceiveAsync(buffer, cancel.Token);
                if (read == 0)
                {
                    break;
                }

                framer.Feed(buffer.AsSpan(0, read), (string line) =>
                {
                    pong ??= line == "pong" ? clock.Elapsed : null;
                    greeting ??= line.Contains("EngineCount", StringComparison.Ordinal) ? clock.Elapsed : null;
                });
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or InvalidDataException)
        {
            // Whatever did not come in time stays unknown.
        }

        return new Answer(pong, greeting);
    }

    /// <summary>Calls again and again until the game answers promptly; the time from the first call to that answer.</summary>
    public static async Task<TimeSpan?> CallUntilServed(IPEndPoint game, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if ((await Call(game, Promptly + TimeSpan.FromSeconds(1))).IsPrompt)
            {
                return clock.Elapsed;
            }
        }

        return null;
    }

    /// <summary>The times to the two answers of one call.</summary>
    public readonly record struct Answer(TimeSpan? Pong, TimeSpan? Greeting)
    {
        public bool IsPrompt => Pong <= Promptly && Greeting <= Promptly;

        public override string ToString() => $"pong {Seconds(Pong)}, greeting {Seconds(Greeting)}";

        private static string Seconds(TimeSpan? time) => time is { } some ? $"{some.TotalSeconds:0.0} s" : "none";
    }
}
