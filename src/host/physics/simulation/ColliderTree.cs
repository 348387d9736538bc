using Jitter2.Collision;

namespace Fairlead.Host;

/// <summary>Sorts all colliders by where they are, to find the pairs that may touch and those in a ray's way.</summary>
internal static class ColliderTree
{
    private static readonly DynamicTree Tree = new(static (a, b) => ((ColliderProxy)a).Motion != ((ColliderProxy)b).Motion);
    private static readonly List<IDynamicTreeProxy> Candidates = [];
    private static bool _isStale;

    public static void Add(ColliderProxy collider)
    {
        collider.UpdateWorldBoundingBox(0f);
        Tree.AddProxy(collider, active: collider.Motion is not null);
    }

    public static void Move(ColliderProxy collider) => Tree.Update(collider);

    public static void Remove(ColliderProxy collider) => Tree.RemoveProxy(collider);

    /// <summary>
    /// Wakes the resting bodies whose colliders one without a body now overlaps. The tree lets go of pairs in which neither side takes
    /// part in the steps, so it would never offer the pair that such a collider, placed or moved, makes with a resting one.
    /// </summary>
    public static void WakeRestingAround(ColliderProxy collider)
    {
        Candidates.Clear();
        Tree.Query(Candidates, collider.WorldBoundingBox);
        foreach (ColliderProxy other in Candidates)
        {
            other.Motion?.Wake();
        }
    }

    /// <summary>A collider whose body has come to rest is no longer looked at in each step, only when it moves again.</summary>
    public static void SetResting(ColliderProxy collider, bool isResting)
    {
        if (isResting)
        {
            Tree.DeactivateProxy(collider);
        }
        else
        {
            Tree.ActivateProxy(collider);
        }
    }

    /// <summary>Notes that bodies have moved; their boxes follow when they are next needed.</summary>
    public static void MarkStale() => _isStale = true;

    /// <summary>Visits the colliders of different bodies whose boxes meet within the given time.</summary>
    public static void VisitPairs(float seconds, Action<IDynamicTreeProxy, IDynamicTreeProxy> visit)
    {
        Tree.Update(multiThread: false, seconds);
        Tree.EnumerateOverlaps(visit, multiThread: false);
    }

    public static void CastRay(Ray ray, float maxDistance, int mask, bool hitTriggers, List<RayHit> hits)
    {
        if (!ray.Origin.IsAllFinite || !(ray.Direction.LengthSquared() > 0f))
        {
            return;
        }

        CatchUp();
        Candidates.Clear();
        Tree.Query(Candidates, ray.Origin, ray.Direction);
        maxDistance = MathF.Min(maxDistance, float.MaxValue);
        foreach (ColliderProxy collider in Candidates)
        {
            if (Layers.Includes(mask, collider.Owner.Layer)
                && (hitTriggers || !collider.IsTrigger)
                && RayBox.Entry(ray.Origin, ray.Direction, collider.WorldBoundingBox.Min, collider.WorldBoundingBox.Max) <= maxDistance
                && collider.CastRay(ray, maxDistance, out var hit))
            {
                hits.Add(hit);
            }
        }
    }

    private static void CatchUp()
    {
        Simulation.ApplyChanges();
        if (_isStale)
        {
            _isStale = false;
            Tree.Update(multiThread: false, 0f);
        }
    }
}
