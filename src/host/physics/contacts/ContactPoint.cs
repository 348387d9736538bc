namespace Fairlead.Host;

/// <summary>A place in the world where two colliders touch. The normal points away from the other collider.</summary>
public readonly record struct ContactPoint(Vector3 Position, Vector3 Normal);
