namespace Fairlead.Game;

/// <summary>A place along the keel that resists sideways motion.</summary>
public sealed class DriftPoint
{
    public Vector3 Position;
    public float Damping;
}
