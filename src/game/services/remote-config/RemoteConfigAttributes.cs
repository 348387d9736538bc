namespace Fairlead.Game;

/// <summary>The facts about user and app by which a configuration service may choose its values.</summary>
public sealed record RemoteConfigAttributes(string Email, string InstallId, IReadOnlyList<(string Name, object Value)> App)
{
    public static RemoteConfigAttributes Collect() => new(
        Preferences.GetString("feedback-email", ""),
        LogReport.getId(),
        [
            ("platform", Platform.Name),
            ("version", CurrentBundleVersion.version),
            ("os", Device.OperatingSystem),
            ("devmodel", Device.Model),
            ("devtype", Device.Kind),
            ("build", (long)CurrentBundleVersion.build),
            ("FPS", (int)Preferences.GetFloat("FPS", 0f)),
            ("Terrain", Preferences.GetString("TerrainVariant", "")),
            ("Reflection", Preferences.GetBool("EnableReflection", false)),
            ("UsageCount", UsageCount.Total),
        ]);
}
