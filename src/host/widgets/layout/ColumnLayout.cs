/*
 * Measures and places widgets stacked in one column. Width is that of the widest child; height is
 * the sum of the children's heights at the widths they would get, plus the gaps. Arrange runs over
 * the children twice, first to find the free height, then to hand out rectangles downwards.
 */
namespace Fairlead.Host;

/// <summary>Stacks the children from the top down.</summary>
public sealed class ColumnLayout : Layout
{
    private protected override float MeasureWidth(List<WidgetRect> items)
    {
        var widest = 0f;
        foreach (var item in items)
        {
            widest = MathF.Max(widest, item.WantedWidth());
        }

        return widest;
    }

    private protected override float MeasureHeight(List<WidgetRect> items, float width)
    {
        var height = Gaps(items.Count);
        foreach (var item in items)
        {
            height += item.WantedHeight(WidthOf(item, width));
        }

        return height;
    }

    private protected override void Arrange(List<WidgetRect> items, Rect inner, Rect area)
    {
        var (free, weights) = (inner.Height - Gaps(items.Count), 0f);
        foreach (var item in items)
        {
            var fills = item.HeightSizing == Sizing.Fill;
            weights += fills ? item.Weight : 0f;
            free -= fills ? 0f : item.WantedHeight(WidthOf(item, inner.Width));
        }

        // The y axis points up, so placing starts at the upper edge and subtracts. Spare height
        // moves the start only if no child fills: with 50 spare and Alignment.Y 0.5, the stack
        // begins 25 lower.
        var top = inner.Max.Y - (weights > 0f ? 0f : free * (1f - Alignment.Y));
        foreach (var item in items)
        {
            var width = WidthOf(item, inner.Width);
            var height = item.HeightSizing == Sizing.Fill ? item.BoundHeight(free * item.Weight / weights) : item.WantedHeight(width);
            item.Occupy(new Rect(inner.X + (inner.Width - width) * Alignment.X, top - height, width, height), area);
            top -= height + Spacing;
        }
    }

    /// <summary>
    /// Content gives way to a narrow column, while a fixed width may stick out.
    /// </summary>
    private static float WidthOf(WidgetRect item, float room) => item.WidthSizing switch
    {
        Sizing.Fill => item.BoundWidth(room),
        Sizing.Content => MathF.Min(item.WantedWidth(), room),
        _ => item.WantedWidth(),
    };
}
