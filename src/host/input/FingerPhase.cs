namespace Fairlead.Host;

/// <summary>What a finger did in this frame.</summary>
public enum FingerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
