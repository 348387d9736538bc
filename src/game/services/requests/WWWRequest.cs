using System.Text;

namespace Fairlead.Game;

/// <summary>One request on the wire, with everyone who waits for it.</summary>
public sealed class WWWRequest(string url, Dictionary<string, string>? data = null)
{
    public const string DefaultContext = "GLOBAL";

    public string url { get; } = url;

    /// <summary>The address without any secret in it, for the log.</summary>
    public string PublicUrl { get; init; } = url;

    public string context { get; init; } = DefaultContext;

    /// <summary>The caller's own fields. They are read only when the request is sent.</summary>
    public Dictionary<string, string>? data { get; } = data;

    /// <summary>The user details, which replace fields of the same name.</summary>
    public Dictionary<string, string>? Details { get; init; }

    /// <summary>A longer body makes the request fail, unread.</summary>
    public int MaxReplyBytes { get; init; } = Http.MaxReplyBytes;

    public List<WebDoneCallback> doneCallbacks { get; } = [];

    /// <summary>Null until the transfer has ended.</summary>
    public HttpReply? Reply { get; internal set; }

    public byte[] GetBytes() => Reply?.Body ?? [];

    public string GetText() => Encoding.UTF8.GetString(GetBytes());

    /// <summary>The fields to post, or null for a GET.</summary>
    public Dictionary<string, string>? dataAsForm() =>
        data is null && Details is null ? null : (Details ?? []).Concat(data ?? []).DistinctBy(field => field.Key).ToDictionary();

    public JsonNode dataAsJSON()
    {
        JsonNode node = "";
        foreach (var (name, value) in dataAsForm() ?? [])
        {
            node[name] = value;
        }

        return node;
    }

    internal bool HasSameFieldsAs(WWWRequest other) => (data ?? []).ToHashSet().SetEquals(other.data ?? []);
}
