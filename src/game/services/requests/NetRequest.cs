namespace Fairlead.Game;

/// <summary>
/// The one road to the service. A call is answered from an earlier or a shipped reply, before it returns, when its policy allows;
/// otherwise it waits in the queue of its context. The component works those queues.
/// </summary>
public sealed partial class NetRequest : Component
{
    /// <summary>The error of a call that found neither a network nor a cached answer.</summary>
    public const string NoNetworkError = "no.network";

    /// <summary>Begins the error of a call that made the service itself fail.</summary>
    public const string ServerExceptionPrefix = "ServerException: ";

    /// <summary>Showing an error clears this and any success sets it, so that a streak of errors gives one message.</summary>
    public static bool ShowNetworkErrors = true;

    private static string? _context;
    private static int _pendingCount;
    private static bool _addDetails;
    private static bool _minimizeNetwork;

    public delegate void Notification(Message msg, int pendingCount, string? descr);

    public delegate void ApiCallbackRaw(byte[]? result, string? error);

    public delegate void ApiCallbackJson(JsonNode? N, string? error);

    public static event Notification? onNotification;

    public enum CachePolicy
    {
        /// <summary>Neither reads nor writes the response cache.</summary>
        Never,

        /// <summary>Asks the service only if no earlier reply is cached.</summary>
        LocalFirst,

        /// <summary>Asks the service, and falls back on an earlier reply.</summary>
        RemoteFirst,
    }

    public enum Message
    {
        Begin,
        Done,
        Error,
        ErrorDisplay,
        Available,
        NoNetwork,
    }

    /// <summary>The service's base address, ending in "/".</summary>
    public static string homebase => ServiceSettings.Current.BaseAddress.AbsoluteUri;

    /// <summary>Names the queue for the next call only.</summary>
    public static void SetContext(string? c) => _context = c;

    /// <summary>Holds until a call really goes out; one that a cache answers leaves it for the next.</summary>
    public static void AddUserDetailsToNextRequest(bool b = true) => _addDetails = b;

    /// <summary>Makes calls prefer the shipped replies to the network. Returns the previous setting.</summary>
    public static bool SetMinimizeNetworkAccess(bool b)
    {
        var previous = _minimizeNetwork;
        _minimizeNetwork = b;
        Log.Info($"Minimized network usage: {b}");
        return previous;
    }

    /// <summary>The calls that were sent and are not answered yet.</summary>
    public static int PendingCount() => _pendingCount;

    /// <summary>Asks for a reply's whole body. With <paramref name="ignoreError"/>, a failure reaches the callback alone.</summary>
    public static Receipt APICallRaw(
        string module, string? endpoint, Dictionary<string, string>? data, ApiCallbackRaw? doneFn,
        CachePolicy cachePolicy, bool ignoreError) =>
        new Call(new ServiceRoute(module, endpoint ?? ""), doneFn, cachePolicy, ignoreError).Start(data);

    /// <summary>Asks for a reply's payload. An empty or unreadable reply gives neither a payload nor an error.</summary>
    public static Receipt APICallJson(
        string module, string? endpoint, Dictionary<string, string>? data, ApiCallbackJson? doneFn,
        CachePolicy cachePolicy, bool ignoreError)
    {
        var route = new ServiceRoute(module, endpoint ?? "");
        var call = new Call(route, (body, error) => Unwrap(route, body, error, doneFn), cachePolicy, ignoreError) { ExpectsJson = true };
        return call.Start(data);
    }

    public static void InvalidateCacheFile(string module, string? endpoint) =>
        ResponseCache.Delete(new ServiceRoute(module, endpoint ?? ""));

    public static bool NetworkAvailable(bool allowMobile, bool silently)
    {
        var reachability = Http.ReachabilityOf(ServiceSettings.Current.BaseAddress);
        var isAvailable = reachability == Reachability.LocalNetwork || (allowMobile && reachability == Reachability.CarrierData);
        if (!isAvailable && !silently)
        {
            Notify(Message.NoNetwork, _pendingCount);
        }

        return isAvailable;
    }

    /// <summary>Pings the service and, if that fails, shows the text of the prefix followed by ".error.net" or ".error.srv".</summary>
    public static void RunNetworkTest(string lgCodePrefix)
    {
        SetContext("PING");
        APICallJson("system/ping", "", null, (pong, error) => JudgePing(lgCodePrefix, pong, error), CachePolicy.Never, ignoreError: true);
    }

    private static void JudgePing(string keyPrefix, JsonNode? answer, string? error)
    {
        if (error is null)
        {
            ShowNetworkErrors = true;
            if (answer?.AsString != "pong")
            {
                UIMessage.DisplayCentered(keyPrefix + ".error.srv");
            }
        }
        else if (ShowNetworkErrors)
        {
            UIMessage.DisplayCentered(keyPrefix + ".error.net", [error]);
            ShowNetworkErrors = false;
        }
    }

    private static void Unwrap(ServiceRoute route, byte[]? body, string? error, ApiCallbackJson? doneFn)
    {
        if (body is null || error is not null)
        {
            doneFn?.Invoke(null, error);
            return;
        }

        try
        {
            var payload = Envelope.Open(body);
            doneFn?.Invoke(payload, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Log.Warning($"NetRequest failed to load: {route.Module} {route.PublicEndpoint}");
            doneFn?.Invoke(null, null);
        }
    }

    // A failing listener must not stop a queue or keep an answer from its caller.
    private static void Notify(Message message, int count, string? description = null) =>
        Log.Guard(() => onNotification?.Invoke(message, count, description));
}
