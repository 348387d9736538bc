namespace Fairlead.Game;

/// <summary>The mount surface of the player's boat.</summary>
public sealed class MountSurface_MainBoat : MountSurface;
