namespace Fairlead.Game;

/// <summary>How much a boat suffers from hitting one material: by the closing speed times the scale, less the threshold.</summary>
public sealed class CrashIntensity
{
    public string Material = "";
    public float Scale;
    public float Threshold;
    public float SoundVolume;
}
