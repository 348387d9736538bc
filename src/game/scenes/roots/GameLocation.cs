namespace Fairlead.Game;

/// <summary>A fixed place of the world at which scenes are built; the rotation is a yaw in degrees.</summary>
public sealed record GameLocation(string name, Vector3 position, float rotation);
