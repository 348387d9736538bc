/*
 * Rasterises ground triangles and damper squares onto a square grid seen from above, then turns
 * them into a depth and a wave exposure for each cell. Begin must come first, since it sets the
 * origin that ToCells subtracts and resets what the last run left. AddGround and AddDamper may
 * follow in any order, because Record keeps maxima. Finish combines the grids and passes them to
 * the map, whose Replace copies the values, so the buffers can serve the next run.
 */
namespace Fairlead.Host;

/// <summary>Looks down on triangles and works out from them the depth of the water and the shelter that land gives from waves.</summary>
internal sealed class SeaFloorSurvey
{
    private const int Size = SeaFloorMap.Size;
    private const float NoFloor = -SeaFloorMap.OpenSeaDepth;

    // Anything higher is a deck or a hill, and says nothing about the depth of the water next to it.
    private const float HighestBeach = 1f;
    /// <summary>
    /// Also the start value of the damper grid, so that away from dampers the floor alone decides
    /// how far waves are weakened.
    /// </summary>
    private const float UndampedDepth = 11f;
    private const float LeastExposure = 0.07f;
    private const float RegrowthLength = 1900f;
    private const int DamperEdgeCells = 5;
    private const float SpreadDegrees = 28f;

    private readonly float[] _floor = new float[Size * Size];
    private readonly float[] _damper = new float[Size * Size];
    private readonly bool[] _isLand = new bool[Size * Size];
    private readonly float[] _depth = new float[Size * Size];
    private readonly float[] _exposure = new float[Size * Size];
    /// <summary>
    /// Scratch space: holds one heading's result during Sweep, then the half-blurred dampers, so
    /// the sweeps must be over before the blur starts.
    /// </summary>
    private readonly float[] _swept = new float[Size * Size];
    private Vector2 _origin;

    private Bounds Area => new(
        new Vector3(_origin.X, 0f, _origin.Y) + new Vector3(Size, 0f, Size) * (SeaFloorMap.CellSize / 2f),
        new Vector3(Size * SeaFloorMap.CellSize, 2f * SeaFloorMap.OpenSeaDepth, Size * SeaFloorMap.CellSize));

    public void Begin(Vector2 centre)
    {
        _origin = SeaFloorMap.OriginAround(centre);
        Array.Fill(_floor, NoFloor);
        Array.Fill(_damper, -UndampedDepth);
        Array.Clear(_isLand);
        Array.Clear(_exposure);
    }

    /// <summary>
    /// A mesh whose lowest point is at 1 or higher is left out whole; its triangles would otherwise
    /// mark the water under a bridge as land.
    /// </summary>
    public bool Needs(Bounds bounds) => bounds.Min.Y < HighestBeach && bounds.Intersects(Area);

    public void AddGround(Mesh mesh, in Matrix4x4 placement)
    {
        var positions = mesh.Positions;
        foreach (var indices in mesh.Slots)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var a = ToCells(positions[indices[i]], placement);
                var b = ToCells(positions[indices[i + 1]], placement);
                var c = ToCells(positions[indices[i + 2]], placement);
                Fill(a, b, c, isGround: true);
                TraceWaterline(a, b, c);
            }
        }
    }

    public void AddDamper(in Matrix4x4 placement)
    {
        var (near, far) = (ToCells(new Vector3(-0.5f, 0f, -0.5f), placement), ToCells(new Vector3(0.5f, 0f, 0.5f), placement));
        Fill(near, far, ToCells(new Vector3(-0.5f, 0f, 0.5f), placement), isGround: false);
        Fill(near, far, ToCells(new Vector3(0.5f, 0f, -0.5f), placement), isGround: false);
    }

    public void Finish(float waveHeading, SeaFloorMap map)
    {
        // The weights add up to 1, so open water ends at 1, and a cell cut off from the middle
        // heading alone keeps 0.6.
        Sweep(waveHeading - SpreadDegrees, 0.3f);
        Sweep(waveHeading, 0.4f);
        Sweep(waveHeading + SpreadDegrees, 0.3f);
        Blur(_damper, _swept, along: 1, across: Size);
        Blur(_swept, _damper, along: Size, across: 1);
        for (var i = 0; i < _depth.Length; i++)
        {
            // Land without a floor lies under triangles at 1 or higher, or was marked by
            // TraceWaterline. It borrows its highest neighbour, so that a quay wall does not count
            // as 60 deep beside a known floor.
            _depth[i] = -(_isLand[i] && _floor[i] == NoFloor ? HighestFloorAround(i) : _floor[i]);
            // A floor 5.5 down gives 0.5, and a damper at height -2.2 above it lowers that to 0.2.
            // A dry beach has a negative depth, which clamps to 0 and leaves LeastExposure.
            var shoaling = Maths.Clamp01(MathF.Min(_depth[i], -_damper[i]) / UndampedDepth);
            _exposure[i] = MathF.Max(_exposure[i] * shoaling, LeastExposure);
        }

        map.Replace(_origin, _exposure, _depth);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // A damper's straight edge would show as a line on the water.
    private static void Blur(float[] source, float[] target, int along, int across)
    {
        const int Width = 2 * DamperEdgeCells + 1;
        for (var start = 0; start < Size * across; start += across)
        {
            // A running sum over 11 cells, as if the end cells were repeated beyond the grid.
            // Steps with i below 0 only fill the window; what they write to the first cell is
            // replaced at i = 0.
            var sum = source[start] * Width;
            for (var i = -DamperEdgeCells; i < Size; i++)
            {
                var (entering, leaving) = (Math.Min(i + DamperEdgeCells, Size - 1), Math.Max(i - DamperEdgeCells - 1, 0));
                sum += source[start + entering * along] - source[start + leaving * along];
                target[start + Math.Max(i, 0) * along] = sum / Width;
            }
        }
    }

    private Vector3 ToCells(Vector3 local, in Matrix4x4 placement)
    {
        var point = Vector3.Transform(local, placement);
        // Cell centres fall on whole numbers in X and Z, while Y stays a world height.
        return new Vector3((point.X - _origin.X) / SeaFloorMap.CellSize, point.Y, (point.Z - _origin.Y) / SeaFloorMap.CellSize);
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, bool isGround)
    {
        var (toB, toC) = ((b - a).XZ, (c - a).XZ);
        var area = Cross(toB, toC);
        // A vertical face covers nothing from above and would divide by zero below; TraceWaterline
        // still sees it.
        if (MathF.Abs(area) < 1e-5f)
        {
            return;
        }

        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (var z = Math.Max(Maths.CeilingToInt(min.Z), 0); z <= max.Z && z < Size; z++)
        {
            for (var x = Math.Max(Maths.CeilingToInt(min.X), 0); x <= max.X && x < Size; x++)
            {
                var offset = new Vector2(x, z) - a.XZ;
                // The weights of b and c. Dividing by the signed area makes either winding work,
                // and the slack below keeps a centre on a shared edge from being missed by both
                // triangles.
                var (u, v) = (Cross(offset, toC) / area, Cross(toB, offset) / area);
                if (u >= -1e-4f && v >= -1e-4f && u + v <= 1.0001f)
                {
                    Record(z * Size + x, a.Y + (b.Y - a.Y) * u + (c.Y - a.Y) * v, isGround);
                }
            }
        }
    }

    private void Record(int index, float height, bool isGround)
    {
        if (!isGround)
        {
            _damper[index] = MathF.Max(_damper[index], height);
            return;
        }

        if (height < HighestBeach)
        {
            _floor[index] = MathF.Max(_floor[index], height);
        }

        // A height of 0.5 is both floor and land; 3 is land only.
        _isLand[index] |= height > 0f;
    }

    // A wall may be thinner than a cell and slip between the centres, so its face is followed where it stands in the water.
    // Piles are too short a stretch to count.
    private void TraceWaterline(Vector3 a, Vector3 b, Vector3 c)
    {
        // Swaps corners until a is alone on its side of the water level. If a and b still agree
        // afterwards, all three lie on one side and there is no waterline.
        if ((a.Y > 0f) == (b.Y > 0f))
        {
            (a, c) = (c, a);
        }
        else if ((a.Y > 0f) == (c.Y > 0f))
        {
            (a, b) = (b, a);
        }

        if ((a.Y > 0f) == (b.Y > 0f))
        {
            return;
        }

        var (from, to) = (Vector3.Lerp(a, b, a.Y / (a.Y - b.Y)).XZ, Vector3.Lerp(a, c, a.Y / (a.Y - c.Y)).XZ);
        // Three samples per cell leave no gaps along a wall. A stretch under a third of a cell
        // rounds down to 0 steps and marks nothing.
        var steps = (int)MathF.Min(Vector2.Distance(from, to) * 3f, 8f * Size);
        for (var step = 0; steps > 0 && step <= steps; step++)
        {
            var cell = Vector2.Round(Vector2.Lerp(from, to, step / (float)steps));
            if (cell is { X: >= 0f and < Size, Y: >= 0f and < Size })
            {
                _isLand[(int)cell.Y * Size + (int)cell.X] = true;
            }
        }
    }

    private float HighestFloorAround(int index)
    {
        if (index < Size || index >= Size * (Size - 1))
        {
            return NoFloor;
        }

        return MathF.Max(MathF.Max(_floor[index - 1], _floor[index + 1]), MathF.Max(_floor[index - Size], _floor[index + Size]));
    }

    // Carries the waves across the grid from windward. Land stops them and they build up again slowly behind it; as each cell mixes
    // two neighbours, they also bend round a pier head.
    private void Sweep(float heading, float weight)
    {
        // Each cell regains 5 / 1900 of what is missing, so 100 cells behind a long coast the
        // waves are back to about 23 %.
        const float Regrowth = SeaFloorMap.CellSize / RegrowthLength;
        var (alongX, alongZ) = (Maths.Cos(heading), Maths.Sin(heading));
        var (stepX, stepZ) = (alongX < 0f ? -1 : 1, alongZ < 0f ? -Size : Size);
        var shareX = MathF.Abs(alongX) / (MathF.Abs(alongX) + MathF.Abs(alongZ));
        for (var row = 0; row < Size; row++)
        {
            // Starts at the windward corner, so that both neighbours read below already hold this
            // sweep's values. Outside the grid the sea counts as open.
            var index = (stepZ > 0 ? row : Size - 1 - row) * Size + (stepX > 0 ? 0 : Size - 1);
            for (var column = 0; column < Size; column++, index += stepX)
            {
                var arriving = float.Lerp(row == 0 ? 1f : _swept[index - stepZ], column == 0 ? 1f : _swept[index - stepX], shareX);
                _swept[index] = _isLand[index] ? 0f : arriving + (1f - arriving) * Regrowth;
                _exposure[index] += _swept[index] * weight;
            }
        }
    }
}
