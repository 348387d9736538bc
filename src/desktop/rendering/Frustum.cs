/*
 * Derives six planes from a view-projection matrix and tests boxes against them, so that lights
 * out of view can be skipped.
 */
using System.Runtime.CompilerServices;

namespace Fairlead.Desktop;

/// <summary>The part of the world that a projection keeps.</summary>
[InlineArray(6)]
internal struct Frustum
{
    private Vector4 _plane;

    public static Frustum Of(in Matrix4x4 viewProjection)
    {
        // Vectors multiply from the left, so each clip coordinate is a dot product with a column;
        // -w <= x becomes W + X >= 0.
        var columns = Matrix4x4.Transpose(viewProjection);
        var frustum = default(Frustum);
        (frustum[0], frustum[1]) = (columns.W + columns.X, columns.W - columns.X);
        (frustum[2], frustum[3]) = (columns.W + columns.Y, columns.W - columns.Y);
        (frustum[4], frustum[5]) = (columns.W + columns.Z, columns.W - columns.Z);
        return frustum;
    }

    public readonly bool Touches(in Bounds box)
    {
        foreach (var plane in this)
        {
            var inward = plane.AsVector3();
            // The box's corner farthest inward decides; only the sign counts, so planes stay
            // unnormalised.
            if (Vector3.Dot(inward, box.Center) + plane.W + Vector3.Dot(Vector3.Abs(inward), box.HalfSize) < 0f)
            {
                return false;
            }
        }

        return true;
    }
}
