namespace Fairlead.Game;

/// <summary>Where a player sounds. Players may share one, and take up its changes when they next play.</summary>
public sealed class AudioOptions
{
    /// <summary>Relative to the player's parent; for a player without one, in the world.</summary>
    public Vector3 Position;

    public float SpatialBlend;
    public float MinDistance = 10f;
    public float MaxDistance = 300f;
}
