/*
 * Covers what happens when a player dials a host: typed text always gives a usable port, and a
 * call that nobody answers ends in a TimeoutException close to its limit.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Fairlead.Tests;

public sealed class LinkSocketTests
{
    private const float Patience = 0.5f;

    /// <summary>
    /// The valid range is 1 to 65535 with both ends included; text that is no number falls back
    /// like a number outside it.
    /// </summary>
    [Theory]
    [InlineData("2613", 2613)]
    [InlineData("1", 1)]
    [InlineData("65535", 65535)]
    [InlineData("65536", NetworkTool.DefaultPort)]
    [InlineData("70000", NetworkTool.DefaultPort)]
    [InlineData("0", NetworkTool.DefaultPort)]
    [InlineData("-5", NetworkTool.DefaultPort)]
    [InlineData("abc", NetworkTool.DefaultPort)]
    [InlineData("", NetworkTool.DefaultPort)]
    public void A_port_outside_the_range_means_the_default(string typed, int port) => Assert.Equal(port, NetworkTool.ParsePort(typed));

    // A listener whose queue is full drops further calls unanswered, as a host that has gone from the network would.
    [Fact]
    public async Task A_host_that_does_not_answer_is_given_up_on_in_time()
    {
        using var host = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        host.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        host.Listen(0);
        var port = ((IPEndPoint)host.LocalEndPoint!).Port;

        // A backlog of 0 may still let a few calls in, depending on the system. The loop keeps
        // every answered client open so that they fill the queue, and stops at the first timeout.
        var answered = new List<CorbitClient>();
        var slowest = TimeSpan.Zero;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var (watch, client) = (Stopwatch.StartNew(), new CorbitClient());
            try
            {
                answered.Add(await client.ConnectAsync("127.0.0.1", port, Patience));
            }
            catch (TimeoutException)
            {
                break;
            }
            finally
            {
                slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
            }
        }

        answered.ForEach(client => client.Dispose());
        // Eight answers would mean that no call ever timed out, and the test would have shown
        // nothing.
        Assert.InRange(answered.Count, 0, 7);
        Assert.True(slowest < TimeSpan.FromSeconds(Patience + 1f), $"a call took {slowest}");
    }
}
