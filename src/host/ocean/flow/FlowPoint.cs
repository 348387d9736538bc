namespace Fairlead.Host;

/// <summary>One point of the <see cref="FlowSpline"/> on its parent.</summary>
public sealed class FlowPoint : Component
{
    /// <summary>World units a second, towards the next point.</summary>
    public float FlowVelocity;

    public float RadiusMultiplier = 1f;
}
