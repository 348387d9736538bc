namespace Fairlead.Game;

/// <summary>A mount whose fixed lines can be run into, such as a mooring buoy.</summary>
public interface IuseRopeCollider
{
    bool NeedsCollider();
}
