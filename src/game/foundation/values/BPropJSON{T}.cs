/*
 * Carries one BProp between its value and JSON text, keyed by the property's own key. The kind of
 * value is settled once, at construction, and drives both directions: Unserialize goes by it and
 * does not read the "t" that Serialize wrote.
 */
namespace Fairlead.Game;

/// <summary>Writes a named value as {"BoatRuder":{"t":"F","v":0.25}} and reads it back.</summary>
public sealed class BPropJSON<T>(BProp<T> bProp) : IBPropSerializer
{
    private readonly SType _type = bProp.value switch
    {
        float => SType.tFloat,
        bool => SType.tBool,
        int => SType.tInt,
        JsonNode => SType.tJson,
        _ => SType.none,
    };

    private string Letter => _type switch
    {
        SType.tFloat => "F",
        SType.tBool => "B",
        SType.tInt => "I",
        SType.tJson => "J",
        _ => "S",
    };

    public string Serialize()
    {
        var document = JsonNode.NewObject();
        document[bProp.key]["t"] = Letter;
        document[bProp.key]["v"] = _type == SType.none ? (JsonNode)bProp.value?.ToString() : JsonFields.Write(bProp.value);
        return document.ToString();
    }

    public void Unserialize(string text)
    {
        var node = JsonNode.Parse(text)[bProp.key]["v"];
        // The cast in the JSON arm makes object the type of the switch, so a float is boxed as a
        // float; the unboxing to T needs exactly that type.
        object value = _type switch
        {
            SType.tFloat => node.AsFloat,
            SType.tBool => node.AsBool,
            SType.tInt => node.AsInt,
            SType.tJson => (object)node,
            _ => node.Text,
        };
        bProp.value = (T)value;
    }
}
