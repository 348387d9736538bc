namespace Fairlead.Game;

// The record of recent signals, by which a help item learns that the user has done what it asks, even just before it came up.
public sealed partial class UIMessage
{
    /// <summary>Seconds of game time for which a signal can still close an item.</summary>
    public float SignalValidTime = 10f;

    private readonly Dictionary<string, float> _sigStack = [];

    public void ClearSignalStack() => _sigStack.Clear();

    /// <summary>Marks the item to close if its signal has come lately. The signal is used up either way.</summary>
    public bool CheckForSignal(MessageItem item)
    {
        if (item.dismissSignal is not { } key || !_sigStack.Remove(key, out var arrival))
        {
            return false;
        }

        var isRecent = arrival > Clock.Time - SignalValidTime;
        Log.Info($"signal {(isRecent ? "triggered" : "timeout")}: {key}");
        item.shouldDismiss |= isRecent;
        return isRecent;
    }

    private void RecordSignal(string signal, ISignalPayload? payload)
    {
        if (!string.IsNullOrEmpty(signal))
        {
            _sigStack[payload is null ? signal : $"{signal}-{payload.GetName()}"] = Clock.Time;
        }
    }
}
