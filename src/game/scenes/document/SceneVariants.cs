namespace Fairlead.Game;

/// <summary>Decides which of a scene's objects, lines and starts apply to the player's boat.</summary>
public static class SceneVariants
{
    /// <summary>The first class of the rules whose conditions the boat meets, or the empty text.</summary>
    public static string GetVariant(JsonNode rules, string boatName, Vector3 realSize)
    {
        foreach (var candidate in rules["Classes"])
        {
            Log.Info($"variant class {candidate["Class"].Text}");
            if (candidate["If"].Items.All(condition => Holds(condition, boatName, realSize)))
            {
                Log.Info("variant ...MATCH");
                return candidate["Class"].Text;
            }
        }

        return "";
    }

    public static bool IsActiveInVariant(JsonNode record, string variant) =>
        !record.Has("Variants") || record["Variants"].Text.Split(',').Select(item => item.Trim().ToUpperInvariant()).Contains(variant);

    private static bool Holds(JsonNode condition, string boatName, Vector3 realSize)
    {
        Log.Info($"variant check {condition["Type"].Text}");
        var arguments = condition["Args"];
        return condition["Type"].Text switch
        {
            "PlayerBoatSizeGreaterThan" => realSize.X > arguments[0].AsFloat && realSize.Z > arguments[1].AsFloat,
            "PlayerBoatName" => boatName == arguments[0].AsString,
            _ => true,
        };
    }
}
