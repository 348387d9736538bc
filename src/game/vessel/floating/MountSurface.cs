namespace Fairlead.Game;

/// <summary>Marks the object below which a floating body's cleats are made.</summary>
public class MountSurface : Component;
