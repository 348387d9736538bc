namespace Fairlead.Desktop;

/// <summary>
/// A grid of quads in clip space over the whole picture, at the far plane, for full-screen passes that work out what changes slowly
/// across the picture per vertex and only the rest per pixel.
/// </summary>
internal static class ScreenGrid
{
    /// <summary>Cells across and up: a cell spans a few degrees, over which the sky and the fog's colour change little.</summary>
    private const int Cells = 24;

    private static readonly Mesh Shape = Build();

    public static void Draw() => GpuAssets.Of(Shape).Draw(0, Shape.Indices.Length);

    private static Mesh Build()
    {
        var (positions, indices) = (new List<Vector3>(), new List<int>());
        for (var row = 0; row <= Cells; row++)
        {
            for (var column = 0; column <= Cells; column++)
            {
                positions.Add(new Vector3(2f * column / Cells - 1f, 2f * row / Cells - 1f, 1f));
                if (row < Cells && column < Cells)
                {
                    var corner = row * (Cells + 1) + column;
                    indices.AddRange(corner, corner + Cells + 1, corner + 1, corner + 1, corner + Cells + 1, corner + Cells + 2);
                }
            }
        }

        return new Mesh { Positions = [.. positions], Indices = [.. indices] };
    }
}
