using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Fairlead.Game;

/// <summary>
/// The pending bytes of one peer's unfinished message: cuts what it sends into messages at each delimiter, however the network
/// split or joined them.
/// </summary>
public sealed class MessageFramer(byte delimiter = Corbit.Delimiter)
{
    /// <summary>The link's messages are a few hundred bytes; a peer that sends this many without an end is not one of ours.</summary>
    public const int MaxMessageBytes = 64 * 1024;

    private readonly List<byte> _queuedMsg = [];

    /// <summary>A text as one message on the wire, in UTF-8.</summary>
    public static byte[] Frame(string text) => Encoding.UTF8.GetBytes(Corbit.AsLine(text));

    /// <summary>Takes the next byte; at the delimiter, gives the message it ends and starts the next one empty.</summary>
    /// <exception cref="InvalidDataException">A message is longer than <see cref="MaxMessageBytes"/>.</exception>
    public bool TryAdd(byte next, [NotNullWhen(true)] out byte[]? message) => TryAdd(next, delimiter, out message);

    /// <summary>The same, for an owner whose delimiter may change between reads.</summary>
    /// <exception cref="InvalidDataException">A message is longer than <see cref="MaxMessageBytes"/>.</exception>
    public bool TryAdd(byte next, byte end, [NotNullWhen(true)] out byte[]? message)
    {
        if (next == end)
        {
            message = [.. _queuedMsg];
            _queuedMsg.Clear();
            return true;
        }

        if (_queuedMsg.Count >= MaxMessageBytes)
        {
            throw new InvalidDataException("The peer's message has no end.");
        }

        _queuedMsg.Add(next);
        message = null;
        return false;
    }

    /// <summary>Hands over the messages that these bytes complete, and keeps the rest.</summary>
    /// <exception cref="InvalidDataException">A message is longer than <see cref="MaxMessageBytes"/>.</exception>
    public void Feed(ReadOnlySpan<byte> bytes, Action<byte[]> received)
    {
        foreach (var next in bytes)
        {
            if (TryAdd(next, out var message))
            {
                received(message);
            }
        }
    }

    /// <summary>The same, with each message decoded from UTF-8.</summary>
    public void Feed(ReadOnlySpan<byte> bytes, Action<string> received) =>
        Feed(bytes, message => received(Encoding.UTF8.GetString(message)));
}
