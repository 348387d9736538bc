using System.Text;

namespace Fairlead.Game;

/// <summary>Cuts the bytes from one peer into messages at each delimiter, however the network split or joined them.</summary>
public sealed class MessageFramer(byte delimiter = Corbit.Delimiter)
{
    /// <summary>The link's messages are a few hundred bytes; a peer that sends this many without an end is not one of ours.</summary>
    public const int MaxMessageBytes = 64 * 1024;

    private readonly List<byte> _queuedMsg = [];

    /// <summary>A text as one message on the wire, in UTF-8.</summary>
    public static byte[] Frame(string text) => Encoding.UTF8.GetBytes(Corbit.AsLine(text));

    /// <summary>Hands over the messages that these bytes complete, and keeps the rest.</summary>
    /// <exception cref="InvalidDataException">A message is longer than <see cref="MaxMessageBytes"/>.</exception>
    public void Feed(ReadOnlySpan<byte> bytes, Action<byte[]> received)
    {
        foreach (var next in bytes)
        {
            if (next == delimiter)
            {
                byte[] message = [.. _queuedMsg];
                _queuedMsg.Clear();
                received(message);
            }
            else if (_queuedMsg.Count < MaxMessageBytes)
            {
                _queuedMsg.Add(next);
            }
            else
            {
                throw new InvalidDataException("The peer's message has no end.");
            }
        }
    }

    /// <summary>The same, with each message decoded from UTF-8.</summary>
    public void Feed(ReadOnlySpan<byte> bytes, Action<string> received) =>
        Feed(bytes, message => received(Encoding.UTF8.GetString(message)));
}
