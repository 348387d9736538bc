namespace Fairlead.Host;

/// <summary>
/// Spreads a contact over the area where one shape lies against a flat face of the other, so that it rests instead of rocking.
/// </summary>
internal static class FacePatch
{
    /// <summary>Corners count as one face while they are this level, as a share of the shape's size.</summary>
    private const float Flatness = 0.001f;

    private static readonly List<Vector3> Corners = [];
    private static readonly List<Vector3> Face = [];
    private static readonly List<Vector3> Outline = [];

    /// <summary>Adds the points around the closest one that are at most the given depth further apart.</summary>
    public static void Spread(in Proximity closest, PosedCore a, PosedCore b, float depth, List<Proximity> points)
    {
        if (a.Core.Count == 1 || b.Core.Count == 1)
        {
            return;
        }

        var normal = closest.Normal;
        if (ClipToFace(a, b, normal, depth))
        {
            foreach (var corner in Outline)
            {
                var onA = corner + normal * a.Core.Radius;
                var gap = GapFrom(closest, Vector3.Dot(closest.OnA - onA, normal));
                points.Add(new Proximity(onA, onA + normal * gap, normal, gap));
            }
        }
        else if (ClipToFace(b, a, -normal, depth))
        {
            foreach (var corner in Outline)
            {
                var onB = corner - normal * b.Core.Radius;
                var gap = GapFrom(closest, Vector3.Dot(onB - closest.OnB, normal));
                points.Add(new Proximity(onB - normal * gap, onB, normal, gap));
            }
        }
    }

    private static float GapFrom(in Proximity closest, float setBack) => closest.Gap + MathF.Max(setBack, 0f);

    /// <summary>Outlines the guest's leading corners within the host's face, if the host turns a face to it.</summary>
    private static bool ClipToFace(PosedCore guest, PosedCore host, Vector3 towardsHost, float depth)
    {
        host.CollectLeading(-towardsHost, Flatness * host.Core.Bounds.Size.Length(), Corners);
        Wrap(Corners, towardsHost, Face);
        if (Face.Count < 3)
        {
            return false;
        }

        guest.CollectLeading(towardsHost, depth, Corners);
        Wrap(Corners, towardsHost, Outline);
        for (var i = 0; i < Face.Count; i++)
        {
            CutOutline(Face[i], Vector3.Cross(towardsHost, Face[(i + 1) % Face.Count] - Face[i]));
        }

        return true;
    }

    /// <summary>Finds the convex outline of some points as seen along an axis, in the positive sense about it.</summary>
    private static void Wrap(List<Vector3> points, Vector3 axis, List<Vector3> outline)
    {
        var (across, first) = (axis.AnyPerpendicular(), 0);
        for (var i = 1; i < points.Count; i++)
        {
            first = Vector3.Dot(points[i] - points[first], across) < 0f ? i : first;
        }

        outline.Clear();
        for (var at = first; !outline.Contains(points[at]); at = NextAround(points, at, axis))
        {
            outline.Add(points[at]);
        }
    }

    private static int NextAround(List<Vector3> points, int from, Vector3 axis)
    {
        const float InLine = 1e-3f;
        var next = from;
        for (var i = 0; i < points.Count; i++)
        {
            var (best, other) = (points[next] - points[from], points[i] - points[from]);
            var turn = Vector3.Dot(Vector3.Cross(best, other), axis);
            var isInLine = MathF.Abs(turn) <= InLine * best.Length() * other.Length();
            next = (isInLine ? other.LengthSquared() > best.LengthSquared() : turn < 0f) ? i : next;
        }

        return next;
    }

    private static void CutOutline(Vector3 edgeStart, Vector3 inwards)
    {
        Corners.Clear();
        for (var i = 0; i < Outline.Count; i++)
        {
            var (start, end) = (Outline[i], Outline[(i + 1) % Outline.Count]);
            var (startDepth, endDepth) = (Vector3.Dot(start - edgeStart, inwards), Vector3.Dot(end - edgeStart, inwards));
            if (startDepth >= 0f)
            {
                Corners.Add(start);
            }

            if (startDepth * endDepth < 0f)
            {
                Corners.Add(Vector3.Lerp(start, end, startDepth / (startDepth - endDepth)));
            }
        }

        Outline.Clear();
        Outline.AddRange(Corners);
    }
}
