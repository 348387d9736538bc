/*
 * Feeds MessageFramer one byte stream cut in two at each possible place, and checks which peer
 * addresses count as nearby.
 */
namespace Fairlead.Tests;

public sealed class MessageFramerTests
{
    [Fact]
    public void Messages_survive_being_split_at_any_byte()
    {
        // The lone zero makes an empty message, 0xFF is invalid UTF-8 and becomes U+FFFD, and
        // "ping\0" gets no second delimiter.
        byte[] wire = [.. MessageFramer.Frame("1Bö⚓"), 0, 0xFF, 0, .. MessageFramer.Frame("ping\0")];
        for (var cut = 0; cut <= wire.Length; cut++)
        {
            var (framer, received) = (new MessageFramer(), new List<string>());
            framer.Feed(wire.AsSpan(0, cut), received.Add);
            framer.Feed(wire.AsSpan(cut), received.Add);
            Assert.Equal(["1Bö⚓", "", "\uFFFD", "ping"], received);
        }
    }

    [Theory]
    [InlineData("127.0.0.9", true)]
    [InlineData("192.168.1.20", true)]
    [InlineData("169.254.3.3", true)]
    [InlineData("203.0.113.5", false)]
    public void Only_nearby_peers_are_let_in(string address, bool isNearby) =>
        Assert.Equal(isNearby, NetworkTool.IsNearby(System.Net.IPAddress.Parse(address)));
}
