namespace Fairlead.Game;

/// <summary>The size and depth of the shapes that calm the water behind piers.</summary>
public sealed class EnvironmentSettings : Asset
{
    public string RemoteConfigPrefix = "environment.";
    public float PierDepth_xSize = 1f;
    public float PierDepth_zSize = 1f;
    public float PierDepth_yPos;

    /// <summary>No shape lies higher than this.</summary>
    public float PierDepth_MinClamp = -1f;

    public EnvironmentSettings() => RemoteConfigInterface.RegisterReceiver(this, RemoteConfigPrefix, nonPublics: true);
}
