namespace Fairlead.Game;

/// <summary>A place on the hull where the water is sampled and lifts the boat.</summary>
public sealed class BouyPoint
{
    public Vector3 Position;
    public float UpForce;

    /// <summary>The shortest wave that matters to this point, in world units.</summary>
    public float SampleWidth;

    /// <summary>This point's share of the change of trim while the boat climbs onto the plane.</summary>
    public float DisplaceBalance;

    /// <summary>The float-assist point that follows the water here, or -1.</summary>
    public int FloatAssistIdx = -1;

    /// <summary>The submersion above which the waves push the point about; 0 means never.</summary>
    public float ResistanceThreshold;
    public float ResistancePower;

    /// <summary>The submersion above which that push is multiplied by <see cref="SubmergeResistanceFactor"/>.</summary>
    public float SubmergeThreshold = 999f;
    public float SubmergeResistanceFactor = 1f;

    /// <summary>The submersion that the planing trim adds at present.</summary>
    [Transient]
    public float _YOffset;
}
