using System.Runtime.CompilerServices;

namespace Fairlead.Game;

/// <summary>
/// What the chart knows of the world, all of it from colliders, so that it agrees with the sounder and with what the boat can hit.
/// The ground is sounded a tile at a time, and again only when its colliders change.
/// </summary>
internal sealed class ChartSurvey(float[] levels)
{
    private const int MostTiles = 400;
    private const int OutlinePoints = 16;
    private const float FarAwayUnits = 1000f;

    private static readonly int GroundLayers = Layers.Mask(Layer.Land);

    private readonly Dictionary<(int X, int Z), ChartTile> _tiles = [];
    private readonly Queue<(int X, int Z)> _wanted = [];
    private readonly ConditionalWeakTable<Collider, Vector3[]> _outlines = [];
    private int _ground;

    /// <summary>The docks and boats in the picture.</summary>
    public List<Collider> Obstacles { get; } = [];

    public bool IsComplete => _wanted.Count == 0;

    public ChartTile? TileOf((int X, int Z) square) => _tiles.GetValueOrDefault(square);

    public float? HeightAt(Vector2 place) =>
        TileOf((Maths.FloorToInt(place.X / ChartTile.Size), Maths.FloorToInt(place.Y / ChartTile.Size)))?.HeightAt(place);

    /// <summary>Finds the obstacles in a picture, and notes which of its tiles are still to be sounded.</summary>
    public void Cover(ChartView view)
    {
        var ground = new HashCode();
        Obstacles.Clear();
        foreach (var collider in World.FindAll<Collider>())
        {
            var layer = collider.IsLive && !collider.IsTrigger ? collider.SceneObject.Layer : Layer.Default;
            if (layer == Layer.Land)
            {
                ground.Add((collider.Shape, collider.SceneObject.Position));
            }
            else if (layer is Layer.Dock or Layer.Boat && collider.Bounds is var box && view.Shows(box.Center.XZ, box.HalfSize.XZ.Length()))
            {
                Obstacles.Add(collider);
            }
        }

        if (ground.ToHashCode() != _ground || _tiles.Count > MostTiles)
        {
            _ground = ground.ToHashCode();
            ForgetTiles();
        }

        _wanted.Clear();
        foreach (var square in view.SquaresOf(ChartTile.Size).Where(square => !_tiles.ContainsKey(square)))
        {
            _wanted.Enqueue(square);
        }
    }

    public void SoundNextTile()
    {
        var square = _wanted.Dequeue();
        _tiles[square] = new ChartTile(square, GroundLayers, levels);
    }

    /// <summary>The convex outline of a collider seen from above, in its object's own frame.</summary>
    public Vector3[] OutlineOf(Collider collider) => _outlines.GetValue(collider, Measure);

    private static Vector3[] Measure(Collider collider)
    {
        var (owner, outline) = (collider.SceneObject, new Vector3[OutlinePoints]);
        for (var i = 0; i < outline.Length; i++)
        {
            // Half a step off the object's axes, every direction finds a corner of a box and not the middle of a side.
            var outwards = Quaternion.FromYaw(owner.Euler.Y + (i + 0.5f) * 360f / OutlinePoints) * Vector3.Forward;
            outline[i] = owner.PointToLocal(collider.ClosestPoint(collider.Bounds.Center + outwards * FarAwayUnits));
        }

        return outline;
    }

    private void ForgetTiles()
    {
        foreach (var tile in _tiles.Values)
        {
            tile.Dispose();
        }

        _tiles.Clear();
    }
}
