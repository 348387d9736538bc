/*
 * Checks the request layer against a real HTTP server on this machine, and in one test against the
 * built-in service: faults, caching, offline answers, sharing of repeated requests, endpoint
 * escaping and timing. Ask runs frames until the one answer is in, while AtOnce runs none and so
 * sees only what is answered within the call. Tests that need a LoopbackServer create it before
 * Start, since its constructor writes the service settings file. Misbehaviour turns a fault's name
 * into an answer for the server's Overrides.
 */
using System.Net;
using static Fairlead.Game.NetRequest;
using static Fairlead.Tests.ServiceRig;

namespace Fairlead.Tests;

public sealed class NetRequestTests
{
    /// <summary>
    /// The second value is text the error must contain. Null for the web page means that no error
    /// reaches the caller, although a message is still shown.
    /// </summary>
    [Theory]
    [InlineData("slow", "Request timeout")]
    [InlineData("fails", "ServerException: NullPointerException")]
    [InlineData("cuts short", "ended prematurely")]
    [InlineData("web page", null)]
    [InlineData("too large", "larger than 65536 bytes")]
    public void A_misbehaving_server_gives_one_message_and_costs_no_cached_reply(string fault, string? expectedError) => Isolated.Run(() =>
    {
        using var server = new LoopbackServer();
        Start();
        // Puts a good reply in the cache under "kept" while the server still works.
        Assert.Equal("pong", Ask("system/ping", "kept", policy: CachePolicy.RemoteFirst).Payload?.Text);
        var shown = 0;
        onNotification += (message, _, _) => shown += message == Message.ErrorDisplay ? 1 : 0;
        server.Overrides["system/ping"] = Misbehaviour(fault);

        // The remote attempt fails, but the cached reply stands in for it, so no message is due.
        Assert.Equal("pong", Ask("system/ping", "kept", policy: CachePolicy.RemoteFirst).Payload?.Text);
        Assert.Equal(0, shown);

        // Start and the calls above have already been measured, so the record is cleared before
        // the calls that count.
        LoopbackServer.LongestFrame = TimeSpan.Zero;
        // Nothing is cached under "new", so even LocalFirst has to ask the faulty server.
        var (payload, error) = Ask("system/ping", "new", policy: CachePolicy.LocalFirst);
        // A second failure in a row, which must not raise the message count above one.
        Ask("system/ping");
        // The slow case sets a timeout of 1.5, so a frame that blocked on the server would go well
        // past this limit.
        Assert.True(LoopbackServer.LongestFrame < TimeSpan.FromSeconds(0.5), $"A frame waited {LoopbackServer.LongestFrame} for the server.");
        Assert.Null(payload);
        Assert.True(expectedError is null ? error is null : error?.Contains(expectedError), error);
        Assert.Equal(1, shown);

        server.Overrides.Clear();
        Assert.Equal("pong", Ask("system/ping", "kept", policy: CachePolicy.LocalFirst).Payload?.Text);
        // Would not give "pong" if the faulty reply had been cached under "new".
        Assert.Equal("pong", Ask("system/ping", "new", policy: CachePolicy.LocalFirst).Payload?.Text);
        Assert.True(ShowNetworkErrors);
    });

    [Fact]
    public void Cached_and_offline_answers_come_before_the_call_returns() => Isolated.Run(() =>
    {
        using var server = new LoopbackServer();
        Start();
        Ask("system/ping", policy: CachePolicy.LocalFirst);
        Assert.Equal("pong", AtOnce("system/ping", CachePolicy.LocalFirst));

        server.Overrides["scene/thumbnail"] = LoopbackServer.Text("GIF89a garbled", mediaType: "image/png");
        // Starts as a real texture, so that null afterwards proves the callback ran and reported a
        // failure.
        Texture? picture = new(1, 1);
        TextureTool.LoadFromNet("scene/thumbnail", "garbled", loaded => picture = loaded);
        LoopbackServer.Settle();
        Assert.Null(picture);

        Http.AssumedReachability = Reachability.None;
        // Offline, the cached ping still answers and an uncached policy gives the network error.
        // The localization module answers with neither error nor text, which AtOnce reports as
        // "shipped".
        Assert.Equal("pong", AtOnce("system/ping", CachePolicy.RemoteFirst));
        Assert.Equal(NoNetworkError, AtOnce("system/ping", CachePolicy.Never));
        Assert.Equal("shipped", AtOnce("localization/all", CachePolicy.Never));
        picture = new(1, 1);
        // No Settle follows, so the callback has to run before LoadFromNet returns.
        TextureTool.LoadFromNet("scene/thumbnail", "unknown", loaded => picture = loaded);
        Assert.Null(picture);

        Http.AssumedReachability = null;
        SetMinimizeNetworkAccess(true);
        Assert.Equal("shipped", AtOnce("localization/all", CachePolicy.LocalFirst));
        // Null means that no callback has run yet: under Never this call is not answered on the
        // spot, even with network access minimized.
        Assert.Null(AtOnce("localization/all", CachePolicy.Never));
    });

    [Fact]
    public void Only_a_repeat_of_the_latest_request_shares_its_reply() => Isolated.Run(() =>
    {
        using var server = new LoopbackServer();
        Start();
        var answered = "";
        foreach (var data in (string[])["A", "A", "B", "A"])
        {
            APICallJson("system/ping", "", new() { ["data"] = data }, (_, _) => answered += data, CachePolicy.Never, ignoreError: false);
        }

        // Counts waiting callers, not requests sent: the second A is included though it shares the
        // first one's reply.
        Assert.Equal(4, PendingCount());
        LoopbackServer.Settle();
        Assert.Equal("AABA", answered);
        // The last A goes out again because B was the latest request by then.
        Assert.Equal(["A", "B", "A"], server.CallsTo("system/ping").Select(call => call["data"]));
    });

    [Fact]
    public void An_endpoint_changes_neither_the_module_nor_the_cache_folder() => Isolated.Run(() =>
    {
        using var server = new LoopbackServer();
        Start();
        Assert.NotNull(Ask("system/ping", "../../user/create").Error);
        // In the address the slash stays and the other special characters are escaped. In the
        // cache name the slash becomes a dot, the characters ? \ : become underscores and # stays,
        // which leaves a single file name inside the cache folder.
        Ask("system/ping", @"a?b#c/..\d:e", policy: CachePolicy.LocalFirst);

        Assert.Equal($"/system/ping/{LogReport.getId()}/a%3Fb%23c/..%5Cd%3Ae", Assert.Single(server.CallsTo("system/ping")).Path);
        Assert.True(DataFolder.Contains($"cache/system.ping-a_b#c..._d_e-{CurrentBundleVersion.build}"));
    });

    [Fact]
    public void User_details_wait_for_the_next_call_that_goes_out() => Isolated.Run(() =>
    {
        using var server = new LoopbackServer();
        Start();
        Ask("system/ping", policy: CachePolicy.LocalFirst);
        AddUserDetailsToNextRequest();
        // Answered from the cache, so the details asked for above must stay pending. The next call
        // carries them and the one after it does not, which gives three requests with details only
        // in the second.
        Ask("system/ping", policy: CachePolicy.LocalFirst);
        Ask("system/ping");
        Ask("system/ping");

        var installIds = server.CallsTo("system/ping").Select(call => JsonNode.TryParse(call["sysinfo"])?["InstallId"].Text);
        Assert.Equal([null, LogReport.getId(), null], installIds);
    });

    [Fact]
    public void The_built_in_service_answers_in_the_frame_after_the_request_went_out() => Isolated.Run(() =>
    {
        Start();
        for (var i = 0; i < 20; i++)
        {
            // A body of 200,000 characters gives the service real work, yet the reply must be
            // there after the second step and not after the first.
            var receipt = APICallJson("system/ping", "", new() { ["data"] = new('x', 200_000) }, null, CachePolicy.LocalFirst, false);
            Frames.Step();
            Assert.False(receipt.LoadedFromNet);
            Frames.Step();
            Assert.True(receipt.LoadedFromNet);
        }
    });

    /// <summary>
    /// Https keeps its host and gains a closing slash, and plain http passes for 127.0.0.1. Plain
    /// http to another host and the file scheme fall back to the in-process address.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/api", "https://example.org/api/")]
    [InlineData("http://127.0.0.1:8080/", "http://127.0.0.1:8080/")]
    [InlineData("http://example.org/", Http.InProcessAddress)]
    [InlineData("file:///etc/", Http.InProcessAddress)]
    public void Plain_http_is_accepted_for_this_machine_only(string given, string used) =>
        Assert.Equal(used, ServiceSettings.Parse($$"""{"baseAddress": "{{given}}"}""").BaseAddress.AbsoluteUri);

    /// <summary>
    /// Returns the error, else the payload's text, else "shipped" for an answer that has neither.
    /// Null means the callback had not run when the call returned.
    /// </summary>
    private static string? AtOnce(string module, CachePolicy policy)
    {
        string? outcome = null;
        APICallJson(module, "", null, (payload, error) => outcome = error ?? payload?.AsString ?? "shipped", policy, ignoreError: true);
        return outcome;
    }

    /// <summary>
    /// Call it after Start, because the slow case looks up the remote configuration object in the
    /// world.
    /// </summary>
    private static Action<HttpListenerResponse> Misbehaviour(string fault)
    {
        switch (fault)
        {
            case "slow":
                World.Find<RemoteConfigInterface>()!.Service.Values["network.timeout"] = 1.5f;
                // Never closes the response, so only the client's own timeout can end the request.
                return _ => { };
            case "fails":
                return LoopbackServer.Text("NullPointerException", status: 500);
            case "web page":
                return LoopbackServer.Text("<html>Welcome to the marina's Wi-Fi</html>", mediaType: "text/html");
            case "too large":
                // Sent in chunks, so that no length says in advance what is coming.
                return response =>
                {
                    response.SendChunked = true;
                    response.OutputStream.Write("{\"payload\":\"pong\",\"padding\":\""u8);
                    // 100 << 10 is 102,400 bytes, above the 65,536 that the expected error names.
                    response.OutputStream.Write(new byte[100 << 10].Select(_ => (byte)'x').ToArray());
                    response.Close("\"}"u8.ToArray(), willBlock: true);
                };
            default:
                return response =>
                {
                    // Promises 100 bytes, sends 11 and drops the connection.
                    response.ContentLength64 = 100;
                    response.OutputStream.Write("{\"payload\":"u8);
                    response.Abort();
                };
        }
    }
}
