using System.Text;

namespace Fairlead.Game;

/// <summary>The link's wire format: each message is UTF-8 text followed by one zero byte.</summary>
public sealed class MessageFramer
{
    /// <summary>The link's messages are a few hundred bytes; a peer that sends this many without an end is not one of ours.</summary>
    public const int MaxMessageBytes = 64 * 1024;

    private const byte Delimiter = 0;

    private readonly List<byte> _queuedMsg = [];

    public static byte[] Frame(string text) => Encoding.UTF8.GetBytes(text.EndsWith((char)Delimiter) ? text : text + (char)Delimiter);

    /// <summary>Hands over the messages that these bytes complete, and keeps the rest.</summary>
    /// <exception cref="InvalidDataException">A message is longer than <see cref="MaxMessageBytes"/>.</exception>
    public void Feed(ReadOnlySpan<byte> bytes, Action<string> received)
    {
        foreach (var next in bytes)
        {
            if (next == Delimiter)
            {
                var text = Encoding.UTF8.GetString([.. _queuedMsg]);
                _queuedMsg.Clear();
                received(text);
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
}
