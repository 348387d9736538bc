namespace Fairlead.Game;

/// <summary>
/// What the host knows of one caller: whether it speaks the link's language, how fast, and when it last did. A remote control
/// pings every few seconds and sends a few dozen short lines a second at most while its levers move; a caller that is silent
/// for long, or much hastier than that, is no remote control. Times are seconds of the wall clock.
/// </summary>
public sealed class PeerWatch(double now)
{
    /// <summary>A remote control speaks within a few seconds of its call: it pings, or sends its helm.</summary>
    public const double FirstWordSeconds = 10;

    /// <summary>Four of a remote control's pings, after which it gives up the link itself.</summary>
    public const double SilenceSeconds = 20;

    /// <summary>A lever's burst and the whole helm's state at a call fit in this many messages at once.</summary>
    public const double BurstMessages = 200;

    /// <summary>Many times what a remote helm sends while every lever moves.</summary>
    public const double MessagesPerSecond = 100;

    public const double BurstBytes = 256 * 1024;

    public const double BytesPerSecond = 64 * 1024;

    private double _messages = BurstMessages;
    private double _bytes = BurstBytes;
    private double _lastHeard = now;
    private double _lastValid = now;

    /// <summary>What the host makes of one message.</summary>
    public enum Verdict
    {
        /// <summary>A message of the link: a ping or a group's message.</summary>
        Valid,

        /// <summary>Something else, which is dropped.</summary>
        Invalid,

        /// <summary>More than the link carries: the caller is to be closed.</summary>
        Flooding,
    }

    /// <summary>Whether the caller has sent a message of the link yet.</summary>
    public bool HasSpoken { get; private set; }

    /// <summary>The messages dropped since the last valid one, which make one line in the log when the run ends.</summary>
    public int Dropped { get; private set; }

    /// <summary>Whether a text is one of the link's: a ping, or a group's digit and its data.</summary>
    public static bool IsLinkMessage(string text) =>
        text.StartsWith("ping", StringComparison.Ordinal) || text is [>= '0' and <= '9', ..];

    /// <summary>Notes one message of this many bytes on the wire.</summary>
    public Verdict Hear(bool isValid, int bytes, double now)
    {
        var elapsed = Math.Max(0, now - _lastHeard);
        _lastHeard = now;
        _messages = Math.Min(BurstMessages, _messages + elapsed * MessagesPerSecond) - 1;
        _bytes = Math.Min(BurstBytes, _bytes + elapsed * BytesPerSecond) - bytes;
        if (_messages < 0 || _bytes < 0)
        {
            return Verdict.Flooding;
        }

        if (!isValid)
        {
            Dropped++;
            return Verdict.Invalid;
        }

        (_lastValid, HasSpoken) = (now, true);
        return Verdict.Valid;
    }

    /// <summary>The number of messages dropped in the run that has ended, which starts again at none.</summary>
    public int TakeDropped()
    {
        var dropped = Dropped;
        Dropped = 0;
        return dropped;
    }

    /// <summary>Whether the caller has said nothing of the link for longer than a remote control ever does.</summary>
    public bool IsOverdue(double now) => now - _lastValid > (HasSpoken ? SilenceSeconds : FirstWordSeconds);
}
