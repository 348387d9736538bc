/*
 * Builds the service's HTTP responses: JSON answers go through Payload, which wraps them in an
 * envelope, while raw bytes, refusals and faults go without one.
 */
using System.Net;
using System.Text;

namespace Fairlead.LocalService;

/// <summary>The forms that the service's answers take.</summary>
internal static class Reply
{
    public static HttpResponseMessage Payload(JsonNode? payload) =>
        new() { Content = new StringContent(ObjectOf(("payload", payload)).ToString(), Encoding.UTF8, "application/json") };

    /// <summary>
    /// The pair ("action", "none") arrives as {"payload":{"action":"none"}}.
    /// </summary>
    public static HttpResponseMessage Record(params ReadOnlySpan<(string Name, JsonNode? Value)> members) => Payload(ObjectOf(members));

    public static HttpResponseMessage Found(JsonNode? document) =>
        document is null ? Refuse(HttpStatusCode.NotFound, "Not found") : Payload(document);

    /// <summary>A file without the envelope. The game can do without any of these, so a missing one is no error.</summary>
    public static HttpResponseMessage Raw(byte[]? body) =>
        body is null ? new(HttpStatusCode.NoContent) : new() { Content = new ByteArrayContent(body) };

    /// <summary>
    /// The reason travels in the status line and not the body, so it must be free of line breaks,
    /// which ReasonPhrase rejects with an exception.
    /// </summary>
    public static HttpResponseMessage Refuse(HttpStatusCode status, string reason) => new(status) { ReasonPhrase = reason };

    /// <summary>
    /// The message goes into the body, where line breaks do no harm.
    /// </summary>
    public static HttpResponseMessage Fault(Exception exception) =>
        new(HttpStatusCode.InternalServerError) { Content = new StringContent($"{exception.GetType().Name}: {exception.Message}") };

    public static JsonNode ObjectOf(params ReadOnlySpan<(string Name, JsonNode? Value)> members)
    {
        var node = JsonNode.NewObject();
        foreach (var (name, value) in members)
        {
            node[name] = value;
        }

        return node;
    }
}
