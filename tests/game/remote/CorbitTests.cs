/*
 * Runs the link's client and server against each other, or one of them against a bare socket, to
 * check framing, replies, fairness between callers, the limits on them, and errors. A test usually
 * gets a started server from Host, wrapped in a TestHost that stops it on disposal. Waiting for
 * Accepted(n) after each connect ties the nth server-side connection to the nth caller. Events are
 * raised away from the test's own thread, so handlers put what they hear into blocking collections
 * and the test reads those with Take, which gives up after Patience.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Collections.Concurrent;

namespace Fairlead.Tests;

/// <summary>The link's client and server talking over loopback.</summary>
public sealed class CorbitTests
{
    /// <summary>
    /// Bounds a wait for something that is expected to come; a passing test goes on as soon as it
    /// arrives.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [Fact]
    public void Lines_go_both_ways_whole_and_the_answer_to_a_ping_comes_back_to_the_caller_alone()
    {
        using var host = Host(out var port);
        var (heard, batches) = (new BlockingCollection<string>(), new BlockingCollection<string>());
        host.DelimiterDataReceived += (_, message) =>
        {
            heard.Add(message.MessageString);
            // Only "ping" is answered, so the "silence" sent at the end runs into its time limit.
            if (message.MessageString == "ping")
            {
                message.ReplyLine("pong");
            }
        };
        host.DataReceived += (_, batch) => batches.Add(batch.MessageString);

        using var caller = new CorbitClient().Connect("127.0.0.1", port, 2f);
        // Waiting here, before the second client connects, makes sure that callerEnd is the
        // caller's connection and not the other's.
        var callerEnd = host.Accepted(0);
        using var other = new CorbitClient().Connect("127.0.0.1", port, 2f);
        var otherEnd = host.Accepted(1);
        var otherHeard = new BlockingCollection<string>();
        other.DelimiterDataReceived += (_, message) => otherHeard.Add(message.MessageString);

        // The whole batch is what the caller gets back, delimiter included.
        Assert.Equal("pong\0", caller.WriteLineAndGetReply("ping", Patience)?.MessageString);
        Assert.Equal("ping", Take(heard));
        Assert.Equal("ping\0", Take(batches));

        // The anchor is the UTF-8 sequence E2 9A 93, cut here between two writes. The first zero
        // ends "a"; of the two zeros in the second write, one ends the anchor and the other makes
        // an empty message.
        caller.Write([(byte)'a', 0, 0xE2, 0x9A]);
        caller.Write([0x93, 0, 0]);
        caller.WriteLine("ends\0");
        Assert.Equal(["a", "⚓", "", "ends"], [Take(heard), Take(heard), Take(heard), Take(heard)]);

        host.Server.BroadcastLine("1x", except: callerEnd);
        host.Server.SendToClient(otherEnd, "2y\0");
        // "1x" being the first thing heard also proves that the pong never reached this client.
        // The empty third message comes from SendToClient adding a delimiter of its own after the
        // one already in "2y\0".
        Assert.Equal(["1x", "2y", ""], [Take(otherHeard), Take(otherHeard), Take(otherHeard)]);
        Assert.Null(caller.WriteLineAndGetReply("silence", TimeSpan.FromMilliseconds(200)));
    }

    [Fact]
    public void The_client_keeps_an_unfinished_message_between_reads_and_raises_each_batch()
    {
        // A bare listener in place of the server lets the test decide which bytes go out in which
        // send.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        // Connect returns before Accept is called because the system completes the handshake for a
        // listening socket. The handlers are therefore in place before the host can send anything.
        using var client = new CorbitClient().Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndPoint!).Port, 2f);
        var (heard, batches) = (new BlockingCollection<string>(), new BlockingCollection<string>());
        client.DelimiterDataReceived += (_, message) => heard.Add(message.MessageString);
        client.DataReceived += (_, batch) => batches.Add(batch.MessageString);
        using var host = listener.Accept();

        host.Send("ab\0c"u8.ToArray());
        // Taking both results before the next send keeps the two sends from being read as one. The
        // "c" is already in the raw batch but is held back as a message until its delimiter
        // arrives with "d\0".
        Assert.Equal(["ab", "ab\0c"], [Take(heard), Take(batches)]);
        host.Send("d\0"u8.ToArray());
        Assert.Equal(["cd", "d\0"], [Take(heard), Take(batches)]);
        Assert.Empty(heard);

        client.Dispose();
        Assert.True(client.QueueStop);
        Assert.Null(client.TcpClient);
    }

    [Fact]
    public void Each_client_has_its_own_unfinished_message_and_one_that_leaves_is_reported_after_its_last_words()
    {
        using var host = Host(out var port);
        var heard = new BlockingCollection<string>();
        host.DelimiterDataReceived += (_, message) => heard.Add(message.MessageString);
        var left = new BlockingCollection<CorbitConnection>();
        host.Server.ClientDisconnected += (_, client) => left.Add(client);

        using var first = Call(port);
        var firstEnd = host.Accepted(0);
        using var second = Call(port);
        host.Accepted(1);
        Assert.True(ServerListener.IsSocketConnected(firstEnd.Client));

        // The first one's half is read before the second one speaks, whether or not its other half is there yet.
        first.Send("1Bo"u8.ToArray());
        // Gives the server time to read the unfinished "1Bo", so that a buffer shared between
        // clients would mix it with "2x".
        Thread.Sleep(50);
        second.Send("2x\0"u8.ToArray());
        first.Send("at\0"u8.ToArray());
        // Sorted, because the order in which two clients are served is not fixed.
        Assert.Equal(["1Boat", "2x"], new[] { Take(heard), Take(heard) }.Order());

        first.Send("bye\0"u8.ToArray());
        // Closing right behind the send checks that a message still in transit is raised and not
        // lost with the connection.
        first.Close();
        Assert.Equal("bye", Take(heard));
        Assert.True(left.TryTake(out var gone, Patience));
        Assert.Same(firstEnd, gone);
        Assert.Equal(1, host.Server.ConnectedClientsCount());
        Assert.Equal([IPAddress.Loopback], host.Server.ConnectedClients().Select(client => client.ServerIP));
    }

    [Fact]
    public void A_client_without_a_connection_says_so()
    {
        using var client = new CorbitClient();
        // Sending bytes without a connection throws, while the empty line and the null string at
        // the end of the test return quietly because there is nothing to send.
        var error = Assert.Throws<InvalidOperationException>(() => client.Write([1]));
        Assert.Equal("Cannot send data to a null TcpClient (check to see if Connect was called)", error.Message);
        Assert.Equal("hostNameOrIpAddress", Assert.Throws<ArgumentException>(() => client.Connect("", 1, 1f)).ParamName);
        Assert.ThrowsAny<SocketException>(() => new CorbitClient().Connect("127.0.0.1", FreePort(), 2f));
        client.WriteLine("");
        client.Write((string?)null);
    }

    [Fact]
    public void A_taken_port_or_no_usable_address_gives_the_same_error_and_a_stopped_server_keeps_nobody()
    {
        using var first = Host(out var port);
        using var caller = new CorbitClient().Connect("127.0.0.1", port, 2f);
        // The server registers a caller some time after Connect has returned; without this wait,
        // Stop might have nobody to drop and the zero count below would prove nothing.
        SpinWait.SpinUntil(() => first.Server.ConnectedClientsCount() == 1, Patience);

        var second = new CorbitServer();
        Assert.Throws<SocketException>(() => second.Start(IPAddress.Loopback, port));
        Assert.Throws<SocketException>(() => second.Start(port, AddressFamily.InterNetwork));
        var ignoring = new CorbitServer { IgnoreIPs = ["0."] };
        Assert.Equal($"Cannot start server: port {port} is in use", Assert.Throws<IOException>(() => ignoring.Start(port, true)).Message);

        first.Server.Stop();
        Assert.False(first.Server.IsStarted());
        Assert.Equal(0, first.Server.ConnectedClientsCount());
        Assert.Null(caller.WriteLineAndGetReply("ping", TimeSpan.FromMilliseconds(300)));
    }

    [Theory]
    [InlineData("127.0.0.1", 300)]
    [InlineData("127.4.5.6", 300)]
    [InlineData("169.254.7.7", 0)]
    [InlineData("203.0.113.5", 1100)]
    [InlineData("2001:db8::1", 1000)]
    public void Addresses_are_ranked_for_showing_to_a_remote_control(string address, int rank) =>
        Assert.Equal(rank, CorbitServer.RankIpAddress(IPAddress.Parse(address)));

    [Fact]
    public void A_server_says_where_it_listens_and_the_scan_probe_tells_open_from_closed()
    {
        using var host = Host(out var port);
        Assert.Equal([IPAddress.Loopback], host.Server.GetListeningIPs());
        Assert.Equal([IPAddress.Any], CorbitServer.GetIPAddresses());

        var answers = new BlockingCollection<bool>();
        CorbitClient.TestHost("127.0.0.1", port, answers.Add, 2f);
        // TryTake tells an answer of false from no answer at all; the closed port below must also
        // call back.
        Assert.True(answers.TryTake(out var open, Patience) && open);
        CorbitClient.TestHost("127.0.0.1", FreePort(), answers.Add, 2f);
        Assert.True(answers.TryTake(out var closed, Patience) && !closed);
    }

    [Fact]
    public void The_network_check_tells_a_boat_from_a_silent_listener_and_from_a_closed_port()
    {
        using var boat = Host(out var boatPort);
        // Turns the "ping" of the check into "pong" without looking at what else is sent.
        boat.DelimiterDataReceived += (_, message) => message.ReplyLine(message.MessageString.Replace('i', 'o'));
        using var silent = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        silent.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // Nothing ever accepts here, yet the system completes the connection, so the check gets
        // through and then hears nothing. That is a different finding from a refused call.
        silent.Listen();

        // The boat's answer may be slow on a busy machine; only the silent listener is held to the game's own second.
        Assert.Equal("network.host.ok", HostCheck.Run("127.0.0.1", boatPort, TimeSpan.FromSeconds(30)).Key);
        Assert.Equal("network.host.silent", HostCheck.Run("127.0.0.1", ((IPEndPoint)silent.LocalEndPoint!).Port).Key);
        // Relies on nothing listening on port 9 of the machine that runs the tests.
        var (closed, args) = HostCheck.Run("127.0.0.1", 9);
        Assert.Equal(("network.host.closed", "127.0.0.1 9"), (closed, string.Join(' ', args)));
        Assert.True(NetworkTool.PingHost("127.0.0.1"));
    }

    [Fact]
    public void The_event_queue_hands_out_in_order_and_a_full_one_gives_up_its_oldest_without_waiting()
    {
        var queue = new RingBuffer<string>(4);
        Assert.False(queue.HasData);
        Assert.Null(queue.Read());
        // A buffer made with 4 holds 3. The fourth write returns false and is stored all the same,
        // at the cost of "a", so false means that something was lost and not that the write was
        // refused.
        var stored = new[] { "a", "b", "c", "d" }.Select(queue.Write).ToList();
        Assert.Equal([true, true, true, false], stored);
        Assert.Equal((3, 3), (queue.Count, queue.Capacity));

        var read = new List<string?>();
        while (queue.HasData)
        {
            read.Add(queue.Read());
        }

        Assert.Equal(["b", "c", "d"], read);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void A_listener_takes_a_few_messages_from_each_client_in_turn_and_none_while_its_owner_has_no_room()
    {
        using var host = Host(out var port);
        var hasRoom = false;
        // The server calls this from its own thread while the test changes the flag, hence the
        // Volatile access on both sides.
        host.Server.HasRoom = () => Volatile.Read(ref hasRoom);
        var heard = new BlockingCollection<string>();
        host.DelimiterDataReceived += (_, message) => heard.Add(message.MessageString);
        using var hasty = Call(port);
        host.Accepted(0);
        using var calm = Call(port);
        host.Accepted(1);

        hasty.Send(Enumerable.Range(0, 1000).SelectMany(step => MessageFramer.Frame($"7{step}")).ToArray());
        calm.Send(MessageFramer.Frame("7calm"));
        // Besides proving that nothing is raised without room, the pause lets both clients'
        // messages reach the server before the gate opens.
        Assert.False(heard.TryTake(out _, TimeSpan.FromMilliseconds(100)));

        Volatile.Write(ref hasRoom, true);
        var before = 0;
        while (Take(heard) != "7calm")
        {
            before++;
        }

        // The hasty client may have at most one turn's worth of messages raised before the calm
        // one is served, although a thousand of them were sent first.
        Assert.InRange(before, 0, host.Server.MessagesPerStep);
    }

    [Fact]
    public void A_client_that_sends_far_more_than_it_could_be_served_is_dropped()
    {
        using var host = Host(out var port);
        host.Server.HasRoom = () => false;
        var left = new BlockingCollection<CorbitConnection>();
        host.Server.ClientDisconnected += (_, client) => left.Add(client);
        using var hasty = Call(port);
        var accepted = host.Accepted(0);
        // Each zero byte is a complete empty message, and with no room none of them is served, so
        // the whole load piles up.
        hasty.Send(new byte[100_000]);
        Assert.True(left.TryTake(out var gone, Patience));
        Assert.Same(accepted, gone);
    }

    [Fact]
    public void A_full_listener_makes_room_by_closing_a_caller_that_has_said_nothing_for_a_while()
    {
        using var host = Host(out var port);
        var callers = Enumerable.Range(0, 16).Select(_ => Call(port)).ToList();
        var accepted = Enumerable.Range(0, 16).Select(host.Accepted).ToList();
        // Leaves only the first caller silent, and so the only one that may be closed to make
        // room.
        accepted.Skip(1).ToList().ForEach(client => client.HasSpoken = true);

        // One that has just come is given a moment to speak.
        using var early = Call(port);
        // Receiving 0 bytes means that the server has closed the connection: the silent caller is
        // still too fresh to be given up, so this one is refused.
        Assert.Equal(0, early.Receive(new byte[1]));
        Thread.Sleep(TimeSpan.FromSeconds(0.6));

        using var newcomer = Call(port);
        // Index 16 belongs to the newcomer only because the refused caller was never reported as
        // connected; comparing the endpoints confirms it.
        Assert.Equal(newcomer.LocalEndPoint!.ToString(), host.Accepted(16).Peer!.ToString());
        Assert.True(accepted[0].IsClosed);
        Assert.Equal(0, callers[0].Receive(new byte[1]));

        // With every caller a speaker, a further one is turned away.
        host.Accepted(16).HasSpoken = true;
        using var turnedAway = Call(port);
        Assert.Equal(0, turnedAway.Receive(new byte[1]));
        Assert.Equal(16, host.Server.ConnectedClientsCount());
        callers.ForEach(caller => caller.Dispose());
    }

    /// <summary>
    /// Throws when time runs out, so a lost message shows as a timeout and not as a wrong value.
    /// </summary>
    private static string Take(BlockingCollection<string> heard) =>
        heard.TryTake(out var text, Patience) ? text : throw new TimeoutException("Nothing arrived.");

    /// <summary>
    /// Opens a bare socket for tests that choose the bytes and the moment themselves. NoDelay sends
    /// small pieces at once, and the receive timeout turns a connection that is never closed into
    /// an exception instead of a hang.
    /// </summary>
    private static Socket Call(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveTimeout = (int)Patience.TotalMilliseconds,
        };
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The probe is closed on return, so
    /// the port is free but not reserved, and another process may take it before the caller does.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>
    /// Tries a new port each time. Attempts 0 to 4 swallow a socket error; the sixth lets it
    /// through to the test.
    /// </summary>
    private static TestHost Host(out int port)
    {
        for (var attempt = 0; ; attempt++)
        {
            port = FreePort();
            try
            {
                return new TestHost(new CorbitServer().Start(IPAddress.Loopback, port));
            }
            catch (SocketException) when (attempt < 5)
            {
                // Another run took the port in between.
            }
        }
    }

    /// <summary>A server on loopback that is stopped at the end of the test, and keeps its clients in the order they came.</summary>
    private sealed class TestHost : IDisposable
    {
        private readonly ConcurrentQueue<CorbitConnection> _accepted = [];

        /// <summary>
        /// The server is already listening here, but the test learns the port only once Host has
        /// returned, so no caller of its own can come before the handler is attached.
        /// </summary>
        public TestHost(CorbitServer server)
        {
            Server = server;
            server.ClientConnected += (_, client) => _accepted.Enqueue(client);
        }

        public CorbitServer Server { get; }

        public event EventHandler<Corbit.Message>? DelimiterDataReceived
        {
            add => Server.DelimiterDataReceived += value;
            remove => Server.DelimiterDataReceived -= value;
        }

        public event EventHandler<Corbit.Message>? DataReceived
        {
            add => Server.DataReceived += value;
            remove => Server.DataReceived -= value;
        }

        /// <summary>
        /// Counts from zero in order of arrival and waits until that many have come; it throws if
        /// they do not.
        /// </summary>
        public CorbitConnection Accepted(int index) =>
            SpinWait.SpinUntil(() => _accepted.Count > index, Patience) ? _accepted.ElementAt(index) : throw new TimeoutException("Nobody came.");

        public void Dispose() => Server.Stop();
    }
}
