using System.Text;
using System.Text.Json;

namespace Fairlead.Game;

/// <summary>The JSON object around every answer of the service.</summary>
internal static class Envelope
{
    /// <summary>The answer inside, or null if the envelope is empty.</summary>
    /// <exception cref="JsonException">The body is not JSON.</exception>
    public static JsonNode? Open(byte[] body) => JsonNode.Parse(TextOf(body))["payload"] is var payload && payload != null ? payload : null;

    public static bool IsReadable(byte[] body) => JsonNode.TryParse(TextOf(body)) is not null;

    private static string TextOf(byte[] body) => Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
}
