namespace Fairlead.Game;

/// <summary>How far the cells of a wind map look for land, and how much wind it takes from them.</summary>
public sealed class WindPixelSettings : Asset
{
    public string RemoteConfigPrefix = "windpixel.";

    /// <summary>How far round the colour wheel a display goes for each knot.</summary>
    public float HueMultiplicator = 0.018f;

    /// <summary>Above the sea, at which a cell looks upwind. With none there is no shadow.</summary>
    public float[] Heights = [];

    /// <summary>A shadow is this many times as long as the land is high.</summary>
    public float DistanceFactor = 7f;

    /// <summary>The least share of the wind that the land at one height leaves.</summary>
    public float DampingMinimumBias = 0.1f;

    public WindPixelSettings() => RemoteConfigInterface.RegisterReceiver(this, RemoteConfigPrefix, nonPublics: true);
}
