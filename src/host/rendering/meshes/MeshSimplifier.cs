namespace Fairlead.Host;

/// <summary>
/// Thins out a mesh of one material by merging vertices into neighbours, those first that move the surface least. The vertices that
/// remain keep their place and attributes, and the mesh's border stays as it is. Safe on a worker thread.
/// </summary>
public sealed class MeshSimplifier(Mesh mesh, MeshSimplifier.Options options)
{
    /// <summary>A pass merges only among the cheapest vertices, so that a dear merge waits for the cheap ones of later passes.</summary>
    private const float CandidateShare = 0.6f;

    private readonly Vector3[] _positions = mesh.Positions;
    private readonly Quadric[] _errors = new Quadric[mesh.Positions.Length];

    /// <summary>For each vertex, where its corners begin in <see cref="_corners"/>.</summary>
    private readonly int[] _firstCorner = new int[mesh.Positions.Length + 1];
    private int[] _corners = [];
    private int[] _indices = [];

    /// <summary>A new mesh with this share of the triangles, or as near to it as can be.</summary>
    public Mesh Simplify(float quality)
    {
        _indices = [.. mesh.Indices];
        MeasureSurface();
        var wanted = (int)(_indices.Length / 3 * quality);
        for (var pass = 0; pass < options.MostPasses && _indices.Length / 3 > wanted; pass++)
        {
            ListCorners();
            if (!MergeCheapest(most: (_indices.Length / 3 - wanted + 1) / 2))
            {
                break;
            }
        }

        return ToMesh();
    }

    private ReadOnlySpan<int> CornersAt(int vertex) => _corners.AsSpan(_firstCorner[vertex].._firstCorner[vertex + 1]);

    private int Next(int corner) => _indices[corner % 3 == 2 ? corner - 2 : corner + 1];

    private int Previous(int corner) => _indices[corner % 3 == 0 ? corner + 2 : corner - 1];

    private Vector3 Facing(int a, int b, int c) => Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);

    private void MeasureSurface()
    {
        Array.Clear(_errors);
        for (var corner = 0; corner < _indices.Length; corner++)
        {
            var vertex = _indices[corner];
            _errors[vertex] += Quadric.OfPlane(Facing(vertex, Next(corner), Previous(corner)).Normalized, _positions[vertex]);
        }
    }

    private void ListCorners()
    {
        Array.Clear(_firstCorner);
        foreach (var vertex in _indices)
        {
            _firstCorner[vertex]++;
        }

        for (var vertex = 1; vertex < _firstCorner.Length; vertex++)
        {
            _firstCorner[vertex] += _firstCorner[vertex - 1];
        }

        _corners = new int[_indices.Length];
        for (var corner = 0; corner < _indices.Length; corner++)
        {
            _corners[--_firstCorner[_indices[corner]]] = corner;
        }
    }

    // A merge changes the triangles all round its vertex, so its neighbours sit out the rest of the pass.
    private bool MergeCheapest(int most)
    {
        var merges =
            Enumerable.Range(0, _positions.Length).Where(IsInner).Select(CheapestMergeOf).Where(merge => merge.Into >= 0).ToArray();
        Array.Sort(Array.ConvertAll(merges, merge => merge.Cost), merges);

        var (isSettled, done) = (new bool[_positions.Length], 0);
        foreach (var (vertex, into, _) in merges.AsSpan(0, Maths.CeilingToInt(merges.Length * CandidateShare)))
        {
            if (done == most || isSettled[vertex] || isSettled[into])
            {
                continue;
            }

            foreach (var corner in CornersAt(vertex))
            {
                isSettled[Next(corner)] = true;
                _indices[corner] = into;
            }

            _errors[into] += _errors[vertex];
            done++;
        }

        DropFlattenedTriangles();
        return done > 0;
    }

    /// <summary>Round an inner vertex every neighbour comes once as the next corner and once as the previous one.</summary>
    private bool IsInner(int vertex)
    {
        var balance = 0;
        foreach (var corner in CornersAt(vertex))
        {
            balance += Next(corner) - Previous(corner);
        }

        return balance == 0;
    }

    private Merge CheapestMergeOf(int vertex)
    {
        var best = new Merge(vertex, -1, float.MaxValue);
        foreach (var corner in CornersAt(vertex))
        {
            var into = Next(corner);
            var error = (float)_errors[vertex].At(_positions[into]);
            var cost = error + options.LengthCost * Vector3.DistanceSquared(_positions[vertex], _positions[into]);
            if (cost < best.Cost && error <= options.MostError && KeepsFacing(vertex, into))
            {
                best = new Merge(vertex, into, cost);
            }
        }

        return best;
    }

    private bool KeepsFacing(int vertex, int into)
    {
        foreach (var corner in CornersAt(vertex))
        {
            var (b, c) = (Next(corner), Previous(corner));
            if (b != into && c != into
                && Vector3.Dot(Facing(vertex, b, c).Normalized, Facing(into, b, c).Normalized) < options.LeastAlignment)
            {
                return false;
            }
        }

        return true;
    }

    private void DropFlattenedTriangles()
    {
        var kept = 0;
        for (var i = 0; i < _indices.Length; i += 3)
        {
            var (a, b, c) = (_indices[i], _indices[i + 1], _indices[i + 2]);
            if (a != b && b != c && c != a)
            {
                (_indices[kept++], _indices[kept++], _indices[kept++]) = (a, b, c);
            }
        }

        Array.Resize(ref _indices, kept);
    }

    private Mesh ToMesh()
    {
        var (used, renumbered) = (_indices.Distinct().ToArray(), new int[_positions.Length]);
        for (var i = 0; i < used.Length; i++)
        {
            renumbered[used[i]] = i;
        }

        return new Mesh
        {
            Name = mesh.Name,
            Positions = Used(_positions),
            Normals = Used(mesh.Normals),
            Uvs = Used(mesh.Uvs),
            Colors = Used(mesh.Colors),
            Indices = Array.ConvertAll(_indices, vertex => renumbered[vertex]),
        };

        T[] Used<T>(T[] attributes) => attributes.Length == 0 ? [] : Array.ConvertAll(used, vertex => attributes[vertex]);
    }

    /// <param name="MostPasses">Bounds the time spent; a pass removes up to a quarter of the triangles.</param>
    /// <param name="LeastAlignment">The cosine of the largest angle by which a merge may tilt a triangle.</param>
    /// <param name="LengthCost">Makes short merges cheaper than long ones, which keeps flat areas free of slivers.</param>
    /// <param name="MostError">
    /// The largest error of a merge: about the square of the distance by which it may move the surface from where it first was.
    /// </param>
    public sealed record Options(
        int MostPasses = 40, float LeastAlignment = 0.9f, float LengthCost = 0.001f, float MostError = float.PositiveInfinity);

    private readonly record struct Merge(int Vertex, int Into, float Cost);
}
