namespace Fairlead.Game;

/// <summary>The engines and rudders that the user has chosen. A boat that offers no such choice keeps that of the boat before it.</summary>
public sealed class BoatOptions
{
    public const string EngineCountKey = "Boat.Option.EngineCount.";
    public const string EngineTypeKey = "Boat.Option.EngineType.";
    public const string RudderCountKey = "Boat.Option.RudderCount.";

    public int EngineCount { get; set; } = 1;

    /// <summary>"inboard" or "outboard"; empty until a boat has offered the choice.</summary>
    public string EngineType { get; set; } = "";

    /// <summary>0 until a boat has offered the choice.</summary>
    public int RudderCount { get; set; }

    /// <summary>Takes what the user last chose for this boat, or else the first of each choice that it offers.</summary>
    public void Restore(BoatParam boat)
    {
        if (boat.GetBoatConfigOptions("engine") is { } engine)
        {
            EngineCount = Preferences.GetInt(EngineCountKey + boat.ConfigKey, engine["count"][0].AsInt);
            EngineType = Preferences.GetString(EngineTypeKey + boat.ConfigKey, engine["type"][0].Text);
        }

        if (boat.GetBoatConfigOptions("rudder") is { } rudder)
        {
            RudderCount = Preferences.GetInt(RudderCountKey + boat.ConfigKey, rudder["count"][0].AsInt);
        }
    }

    /// <summary>The paths of the overlays in a boat's options document, such as "engine.inboard-2".</summary>
    public string[] ToPaths()
    {
        var paths = new List<string>();
        if (EngineType.Length > 0)
        {
            paths.Add($"engine.{EngineType}-{EngineCount}");
        }

        if (RudderCount > 0)
        {
            paths.Add($"rudder.{RudderCount}");
        }

        return [.. paths];
    }
}
