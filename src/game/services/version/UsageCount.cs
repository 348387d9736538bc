namespace Fairlead.Game;

/// <summary>How many scenes the user has started, kept in the preferences.</summary>
public static class UsageCount
{
    private const string TotalKey = "_usagecount_total";
    private const string RecentKey = "_usagecount_version";

    public static int Total => Preferences.GetInt(TotalKey, 0);

    /// <summary>The starts since the service last named a new feedback page.</summary>
    public static int Recent => Preferences.GetInt(RecentKey, 0);

    public static void CountSceneStart()
    {
        Preferences.SetInt(RecentKey, Recent + 1);
        Preferences.SetInt(TotalKey, Total + 1);
        Preferences.Save();
    }

    public static void ResetRecent() => Preferences.SetInt(RecentKey, 0);
}
