namespace Fairlead.Game;

/// <summary>What a kind of water can do.</summary>
public sealed class OceanSystemInfo
{
    public float rating = 1f;
    public bool isAvailable = true;
    public bool canDoReflections;
    public bool hasWaves;
}
