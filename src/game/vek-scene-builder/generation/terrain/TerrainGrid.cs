namespace Fairlead.Game.SceneBuilder;

/// <summary>The regular grid of one terrain. It starts at its box's low corner and ends one step short of the high one.</summary>
public sealed class TerrainGrid
{
    /// <summary>A larger terrain gets wider steps, so that no contour can exhaust the memory.</summary>
    private const int MostCells = 1024;

    /// <summary>Keeps a hit that lies exactly on a vertex from being rounded down to the one before.</summary>
    private const float Nudge = 0.0005f;

    private readonly ConvertToMeshConfig _config;

    public TerrainGrid(ConvertToMeshConfig config, Bounds bounds)
    {
        _config = config;
        (Columns, Rows) = (CellsAlong(bounds.Size.X), CellsAlong(bounds.Size.Z));
        (Min, Step) = (bounds.Min.XZ, bounds.Size.XZ / new Vector2(Columns, Rows));

        int CellsAlong(float length) => (int)Math.Clamp(MathF.Ceiling(length / config.Resolution), 2f, MostCells);
    }

    public int Columns { get; }

    public int Rows { get; }

    private Vector2 Min { get; }

    private Vector2 Step { get; }

    public Vector3 PointAt(int column, int row, float height) => new(Min.X + column * Step.X, height, Min.Y + row * Step.Y);

    /// <summary>Lets each hit of the scan in turn pull the ground around it towards its own height. Safe on a worker thread.</summary>
    public Mesh Shape(IReadOnlyList<Vector3> hits, NoiseOscillator noise)
    {
        var heights = Heights(hits, noise);
        var (positions, uvs) = (new Vector3[heights.Length], new Vector2[heights.Length]);
        for (var i = 0; i < heights.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            positions[i] = PointAt(column, row, heights[i]);
            uvs[i] = new Vector2(column / (Columns - 1f), row / (Rows - 1f));
        }

        var mesh = new Mesh { Positions = positions, Uvs = uvs, Indices = Triangles() };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Red, green and blue weigh the ground's textures by height; steep ground moves their weight into alpha.</summary>
    public Texture SplatMap(Mesh mesh)
    {
        var size = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Columns, Rows)), _config.SplatMapSize);
        var map = new Texture(size, size) { Repeats = false };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var vertex = x * Columns / size + y * Rows / size * Columns;
                map.SetPixel(x, y, WeightsAt(mesh.Positions[vertex].Y, mesh.Normals[vertex]));
            }
        }

        return map;
    }

    private Color WeightsAt(float height, Vector3 normal)
    {
        var (low, middle, high) = _config.TextureBlend;
        var t = (height - _config.LowestElevation) / MathF.Max(_config.MaxHeightForBlender, 1f);
        var flat = MathF.Pow(normal.Y, _config.SlopeBlendPower);
        return new Color(low.Evaluate(t) * flat, middle.Evaluate(t) * flat, high.Evaluate(t) * flat, 1f - flat);
    }

    private float[] Heights(IReadOnlyList<Vector3> hits, NoiseOscillator noise)
    {
        var heights = new float[Columns * Rows];
        Array.Fill(heights, _config.Deepest);

        // 0, -1, 1, -2, 2 and so on: each pull works on the result of the last, so their order shapes the ground.
        int[] offsets = [.. Enumerable.Range(0, 2 * _config.Range - 1).Select(n => n % 2 == 0 ? n / 2 : -(n + 1) / 2)];
        float[][] weights = [.. offsets.Select(a => offsets.Select(b => WeightAt(MathF.Sqrt(a * a + b * b))).ToArray())];
        var lift = _config.Resolution / _config.Range * 3f;
        var rows = new int[offsets.Length];
        foreach (var hit in hits)
        {
            var target = (lift + hit.Y) * _config.ElevationMultiplier * noise.NextValue() + _config.ElevationOffset;
            for (var b = 0; b < offsets.Length; b++)
            {
                rows[b] = (int)((hit.Z - Min.Y + Nudge + offsets[b]) / Step.Y);
            }

            for (var a = 0; a < offsets.Length; a++)
            {
                Pull(heights, (int)((hit.X - Min.X + Nudge + offsets[a]) / Step.X), rows, weights[a], target);
            }
        }

        return heights;
    }

    private float WeightAt(float distance) => Maths.Clamp01(MathF.Pow(_config.LerpValue / (distance + 1f), _config.LerpPower));

    private void Pull(float[] heights, int column, int[] rows, float[] weights, float target)
    {
        for (var b = 0; b < rows.Length && (uint)column < Columns; b++)
        {
            if ((uint)rows[b] < Rows)
            {
                ref var height = ref heights[column + rows[b] * Columns];
                height += weights[b] * (target - height);
            }
        }
    }

    private int[] Triangles()
    {
        var indices = new List<int>(6 * (Columns - 1) * (Rows - 1));
        for (var row = 0; row < Rows - 1; row++)
        {
            for (var o = row * Columns; o < (row + 1) * Columns - 1; o++)
            {
                indices.AddRange(o, o + Columns, o + 1, o + 1, o + Columns, o + Columns + 1);
            }
        }

        return [.. indices];
    }
}
