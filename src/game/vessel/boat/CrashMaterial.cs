namespace Fairlead.Game;

/// <summary>Something that the boat can crash into. Set-up replaces the figures with those of the boat's configuration.</summary>
public sealed class CrashMaterial
{
    public Surface? Material;
    public float Scale;
    public float Threshold;
    public float SoundMultiplier = 1f;

    /// <summary>Negative for a touch that does no harm.</summary>
    public float SeverityAt(float speed) => speed * Scale - Threshold;
}
