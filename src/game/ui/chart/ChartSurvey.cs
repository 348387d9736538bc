using System.Runtime.CompilerServices;

namespace Fairlead.Game;

/// <summary>
/// What the chart knows of the world, all of it from colliders, so that it agrees with the sounder and with what the boat can hit.
/// The ground is sounded a tile at a time, and again only when its colliders change.
/// </summary>
internal sealed class ChartSurvey(float[] levels)
{
    private const int MostTiles = 400;

    private static readonly int GroundLayers = Layers.Mask(Layer.Land);

    private readonly Dictionary<(int X, int Z), ChartTile> _tiles = [];
    private readonly Queue<(int X, int Z)> _wanted = [];
    private readonly ConditionalWeakTable<Collider, ChartOutline> _outlines = [];
    private readonly List<Collider> _colliders = [];
    private (int Tree, int Live) _collidersFound = (-1, -1);
    private int _ground;

    /// <summary>The docks and boats in the picture.</summary>
    public List<Collider> Obstacles { get; } = [];

    /// <summary>The task areas that show on the water in the picture.</summary>
    public List<ChartArea> Areas { get; } = [];

    public bool IsComplete => _wanted.Count == 0;

    /// <summary>Rises whenever a tile is sounded or forgotten.</summary>
    public int Version { get; private set; }

    public ChartTile? TileOf((int X, int Z) square) => _tiles.GetValueOrDefault(square);

    public float? HeightAt(Vector2 place) =>
        TileOf((Maths.FloorToInt(place.X / ChartTile.Size), Maths.FloorToInt(place.Y / ChartTile.Size)))?.HeightAt(place);

    /// <summary>Finds the obstacles in a picture, and notes which of its tiles are still to be sounded.</summary>
    public void Cover(ChartView view)
    {
        var ground = new HashCode();
        Obstacles.Clear();
        Areas.Clear();
        foreach (var collider in Colliders())
        {
            var layer = collider.IsLive && !collider.IsTrigger ? collider.SceneObject.Layer : Layer.Default;
            if (collider.IsTrigger && collider.SceneObject.Get<ChartArea>() is { IsShown: true } area && collider.Bounds is var bounds
                && view.Shows(bounds.Center.XZ, bounds.HalfSize.XZ.Length()))
            {
                Areas.Add(area);
            }
            else if (layer == Layer.Land)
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

    /// <summary>
    /// The live colliders in the order of the tree, looked for again only once one has come or gone or the tree has changed, rather
    /// than in a walk over the whole harbour for each print.
    /// </summary>
    private List<Collider> Colliders()
    {
        if ((World.TreeVersion, Collider.LiveVersion) != _collidersFound)
        {
            World.FindAll(_colliders);
            _colliders.RemoveAll(static collider => !collider.IsLive);
            _collidersFound = (World.TreeVersion, Collider.LiveVersion);
        }

        return _colliders;
    }

    public void SoundNextTile()
    {
        var square = _wanted.Dequeue();
        _tiles[square] = new ChartTile(square, GroundLayers, levels);
        Version++;
    }

    public ChartOutline OutlineOf(Collider collider) => _outlines.GetValue(collider, static obstacle => new ChartOutline(obstacle));

    private void ForgetTiles()
    {
        foreach (var tile in _tiles.Values)
        {
            tile.Dispose();
        }

        _tiles.Clear();
        Version++;
    }
}
