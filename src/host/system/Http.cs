using System.Net;
using System.Net.NetworkInformation;

namespace Fairlead.Host;

/// <summary>GET and form POST in the background, with the outcome handed to the main thread.</summary>
public static class Http
{
    /// <summary>The address under which <see cref="InProcessHandler"/> answers. Its domain is reserved and never resolves.</summary>
    public const string InProcessAddress = "https://built-in.invalid/";

    /// <summary>What a reply may weigh when the caller names no limit of its own.</summary>
    public const int MaxReplyBytes = 64 << 20;

    private const int ReadBytes = 80 << 10;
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

    /// <summary>
    /// Starts a POST of the form, or a GET if there is none. <paramref name="done"/> is called once, in a later frame. A body longer
    /// than <paramref name="maxReplyBytes"/> is not read on: the reply fails, and so costs no more than the limit.
    /// </summary>
    public static void Send(
        Uri address, IEnumerable<KeyValuePair<string, string>>? form, float timeoutSeconds, Action<HttpReply> done,
        int maxReplyBytes = MaxReplyBytes)
    {
        var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = form is null ? null : new FormUrlEncodedContent(form),
        };

        if (!IsInProcess(address))
        {
            // Finding the proxy and opening the connection may block before the first wait.
            _ = Task.Run(() => Transfer(NetworkClient.Value, request, timeoutSeconds, maxReplyBytes, done));
        }
        else if (InProcessHandler is { } handler)
        {
            _ = Transfer(ClientOf(handler), request, timeoutSeconds, maxReplyBytes, done);
        }
        else
        {
            request.Dispose();
            MainThread.Post(() => done(new HttpReply([], "The built-in service is not running")));
        }
    }

    /// <summary>Holds up the main thread until the reply or the timeout comes.</summary>
    public static HttpReply SendAndWait(
        Uri address, IEnumerable<KeyValuePair<string, string>>? form, float timeoutSeconds, int maxReplyBytes = MaxReplyBytes)
    {
        HttpReply? outcome = null;
        Send(address, form, timeoutSeconds, reply => outcome = reply, maxReplyBytes);
        SpinWait.SpinUntil(() =>
        {
            MainThread.RunPosted();
            return outcome is not null;
        });
        return outcome!;
    }

    private static async Task Transfer(
        HttpClient client, HttpRequestMessage request, float timeoutSeconds, int maxReplyBytes, Action<HttpReply> done)
    {
        HttpReply reply;
        try
        {
            var seconds = timeoutSeconds is > 0f and < MaxTimeoutSeconds ? timeoutSeconds : MaxTimeoutSeconds;
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var limit = Math.Clamp(maxReplyBytes, 0, MaxReplyBytes);
            reply = await ReadLimited(response.Content, limit, timeout.Token).ConfigureAwait(false) is { } body
                ? new HttpReply(body, response.IsSuccessStatusCode ? null : ErrorOf(response), response.Content.Headers.ContentType?.MediaType)
                : new HttpReply([], $"The reply is larger than {limit} bytes");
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

    /// <summary>The whole body, or null as soon as it proves longer than the limit.</summary>
    private static async Task<byte[]?> ReadLimited(HttpContent content, int limit, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > limit)
        {
            return null;
        }

        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ReadBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit)
            {
                return null;
            }

            body.Write(chunk, 0, read);
        }

        return body.ToArray();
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
