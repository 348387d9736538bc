namespace Fairlead.Game;

// The cleats that lines are made fast to.
public partial class ObjectFloat
{
    /// <summary>The parent of the cleats. It has the hull's scale, so that their positions are the configuration's own.</summary>
    public SceneObject? MountSurfaceObject;

    private readonly List<(SceneObject Object, LineMountPoint Point)> _cleats = [];

    public MountSurface? MountSurfaceHandler { get; private set; }

    /// <summary>The places from which the cleats were last made.</summary>
    public LineMountPoint[] LineMountPoints { get; private set; } = [];

    public IEnumerable<SceneObject> Cleats => _cleats.Select(cleat => cleat.Object);

    /// <summary>Replaces the cleats. Their names, which scene documents refer to, begin with the parent name or else the body's.</summary>
    public void CreateMountPoints(LineMountPoint[] points, string? parentName = null)
    {
        if (MountSurfaceObject is null)
        {
            Log.Info("no MountSurfaceObject found - will not create mountpoints.");
        }

        DestroyMountPoints();
        Cleat.RestartNumbering();
        LineMountPoints = points;
        foreach (var point in points)
        {
            CreateMountPointAt(point, parentName ?? SceneObject.Name);
        }
    }

    public void DestroyMountPoints()
    {
        _cleats.ForEach(cleat => cleat.Object.Destroy());
        _cleats.Clear();
    }

    public List<MountPointInfo> GetMountPoints() =>
        _cleats.ConvertAll(cleat => new MountPointInfo { objectFloat = this, sceneObject = cleat.Object, mountPoint = cleat.Point });

    /// <summary>The cleat nearest to a world position, or with an offset of 1 the second nearest, and so on.</summary>
    public SceneObject? GetClosestMountPoint(Vector3 pos, int offset) =>
        Cleats.OrderBy(cleat => Vector3.Distance(cleat.Position, pos)).ElementAtOrDefault(offset);

    private void CreateMountPointAt(LineMountPoint point, string parentName)
    {
        var position = point.GetPosition();
        if (Cleat.CreateAtSurface(point.ModelName, position, MountSurfaceObject, point.Rotation, parentName) is not { } created)
        {
            return;
        }

        _cleats.Add((created, point));
        var cleat = created.Require<Cleat>();
        cleat.MountToLeft = position.X < 0f;
        cleat.MountToRight = position.X > 0f;
    }
}
