using System.Text;

namespace Fairlead.Game;

/// <summary>The link's small TCP package: the wire's fixed values and the record of one message that arrived.</summary>
public static class Corbit
{
    /// <summary>Ends every message on the wire.</summary>
    public const byte Delimiter = 0;

    /// <summary>The text with the delimiter at its end, added unless it is there already.</summary>
    public static string AsLine(string text, byte delimiter = Delimiter) =>
        text.EndsWith((char)delimiter) ? text : text + (char)delimiter;

    /// <summary>Bytes that came from a peer, and the way back to it.</summary>
    public sealed class Message(byte[] data, CorbitConnection tcpClient, Encoding encoder, byte delimiter, bool autoTrim = false)
    {
        /// <summary>The message without its delimiter; for a whole batch, every byte read, delimiters included.</summary>
        public byte[] Data { get; set; } = data;

        public CorbitConnection TcpClient { get; } = tcpClient;

        /// <summary>The data as text. Bytes that are not UTF-8 become replacement characters rather than failing.</summary>
        public string MessageString => autoTrim ? encoder.GetString(Data).Trim() : encoder.GetString(Data);

        public void Reply(byte[] data) => TcpClient.Write(data);

        public void Reply(string? text)
        {
            if (!string.IsNullOrEmpty(text))
            {
                Reply(encoder.GetBytes(text));
            }
        }

        public void ReplyLine(string? text)
        {
            if (!string.IsNullOrEmpty(text))
            {
                Reply(AsLine(text, delimiter));
            }
        }
    }
}
