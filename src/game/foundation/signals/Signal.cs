namespace Fairlead.Game;

/// <summary>The app-wide bus for events that need no answer, such as "berth-done". Hooks and help chapters listen to it.</summary>
public static class Signal
{
    private static readonly Dictionary<string, float> BlockedUntil = [];
    private static List<string>? _allMessages;

    public delegate void Notification(string msg, ISignalPayload? payload);

    public static event Notification? onNotification;

    public static bool Fire(string msg, float blocktime) => Fire(msg, null, blocktime);

    /// <summary>Calls the listeners, unless the signal is refused.</summary>
    /// <param name="blocktime">For this many real seconds, further firings of the name that also give a blocking time are refused.</param>
    public static bool Fire(string msg, ISignalPayload? payload = null, float blocktime = 0f)
    {
        if (blocktime > 0f)
        {
            if (Clock.RealTime < BlockedUntil.GetValueOrDefault(msg))
            {
                return false;
            }

            BlockedUntil[msg] = Clock.RealTime + blocktime;
        }

        onNotification?.Invoke(msg, payload);
        return true;
    }

    public static void ClearBlocked() => BlockedUntil.Clear();

    /// <summary>The names that the developer's console offers, from the document "msg".</summary>
    public static List<string> GetAllMessageStrings() =>
        _allMessages ??= [.. JsonNode.TryParse(Config.Load("msg", allowRemote: false))?["items"].Items.Select(item => item.Text) ?? []];
}
