using System.Net;
using System.Net.Sockets;
using NetworkStream = Fairlead.Game.NetworkStream;

namespace Fairlead.Tests;

public sealed class RemoteLinkTests
{
    private static BProp<float> Wheel => BProp<float>.Use(BoatFloat.RudderKey);

    private static BProp<float> Throttle => BProp<float>.Use(BoatFloat.ThrottleKey(0));

    [Fact]
    public async Task A_remote_control_finds_the_game_and_drives_its_boat()
    {
        var subnet = Isolated.OwnLoopbackAddress().ToString()[..^1];
        await Task.WhenAll(
            Task.Run(() => Play.Run(game =>
            {
                NetworkTool.FixedAddress = IPAddress.Parse(subnet + 27);
                game.Start();
                game.WaitForPeer(() => Throttle.value == 1f && Sight.Shows("RemoteIndicator"));
                game.WaitForPeer(() => Player.GetBoatFloat()!.GetSpeedAbsolute(inKnots: true) > 1f);

                // As the autopilot would; the remote wheel has to follow, and still be heard afterwards.
                Wheel.value = 0.25f;
                game.WaitForPeer(() => Wheel.value == -0.5f);
            })),
            Task.Run(() => Play.Run(game =>
            {
                NetworkTool.FixedAddress = IPAddress.Parse(subnet + 28);
                game.StartAsRemote();
                game.WaitForPeer(() => Sight.Shows("Throttle0Lever") && Sight.Shows("Thruster") && Sight.ShowsText("180"));
                User.Drag("Throttle0Lever", new Vector2(0f, 400f));
                game.WaitForPeer(() => Wheel.value == 0.25f);
                Wheel.value = -0.5f;
                game.WaitForPeer(() => Sight.Shows("Searching"));
            })));
    }

    [Fact]
    public void A_hostile_peer_reaches_nothing_and_the_last_value_of_a_flood_arrives() => Play.Run(game =>
    {
        game.Start();
        using var peer = Call();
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
        Assert.Equal(0f, Wheel.value);
        Assert.InRange(BProp<float>.Use(BoatFloat.ThrottleScalingKey).value, 0f, 1f);
        Assert.Equal(12f, BProp<MetricTimer.Data>.Use("SailTimer").value.ElapsedTime);

        Send(peer, Enumerable.Range(1, 100).Select(step => $$$"""1{"BoatRuder":{"t":"F","v":{{{step / 100f}}}}}"""));
        game.WaitForPeer(() => Wheel.value == 1f);
    });

    [Fact]
    public void Peers_are_answered_relayed_and_dropped_one_by_one() => Play.Run(game =>
    {
        game.Start();
        using var staying = Call();
        using var babbling = Call();
        Send(staying, ["pingpi"]);
        Assert.Equal("pongpo", ReadLine(staying));
        Send(babbling, ["7hello"]);
        Assert.Equal("7hello", ReadLine(staying));

        var hasLeft = false;
        NetworkStream.onNotification += (message, _) => hasLeft |= message == NetworkStream.NetLayerMessage.Disconnected;
        babbling.Send(Enumerable.Repeat((byte)'x', MessageFramer.MaxMessageBytes + 1).ToArray());
        game.WaitForPeer(() => hasLeft);
        Assert.True(RemoteController.IsConnected());

        // The one that is left never reads.
        for (var ballast = new string('x', 10_000); RemoteController.IsConnected(); Frames.Step())
        {
            NetworkStream.Send(new NetworkStream.Payload(7, ballast));
        }
    });

    private static Socket Call()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(NetworkTool.FixedAddress!, NetworkTool.DefaultPort);
        return socket;
    }

    private static void Send(Socket peer, IEnumerable<string> lines) => peer.Send(lines.SelectMany(MessageFramer.Frame).ToArray());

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
