namespace Fairlead.Host;

/// <summary>How shadows fall on the water.</summary>
public sealed class SeaShadowSettings : Asset
{
    /// <summary>How much of the sunlight a shadow keeps out of the water, from 0 to 1.</summary>
    public float Strength = 0.85f;

    /// <summary>World units by which ripples make a shadow's edge waver.</summary>
    public float Waver = 3.5f;
}
