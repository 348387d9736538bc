using System.Net;
using System.Net.NetworkInformation;

namespace Fairlead.Host;

/// <summary>GET and form POST in the background, with the outcome handed to the main thread.</summary>
public static class Http
{
    /// <summary>The address under which <see cref="InProcessHandler"/> answers. Its domain is reserved and never resolves.</summary>
    public const string InProcessAddress = "https://built-in.invalid/";

    private const int MaxReplyBytes = 64 << 20;
    private const float MaxTimeoutSeconds = 3600f;
    private const float NetworkCheckSeconds = 5f;

    private static readonly Lazy<HttpClient> NetworkClient = new(() => ClientOf(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
    }));

    private static bool _hasNetwork;
    private static float _nextNetworkCheck;

    /// <summary>Answers without a socket. Unless it waits, each reply arrives in the next frame, so stepped runs repeat.</summary>
    public static HttpMessageHandler? InProcessHandler { get; set; }

    /// <summary>Stands in for what the machine reports, when set.</summary>
    public static Reachability? AssumedReachability { get; set; }

    public static Reachability ReachabilityOf(Uri address) =>
        AssumedReachability ?? (IsInProcess(address) || address.IsLoopback || HasNetwork() ? Reachability.LocalNetwork : Reachability.None);

    /// <summary>Starts a POST of the form, or a GET if there is none. <paramref name="done"/> is called once, in a later frame.</summary>
    public static void Send(Uri address, IEnumerable<KeyValuePair<string, string>>? form, float timeoutSeconds, Action<HttpReply> done)
    {
        var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = form is null ? null : new FormUrlEncodedContent(form),
        };

        if (!IsInProcess(address))
        {
            // Finding the proxy and opening the connection may block before the first wait.
            _ = Task.Run(() => Transfer(NetworkClient.Value, request, timeoutSeconds, done));
        }
        else if (InProcessHandler is { } handler)
        {
            _ = Transfer(ClientOf(handler), request, timeoutSeconds, done);
        }
        else
        {
            request.Dispose();
            MainThread.Post(() => done(new HttpReply([], "The built-in service is not running")));
        }
    }

    /// <summary>Holds up the main thread until the reply or the timeout comes.</summary>
    public static HttpReply SendAndWait(Uri address, IEnumerable<KeyValuePair<string, string>>? form, float timeoutSeconds)
    {
        HttpReply? outcome = null;
        Send(address, form, timeoutSeconds, reply => outcome = reply);
        SpinWait.SpinUntil(() =>
        {
            MainThread.RunPosted();
            return outcome is not null;
        });
        return outcome!;
    }

    private static async Task Transfer(HttpClient client, HttpRequestMessage request, float timeoutSeconds, Action<HttpReply> done)
    {
        HttpReply reply;
        try
        {
            var seconds = timeoutSeconds is > 0f and < MaxTimeoutSeconds ? timeoutSeconds : MaxTimeoutSeconds;
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            using var response = await client.SendAsync(request, timeout.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var error = response.IsSuccessStatusCode ? null : ErrorOf(response);
            reply = new HttpReply(body, error, response.Content.Headers.ContentType?.MediaType);
        }
        catch (OperationCanceledException)
        {
            reply = new HttpReply([], "Request timeout");
        }
        catch (Exception exception)
        {
            reply = new HttpReply([], exception.GetBaseException().Message);
        }

        request.Dispose();
        MainThread.Post(() => done(reply));
    }

    // The reason is what the user reads; the bare number only stands in when a server gives no words for its status.
    private static string ErrorOf(HttpResponseMessage response) =>
        string.IsNullOrWhiteSpace(response.ReasonPhrase) ? $"HTTP {(int)response.StatusCode}" : response.ReasonPhrase;

    private static HttpClient ClientOf(HttpMessageHandler handler) =>
        new(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxReplyBytes };

    private static bool IsInProcess(Uri address) => address.AbsoluteUri.StartsWith(InProcessAddress, StringComparison.Ordinal);

    private static bool HasNetwork()
    {
        if (Clock.RealTime >= _nextNetworkCheck)
        {
            _nextNetworkCheck = Clock.RealTime + NetworkCheckSeconds;
            _hasNetwork = NetworkInterface.GetIsNetworkAvailable();
        }

        return _hasNetwork;
    }
}
