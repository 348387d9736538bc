namespace Fairlead.Host;

/// <summary>The form of a collider. A shape never changes, so any number of colliders can share it.</summary>
public abstract class Shape : Asset
{
    internal abstract Bounds BoundsUnder(in Matrix4x4 placement);

    internal abstract Vector3 ClosestPoint(in Matrix4x4 placement, Vector3 point);
}
