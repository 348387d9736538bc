namespace Fairlead.Game;

/// <summary>The mount surface of a moored or traffic boat.</summary>
public sealed class MountSurface_OtherBoat : MountSurface;
