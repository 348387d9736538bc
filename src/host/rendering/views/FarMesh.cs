namespace Fairlead.Host;

/// <summary>A coarser mesh that takes over at a distance in world units. With no materials of its own it uses the view's.</summary>
public readonly record struct FarMesh(float Distance, Mesh Mesh, Material[]? Materials = null);
