namespace Fairlead.Host;

/// <summary>One triangle of a collision mesh.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Neighbours overlap by this share of their size, so that nothing slips through the seam.</summary>
    private const float SeamOverlap = 1e-5f;

    /// <summary>Points to the front and is twice as long as the area is large.</summary>
    public Vector3 Front => Vector3.Cross(B - A, C - A);

    public Vector3 Min => Vector3.MinNative(A, Vector3.MinNative(B, C));

    public Vector3 Max => Vector3.MaxNative(A, Vector3.MaxNative(B, C));

    /// <summary>Keeps its front on the outside under a mirroring placement too.</summary>
    public Facet Transformed(in Matrix4x4 placement, bool isMirrored) => new(
        Vector3.Transform(A, placement),
        Vector3.Transform(isMirrored ? C : B, placement),
        Vector3.Transform(isMirrored ? B : C, placement));

    /// <summary>Whether a point lies squarely before or behind the triangle.</summary>
    public bool Covers(Vector3 point)
    {
        var front = Front;
        var least = -SeamOverlap * front.LengthSquared();
        return Vector3.Dot(Vector3.Cross(B - A, point - A), front) >= least
            && Vector3.Dot(Vector3.Cross(C - B, point - B), front) >= least
            && Vector3.Dot(Vector3.Cross(A - C, point - C), front) >= least;
    }

    /// <summary>Finds how many lengths of the direction lead from the origin to the triangle's front.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out float distance)
    {
        var front = Front;
        var closing = Vector3.Dot(direction, front);
        distance = Vector3.Dot(A - origin, front) / closing;
        return closing < 0f && distance >= 0f && Covers(origin + direction * distance);
    }
}
