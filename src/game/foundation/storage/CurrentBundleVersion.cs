namespace Fairlead.Game;

/// <summary>The app's version and build number.</summary>
public static class CurrentBundleVersion
{
    public const string version = "24.2";
    public const int build = 676;
}
