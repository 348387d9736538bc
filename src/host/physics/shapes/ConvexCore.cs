using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Fairlead.Host;

/// <summary>
/// A convex shape as the collision routines see it. They are given the bare points and the radius is added to their answer,
/// which makes balls and capsules exact.
/// </summary>
internal sealed class ConvexCore : ISupportMappable
{
    private Vector3[] _points = [];

    // The points again, one coordinate to an array and padded with copies of the first, for eight at a time.
    private float[] _xs = [], _ys = [], _zs = [];
    private Vector3 _middle;

    public int Count { get; private set; }

    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, Count);

    public float Radius { get; private set; }

    /// <summary>Includes the radius.</summary>
    public Bounds Bounds { get; private set; }

    public void Set(ReadOnlySpan<Vector3> points, in Matrix4x4 placement, float radius)
    {
        if (_points.Length < points.Length)
        {
            _points = new Vector3[points.Length];
        }

        (Count, Radius, _middle) = (points.Length, radius, Vector3.Zero);
        for (var i = 0; i < Count; i++)
        {
            _points[i] = Vector3.Transform(points[i], placement);
            _middle += _points[i] / Count;
        }

        var bare = Bounds.Around(Points);
        Bounds = bare with { Size = bare.Size + new Vector3(2f * radius) };
        Spread();
    }

    /// <summary>The first of the points that lie furthest along the direction.</summary>
    public Vector3 Furthest(Vector3 direction) =>
        Count >= Lanes && Vector256.IsHardwareAccelerated ? _points[FurthestEightAtATime(direction)] : FurthestOneByOne(direction);

    private static int Lanes => Vector256<float>.Count;

    // The innermost loop of every search, and too slow to wait for the runtime to find that out.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 FurthestOneByOne(Vector3 direction)
    {
        var (furthest, reach) = (_points[0], float.MinValue);
        foreach (var point in Points)
        {
            var along = Vector3.Dot(point, direction);
            if (along > reach)
            {
                (furthest, reach) = (point, along);
            }
        }

        return furthest;
    }

    /// <summary>
    /// The same answer as one by one, to the last bit: each lane keeps its first furthest point, and of the lanes' the first one wins.
    /// The sum is taken in the order of <see cref="Vector3.Dot"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FurthestEightAtATime(Vector3 direction)
    {
        var (alongX, alongY, alongZ) = (Vector256.Create(direction.X), Vector256.Create(direction.Y), Vector256.Create(direction.Z));
        var (reach, furthest, index) = (Vector256.Create(float.MinValue), Vector256<int>.Zero, Vector256<int>.Indices);
        ref var xs = ref MemoryMarshal.GetArrayDataReference(_xs);
        ref var ys = ref MemoryMarshal.GetArrayDataReference(_ys);
        ref var zs = ref MemoryMarshal.GetArrayDataReference(_zs);
        for (var i = 0; i < Count; i += Lanes)
        {
            var offset = (nuint)i;
            var along = (Vector256.LoadUnsafe(ref xs, offset) * alongX + Vector256.LoadUnsafe(ref ys, offset) * alongY)
                + Vector256.LoadUnsafe(ref zs, offset) * alongZ;
            var isFurther = Vector256.GreaterThan(along, reach);
            reach = Vector256.ConditionalSelect(isFurther, along, reach);
            furthest = Vector256.ConditionalSelect(isFurther.AsInt32(), index, furthest);
            index += Vector256.Create(Lanes);
        }

        var (best, bestReach) = (0, float.MinValue);
        for (var lane = 0; lane < Lanes; lane++)
        {
            var (candidate, candidateReach) = (furthest.GetElement(lane), reach.GetElement(lane));
            if (candidateReach > bestReach || (candidateReach == bestReach && candidateReach > float.MinValue && candidate < best))
            {
                (best, bestReach) = (candidate, candidateReach);
            }
        }

        return best;
    }

    private void Spread()
    {
        var padded = (Count + Lanes - 1) / Lanes * Lanes;
        if (_xs.Length < padded)
        {
            (_xs, _ys, _zs) = (new float[padded], new float[padded], new float[padded]);
        }

        for (var i = 0; i < padded; i++)
        {
            var point = _points[i < Count ? i : 0];
            (_xs[i], _ys[i], _zs[i]) = (point.X, point.Y, point.Z);
        }
    }

    public Vector3 ClosestPoint(Vector3 point) =>
        NarrowPhase.Distance(this, SupportPrimitives.CreatePoint(), JQuaternion.Identity, point, out var onCore, out _, out _, out _)
            ? ((Vector3)onCore).MovedTowards(point, Radius)
            : point;

    /// <summary>Misses when the ray starts inside.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Starting just short of the box keeps the search precise for a ray from far away.
        var skipped = MathF.Max(RayBox.Entry(origin, direction, Bounds.Min, Bounds.Max) - 1f, 0f);
        (distance, normal) = (0f, Vector3.Zero);
        if (float.IsInfinity(skipped)
            || !NarrowPhase.RayCast(new Padded(this), origin + direction * skipped, direction, out var rest, out var outwards))
        {
            return false;
        }

        (distance, normal) = (skipped + rest, ((Vector3)outwards).Normalized);
        return rest > 0f;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    public void GetCenter(out JVector point) => point = _middle;

    /// <summary>The core with its radius.</summary>
    public readonly struct Padded(ConvexCore core) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var length = direction.Length();
            result = core.Furthest(direction) + (length > 0f ? (Vector3)direction * (core.Radius / length) : Vector3.Zero);
        }

        public void GetCenter(out JVector point) => core.GetCenter(out point);
    }
}
