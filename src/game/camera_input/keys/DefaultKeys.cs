namespace Fairlead.Game;

/// <summary>
/// The preferences that assign keys to the controls, one character for each of a control's positions, and their defaults.
/// </summary>
public static class DefaultKeys
{
    /// <summary>Astern, neutral, ahead.</summary>
    public const string Throttle0 = "KeysThrottle0";

    public const string Throttle1 = "KeysThrottle1";

    /// <summary>Hard to port, to port, towards the centre, to starboard, hard to starboard.</summary>
    public const string Wheel = "KeysWheelChars";

    /// <summary>Port, starboard.</summary>
    public const string Thruster = "KeysThruster";

    public const string CameraToggle = "KeysCameraToogle";
    public const string CameraLock = "KeysCameraLock";

    /// <summary>Down, up.</summary>
    public const string Windlass = "KeysWindlass";

    public const string LineGo = "KeysLineGo";

    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>
    {
        [Throttle0] = "NJI",
        [Throttle1] = "MKO",
        [Wheel] = "ASDFG",
        [Thruster] = "WR",
        [CameraToggle] = "E",
        [CameraLock] = "L",
        [Windlass] = "BH",
        [LineGo] = "0",
    };

    /// <summary>The user's keys for a control, or its defaults.</summary>
    public static string Read(string preference) => Preferences.GetString(preference, All[preference]);

    /// <summary>Gives a new user a working keyboard and filled-in key hints.</summary>
    public static void StoreMissing()
    {
        if (!Preferences.Exists(KeyboardInput.ActivePreference))
        {
            KeyboardInput.SetActive(true);
        }

        foreach (var preference in All.Keys)
        {
            Preferences.SetString(preference, Read(preference));
        }
    }
}
