namespace Fairlead.Host;

/// <summary>Outlines and paths to loft, extrude and bend tubes along.</summary>
public static class Outlines
{
    public static Vector2[] Circle(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => new Vector2(Maths.Cos(360f * i / sides), Maths.Sin(360f * i / sides)) * radius)];

    /// <summary>Centred on the origin. One step a corner gives a chamfer.</summary>
    public static Vector2[] RoundedRectangle(float width, float length, float radius, int steps = 3) =>
    [
        .. from corner in Enumerable.Range(0, 4)
           let centre = new Vector2((corner is 0 or 3 ? 1f : -1f) * (width / 2f - radius), (corner < 2 ? 1f : -1f) * (length / 2f - radius))
           from step in Enumerable.Range(0, steps + 1)
           let angle = 90f * (corner + (float)step / steps)
           select centre + new Vector2(Maths.Cos(angle), Maths.Sin(angle)) * radius,
    ];

    /// <summary>Lays an outline of (x, z) points flat at a height.</summary>
    public static Vector3[] AtHeight(this IEnumerable<Vector2> outline, float y) =>
        [.. outline.Select(point => new Vector3(point.X, y, point.Y))];

    /// <summary>Stands an outline of (x, y) points upright at a depth.</summary>
    public static Vector3[] AtDepth(this IEnumerable<Vector2> outline, float z) => [.. outline.Select(point => new Vector3(point, z))];

    /// <summary>Points at equal steps of a parameter, both ends included.</summary>
    public static T[] Sample<T>(float from, float to, int steps, Func<float, T> at) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => at(Maths.LerpUnclamped(from, to, (float)i / steps)))];

    /// <summary>A path with each inner corner replaced by a bend that begins <paramref name="radius"/> before it.</summary>
    public static Vector3[] Bent(IReadOnlyList<Vector3> path, float radius, int steps = 3)
    {
        return [path[0], .. Enumerable.Range(1, path.Count - 2).SelectMany(Bend), path[^1]];

        Vector3[] Bend(int i)
        {
            var entry = path[i] + ((path[i - 1] - path[i]) * 0.45f).LimitedTo(radius);
            var exit = path[i] + ((path[i + 1] - path[i]) * 0.45f).LimitedTo(radius);
            return Sample(0f, 1f, steps, t => Vector3.Lerp(Vector3.Lerp(entry, path[i], t), Vector3.Lerp(path[i], exit, t), t));
        }
    }

    /// <summary>A path followed by its mirror image across x = 0, walked backwards. A point on that plane is not repeated.</summary>
    public static Vector3[] WithMirrorImage(this IReadOnlyList<Vector3> half) =>
        [.. half, .. half.Reverse().Where(point => point.X != 0f).Select(point => point with { X = -point.X })];
}
