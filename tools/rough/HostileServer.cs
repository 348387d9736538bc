using System.Net;
using System.Net.Sockets;
using System.Text;
using Fairlead.LocalService;
using Nodes = System.Text.Json.Nodes;

namespace Fairlead.Tools;

/// <summary>What a server on this machine does to the built-in service's replies before it sends them.</summary>
internal enum Spoiling
{
    None,

    /// <summary>Every reply swells to 50 MB; a JSON object keeps its members and gains one long text.</summary>
    HugeBodies,

    /// <summary>Every number in a JSON reply becomes 1e308 or -1e308, in turn.</summary>
    ExtremeNumbers,

    /// <summary>Each boat document hangs 100,000 fenders.</summary>
    ManyFenders,
}

/// <summary>
/// The built-in service behind real HTTP on 127.0.0.1, spoiling its replies as told. It serves on a thread of its own until it is
/// disposed or its time is up, whichever comes first.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    public const int HugeBodyBytes = 50 << 20;
    public const int FenderCount = 100_000;

    private const int ChunkBytes = 1 << 20;

    private readonly HttpMessageInvoker _service = new(new BuiltInService(TimeProvider.System));
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _end;
    private readonly Thread _thread;
    private int _served;
    private int _hungUp;

    public HostileServer(Spoiling spoiling, TimeSpan lifetime)
    {
        Spoiling = spoiling;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _end = new CancellationTokenSource(lifetime);
        _end.Token.Register(_listener.Stop);
        _thread = new Thread(Serve) { IsBackground = true, Name = "Hostile server" };
        _thread.Start();
    }

    public int Port { get; }

    /// <summary>May change while it serves, so that the same address turns good.</summary>
    public Spoiling Spoiling { get; set; }

    public int Served => _served;

    /// <summary>The replies that the game stopped reading.</summary>
    public int HungUp => _hungUp;

    public bool IsServing => _listener.IsListening;

    /// <summary>What a game needs in its data folder to talk to this server.</summary>
    public string ServiceFile => $$"""{"baseAddress": "http://127.0.0.1:{{Port}}/"}""";

    public void Dispose()
    {
        _end.Cancel();
        _thread.Join(TimeSpan.FromSeconds(5));
        _listener.Close();
        _service.Dispose();
        _end.Dispose();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private void Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = _listener.GetContext();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                break;
            }

            _ = Task.Run(() =>
            {
                try
                {
                    Answer(context);
                }
                catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
                {
                    // What a limit looks like from here: the game hangs up in the middle of a long body.
                    Interlocked.Increment(ref _hungUp);
                    context.Response.Abort();
                }
                catch (Exception exception)
                {
                    Console.Error.WriteLine($"The hostile server failed: {exception.Message}");
                    context.Response.Abort();
                }
            });
        }
    }

    private void Answer(HttpListenerContext context)
    {
        Interlocked.Increment(ref _served);
        var path = context.Request.Url!.AbsolutePath;
        var form = context.Request.HasEntityBody ? new StreamReader(context.Request.InputStream).ReadToEnd() : "";
        using var request = new HttpRequestMessage(new HttpMethod(context.Request.HttpMethod), Http.InProcessAddress + path.TrimStart('/'));
        request.Content = form.Length > 0 ? new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded") : null;
        using var reply = _service.SendAsync(request, CancellationToken.None).GetAwaiter().GetResult();
        var body = reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        var response = context.Response;
        response.StatusCode = (int)reply.StatusCode;
        response.ContentType = reply.Content.Headers.ContentType?.ToString();
        switch (Spoiling)
        {
            case Spoiling.HugeBodies:
                SendSwollen(response, body);
                return;
            case Spoiling.ExtremeNumbers:
                body = Rewrite(body, ToExtremes);
                break;
            case Spoiling.ManyFenders when IsBoatDocument(path):
                body = Rewrite(body, AddFenders);
                break;
        }

        response.Close(body, willBlock: true);
    }

    private static bool IsBoatDocument(string path) =>
        path.StartsWith("/config/one/", StringComparison.Ordinal) && path.Contains("/Boat/", StringComparison.Ordinal)
        && !path.EndsWith("_options", StringComparison.Ordinal);

    /// <summary>Sends the body with a long text as its first member, or with zeros behind it if it is no JSON object.</summary>
    private static void SendSwollen(HttpListenerResponse response, byte[] body)
    {
        var isObject = body is [(byte)'{', ..];
        byte[] head = isObject ? "{\"padding\":\""u8.ToArray() : [];
        byte[] tail = isObject ? [.. "\","u8, .. body.AsSpan(1)] : body;
        var paddingBytes = HugeBodyBytes - head.Length - tail.Length;
        response.ContentLength64 = HugeBodyBytes;
        var output = response.OutputStream;
        output.Write(head);
        var chunk = new byte[ChunkBytes];
        Array.Fill(chunk, isObject ? (byte)'x' : (byte)0);
        for (var left = paddingBytes; left > 0; left -= ChunkBytes)
        {
            output.Write(chunk, 0, Math.Min(left, ChunkBytes));
        }

        output.Write(tail);
        response.Close();
    }

    private static byte[] Rewrite(byte[] body, Func<Nodes.JsonNode, Nodes.JsonNode> change)
    {
        try
        {
            return Nodes.JsonNode.Parse(body) is { } document ? Encoding.UTF8.GetBytes(change(document).ToJsonString()) : body;
        }
        catch (System.Text.Json.JsonException)
        {
            return body;
        }
    }

    private static Nodes.JsonNode ToExtremes(Nodes.JsonNode document)
    {
        var sign = 1.0;
        return Walk(document)!;

        Nodes.JsonNode? Walk(Nodes.JsonNode? node) => node switch
        {
            Nodes.JsonObject members => new Nodes.JsonObject(members.Select(member => KeyValuePair.Create(member.Key, Walk(member.Value)))),
            Nodes.JsonArray items => new Nodes.JsonArray([.. items.Select(Walk)]),
            Nodes.JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.Number => Nodes.JsonValue.Create(Extreme()),
            _ => node?.DeepClone(),
        };

        double Extreme()
        {
            sign = -sign;
            return -sign * 1e308;
        }
    }

    private static Nodes.JsonNode AddFenders(Nodes.JsonNode document)
    {
        var fender = document["FenderPoints"]?.AsArray().FirstOrDefault()?.ToJsonString()
            ?? """{"ModelName": "Fender", "Position": {"x": 0.5, "y": 0.1, "z": 0}, "Radius": 0.1, "Length": 0.5}""";
        var fenders = new Nodes.JsonArray();
        for (var index = 0; index < FenderCount; index++)
        {
            fenders.Add(Nodes.JsonNode.Parse(fender));
        }

        document["FenderPoints"] = fenders;
        return document;
    }
}
