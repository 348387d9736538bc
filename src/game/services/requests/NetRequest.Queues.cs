/*
 * Runs the requests in one queue per context, so that those of one context go out in order while
 * other contexts run beside them. Send hands a request to Enqueue, which joins it to an equal one
 * or appends it, and starts RunQueue if no routine works that queue. RunQueue keeps the front
 * request in the list while Transfer sends it, waits for the reply and answers the callbacks, and
 * only then takes the next. Flush takes a queue away from its routine and finishes it with
 * blocking sends.
 */
namespace Fairlead.Game;

public sealed partial class NetRequest
{
    private const float DefaultTimeoutSeconds = 180f;
    private const float FlushTimeoutSeconds = 3f;

    private static NetRequest? _instance;

    private readonly Dictionary<string, ContextQueue> _contextQueues = [];

    internal static NetRequest? Instance => _instance.Exists() ? _instance : null;

    internal static float TimeoutSeconds =>
        RemoteConfigInterface.Access("network.")?.GetFloat("timeout", DefaultTimeoutSeconds) ?? DefaultTimeoutSeconds;

    /// <summary>
    /// Counts callers over all contexts, not requests: one request joined by two callers counts as
    /// 2.
    /// </summary>
    private int WaitingCallbacks => _contextQueues.Values.SelectMany(queue => queue.Items).Sum(request => request.doneCallbacks.Count);

    /// <summary>Queues a request. Without the component nothing is sent, and the callback is never called.</summary>
    public static bool Send(WWWRequest r, WebDoneCallback del)
    {
        if (Instance is not { } instance)
        {
            Log.Warning("NetRequest is not available or disabled!");
            return false;
        }

        instance.Enqueue(r, del);
        return true;
    }

    /// <summary>Sees a context's requests through at once, for when the program is about to end.</summary>
    public static void Flush(string context)
    {
        // The queue leaves the dictionary first, so a callback that sends again in this context
        // fills a new queue and not the list being walked below.
        if (Instance is null || !Instance._contextQueues.Remove(context, out var queue))
        {
            return;
        }

        queue.Loader?.Stop();
        foreach (var request in queue.Items)
        {
            // A reply that has already arrived is kept and only answered. Each other request may
            // block for up to 3 seconds, so four of them may take 12.
            request.Reply ??= Http.SendAndWait(new Uri(request.url), request.dataAsForm(), FlushTimeoutSeconds, request.MaxReplyBytes);
            Answer(request);
        }
    }

    protected override void OnCreate() => (_instance, _pendingCount) = (this, 0);

    private static IEnumerator<Wait> Transfer(WWWRequest request)
    {
        Http.Send(new Uri(request.url), request.dataAsForm(), TimeoutSeconds, reply => request.Reply = reply, request.MaxReplyBytes);
        yield return Wait.Until(() => request.Reply is not null);
        Answer(request);
    }

    private static void Answer(WWWRequest request)
    {
        // Enqueue joins only a request without a reply, so no callback is added to this list while
        // it is walked.
        foreach (var callback in request.doneCallbacks)
        {
            try
            {
                callback(request);
            }
            catch (Exception exception)
            {
                Log.Error($"NetRequest: error in webdone callback {exception.Message} request was: {request.PublicUrl}");
            }
        }
    }

    private void Enqueue(WWWRequest request, WebDoneCallback callback)
    {
        if (!_contextQueues.TryGetValue(request.context, out var queue))
        {
            _contextQueues[request.context] = queue = new ContextQueue();
        }

        // Only the latest request to an address can be joined: of the saves A, B and A, the last must come last.
        if (queue.Items.FindLast(other => other.url == request.url) is { Reply: null } twin && twin.HasSameFieldsAs(request))
        {
            Log.Info($"NetRequest: duplicate: {request.PublicUrl}");
            // The joined request is never sent: its callback receives the twin instead. User
            // details play no part in the comparison.
            twin.doneCallbacks.Add(callback);
            return;
        }

        request.doneCallbacks.Add(callback);
        queue.Items.Add(request);
        // A running routine shares this list and will reach the new item by itself; one that has
        // emptied its list has ended and must be replaced.
        if (queue.Loader is not { IsRunning: true })
        {
            queue.Loader = StartRoutine(RunQueue(queue.Items, request.context));
        }
    }

    private IEnumerator<Wait> RunQueue(List<WWWRequest> requests, string context)
    {
        yield return Wait.EndOfFrame;
        Log.Info($"NetRequest load queue '{context}' start.");
        while (requests.Count > 0)
        {
            Notify(Message.Begin, WaitingCallbacks);
            Log.Info($"NetRequest load queue '{context}' length: {requests.Count} => {requests[0].PublicUrl}");
            yield return Wait.For(Transfer(requests[0]));
            // Removed only after its callbacks have run, so until the reply comes an equal request
            // can still join it. With one request and two callers, Begin reports 2 and Done 0.
            requests.RemoveAt(0);
            Notify(Message.Done, WaitingCallbacks);
        }

        Log.Info($"NetRequest load queue '{context}' finished.");
    }

    /// <summary>The requests of one context, which go strictly one after another.</summary>
    private sealed class ContextQueue
    {
        public List<WWWRequest> Items { get; } = [];

        public Routine? Loader { get; set; }
    }
}
