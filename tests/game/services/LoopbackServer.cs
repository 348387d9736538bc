using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Fairlead.LocalService;

namespace Fairlead.Tests;

/// <summary>The built-in service behind real HTTP on this machine, with the game pointed at it. It can be made to misbehave.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpListener _listener = new();
    private readonly HttpMessageInvoker _service = new(new BuiltInService(TimeProvider.System));

    public LoopbackServer()
    {
        var address = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(address);
        _listener.Start();
        DataFolder.WriteText(ServiceSettings.FileName, $$"""{"baseAddress": "{{address}}", "storeAddress": "https://store.example/app"}""");
        _ = Task.Run(Serve);
    }

    public ConcurrentQueue<Call> Calls { get; } = new();

    /// <summary>Answers in the service's place, for the modules that begin with the key.</summary>
    public ConcurrentDictionary<string, Action<HttpListenerResponse>> Overrides { get; } = new();

    public static Action<HttpListenerResponse> Text(string body, int status = 200, string mediaType = "application/json") => response =>
    {
        (response.StatusCode, response.ContentType) = (status, mediaType);
        response.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
    };

    /// <summary>The longest frame that <see cref="Settle"/> has run while a request was on its way.</summary>
    public static TimeSpan LongestFrame { get; set; }

    /// <summary>Runs frames until every call is answered. Sockets take real time, which the stepped clock does not wait for.</summary>
    public static void Settle()
    {
        var watch = Stopwatch.StartNew();
        while (NetRequest.PendingCount() > 0)
        {
            Assert.True(watch.Elapsed < Patience, "A request was never answered.");
            var frame = Stopwatch.StartNew();
            Loop.RunFrame(0.0001f);
            LongestFrame = frame.Elapsed > LongestFrame ? frame.Elapsed : LongestFrame;
            Thread.Sleep(1);
        }
    }

    /// <summary>Lets game time pass, and stops the clock while a request is on its way.</summary>
    public static void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * Frames.Rate; frame++)
        {
            Frames.Step();
            Settle();
        }
    }

    public Call[] CallsTo(string module) => [.. Calls.Where(call => call.Path.StartsWith($"/{module}/", StringComparison.Ordinal))];

    public void Dispose() => _listener.Close();

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var call = new Call(context.Request.RawUrl!, await new StreamReader(context.Request.InputStream).ReadToEndAsync());
        Calls.Enqueue(call);
        if (Overrides.FirstOrDefault(entry => call.Path.StartsWith($"/{entry.Key}", StringComparison.Ordinal)).Value is { } misbehave)
        {
            misbehave(context.Response);
            return;
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1{call.Path}");
        request.Content = new StringContent(call.Form);
        using var reply = await _service.SendAsync(request, CancellationToken.None);
        context.Response.StatusCode = (int)reply.StatusCode;
        context.Response.Close(await reply.Content.ReadAsByteArrayAsync(), willBlock: true);
    }

    internal sealed record Call(string Path, string Form)
    {
        public string? this[string field] => HttpUtility.ParseQueryString(Form)[field];
    }
}
