using System.Runtime.CompilerServices;

namespace Fairlead.Desktop;

/// <summary>
/// Thinned copies of the solid parts of large casters, for the shadow map: it sees only their depth from the sun, and that moves by
/// less than a texel. A copy is made on a worker thread, and the full mesh casts until it is ready.
/// </summary>
internal static class CoarseCasters
{
    /// <summary>Thinning a smaller mesh would save too little to be worth a copy of its own.</summary>
    private const int LeastTriangles = 300;

    /// <summary>Meshes that change more often than this are left as they are.</summary>
    private const int MostVersions = 2;

    /// <summary>In the mesh's own units, which are metres for boats and world units for scenery: a small share of a shadow texel.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>A copy that keeps more of the triangles than this is not worth drawing instead.</summary>
    private const float WorthwhileShare = 0.9f;

    private static readonly MeshSimplifier.Options Thinning = new(MostError: Tolerance * Tolerance);
    private static readonly ConditionalWeakTable<Mesh, Copy> Copies = [];

    /// <summary>One mesh that casts what the choice's solid slots cast, once it is ready.</summary>
    public static Mesh? Of(in MeshChoice choice)
    {
        var mesh = choice.Mesh;
        if (mesh.TriangleCount < LeastTriangles || mesh.Slots.Length > 64)
        {
            return null;
        }

        var solid = SolidSlots(choice);
        if (!Copies.TryGetValue(mesh, out var copy) || (copy.Version != mesh.Version && copy.Versions < MostVersions))
        {
            Copies.AddOrUpdate(mesh, copy = new Copy(mesh, solid, (copy?.Versions ?? 0) + 1));
        }

        return copy.Version == mesh.Version && copy.Solid == solid && copy.Thinned is { IsCompletedSuccessfully: true } done
            ? done.Result
            : null;
    }

    private static ulong SolidSlots(in MeshChoice choice)
    {
        var solid = 0UL;
        for (var slot = 0; slot < choice.Mesh.Slots.Length; slot++)
        {
            solid |= ShadowMap.IsSolid(choice.MaterialOf(slot)) ? 1UL << slot : 0UL;
        }

        return solid;
    }

    /// <summary>Joins the corners that share a place, so that the thinning sees one surface and not a patchwork of flat pieces.</summary>
    private static Mesh? Thin(Vector3[] positions, int[][] slots, ulong solid)
    {
        var welded = new Dictionary<Vector3, int>();
        var places = new List<Vector3>();
        var indices = new List<int>();
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if ((solid & (1UL << slot)) == 0)
            {
                continue;
            }

            foreach (var corner in slots[slot])
            {
                if (!welded.TryGetValue(positions[corner], out var index))
                {
                    welded.Add(positions[corner], index = places.Count);
                    places.Add(positions[corner]);
                }

                indices.Add(index);
            }
        }

        var joined = new Mesh { Name = "Caster", Positions = [.. places], Indices = [.. indices] };
        var thinned = new MeshSimplifier(joined, Thinning).Simplify(quality: 0f);
        return thinned.TriangleCount < WorthwhileShare * joined.TriangleCount ? thinned : null;
    }

    private sealed class Copy
    {
        public Copy(Mesh mesh, ulong solid, int versions)
        {
            (Version, Solid, Versions) = (mesh.Version, solid, versions);
            var (positions, slots) = (mesh.Positions, mesh.Slots);
            // On the stepped clock a run must repeat to the pixel, so the copy is made at once.
            Thinned = Clock.IsStepped ? Task.FromResult(Thin(positions, slots, solid)) : Task.Run(() => Thin(positions, slots, solid));
        }

        public int Version { get; }

        public ulong Solid { get; }

        public int Versions { get; }

        public Task<Mesh?> Thinned { get; }
    }
}
