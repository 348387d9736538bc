/*
 * Runs an HTTP listener on the loopback address and passes what it receives to a BuiltInService in
 * the same process. Run sets up the data folder, the service and the listener, then takes requests
 * one at a time on its own thread, so a slow answer holds up the next caller. Answer logs a
 * request, then replies from the canned version file or copies the service's status, content type
 * and body back. A timer ends the loop by stopping the listener.
 */
using System.Net;
using System.Web;
using Fairlead.LocalService;

namespace Fairlead.Tools;

/// <summary>
/// Puts the built-in service behind real HTTP on this machine, so that a game pointed at it by "service.json" talks to a server
/// that can be stopped. Each call is printed as it arrives; a sign-in's endpoint is left out, since it may hold a password.
/// </summary>
internal sealed class ServeCommand : ICommand
{
    private const string VersionModule = "/system/versioncheck/";
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public string Name => "serve";

    public string Usage => "PORT FOLDER [REPLY.json]: serve the built-in service at http://127.0.0.1:PORT/ from FOLDER for an hour, "
        + "answering the version check with REPLY.json when given";

    public int Run(string[] arguments)
    {
        if (arguments.Length < 2 || !int.TryParse(arguments[0], out var port))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // Set before the service is created, and made absolute, so the folder stays the same
        // whatever the working directory becomes.
        DataFolder.Root = Path.GetFullPath(arguments[1]);
        // Read once before listening starts: a later edit of the file shows only after a restart,
        // and a missing file ends the command here.
        var versionReply = arguments.Length > 2 ? File.ReadAllBytes(arguments[2]) : null;
        using var service = new HttpMessageInvoker(new BuiltInService(TimeProvider.System));
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        Console.WriteLine($"Serving http://127.0.0.1:{port}/ from {DataFolder.Root} until {DateTime.Now + Lifetime:HH:mm}");
        using var stop = new CancellationTokenSource(Lifetime);
        // Stopping the listener makes the GetContext call that is waiting below throw
        // HttpListenerException, which is how the loop ends after the hour.
        stop.Token.Register(listener.Stop);
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = listener.GetContext();
            }
            catch (HttpListenerException)
            {
                break;
            }

            Answer(context, service, versionReply);
        }

        return 0;
    }

    private static void Answer(HttpListenerContext context, HttpMessageInvoker service, byte[]? versionReply)
    {
        var path = context.Request.Url!.AbsolutePath;
        var form = context.Request.HasEntityBody ? new StreamReader(context.Request.InputStream).ReadToEnd() : "";
        // Only the names of the form's fields reach the log, never their values.
        var fields = string.Join(' ', HttpUtility.ParseQueryString(form).AllKeys);
        Console.WriteLine($"{DateTime.Now:HH:mm:ss} {context.Request.HttpMethod} {Public(path)} {fields}");
        // Without a reply file the version check goes on to the service like any other call.
        if (versionReply is not null && path.StartsWith(VersionModule, StringComparison.Ordinal))
        {
            context.Response.ContentType = "application/json";
            context.Response.Close(versionReply, willBlock: true);
            return;
        }

        using var request = new HttpRequestMessage(new HttpMethod(context.Request.HttpMethod), Http.InProcessAddress + path.TrimStart('/'));
        request.Content = form.Length > 0 ? new StringContent(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded") : null;
        using var reply = service.SendAsync(request, CancellationToken.None).GetAwaiter().GetResult();
        context.Response.StatusCode = (int)reply.StatusCode;
        context.Response.ContentType = reply.Content.Headers.ContentType?.ToString();
        context.Response.Close(reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult(), willBlock: true);
    }

    /// <summary>
    /// Splitting "/user/auth/a/b" gives "", "user", "auth", "a" and "b"; the first four are kept,
    /// so "/user/auth/a/" is printed. Other paths stay whole.
    /// </summary>
    private static string Public(string path) =>
        path.StartsWith("/user/auth/", StringComparison.Ordinal) ? string.Join('/', path.Split('/').Take(4)) + "/" : path;
}
