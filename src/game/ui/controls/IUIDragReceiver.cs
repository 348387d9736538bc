namespace Fairlead.Game;

/// <summary>Gives the drag handles below it their meaning.</summary>
public interface IUIDragReceiver
{
    /// <summary>The handler for a handle, or null for one that means nothing here.</summary>
    UIElementDragger.UIDragReceiverCallback? GetCallback(UIElementDragger dragger);
}
