namespace Fairlead.Host;

/// <summary>Tells the <see cref="Sea"/> which waves to raise and where they run. Without a live one the sea lies flat.</summary>
public sealed class WaveShape : Component
{
    public WaveSpectrum? Spectrum;

    /// <summary>Degrees; the waves travel along (cos, 0, sin) of it.</summary>
    public float Heading;

    public static WaveShape? Current { get; private set; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable() => Current = Current == this ? null : Current;
}
