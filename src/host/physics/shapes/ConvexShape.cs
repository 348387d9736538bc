namespace Fairlead.Host;

/// <summary>A solid without hollows: the hull of some points, padded by a radius.</summary>
public abstract class ConvexShape : Shape
{
    private static readonly ConvexCore Scratch = new();

    /// <summary>Fills the core with this shape after it has been scaled, turned and moved.</summary>
    internal abstract void Place(in Matrix4x4 placement, ConvexCore core);

    internal abstract MassSpread SpreadUnder(in Matrix4x4 placement);

    internal override Bounds BoundsUnder(in Matrix4x4 placement)
    {
        Place(placement, Scratch);
        return Scratch.Bounds;
    }

    internal override Vector3 ClosestPoint(in Matrix4x4 placement, Vector3 point)
    {
        Place(placement, Scratch);
        return Scratch.ClosestPoint(point);
    }

    private protected static float Stretch(Vector3 axis, in Matrix4x4 placement) => Vector3.TransformNormal(axis, placement).Length();
}
