namespace Fairlead.Host;

/// <summary>Cuts a simple, roughly flat polygon into triangles by clipping its ears.</summary>
public static class Triangulation
{
    /// <summary>The polygon's normal, as long as twice its area.</summary>
    public static Vector3 AreaNormal(IReadOnlyList<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Count; i++)
        {
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        return sum;
    }

    /// <summary>Corner indices, wound like the polygon. One that crosses itself gives overlapping triangles, never an error.</summary>
    public static List<(int A, int B, int C)> Of(IReadOnlyList<Vector3> corners)
    {
        var normal = AreaNormal(corners);
        var left = Enumerable.Range(0, corners.Count).Where(i => corners[i] != corners[(i + 1) % corners.Count]).ToList();
        var triangles = new List<(int, int, int)>();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            triangles.Add(Around(ear));
            left.RemoveAt(ear);
        }

        return triangles;

        (int, int, int) Around(int at) => (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

        float Turn(int a, int b, int c) => Vector3.Dot(Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]), normal);

        bool IsEar(int at)
        {
            var (a, b, c) = Around(at);
            return Turn(a, b, c) > 0f
                && !left.Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f);
        }
    }
}
