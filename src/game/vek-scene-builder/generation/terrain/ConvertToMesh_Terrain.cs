/*
 * Turns the contours into terrain objects in two passes over one shared list. _create fills the
 * list and finishes its entries one by one: Scan gathers ray hits, a worker shapes them into mesh,
 * collision shape and splat map, and Show puts these on the object. _optimize walks the same list,
 * so it needs the same instance after _create has ended. The contours' colliders must stay active
 * throughout _create.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>
/// Builds one terrain for each top-level contour. The main thread sounds the contours from above, a slice of time each frame, and leaves
/// all the arithmetic to the workers.
/// </summary>
internal sealed class ConvertToMesh_Terrain(ConvertToMeshConfig maincfg)
{
    /// <summary>
    /// Rays start at height 500 and run 1000 units down, so only contours between 500 and -500 are
    /// found.
    /// </summary>
    private const float ScanHeightUnits = 500f;
    private const float SliceSeconds = 0.05f;

    private readonly List<MeshInfo> meshinfos = [];

    /// <summary>Takes the contours by the id of their root, and begins with the terrain nearest to the eye.</summary>
    public IEnumerator<Wait> _create(SceneObject root, ILookup<int, SceneObject> contours, Vector3 eye)
    {
        meshinfos.Clear();
        meshinfos.AddRange(
            contours.Select(items => Prepare(root, items.Key, items)).OrderBy(info => Vector3.Distance(eye, info.bounds.Center)));
        foreach (var info in meshinfos)
        {
            Log.Info($"_create3dMesh for {info.key} center={info.bounds.Center}");
            yield return Wait.For(_create3dMeshThread(info));
        }
    }

    public IEnumerator<Wait> _optimize()
    {
        foreach (var info in meshinfos)
        {
            Log.Info("_optimizeMesh " + info.key);
            var simplifier = new MeshSimplifier(info.terrain.Require<MeshView>().Mesh!, maincfg.MeshSimplificationOptions);
            yield return Wait.For(
                OnWorker(() => new Ground(simplifier.Simplify(maincfg.MeshSimplificationValue)), ground => ground.LayOn(info.terrain)));
        }
    }

    /// <summary>
    /// Runs work on a worker, then hands the result to use within the routine, where scene objects
    /// can be changed. Completed alone does not mean success, so a failed task throws here before
    /// its unset result is used.
    /// </summary>
    private static IEnumerator<Wait> OnWorker<T>(Func<T> work, Action<T> use)
    {
        T result = default!;
        var task = ThreadManager.StartTask(() => result = work());
        yield return Wait.Until(() => task.status == ThreadManager.TaskStatus.Completed);
        use(task.success ? result : throw new InvalidOperationException($"The terrain could not be built: {task.description}"));
    }

    private MeshInfo Prepare(SceneObject root, int rootId, IEnumerable<SceneObject> contours)
    {
        var key = $"{rootId} {BuilderDocument.Terrain}";
        var terrain = ConvertToMesh.InstantiateTemplate(maincfg.MeshTemplate.Root, root);
        (terrain.Name, terrain.Active) = ($"{key} < {terrain.Name}", false);

        // DefaultIfEmpty supplies default bounds for a root without views, where Aggregate would
        // throw.
        var bounds = contours.Select(item => item.Get<View>()).OfType<View>().Select(view => view.Bounds)
            .DefaultIfEmpty().Aggregate((all, next) => all.Including(next));
        // With a Resolution of 2 and a Range of 8, the box grows by 16 units along each axis.
        bounds.Size += new Vector3(maincfg.Resolution * maincfg.Range);
        return new MeshInfo(key, terrain, new NoiseOscillator(rootId + maincfg.RandomSeed, maincfg.noise), bounds);
    }

    private IEnumerator<Wait> _create3dMeshThread(MeshInfo info)
    {
        var grid = new TerrainGrid(maincfg, info.bounds);
        List<Vector3> hits = [];
        yield return Wait.For(Scan(grid, hits));

        info.noise.ResetSeed();
        yield return Wait.For(OnWorker(Shape, Show));

        (Ground, Texture) Shape()
        {
            var mesh = grid.Shape(hits, info.noise);
            return (new Ground(mesh), grid.SplatMap(mesh));
        }

        void Show((Ground Ground, Texture SplatMap) result)
        {
            info.terrain.Require<MeshView>().OwnMaterial.Parameters.Set(Material.SplatMap, result.SplatMap);
            result.Ground.LayOn(info.terrain);
        }
    }

    private IEnumerator<Wait> Scan(TerrainGrid grid, List<Vector3> hits)
    {
        // The clock is read only between columns, so a slice can overrun its 0.05 seconds by up to
        // one column.
        var deadline = 0f;
        for (var column = 0; column <= grid.Columns; column++)
        {
            for (var row = 0; row <= grid.Rows; row++)
            {
                // A ray that misses adds nothing, which leaves the ground there at Deepest unless
                // a hit nearby pulls it. Hits are kept in scan order, which affects the heights.
                if (Physics.CastRay(grid.PointAt(column, row, ScanHeightUnits), Vector3.Down, out var hit, 2f * ScanHeightUnits, maincfg.ScanLayers))
                {
                    hits.Add(hit.Point);
                }
            }

            if (Clock.RealTimeNow > deadline)
            {
                yield return Wait.EndOfFrame;
                deadline = Clock.RealTimeNow + SliceSeconds;
            }
        }
    }

    private sealed record MeshInfo(string key, SceneObject terrain, NoiseOscillator noise, Bounds bounds);

    /// <summary>A mesh with its collision shape, which takes too long to build on the main thread.</summary>
    private sealed class Ground(Mesh mesh)
    {
        private readonly MeshShape _shape = new(mesh);

        /// <summary>
        /// Activates the terrain last, so that it first appears with mesh and collider in place;
        /// when _optimize calls this again, both are replaced together.
        /// </summary>
        public void LayOn(SceneObject terrain)
        {
            terrain.Require<MeshView>().Mesh = mesh;
            terrain.Require<Collider>().Shape = _shape;
            terrain.Active = true;
        }
    }
}
