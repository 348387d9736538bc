namespace Fairlead.Game;

/// <summary>Asks the service about this version at every start.</summary>
public sealed class VersionCheck : Component
{
    /// <summary>The build number that the previous run saw.</summary>
    public static int lastBuild { get; private set; }

    /// <summary>Must be called before the preferences are stamped with the present build.</summary>
    public static void Prewarm() => lastBuild = Preferences.GetInt("_build");

    public static void EmergencyMessage(string text, string action, string label, string? link) => UIMessage.DisplayCentered(text);
}
