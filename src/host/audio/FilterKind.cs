namespace Fairlead.Host;

/// <summary>What a <see cref="Biquad"/> lets through.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,

    /// <summary>Everything, with a band raised or lowered by a factor.</summary>
    Peak,
}
