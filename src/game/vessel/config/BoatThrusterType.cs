namespace Fairlead.Game;

/// <summary>The end of the boat that a thruster pushes.</summary>
public enum BoatThrusterType
{
    Bow,
    Stern,
}
