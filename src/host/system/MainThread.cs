using System.Collections.Concurrent;

namespace Fairlead.Host;

/// <summary>Hands work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
        {
            Log.Guard(action);
        }
    }
}
