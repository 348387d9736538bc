namespace Fairlead.Host;

/// <summary>Puts the children in equal cells, row by row from the top left. The cells widen to use the whole width.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>The least width of a cell, and its height.</summary>
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    private protected override float MeasureWidth(List<WidgetRect> items) => Math.Max(Columns, 1) * CellSize.X + Gaps(Columns);

    private protected override float MeasureHeight(List<WidgetRect> items, float width)
    {
        var rows = Maths.CeilingToInt((float)items.Count / ColumnsIn(width));
        return rows * CellSize.Y + Gaps(rows);
    }

    private protected override void Arrange(List<WidgetRect> items, Rect inner, Rect area)
    {
        var columns = ColumnsIn(inner.Width);
        var cell = CellSize with { X = (inner.Width - Gaps(columns)) / columns };
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var corner = new Vector2(inner.X + column * (cell.X + Spacing), inner.Max.Y - cell.Y - row * (cell.Y + Spacing));
            items[i].Occupy(new Rect(corner, cell), area);
        }
    }

    private int ColumnsIn(float width) => Columns > 0 ? Columns : Math.Max(Maths.FloorToInt((width + Spacing) / (CellSize.X + Spacing)), 1);
}
