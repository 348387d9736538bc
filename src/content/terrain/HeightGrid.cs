namespace Fairlead.Content;

/// <summary>The relief, sampled over a rectangle of the coast's plan, from which meshes and a collider are cut.</summary>
internal sealed class HeightGrid
{
    /// <summary>Deeper ground does not show through the water, so it is not drawn.</summary>
    private const float VisibleDepth = 22f;

    /// <summary>Ground that reaches above this height goes into the mesh's second slot.</summary>
    private const float ScrubLine = 9f;

    private readonly float[,] _heights;

    public HeightGrid(Rect area, float cellSize)
    {
        (Area, CellSize) = (area, cellSize);
        (Columns, Rows) = (Maths.RoundToInt(area.Width / cellSize), Maths.RoundToInt(area.Height / cellSize));
        _heights = new float[Columns + 1, Rows + 1];
        Parallel.For(0, Columns + 1, x =>
        {
            for (var z = 0; z <= Rows; z++)
            {
                _heights[x, z] = Relief.HeightAt(PlaceOf(x, z));
            }
        });
    }

    public Rect Area { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Between the samples, as the finest mesh shows it.</summary>
    public float HeightAt(Vector2 place)
    {
        var cell = (place - Area.Min) / CellSize;
        var (x, z) = (Maths.FloorToInt(cell.X), Maths.FloorToInt(cell.Y));
        var near = Maths.Lerp(HeightNear(x, z), HeightNear(x + 1, z), cell.X - x);
        return Maths.Lerp(near, Maths.Lerp(HeightNear(x, z + 1), HeightNear(x + 1, z + 1), cell.X - x), cell.Y - z);
    }

    /// <summary>For an object at the area's least corner, from every so many samples.</summary>
    public TerrainShape ToShape(int step)
    {
        var heights = new float[Columns / step + 1, Rows / step + 1];
        for (var x = 0; x <= Columns; x += step)
        {
            for (var z = 0; z <= Rows; z += step)
            {
                heights[x / step, z / step] = _heights[x, z];
            }
        }

        return new TerrainShape(heights, CellSize * step);
    }

    /// <summary>
    /// A square of cells from every so many samples, leaving out a hole. A skirt hangs from its edges and hides the cracks beside a
    /// neighbour of another step.
    /// </summary>
    public Mesh ToMesh(int firstX, int firstZ, int cells, int step, Rect hole = default)
    {
        var side = cells / step + 3;
        var (positions, normals, colors) = (new Vector3[side * side], new Vector3[side * side], new Color[side * side]);
        for (var i = 0; i < positions.Length; i++)
        {
            var (column, row) = ((i / side - 1) * step, (i % side - 1) * step);
            var (x, z) = (firstX + Math.Clamp(column, 0, cells), firstZ + Math.Clamp(row, 0, cells));
            var isSkirt = x != firstX + column || z != firstZ + row;
            var (place, height) = (PlaceOf(x, z), _heights[x, z]);
            positions[i] = new Vector3(place.X, isSkirt ? height - CellSize * step / 2f : height, place.Y);
            normals[i] = NormalAt(x, z, step);
            colors[i] = height < -VisibleDepth ? Color.Gray : Relief.ColorAt(place, height, 1f - normals[i].Y);
        }

        var uvs = Array.ConvertAll(positions, position => position.XZ);
        var slots = VisibleTriangles(positions, side, hole);
        return new Mesh { Positions = positions, Normals = normals, Colors = colors, Uvs = uvs, Slots = slots };
    }

    private static int[][] VisibleTriangles(Vector3[] points, int side, Rect hole)
    {
        var (shore, scrub) = (new List<int>(), new List<int>());
        for (var corner = 0; corner < points.Length - side - 1; corner++)
        {
            var (along, across, opposite) = (corner + 1, corner + side, corner + side + 1);
            var top = MathF.Max(MathF.Max(points[corner].Y, points[along].Y), MathF.Max(points[across].Y, points[opposite].Y));
            if (along % side != 0 && top > -VisibleDepth && !hole.Contains((points[corner] + points[opposite]).XZ / 2f))
            {
                (top > ScrubLine ? scrub : shore).AddRange(corner, along, opposite, corner, opposite, across);
            }
        }

        return [[.. shore], [.. scrub]];
    }

    private Vector2 PlaceOf(int x, int z) => Area.Min + new Vector2(x, z) * CellSize;

    private float HeightNear(int x, int z) => _heights[Math.Clamp(x, 0, Columns), Math.Clamp(z, 0, Rows)];

    private Vector3 NormalAt(int x, int z, int step) => Vector3.Normalize(new Vector3(
        HeightNear(x - step, z) - HeightNear(x + step, z), 2f * step * CellSize, HeightNear(x, z - step) - HeightNear(x, z + step)));
}
