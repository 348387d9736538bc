/*
 * Thins a smooth hill with MeshSimplifier, once to a share of its triangles and once to a bound on
 * the error, and compares the result with the formula behind the hill. HeightAt gives the true
 * height at a place, and Hill samples it on a square grid, so any point of the thinned mesh can be
 * checked.
 */
namespace Fairlead.Tests;

public sealed class MeshSimplifierTests
{
    private const int Side = 60;

    [Fact]
    public void A_hill_keeps_its_shape_and_its_border_with_a_fifth_of_the_triangles()
    {
        var hill = Hill();
        var thinned = new MeshSimplifier(hill, new MeshSimplifier.Options()).Simplify(0.2f);

        Assert.InRange(thinned.TriangleCount, 0.19f * hill.TriangleCount, 0.2f * hill.TriangleCount);
        // Each UV starts out equal to its point's x and z, so the two must still agree wherever
        // the simplifier puts a point.
        Assert.Equal(thinned.Positions.Select(point => point.XZ), thinned.Uvs);

        // Triangles that all face up and add up to the whole square leave no hole and no fold.
        var triangles = thinned.Indices.Select(index => thinned.Positions[index]).Chunk(3).ToList();
        // The y part of the cross product, halved, is the signed area seen from above.
        var areas = triangles.ConvertAll(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y / 2f);
        Assert.All(areas, area => Assert.True(area > 0f));
        Assert.Equal(Side * Side, areas.Sum(), 0.01f);
        Assert.All(triangles.Select(corners => (corners[0] + corners[1] + corners[2]) / 3f), centre => Assert.Equal(HeightAt(centre.XZ), centre.Y, 0.3f));
    }

    [Fact]
    public void A_bound_on_the_error_thins_the_flat_ground_and_leaves_the_hill_in_place()
    {
        var hill = Hill();
        // The error is given squared, hence 0.02 * 0.02. With a target share of zero, only this
        // bound stops the thinning.
        var thinned = new MeshSimplifier(hill, new MeshSimplifier.Options(MostError: 0.02f * 0.02f)).Simplify(0f);

        Assert.InRange(thinned.TriangleCount, 1, 0.6f * hill.TriangleCount);
        var centres = thinned.Indices.Select(index => thinned.Positions[index]).Chunk(3).Select(corners => (corners[0] + corners[1] + corners[2]) / 3f);
        Assert.All(centres, centre => Assert.Equal(HeightAt(centre.XZ), centre.Y, 0.1f));
    }

    /// <summary>
    /// The peak of 12 is at (30, 30); halfway along a border the height is below 0.01, so the
    /// outskirts are almost flat.
    /// </summary>
    private static float HeightAt(Vector2 place) => 12f * MathF.Exp(-Vector2.DistanceSquared(place, new Vector2(Side / 2f)) / 120f);

    private static Mesh Hill()
    {
        Vector2[] places = [.. from z in Enumerable.Range(0, Side + 1) from x in Enumerable.Range(0, Side + 1) select new Vector2(x, z)];
        // Gives the index of each cell's first corner, leaving out the last row and column, which
        // start no cell. The 3600 cells make 7200 triangles.
        var cells = from z in Enumerable.Range(0, Side) from x in Enumerable.Range(0, Side) select x + z * (Side + 1);
        return new Mesh
        {
            Positions = Array.ConvertAll(places, place => new Vector3(place.X, HeightAt(place), place.Y)),
            Uvs = places,
            Indices = [.. cells.SelectMany(o => new[] { o, o + Side + 1, o + 1, o + 1, o + Side + 1, o + Side + 2 })],
        };
    }
}
