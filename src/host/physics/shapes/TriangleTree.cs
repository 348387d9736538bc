using System.Runtime.CompilerServices;

namespace Fairlead.Host;

/// <summary>Nested boxes over a mesh's triangles, in flat arrays, for finding the few near a box or a ray.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 8;

    private readonly Vector3[] _positions;
    private readonly int[] _indices;
    private readonly int[] _order;
    private readonly List<Node> _nodes = [];

    public TriangleTree(Vector3[] positions, int[] indices)
    {
        (_positions, _indices) = (positions, indices);
        _order = new int[Count];
        var centers = new Vector3[Count];
        if (ListSoundTriangles(centers) is var count and > 0)
        {
            Build(0, count, centers);
            Bounds = Bounds.FromCorners(_nodes[0].Min, _nodes[0].Max);
        }
    }

    public int Count => _indices.Length / 3;

    public Bounds Bounds { get; }

    public Facet this[int index] =>
        new(_positions[_indices[3 * index]], _positions[_indices[3 * index + 1]], _positions[_indices[3 * index + 2]]);

    /// <summary>Adds the numbers of the triangles that may reach into the box.</summary>
    public void Collect(Bounds box, List<int> found)
    {
        var (min, max) = (box.Min, box.Max);
        for (var at = 0; at < _nodes.Count;)
        {
            var node = _nodes[at];
            var overlaps = Overlap(min, max, node.Min, node.Max);
            for (var i = node.First; overlaps && i < node.First + node.Count; i++)
            {
                var facet = this[_order[i]];
                if (Overlap(min, max, facet.Min, facet.Max))
                {
                    found.Add(_order[i]);
                }
            }

            at = overlaps ? at + 1 : node.Next;
        }
    }

    /// <summary>The number of the nearest triangle that the ray meets within the distance, which it shortens to the hit; or -1.</summary>
    public int CastRay(Vector3 origin, Vector3 direction, ref float distance)
    {
        var nearest = -1;
        for (var at = 0; at < _nodes.Count;)
        {
            var node = _nodes[at];
            var crosses = RayBox.Entry(origin, direction, node.Min, node.Max) <= distance;
            for (var i = node.First; crosses && i < node.First + node.Count; i++)
            {
                if (this[_order[i]].CastRay(origin, direction, out var hit) && hit <= distance)
                {
                    (nearest, distance) = (_order[i], hit);
                }
            }

            at = crosses ? at + 1 : node.Next;
        }

        return nearest;
    }

    private static bool Overlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        Vector3.LessThanOrEqualAll(minA, maxB) && Vector3.LessThanOrEqualAll(minB, maxA);

    // A tree is built once, mostly before the runtime would get round to optimising the code that does it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int ListSoundTriangles(Vector3[] centers)
    {
        var count = 0;
        for (var i = 0; i < Count; i++)
        {
            var facet = this[i];
            if (facet.Front.LengthSquared() is > 0f and < float.MaxValue)
            {
                (_order[count], centers[count]) = (i, (facet.Min + facet.Max) / 2f);
                count++;
            }
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Node Build(int first, int count, Vector3[] centers)
    {
        var at = _nodes.Count;
        _nodes.Add(default);
        if (count <= LeafSize)
        {
            return _nodes[at] = Leaf(first, count);
        }

        var lowCount = Partition(_order.AsSpan(first, count), centers.AsSpan(first, count));
        var (low, high) = (Build(first, lowCount, centers), Build(first + lowCount, count - lowCount, centers));
        return _nodes[at] = new Node(Vector3.Min(low.Min, high.Min), Vector3.Max(low.Max, high.Max), first, 0, _nodes.Count);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Node Leaf(int first, int count)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var index in _order.AsSpan(first, count))
        {
            var facet = this[index];
            (min, max) = (Vector3.MinNative(min, facet.Min), Vector3.MaxNative(max, facet.Max));
        }

        return new Node(min, max, first, count, _nodes.Count);
    }

    /// <summary>Moves the triangles in the lower half of the longest side to the front and counts them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Partition(Span<int> order, Span<Vector3> centers)
    {
        var (min, max) = (centers[0], centers[0]);
        foreach (var center in centers)
        {
            (min, max) = (Vector3.MinNative(min, center), Vector3.MaxNative(max, center));
        }

        var (middle, size) = Bounds.FromCorners(min, max);
        var axis = size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : size.Y >= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        var low = 0;
        for (var i = 0; i < order.Length; i++)
        {
            if (Vector3.Dot(centers[i] - middle, axis) < 0f)
            {
                (order[i], order[low]) = (order[low], order[i]);
                (centers[i], centers[low]) = (centers[low], centers[i]);
                low++;
            }
        }

        return low == 0 || low == order.Length ? order.Length / 2 : low;
    }

    /// <summary>A branch holds no triangles and is followed by its children; a search that misses a node goes on at its Next.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Next);
}
