/*
 * Compares each far tree with the near tree at the same index: it must have fewer triangles, yet
 * keep the height, the ground outline and the last vertex colour. The outline is measured by
 * AreaFromAbove, which builds a convex hull from the mesh's corners with Cross as its turn test.
 */
namespace Fairlead.Tests;

public sealed class TreeTests
{
    [Fact]
    public void A_far_tree_is_lighter_and_fills_the_outline_of_its_near_twin()
    {
        foreach (var (near, far) in new[] { (Trees.Pines, Trees.FarPines), (Trees.Cypresses, Trees.FarCypresses), (Trees.Olives, Trees.FarOlives) })
        {
            Assert.Equal(near.Length, far.Length);
            for (var i = 0; i < near.Length; i++)
            {
                var (nearMesh, farMesh) = (near[i].ToMesh(), far[i].ToMesh());
                Assert.InRange(farMesh.TriangleCount, 1, nearMesh.TriangleCount - 3);
                var (nearBox, farBox) = (nearMesh.Bounds, farMesh.Bounds);
                Assert.Equal((nearBox.Min.Y, nearBox.Max.Y), (farBox.Min.Y, farBox.Max.Y));
                Assert.InRange(AreaFromAbove(farMesh) / AreaFromAbove(nearMesh), 0.85f, 1.15f);
                Assert.Equal(nearMesh.Colors![^1], farMesh.Colors![^1]);
            }
        }
    }

    // The area of the outline seen from above, by the shoelace over its convex hull.
    private static float AreaFromAbove(Mesh mesh)
    {
        // The walk below needs points sorted by X, then Y, and without duplicates.
        var points = mesh.Positions.Select(corner => corner.XZ).Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        var hull = new List<Vector2>();
        // The forward pass builds one side of the hull and the reversed pass the other. For a unit
        // square they give (0,0), (1,0) and then (1,1), (0,1), whose cross products sum to 2,
        // hence an area of 1.
        foreach (var pass in new[] { points, points.Reverse().ToArray() })
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                // A turn of zero or less means the middle point lies inside or on the edge, so it
                // goes. Counting from start keeps the second pass from eating into the first.
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0f)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            // The last point of a pass is the first of the other, so it is dropped here to appear
            // once.
            hull.RemoveAt(hull.Count - 1);
        }

        return MathF.Abs(hull.Select((point, i) => Cross(Vector2.Zero, point, hull[(i + 1) % hull.Count])).Sum()) / 2f;
    }

    private static float Cross(Vector2 origin, Vector2 a, Vector2 b) => (a.X - origin.X) * (b.Y - origin.Y) - (a.Y - origin.Y) * (b.X - origin.X);
}
