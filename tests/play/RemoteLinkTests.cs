/*
 * Plays the link between a game and its remote control over real TCP sockets on loopback
 * addresses. Some tests run two whole games in parallel tasks, a host and a remote control, that
 * wait for each other's changes to shared BProp values. Others start a host with StartHost and
 * then face it with a bare socket from Call, using Send, ReadLine and HeardSoFar to speak the
 * framed text by hand. Messages open with a group digit, such as 1 for property values in JSON,
 * while "ping" goes without one. StartHost has to come before Call, as it opens the link.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using NetworkStream = Fairlead.Game.NetworkStream;

namespace Fairlead.Tests;

public sealed class RemoteLinkTests
{
    /// <summary>
    /// Looked up at each use, so that nothing found in one game is held over into another.
    /// </summary>
    private static BProp<float> Wheel => BProp<float>.Use(BoatFloat.RudderKey);

    private static BProp<int> Thruster => BProp<int>.Use(UIThruster.ActiveKey);

    private static BProp<float> Throttle => BProp<float>.Use(BoatFloat.ThrottleKey(0));

    [Fact]
    public async Task A_remote_control_finds_the_game_and_drives_its_boat()
    {
        // Cuts the last digit off the address, so that appending 27 or 28 gives two neighbours in
        // one range. This relies on the last number having a single digit.
        var subnet = Isolated.OwnLoopbackAddress().ToString()[..^1];
        await Task.WhenAll(
            Task.Run(() => Play.Run(game =>
            {
                NetworkTool.FixedAddress = IPAddress.Parse(subnet + 27);
                StartHost(game);
                // The two scripts interlock: the remote's lever sets the throttle, the host then
                // sets the wheel to 0.25, the remote answers with -0.5, and the host ends.
                // Changing a value on one side means changing the wait on the other, or both run
                // out of time.
                game.WaitForPeer(() => Throttle.value == 1f && Sight.Shows("RemoteIndicator"));
                game.WaitForPeer(() => Player.GetBoatFloat()!.GetSpeedAbsolute(inKnots: true) > 1f);

                // As the autopilot would; the remote wheel has to follow, and still be heard afterwards.
                Wheel.value = 0.25f;
                game.WaitForPeer(() => Wheel.value == -0.5f);
                game.OpenSettings("Remote");
                Assert.True(Sight.ShowsText($"listening for a remote control at {subnet}27:2612."));
            })),
            Task.Run(() => Play.Run(game =>
            {
                NetworkTool.FixedAddress = IPAddress.Parse(subnet + 28);
                game.StartAsRemote();
                // These widgets and the heading show that the host's state has arrived, so the
                // drag works on a lever that is really there.
                game.WaitForPeer(() => Sight.Shows("Throttle0Lever") && Sight.Shows("Thruster") && Sight.ShowsText("180"));
                User.Drag("Throttle0Lever", new Vector2(0f, 400f));
                game.WaitForPeer(() => Wheel.value == 0.25f);
                Wheel.value = -0.5f;
                // Nothing is sent for this: the host's game has ended, and the remote must notice
                // the lost link and go back to searching.
                game.WaitForPeer(() => Sight.Shows("Searching"));
            })));
    }

    [Fact]
    public async Task A_remote_control_works_the_sails_the_autopilot_and_the_engine()
    {
        var subnet = Isolated.OwnLoopbackAddress().ToString()[..^1];
        await Task.WhenAll(
            Task.Run(() => Play.Run(game =>
            {
                NetworkTool.FixedAddress = IPAddress.Parse(subnet + 41);
                var boat = StartHost(game, "Sailboat1");
                // Stopping the engine is the last thing the remote does, so once this is seen its
                // other clicks have been made. Its game then ends, which brings the loss of the
                // link awaited next.
                game.WaitForPeer(() => !boat.EngineIsOn());
                game.WaitForPeer(() => !RemoteController.IsConnected());
                game.WaitUntil(() => boat.getSails()[SailType.Main].GetSize() == 0.5f);
                // Opens the host's own panel, to show that its toggle follows a sail size chosen
                // on the other side.
                User.Click("ButtonSails");
                Assert.True(Sight.Find("Half", within: "Main").Require<Toggle>().IsOn);
            })),
            Task.Run(() => Play.Run(game =>
            {
                Preferences.Load();
                Preferences.SetString("HostIP", subnet + 41);
                Preferences.SetBool("AutoScan", false);
                game.StartAsRemote();
                game.WaitForPeer(() => Sight.Shows("Throttle0Lever"));
                User.Click("ButtonSails");
                User.Click("Half", within: "Main");

                var courses = new List<int>();
                BProp<string>.Use("AP_display").ConnectReceiver(display => NoteHeldCourse(display.value, courses), silent: true);
                User.Click("ButtonAutopilot");
                User.Click("Heading+10");
                User.Click("Heading+10");
                // Two held courses have to come in, such as 190 and then 200; the range leaves one
                // degree either way.
                game.WaitForPeer(() => courses.Count == 2);
                Assert.InRange(Maths.AngleDifference(courses[0], courses[1]), 9f, 11f);

                User.Click("ButtonEngine");
                game.WaitForPeer(() => !Sight.Shows("Throttle0Lever"));
            })));
    }

    [Fact]
    public void A_newcomer_is_told_heading_and_helm_hears_no_echo_and_leaves_no_thruster_running() => Play.Run(game =>
    {
        StartHost(game);
        using var peer = Call();
        // An open connection alone does not make a peer. The first message does, so it must go out
        // before the wait.
        Send(peer, ["ping"]);
        game.WaitForPeer(RemoteController.IsConnected);
        game.Wait(2f);
        // Also empties the socket, so that the next reading holds only what was sent after the
        // greeting.
        var greeting = HeardSoFar(peer);
        Assert.All(["HDG", "EngineCount", BoatFloat.RudderKey, BoatFloat.ThrottleKey(0)], news => Assert.Contains(news, greeting));

        Send(peer, ["""1{"BoatRuder":{"t":"F","v":0.5}}""", """1{"BowThruster":{"t":"I","v":1}}"""]);
        game.WaitForPeer(() => Thruster.value == 1);
        game.Wait(1f);
        // The peer set both values itself, and the host must not send a peer's own changes back to
        // it.
        Assert.DoesNotMatch($"{BoatFloat.RudderKey}|{UIThruster.ActiveKey}", HeardSoFar(peer));

        // The thruster still stands at 1 here. Losing the peer that started it has to bring it to
        // 0, since no one is left to release it.
        peer.Close();
        game.WaitForPeer(() => !RemoteController.IsConnected());
        Assert.Equal(0, Thruster.value);
    });

    [Fact]
    public void A_remote_control_sees_the_helm_at_rest_when_a_scene_is_started_again() => Play.Run(game =>
    {
        StartHost(game);
        using var peer = Call();
        Send(peer, ["ping"]);
        game.WaitForPeer(RemoteController.IsConnected);
        Throttle.value = 1f;
        User.Click("ButtonAutopilot");
        // Six clicks move the held course by 60 degrees, which makes the autopilot put the wheel
        // well over; without that, a wheel at 0 later on would prove nothing.
        for (var i = 0; i < 6; i++)
        {
            User.Click("Heading+10");
        }

        game.WaitUntil(() => MathF.Abs(Wheel.value) > 0.2f, withinSeconds: 10f);
        game.OpenSettings("Scene");
        User.Click("ManOverboard", "UISceneSelector");
        User.Click("UISceneStart");
        // The old scene has to be seen to end first, or the wait for a running game could be met
        // by the one still going on.
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.None);
        game.WaitUntilRunning();
        game.WaitUntilAfloat();
        game.Wait(3f);

        // Holds all that was sent since the call, old values included, so only the last message
        // for each key counts.
        var heard = HeardSoFar(peer);
        Assert.Equal(("0", "0", "false"), (Last(BoatFloat.RudderKey), Last(BoatFloat.ThrottleKey(0)), Last(UICompass.AutopilotKey)));

        // Picks the value as wire text: {"BoatRuder":{"t":"F","v":0.5}} yields "0.5". Last throws
        // if the key was never sent, so silence fails the test as well.
        string Last(string key) => Regex.Matches(heard, $$"""\{"{{key}}":\{"t":"[FB]","v":([^}]+)\}""").Last().Groups[1].Value;
    });

    [Fact]
    public void A_hostile_peer_reaches_nothing_and_the_last_value_of_a_flood_arrives() => Play.Run(game =>
    {
        StartHost(game);
        using var peer = Call();
        // These run from empty and cut-off text to well-formed messages with an unusable number,
        // type or range. The last one is valid and serves as a marker: once it is seen, those
        // before it have been dealt with.
        string[] nonsense =
        [
            "", "x", "1", "1{", "1[]", "7abc",
            """1{"BoatRuder":{"t":"F","v":NaN}}""",
            """1{"BoatRuder":{"t":"F","v":1e30}}""",
            """1{"BoatRuder":{"t":"?","v":1}}""",
            """1{"ThrottleScaling":{"t":"F","v":100}}""",
            """1{"SailTimer":{"elpsd":12,"start":0,"run":false}}""",
        ];
        Send(peer, nonsense);
        game.WaitForPeer(() => BPropTransport.LastMessage?.Contains("SailTimer") == true);
        // Neither NaN, nor 1e30, nor the unknown type may have moved the wheel from rest.
        Assert.Equal(0f, Wheel.value);
        Assert.InRange(BProp<float>.Use(BoatFloat.ThrottleScalingKey).value, 0f, 1f);
        Assert.Equal(12f, BProp<MetricTimer.Data>.Use("SailTimer").value.ElapsedTime);

        // A hundred steps from 0.01 to 1 go out in one send. Values in between are not checked,
        // but the final 1 has to arrive.
        Send(peer, Enumerable.Range(1, 100).Select(step => $$$"""1{"BoatRuder":{"t":"F","v":{{{step / 100f}}}}}"""));
        game.WaitForPeer(() => Wheel.value == 1f);
    });

    [Fact]
    public void Callers_that_say_nothing_are_no_peers_and_what_a_babbler_sends_makes_one_line_that_leaves_its_bytes_out() =>
        Play.Run(game =>
        {
            StartHost(game);
            var calls = 0;
            NetworkStream.onNotification += (message, _) => calls += message == NetworkStream.NetLayerMessage.Connected ? 1 : 0;
            for (var call = 0; call < 20; call++)
            {
                Call().Dispose();
            }

            using var babbler = Call();
            // Fifty messages without a group digit, then a valid one that turns the caller into a
            // peer and shows that the fifty have been read.
            Send(babbler, [.. Enumerable.Repeat("secret", 50), "7hello"]);
            game.WaitForPeer(RemoteController.IsConnected);
            // The twenty callers that hung up at once must not be counted; the babbler is the only
            // one.
            Assert.Equal(1, calls);
            Assert.Single(game.Logged.Entries, entry => entry.Message.StartsWith("50 messages without a group from", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Logged.Entries, entry => entry.Message.Contains("secret", StringComparison.Ordinal));
        });

    [Fact]
    public void Peers_are_answered_relayed_and_dropped_one_by_one() => Play.Run(game =>
    {
        StartHost(game);
        using var staying = Call();
        using var babbling = Call();
        Send(staying, ["pingpi"]);
        // ReadLine blocks and no frame is stepped meanwhile, so the answer, and the relay below,
        // must not depend on the game's loop.
        Assert.Equal("pongpo", ReadLine(staying));
        Send(babbling, ["7hello"]);
        Assert.Equal("7hello", ReadLine(staying));

        // Asking again for the mode that runs changes nothing, and forgets no peer.
        game.WaitForPeer(RemoteController.IsConnected);
        RemoteController.Connect();
        Assert.True(RemoteController.IsConnected());

        var hasLeft = false;
        NetworkStream.onNotification += (message, _) => hasLeft |= message == NetworkStream.NetLayerMessage.Disconnected;
        // One byte over the limit and no end of message: the host has to drop this caller instead
        // of gathering on, and keep the other.
        babbling.Send(Enumerable.Repeat((byte)'x', MessageFramer.MaxMessageBytes + 1).ToArray());
        game.WaitForPeer(() => hasLeft);
        Assert.True(RemoteController.IsConnected());

        // The one that is left never reads.
        for (var ballast = new string('x', 10_000); RemoteController.IsConnected(); Frames.Step())
        {
            NetworkStream.Send(new NetworkStream.Payload(7, ballast));
        }
    });

    [Fact]
    public void A_host_that_falls_silent_is_dropped_after_four_missed_pings_and_called_again() => Play.Run(game =>
    {
        const float pingInterval = 2f;
        using var host = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // The socket must be listening before the remote starts, or its first call would be
        // refused.
        host.Bind(new IPEndPoint(NetworkTool.FixedAddress!, NetworkTool.DefaultPort));
        host.Listen();
        Preferences.Load();
        Preferences.SetString("HostIP", NetworkTool.FixedAddress!.ToString());
        Preferences.SetBool("AutoScan", false);
        var heard = new List<(NetworkStream.NetLayerMessage Message, float Time)>();
        NetworkStream.onNotification += (message, _) => heard.Add((message, Clock.RealTime));

        game.StartAsRemote();
        World.Find<SocketClient>(includeInactive: true)!.PingInterval = pingInterval;
        var calls = host.AcceptAsync();
        // The task is polled while frames run. Blocking on it would stop the very game that has to
        // make the call.
        game.WaitForPeer(() => calls.IsCompleted);
        using var silent = calls.Result;
        // The second Connected is the new call after the drop. It needs no second accept, as the
        // listening socket's backlog completes it.
        game.WaitForPeer(() => heard.Count(news => news.Message == NetworkStream.NetLayerMessage.Connected) == 2);

        // Cuts off what was reported before the first connection, so the misses and the drop are
        // counted from there.
        var since = heard.SkipWhile(news => news.Message != NetworkStream.NetLayerMessage.Connected).ToList();
        var misses = since.FindAll(news => news.Message == NetworkStream.NetLayerMessage.BadConnection);
        var dropped = since.FindIndex(news => news.Message == NetworkStream.NetLayerMessage.Disconnected);
        Assert.Equal(4, misses.Count);
        // Pairs each miss with the next: four misses give three gaps, each the ping interval of 2
        // s give or take 0.1.
        Assert.All(misses.Zip(misses.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 1.9f, 2.1f));
        // The drop comes with the fourth miss itself and not one interval later.
        Assert.InRange(since[dropped].Time - misses[^1].Time, 0f, 0.1f);
        Assert.Contains(since.Skip(dropped), news => news.Message == NetworkStream.NetLayerMessage.TryConnect);
        Assert.True(RemoteController.IsConnected());
    });

    [Fact]
    public void The_network_check_says_that_nothing_takes_calls_at_the_address_typed() => Play.Run(game =>
    {
        // The game runs as a remote control and not as a host, so its own address can be reached
        // while nothing listens on the port.
        var own = NetworkTool.FixedAddress!.ToString();
        Preferences.Load();
        Preferences.SetBool("AutoScan", false);
        game.StartAsRemote();
        User.Click("ButtonNetwork");
        User.Enter("UIRemoteHost", own);
        User.Click("UINetworkTest");
        game.WaitForPeer(() => Sight.ShowsText($"{own} can be reached, but nothing takes calls on port 2612."));
    });

    // The link opens last, so that a quick remote control is not at the helm while the start still resets it.
    private static BoatFloat StartHost(HeadlessGame game, string boat = Player.DefaultBoat)
    {
        Preferences.Load();
        Preferences.SetBool(RemoteController.EnabledKey, false);
        game.PutToSea(boat);
        Preferences.SetBool(RemoteController.EnabledKey, true);
        RemoteController.AutoStart();
        return Player.GetBoatFloat()!;
    }

    // A held course is shown without a compass point: "190..SET", and then "200.".
    private static void NoteHeldCourse(string display, List<int> courses)
    {
        // "190..SET" splits into "190", "", "SET" and "200." into "200", "", so both match. A text
        // with a compass point after the first dot, or with no dot, is passed over.
        if (display.Split('.') is [var degrees, "", ..])
        {
            courses.Add(int.Parse(degrees, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Throws if nothing listens yet. The caller owns the socket and disposes of it.
    /// </summary>
    private static Socket Call()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(NetworkTool.FixedAddress!, NetworkTool.DefaultPort);
        return socket;
    }

    /// <summary>
    /// Frames the lines one by one but sends them as a single block, so the host gets them back to
    /// back.
    /// </summary>
    private static void Send(Socket peer, IEnumerable<string> lines) => peer.Send(lines.SelectMany(MessageFramer.Frame).ToArray());

    private static string HeardSoFar(Socket peer)
    {
        // Sends a marker behind all that is already on its way. TCP keeps the order, so reading up
        // to "7end" yields everything sent before it without waiting for a timeout.
        NetworkStream.Send(new NetworkStream.Payload(7, "end"));
        var heard = new List<string>();
        while (ReadLine(peer) is var line and not ("7end" or ""))
        {
            heard.Add(line);
        }

        return string.Join('\n', heard);
    }

    /// <summary>
    /// Reads byte by byte, because the framer is dropped on return and bytes taken beyond the
    /// message would be lost to the next call. Blocks until a message is complete, and gives ""
    /// when the other side has closed.
    /// </summary>
    private static string ReadLine(Socket peer)
    {
        var (framer, next, line) = (new MessageFramer(), new byte[1], default(string));
        while (line is null && peer.Receive(next) > 0)
        {
            framer.Feed(next, text => line = text);
        }

        return line ?? "";
    }
}
