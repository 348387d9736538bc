namespace Fairlead.Host;

/// <summary>Actions that components asked to have called after some game time.</summary>
internal static class DelayedCalls
{
    private static readonly List<(Component Owner, Action? Action, double Time)> Calls = [];

    public static void Add(Component owner, Action action, float seconds) => Calls.Add((owner, action, Clock.PreciseTime + seconds));

    public static void Cancel(Component owner, Action? action)
    {
        for (var i = 0; i < Calls.Count; i++)
        {
            if (Calls[i].Owner == owner && (action is null || Calls[i].Action == action))
            {
                Calls[i] = default;
            }
        }
    }

    public static void RunDue()
    {
        // Calls added meanwhile wait for the next frame, so one that repeats itself cannot hold this one up.
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            if (Calls[i] is ({ IsDestroyed: false }, { } action, var time) && time <= Clock.FrameTime)
            {
                Calls[i] = default;
                Log.Guard(action);
            }
        }

        Calls.RemoveAll(static call => call.Action is null || call.Owner.IsDestroyed);
    }
}
