/*
 * Checks the vertex grid and the splat map that TerrainGrid builds from a bounding box and a list
 * of hits. Shape must come first, as SplatMap takes the mesh it returns.
 */
namespace Fairlead.Tests;

public sealed class TerrainGridTests
{
    private static readonly NoiseOscillator.Params NoNoise = new() { amplitudeLow = 1f, amplitudeHi = 1f };

    /// <summary>
    /// Vertices stand 2 apart with at least 2 a side, and the map takes the next power of two: a
    /// side of 129 gives 64.5, so 65 columns and 128 pixels.
    /// </summary>
    [Theory]
    [InlineData(20f, 10, 16)]
    [InlineData(128f, 64, 64)]
    [InlineData(129f, 65, 128)]
    [InlineData(0f, 2, 2)]
    public void The_grid_and_the_splat_map_follow_from_the_box(float side, int columns, int pixels)
    {
        var grid = new TerrainGrid(new ConvertToMeshConfig(), new Bounds(Vector3.Zero, new Vector3(side)));
        var mesh = grid.Shape([], new NoiseOscillator(1));

        Assert.Equal((columns * columns, 2 * (columns - 1) * (columns - 1)), (mesh.Positions.Length, mesh.TriangleCount));
        Assert.All(mesh.Positions, vertex => Assert.Equal(-20f, vertex.Y));
        Assert.Equal(pixels, grid.SplatMap(mesh).Width);
    }

    [Fact]
    public void A_hit_pulls_its_vertex_up_and_the_slope_beside_it_turns_to_rock()
    {
        // Only the first curve has a value, so flat ground shows in red alone.
        var blend = new BlendGradient(Curve.Constant(1f), new Curve(), new Curve());
        var grid = new TerrainGrid(new ConvertToMeshConfig { Range = 1, TextureBlend = blend }, new Bounds(Vector3.Zero, new Vector3(32f)));
        var mesh = grid.Shape([new Vector3(0f, 4f, 0f)], new NoiseOscillator(1, NoNoise));

        // The hit's height, lifted by 3 x Resolution / Range, lies 30 above the floor.
        var raised = Assert.Single(mesh.Positions, vertex => vertex.Y != -20f);
        // The height is -20 + 30 x 0.164, about -15.07.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, -20f + 30f * MathF.Pow(0.3f, 1.5f), 0f), raised), 0.001f);
        var map = grid.SplatMap(mesh);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), map.GetPixel(2, 2));
        // The map is 16 pixels wide, so (7, 8) lies beside the raised middle, while (2, 2) is out
        // on the flat floor.
        Assert.InRange(map.GetPixel(7, 8).A, 0.5f, 1f);
    }
}
