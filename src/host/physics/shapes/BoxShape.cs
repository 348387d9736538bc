/*
 * Gives collision a box as eight corners with no radius and gives mass a spread in the shape's own
 * space; the placement then transforms both.
 */
namespace Fairlead.Host;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxShape(Vector3 size, Vector3 center = default) : ConvexShape
{
    private const int CornerCount = 8;

    public static BoxShape Unit { get; } = new(Vector3.One);

    public Vector3 Size { get; } = Vector3.Abs(size);

    public Vector3 Center { get; } = center;

    internal override void Place(in Matrix4x4 placement, ConvexCore core)
    {
        Span<Vector3> corners = stackalloc Vector3[CornerCount];
        for (var i = 0; i < CornerCount; i++)
        {
            // The bits of i pick the sides: 5 is binary 101, so Size is multiplied by (0.5, -0.5,
            // 0.5).
            corners[i] = Center + Size * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f));
        }

        core.Set(corners, placement, radius: 0f);
    }

    internal override MassSpread SpreadUnder(in Matrix4x4 placement) => MassSpread.OfBox(new Bounds(Center, Size)).Transformed(placement);
}
