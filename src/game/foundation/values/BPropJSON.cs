namespace Fairlead.Game;

/// <summary>Sets named values from the texts that a <see cref="BPropJSON{T}"/> on another device wrote.</summary>
public static class BPropJSON
{
    /// <summary>The key being restored at this moment, so that the link does not send that change back; otherwise null.</summary>
    public static string? CurrentRestoreKey { get; private set; }

    /// <summary>Sets the value that the text's first member describes, creating it if the key is new here.</summary>
    /// <remarks>A value with a form of its own, such as a timer, brings its own reader.</remarks>
    /// <exception cref="FormatException">The text describes no value.</exception>
    public static void RestoreFromJSON(string jsonStr, IBPropSerializer? ownReader = null)
    {
        if (JsonNode.TryParse(jsonStr)?.Members is not [(var key, { IsObject: true } entry), ..])
        {
            throw new FormatException($"cannot restore: {jsonStr}");
        }

        var outerKey = CurrentRestoreKey;
        CurrentRestoreKey = key;
        try
        {
            if (ownReader is null)
            {
                Restore(key, entry["t"].Text, entry["v"], jsonStr);
            }
            else
            {
                ownReader.Unserialize(jsonStr);
            }
        }
        finally
        {
            CurrentRestoreKey = outerKey;
        }
    }

    private static void Restore(string key, string letter, JsonNode value, string jsonStr)
    {
        switch (letter)
        {
            case "F":
                BProp<float>.Use(key).value = value.AsFloat;
                break;
            case "I":
                BProp<int>.Use(key).value = value.AsInt;
                break;
            case "B":
                BProp<bool>.Use(key).value = value.AsBool;
                break;
            case "S":
                BProp<string>.Use(key).value = value.Text;
                break;
            case "J" when value.IsObject:
                BProp<JsonNode>.Use(key).value = value;
                break;
            case "J":
                throw new FormatException($"cannot restore: {jsonStr}");
            default:
                throw new FormatException($"unknown type: {jsonStr}");
        }
    }
}
