/*
 * Answers HTTP requests without a network, by parsing each into a module, an endpoint and form
 * values and choosing a handler by the module's name. SendAsync reads the body first, then runs
 * Answer under a lock, so one instance handles its requests one after another. Handlers return
 * finished replies, and file errors they throw become replies too.
 */
using System.Net;

namespace Fairlead.LocalService;

/// <summary>
/// Stands in for the online service inside the game's own process. Built-in things come from the shipped data, and the user's things
/// are files under "service/" in the data folder. It opens no port, and nothing leaves the machine.
/// </summary>
public sealed class BuiltInService(TimeProvider time) : HttpMessageHandler
{
    private readonly Lock _gate = new();
    /// <summary>
    /// Lives as long as the handler, so whatever it holds carries over from one request to the
    /// next.
    /// </summary>
    private readonly SharingModule _sharing = new(time);

    /// <summary>Lets the service answer at <see cref="Http.InProcessAddress"/>.</summary>
    public static void Install() => Http.InProcessHandler = new BuiltInService(TimeProvider.System);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // The body is read before the lock is taken, because C# allows no await inside one. A
        // request without a body counts as an empty form.
        var form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        if (ServiceRequest.Parse(request.RequestUri!, form) is not { } parsed)
        {
            return Reply.Refuse(HttpStatusCode.BadRequest, "Not an address of the service");
        }

        // Only file and access errors turn into a reply with status 500; other exceptions reach
        // the caller through the task.
        try
        {
            lock (_gate)
            {
                return Answer(parsed);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Reply.Fault(exception);
        }
    }

    /// <summary>
    /// Names must match exactly, and unknown ones get 404. Log reports and statistics are
    /// acknowledged without being kept. Raw answers suit data the game can do without, while Found
    /// reports a missing document as 404.
    /// </summary>
    private HttpResponseMessage Answer(ServiceRequest request) => request.Module switch
    {
        "system/ping" => Reply.Payload("pong"),
        "system/versioncheck" => Reply.Record(("action", "none")),
        "system/logreport" or "telemetry/stats" => Reply.Record(("_id", "0")),
        "config/one" => Reply.Raw(ShippedData.Configuration(request.Endpoint)),
        "localization/all" => Reply.Payload(ShippedData.Payload(request.Module, "")),
        "harbour/one" => Reply.Found(ShippedData.Harbour(request.Endpoint)),
        "nn/many" => Reply.Payload(ShippedData.ModelNames()),
        "nn/one" => Reply.Found(ShippedData.Model(request.Endpoint)),
        "billboard/image" or "media/frame" => Reply.Raw(ShippedData.Body(request.Module, request.Endpoint)),
        "scene/many" => SceneModule.List(request),
        "scene/one" => SceneModule.Load(request),
        "scene/thumbnail" or SceneModule.PictureModule => SceneModule.Thumbnail(request),
        "scene/delete" => SceneModule.Delete(request),
        "scene/duplicate" => SceneModule.Duplicate(request),
        "storage/one" => StorageModule.Answer(request),
        "user/auth" => AccountModule.SignIn(request),
        "user/create" => AccountModule.Create(request),
        "user/manage" => AccountModule.Update(request),
        "user/assign" => _sharing.Answer(request),
        "feedback/mail" => KeepFeedback(request),
        _ => Reply.Refuse(HttpStatusCode.NotFound, "No such module"),
    };

    /// <summary>
    /// The name starts with the UTC time, so files sort by age: 09:05:07 becomes 090507, with no
    /// colons, which Windows forbids in file names. The code tells apart messages of the same
    /// second. "sent" is returned only once the write has succeeded.
    /// </summary>
    private HttpResponseMessage KeepFeedback(ServiceRequest request)
    {
        var name = $"feedback/{time.GetUtcNow():yyyy-MM-dd_HHmmss}_{ServiceFiles.NewCode()}.txt";
        DataFolder.WriteText(ServiceFiles.NameOf(name), $"From: {request["email"]}\nVersion: {request.Endpoint}\n\n{request["text"]}\n");
        return Reply.Payload("sent");
    }
}
