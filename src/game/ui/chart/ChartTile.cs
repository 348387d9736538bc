/*
 * Casts rays down onto a square of ground and turns the heights they hit into vector paths, one
 * pair for each level. The constructor does all the work: it fills the grid of heights, then
 * traces each level through it cell by cell, adding whole cells as rectangles and cutting those
 * the level crosses. Afterwards the heights only answer lookups, and the paths stay in the order
 * of the given levels, so a caller can match them by index. The tile owns its paths until it is
 * disposed of.
 */
using SkiaSharp;

namespace Fairlead.Game;

/// <summary>A square of ground, sounded on a grid, with the area above each of the chart's levels and the contour around it.</summary>
internal sealed class ChartTile : IDisposable
{
    public const float Size = 128f;
    public const float NoBottom = -200f;

    private const int Cells = 32;
    private const float CellSize = Size / Cells;
    private const float LeadHeight = 800f;

    private static readonly (int X, int Z)[] Corners = [(0, 0), (1, 0), (1, 1), (0, 1)];

    /// <summary>
    /// One more sounding than cells each way, so 33 span 32 cells of 4 units. The last row and
    /// column lie on the next tile's first, which lets contours meet across the join.
    /// </summary>
    private readonly float[,] _heights = new float[Cells + 1, Cells + 1];
    private readonly Vector2 _origin;

    public ChartTile((int X, int Z) square, int groundLayers, IEnumerable<float> levels)
    {
        _origin = new Vector2(square.X, square.Z) * Size;
        for (var z = 0; z <= Cells; z++)
        {
            for (var x = 0; x <= Cells; x++)
            {
                var place = PlaceOf(x, z);
                var lead = new Ray(new Vector3(place.X, LeadHeight, place.Y), Vector3.Down);
                var hasBottom = Physics.CastRay(lead, out var hit, LeadHeight - NoBottom, groundLayers, hitTriggers: false);
                _heights[x, z] = hasBottom ? hit.Point.Y : NoBottom;
            }
        }

        // Tracing reads the heights, so it must come after the whole grid is sounded.
        Levels = [.. levels.Select(Trace)];
    }

    public (SKPath Area, SKPath Contour)[] Levels { get; }

    /// <summary>At the nearest sounding.</summary>
    public float HeightAt(Vector2 place)
    {
        // The place must lie within this tile. Offsets from 0 to 128 then round to an index from 0
        // to 32, which the extra sounding allows for.
        var cell = Vector2.Round((place - _origin) / CellSize);
        return _heights[(int)cell.X, (int)cell.Y];
    }

    public void Dispose()
    {
        foreach (var (area, contour) in Levels)
        {
            area.Dispose();
            contour.Dispose();
        }
    }

    private SKPoint PlaceOf(int x, int z) => new(_origin.X + x * CellSize, _origin.Y + z * CellSize);

    private int CornersAbove(float level, int x, int z)
    {
        var count = 0;
        foreach (var corner in Corners)
        {
            count += _heights[x + corner.X, z + corner.Z] >= level ? 1 : 0;
        }

        return count;
    }

    private (SKPath Area, SKPath Contour) Trace(float level)
    {
        using var area = new SKPathBuilder();
        using var contour = new SKPathBuilder();
        for (var z = 0; z < Cells; z++)
        {
            for (var x = 0; x < Cells; x++)
            {
                // Whole cells side by side make one rectangle.
                var first = x;
                while (x < Cells && CornersAbove(level, x, z) == Corners.Length)
                {
                    x++;
                }

                if (x > first)
                {
                    area.AddRect(SKRect.Create(PlaceOf(first, z), new SKSize((x - first) * CellSize, CellSize)));
                }

                // The run stopped at this cell, so it is not whole and the outer loop may step
                // past it once it is cut.
                if (x < Cells && CornersAbove(level, x, z) > 0)
                {
                    CutCell(level, x, z, area, contour);
                }
            }
        }

        return (area.Detach(), contour.Detach());
    }

    /// <summary>Goes round a cell, keeping the corners above the level and the points where its sides cross it.</summary>
    private void CutCell(float level, int x, int z, SKPathBuilder area, SKPathBuilder contour)
    {
        var outline = new List<(SKPoint Point, bool LeavesArea)>();
        for (var side = 0; side < Corners.Length; side++)
        {
            var (from, to) = (Corners[side], Corners[(side + 1) % Corners.Length]);
            var (start, end) = (_heights[x + from.X, z + from.Z], _heights[x + to.X, z + to.Z]);
            var corner = PlaceOf(x + from.X, z + from.Z);
            if (start >= level)
            {
                outline.Add((corner, false));
            }

            if (start >= level != end >= level)
            {
                // The ends lie on different sides of the level, so the divisor is never zero. From
                // -4 to 0 with a level of -2, the crossing is 2 units along the side.
                var way = (level - start) / (end - start) * CellSize;
                outline.Add((corner + new SKPoint((to.X - from.X) * way, (to.Z - from.Z) * way), start >= level));
            }
        }

        area.AddPoly([.. outline.Select(vertex => vertex.Point)], true);
        for (var i = 0; i < outline.Count; i++)
        {
            if (outline[i].LeavesArea)
            {
                // The next vertex is where the outline enters the area again. Only this line is
                // drawn, so the tile's own border gets no contour.
                contour.MoveTo(outline[i].Point);
                contour.LineTo(outline[(i + 1) % outline.Count].Point);
            }
        }
    }
}
