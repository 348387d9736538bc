namespace Fairlead.Game;

/// <summary>A bow or stern thruster of a boat's configuration.</summary>
public sealed class Thruster
{
    public Vector3 Position;

    /// <summary>How far to the side its wash appears, as a share of the beam.</summary>
    public float Offset;
    public float Power;
    public BoatThrusterType Type;
}
