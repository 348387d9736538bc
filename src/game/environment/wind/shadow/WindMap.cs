namespace Fairlead.Game;

/// <summary>
/// A square grid of <see cref="WindPixel"/>s that turns the wind over the scene into the wind at one place: weaker behind land, and
/// bent along the shore.
/// </summary>
public sealed class WindMap : Component, IRemoteConfigDatasource
{
    /// <summary>How far a cell counts in a lookup, in cell widths: just short of its diagonal neighbours.</summary>
    private const float ReachInCells = 1.41f;

    private const float ZoomSettleSeconds = 0.2f;

    /// <summary>Knots by which the wind must change to be mapped anew.</summary>
    public float MinChangeSpeed = 1f;

    /// <summary>Degrees by which the wind must turn to cast new shadows.</summary>
    public float MinChangeDirection = 5f;

    public bool CenterToPlayer;

    /// <summary>A cell under ground that is higher than this lies on land.</summary>
    public float MaxShowHeight = 8f;

    /// <summary>Seconds between two looks at where the boat is.</summary>
    public float Interval = 5f;

    public float GridSize = 200f;

    /// <summary>Along each side.</summary>
    public int CellCount = 3;

    /// <summary>How far the boat may move before the map follows, as a share of half a cell.</summary>
    public float RefreshDistance = 0.75f;

    public float FieldNeighborWeight = 0.3f;

    /// <summary>The share of its wind that a cell loses towards each neighbour on land.</summary>
    public float FieldReflectionWeight = 0.75f;

    public required Template WindPixelTemplate;
    public bool IsVisible = true;

    private WindPixel[] _windPixels = [];
    private Vector3[] _offsets = [];
    private BoatFloat? _boatfloat;
    private float _lastSpeed;
    private float _lastDir;
    private float _zoom = 1f;
    private Routine? __updater;
    private Routine? _follower;
    private int _cellcount;
    private float _gridsize;

    private float CellWidth => _gridsize / _cellcount;

    /// <summary>Calm until the boat has been placed.</summary>
    public Vector3 GetWindAtPlayer() => _boatfloat.Exists() ? GetWindAtPosition(_boatfloat.SceneObject.Position) : Vector3.Zero;

    /// <summary>The mean of the cells on the water nearby, weighted by the inverse square of their distance.</summary>
    public Vector3 GetWindAtPosition(Vector3 pos)
    {
        var (sum, weight, reach) = (Vector3.Zero, 0f, CellWidth * ReachInCells);
        foreach (var cell in _windPixels)
        {
            var distanceSquared = Vector3.DistanceSquared(cell.SceneObject.Position, pos);
            if (!cell.IsActive() || distanceSquared >= reach * reach)
            {
                continue;
            }

            if (distanceSquared < 1e-6f)
            {
                return cell.GetWind();
            }

            (sum, weight) = (sum + cell.GetWind() / distanceSquared, weight + 1f / distanceSquared);
        }

        return weight > 0f ? sum / weight : Vector3.Zero;
    }

    public void SetCenter(Vector3 centre)
    {
        _build();
        _setup(centre);
    }

    /// <summary>Scales the cells' displays.</summary>
    public void SetZoom(float z)
    {
        if (z == _zoom)
        {
            return;
        }

        _zoom = z;
        Array.ForEach(_windPixels, cell => cell.SetZoom(_zoom));
        __updater ??= StartRoutine(UpdateSoon());
    }

    public void SetVisible(bool v)
    {
        IsVisible = v;
        Array.ForEach(_windPixels, cell => cell.SetVisible(IsVisible));
    }

    protected override void OnEnable()
    {
        WeatherControl.onNotification += OnWeather;
        TerrainManager.onNotification += OnTerrain;
        if (CenterToPlayer)
        {
            BoatFloat.onNotification += OnBoat;
            _follower = StartRoutine(FollowPlayer());
        }

        _build();
    }

    protected override void OnDisable()
    {
        WeatherControl.onNotification -= OnWeather;
        TerrainManager.onNotification -= OnTerrain;
        BoatFloat.onNotification -= OnBoat;
        StopRoutine(_follower);
        __updater = null;
    }

    private void OnWeather(WeatherControl.Message message, WeatherControl weather)
    {
        if (message == WeatherControl.Message.Changed)
        {
            _update(force: false);
        }
    }

    private void OnTerrain(TerrainManager.Message message, Stage? terrain) => Survey();

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Teleported)
        {
            _boatfloat = boat;
            _setup(boat.SceneObject.Position);
        }
    }

    private IEnumerator<Wait> FollowPlayer()
    {
        Vector3? centre = null;
        while (true)
        {
            yield return Wait.Seconds(Interval);
            if (_boatfloat.Exists() && _boatfloat.SceneObject.Position is var position
                && (centre is null || Vector3.Distance(position, centre.Value) > CellWidth / 2f * RefreshDistance))
            {
                centre = position;
                _setup(position);
            }
        }
    }

    private IEnumerator<Wait> UpdateSoon()
    {
        yield return Wait.RealSeconds(ZoomSettleSeconds);
        __updater = null;
        _update(force: true);
    }

    private void _build()
    {
        if (CellCount == _cellcount && GridSize == _gridsize)
        {
            return;
        }

        Array.ForEach(_windPixels, cell => cell.SceneObject.DestroyNow());
        (_cellcount, _gridsize) = (CellCount, GridSize);
        _windPixels = [.. Enumerable.Range(0, CellCount * CellCount).Select(NewCell)];
        _offsets = new Vector3[_windPixels.Length];
        Survey();
    }

    private WindPixel NewCell(int index)
    {
        var (x, z) = Math.DivRem(index, _cellcount);
        var middle = (_cellcount - 1) / 2;
        var cell = WindPixelTemplate.Spawn(SceneObject).Require<WindPixel>();
        cell.SceneObject.Name = $"wp-{index}-{x}-{z}";
        cell.SceneObject.LocalPosition = new Vector3(x - middle, 0f, z - middle) * MathF.Round(CellWidth);
        cell.SetZoom(_zoom);
        cell.SetVisible(IsVisible);
        return cell;
    }

    // The map moves by whole cells, so that they stay over the same spots.
    private void _setup(Vector3 centre)
    {
        var snapped = (Vector3.Round(centre / CellWidth) * CellWidth) with { Y = SceneObject.Position.Y };
        if (Vector3.DistanceSquared(snapped, SceneObject.Position) > 1f)
        {
            SceneObject.Position = snapped;
            Survey();
        }
    }

    private void Survey()
    {
        foreach (var cell in _windPixels)
        {
            cell.SetActive(!cell.LiesUnderLand(MaxShowHeight));
        }

        _update(force: true);
    }

    private void _update(bool force)
    {
        if (WeatherControl.Instance is not { } weather)
        {
            return;
        }

        var wind = weather.GetWindUnmapped();
        var hasTurned = force || MathF.Abs(_lastDir - weather.CurrAngle) > MinChangeDirection;
        if (!hasTurned && MathF.Abs(_lastSpeed - wind.Length()) <= MinChangeSpeed)
        {
            return;
        }

        (_lastDir, _lastSpeed) = (hasTurned ? weather.CurrAngle : _lastDir, wind.Length());
        foreach (var cell in _windPixels)
        {
            cell.Blow(wind, castShadow: hasTurned);
        }

        _calculateField();
    }

    private void _calculateField()
    {
        for (var i = 0; i < _windPixels.Length; i++)
        {
            _offsets[i] = PullOfNeighbours(i) * FieldNeighborWeight;
        }

        for (var i = 0; i < _windPixels.Length; i++)
        {
            _windPixels[i].Blow(_windPixels[i].GetWind() + _offsets[i], castShadow: true);
        }
    }

    // Neighbours go by index alone, so a cell at the rim also hears the far end of the next row.
    private Vector3 PullOfNeighbours(int index)
    {
        var (cell, pull) = (_windPixels[index], Vector3.Zero);
        var speed = cell.GetWind().Length();
        for (var around = 0; around < 9; around++)
        {
            var other = index + (around / 3 - 1) * _cellcount + around % 3 - 1;
            if (other >= 0 && other < _windPixels.Length && _windPixels[other] is var neighbour)
            {
                var gain = neighbour.IsActive() ? neighbour.GetWind().Length() - speed : -speed * FieldReflectionWeight;
                pull += (neighbour.SceneObject.Position - cell.SceneObject.Position).Normalized * gain;
            }
        }

        return pull;
    }
}
