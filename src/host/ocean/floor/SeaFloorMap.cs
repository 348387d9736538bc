namespace Fairlead.Host;

/// <summary>A square grid of how exposed to waves and how deep the water is. Beyond its edge lies the open sea.</summary>
public sealed class SeaFloorMap
{
    public const int Size = 320;
    public const float CellSize = 5f;
    public const float OpenSeaDepth = 60f;

    private const float EaseSeconds = 0.5f;
    private const float EaseDurationSeconds = 6f * EaseSeconds;

    private static readonly Vector2 OpenSea = new(1f, OpenSeaDepth);

    private Vector2[] _cells = new Vector2[Size * Size];
    private Vector2[] _spare = new Vector2[Size * Size];
    private readonly float[] _wantedExposure = new float[Size * Size];
    private float _easeSecondsLeft;

    public SeaFloorMap() => Array.Fill(_cells, OpenSea);

    /// <summary>World x and z of the first cell's centre.</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Counts up whenever the cells change.</summary>
    public int Version { get; private set; }

    /// <summary>Row by row along z: the share of the open sea's wave height in X, the depth in Y.</summary>
    public ReadOnlySpan<Vector2> Cells => _cells;

    /// <summary>The origin of a map around a point. Maps share one lattice, so that moving one does not blur it.</summary>
    public static Vector2 OriginAround(Vector2 centre) => (Vector2.Round(centre / CellSize) - new Vector2(Size / 2)) * CellSize;

    public float ExposureAt(Vector2 point) => At(point).X;

    public float DepthAt(Vector2 point) => At(point).Y;

    /// <summary>Takes over a new survey. The depth changes at once, and the waves follow through <see cref="Ease"/>.</summary>
    public void Replace(Vector2 origin, ReadOnlySpan<float> exposure, ReadOnlySpan<float> depth)
    {
        var shift = Vector2.Round((origin - Origin) / CellSize);
        for (var z = 0; z < Size; z++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (index, oldX, oldZ) = (z * Size + x, x + (int)shift.X, z + (int)shift.Y);
                var cell = Vector2.Lerp(OpenSea, new Vector2(exposure[index], depth[index]), InlandShare(x, z));
                var wasMapped = (uint)oldX < Size && (uint)oldZ < Size;
                _wantedExposure[index] = cell.X;
                _spare[index] = cell with { X = wasMapped ? _cells[oldZ * Size + oldX].X : 1f };
            }
        }

        (_cells, _spare, Origin, _easeSecondsLeft) = (_spare, _cells, origin, EaseDurationSeconds);
        Version++;
    }

    public void Ease(float seconds)
    {
        if (_easeSecondsLeft <= 0f)
        {
            return;
        }

        _easeSecondsLeft -= seconds;
        var share = _easeSecondsLeft > 0f ? 1f - MathF.Exp(-seconds / EaseSeconds) : 1f;
        var cells = _cells;
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].X += (_wantedExposure[i] - cells[i].X) * share;
        }

        Version++;
    }

    private static float InlandShare(int x, int z)
    {
        const float BorderCells = 24f;
        return MathF.Min(Math.Min(Math.Min(x, Size - 1 - x), Math.Min(z, Size - 1 - z)) / BorderCells, 1f);
    }

    private Vector2 At(Vector2 point)
    {
        var cell = (point - Origin) / CellSize;
        if (cell is not { X: >= 0f and < Size - 1, Y: >= 0f and < Size - 1 })
        {
            return OpenSea;
        }

        var (x, z) = ((int)cell.X, (int)cell.Y);
        var index = z * Size + x;
        return Vector2.Lerp(
            Vector2.Lerp(_cells[index], _cells[index + 1], cell.X - x),
            Vector2.Lerp(_cells[index + Size], _cells[index + Size + 1], cell.X - x),
            cell.Y - z);
    }
}
