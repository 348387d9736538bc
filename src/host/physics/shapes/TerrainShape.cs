/*
 * Turns a height grid into the points and triangle indices that the base class takes. The two
 * generators must agree on order: points run through z first, so sample [x, z] has the number x *
 * stride + z.
 */
namespace Fairlead.Host;

/// <summary>Ground from a grid of heights, indexed [x, z], whose first sample lies at the object's origin.</summary>
public sealed class TerrainShape(float[,] heights, Vector2 cellSize) : MeshShape(GridPoints(heights, cellSize), GridTriangles(heights))
{
    public TerrainShape(float[,] heights, float cellSize)
        : this(heights, new Vector2(cellSize))
    {
    }

    private static IEnumerable<Vector3> GridPoints(float[,] heights, Vector2 cellSize)
    {
        for (var x = 0; x < heights.GetLength(0); x++)
        {
            for (var z = 0; z < heights.GetLength(1); z++)
            {
                yield return new Vector3(x * cellSize.X, heights[x, z], z * cellSize.Y);
            }
        }
    }

    private static List<int> GridTriangles(float[,] heights)
    {
        var (indices, stride) = (new List<int>(6 * heights.Length), heights.GetLength(1));
        // The last row and column start no cell, so a grid with fewer than two samples either way
        // yields no triangles.
        for (var x = 0; x < heights.GetLength(0) - 1; x++)
        {
            for (var z = 0; z < stride - 1; z++)
            {
                var corner = x * stride + z;
                // With positive cell sizes this winding turns both fronts up. For a stride of 3,
                // corner 4 gives 4, 5, 8 and 4, 8, 7.
                indices.AddRange(corner, corner + 1, corner + stride + 1, corner, corner + stride + 1, corner + stride);
            }
        }

        return indices;
    }
}
