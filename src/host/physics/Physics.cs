namespace Fairlead.Host;

/// <summary>Gravity, which layers meet, and ray casts. Rays work at any time and see colliders made or moved in the same frame.</summary>
public static class Physics
{
    private static readonly int[] IgnoredLayers = new int[Layers.Count];
    private static readonly List<RayHit> Hits = [];

    public static Vector3 Gravity { get; } = new(0f, -9.81f, 0f);

    public static bool LayersCollide(int a, int b) => !Layers.Includes(IgnoredLayers[a], b);

    /// <summary>Decides whether two layers make contacts and set off each other's triggers. At first all do.</summary>
    public static void SetLayersCollide(int a, int b, bool collide)
    {
        if (collide == LayersCollide(a, b))
        {
            return;
        }

        IgnoredLayers[a] = collide ? IgnoredLayers[a] & ~Layers.Mask(b) : IgnoredLayers[a] | Layers.Mask(b);
        IgnoredLayers[b] = collide ? IgnoredLayers[b] & ~Layers.Mask(a) : IgnoredLayers[b] | Layers.Mask(a);
        Contacts.WakeAll();
    }

    public static void SetLayerCollidesOnlyWith(int layer, int mask)
    {
        for (var other = 0; other < Layers.Count; other++)
        {
            SetLayersCollide(layer, other, Layers.Includes(mask, other));
        }
    }

    public static bool CastRay(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.MaxValue,
        int mask = Layers.All,
        bool hitTriggers = true) =>
        CastRay(new Ray(origin, direction), out hit, maxDistance, mask, hitTriggers);

    /// <summary>Finds the nearest hit. A ray misses a collider that it starts in and the backs of triangles.</summary>
    public static bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, int mask = Layers.All, bool hitTriggers = true)
    {
        Hits.Clear();
        ColliderTree.CastRay(ray, maxDistance, mask, hitTriggers, Hits);
        hit = Hits.Count > 0 ? Hits[0] : default;
        foreach (var candidate in Hits)
        {
            hit = candidate.Distance < hit.Distance ? candidate : hit;
        }

        return Hits.Count > 0;
    }

    /// <summary>One hit for each collider along the ray, nearest first.</summary>
    public static List<RayHit> CastRayAll(Ray ray, float maxDistance = float.MaxValue, int mask = Layers.All, bool hitTriggers = true)
    {
        var hits = new List<RayHit>();
        ColliderTree.CastRay(ray, maxDistance, mask, hitTriggers, hits);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
