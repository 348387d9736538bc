namespace Fairlead.Game;

/// <summary>The sails that a boat can carry.</summary>
public enum SailType
{
    None,
    Main,
    Genoa,
}
