/*
 * Parses JSON text into a JsonNode tree with JsonDocument and prints a tree with Utf8JsonWriter.
 * The public Read and Write set up the library objects, then the private overloads of the same
 * names recurse through the tree, one branch for each kind of value. JsonNode's Parse, ToString
 * and ToIndentedString are the way in.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Fairlead.Host;

/// <summary>Turns JSON text into nodes and back.</summary>
internal static class JsonText
{
    private const char ByteOrderMark = '\uFEFF';

    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static JsonNode Read(string text)
    {
        try
        {
            // The parser rejects a leading byte order mark, so it is cut off first. The tree must
            // be complete before the document is disposed, because its elements are unusable
            // afterwards; NewArray therefore has to run its sequence at once, as it does.
            using var document = JsonDocument.Parse(text.TrimStart(ByteOrderMark), Lenient);
            return Read(document.RootElement);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            throw new JsonException("The text holds a broken character.", exception);
        }
    }

    public static string Write(JsonNode node, bool indented)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = indented, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes its last bytes into the buffer, so the block has to end
        // before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            Write(writer, node);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Numbers are kept as doubles and not as they were spelled, so 1.0 is written back as 1.
    /// </summary>
    private static JsonNode Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element),
        JsonValueKind.Array => JsonNode.NewArray(element.EnumerateArray().Select(Read)),
        JsonValueKind.String => (JsonNode)element.GetString(),
        JsonValueKind.Number => (JsonNode)(element.TryGetDouble(out var number) ? number : 0),
        JsonValueKind.True or JsonValueKind.False => (JsonNode)element.GetBoolean(),
        _ => JsonNode.NewNull(),
    };

    private static JsonNode ReadObject(JsonElement element)
    {
        var node = JsonNode.NewObject();
        foreach (var member in element.EnumerateObject())
        {
            // A repeated name overwrites the value but keeps its first place: {"a":1,"b":2,"a":3}
            // gives a = 3, then b = 2.
            node[member.Name] = Read(member.Value);
        }

        return node;
    }

    private static void Write(Utf8JsonWriter writer, JsonNode node)
    {
        switch (node.Kind)
        {
            case JsonKind.Object:
                writer.WriteStartObject();
                foreach (var (key, member) in node.Members)
                {
                    writer.WritePropertyName(key);
                    Write(writer, member);
                }

                writer.WriteEndObject();
                break;
            case JsonKind.Array:
                writer.WriteStartArray();
                foreach (var item in node.Items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            case JsonKind.Text:
                writer.WriteStringValue(node.Text);
                break;
            case JsonKind.Number:
                // Through its text, which for a float is the short one. JSON has no NaN: that is written as 0.
                writer.WriteNumberValue(((JsonNode)node.Text).AsDouble);
                break;
            case JsonKind.Bool:
                writer.WriteBooleanValue(node.AsBool);
                break;
            // Null and Missing both end here, so a missing node prints as null.
            default:
                writer.WriteNullValue();
                break;
        }
    }
}
