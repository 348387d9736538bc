/*
 * Measures and places widgets side by side. Share divides a given width among fixed, content-sized
 * and filling children, and both MeasureHeight and Arrange use its result, so a child's height is
 * measured at the width it will be placed with. Change the division there and the two stay in
 * step.
 */
namespace Fairlead.Host;

/// <summary>Lines the children up from the left. When it gets tight, those that follow their content give way in proportion.</summary>
public sealed class RowLayout : Layout
{
    private protected override float MeasureWidth(List<WidgetRect> items)
    {
        var (width, weights, widthPerWeight) = (Gaps(items.Count), 0f, 0f);
        foreach (var item in items)
        {
            if (item.WidthSizing == Sizing.Fill)
            {
                weights += item.Weight;
                // Filling children divide room by weight, so the neediest sets the scale. If one
                // wants 100 at weight 1 and another 60 at weight 2, the scale is 100 and the row
                // asks for 300, which gives both enough.
                widthPerWeight = MathF.Max(widthPerWeight, item.WantedWidth() / item.Weight);
            }
            else
            {
                width += item.WantedWidth();
            }
        }

        return width + weights * widthPerWeight;
    }

    private protected override float MeasureHeight(List<WidgetRect> items, float width)
    {
        var shares = Share(items, width);
        var tallest = 0f;
        foreach (var item in items)
        {
            tallest = MathF.Max(tallest, item.WantedHeight(shares.WidthOf(item)));
        }

        return tallest;
    }

    private protected override void Arrange(List<WidgetRect> items, Rect inner, Rect area)
    {
        var shares = Share(items, inner.Width);
        // Spare is 0 once a child fills, so Alignment.X then has no effect.
        var left = inner.X + shares.Spare * Alignment.X;
        foreach (var item in items)
        {
            var width = shares.WidthOf(item);
            var height = HeightOf(item, width, inner.Height);
            item.Occupy(new Rect(left, inner.Y + (inner.Height - height) * Alignment.Y, width, height), area);
            left += width + Spacing;
        }
    }

    private static float HeightOf(WidgetRect item, float width, float room) => item.HeightSizing switch
    {
        Sizing.Fill => item.BoundHeight(room),
        Sizing.Content => MathF.Min(item.WantedHeight(width), room),
        _ => item.WantedHeight(width),
    };

    private Shares Share(List<WidgetRect> items, float width)
    {
        var (room, content, weights) = (width - Gaps(items.Count), 0f, 0f);
        foreach (var item in items)
        {
            room -= item.WidthSizing == Sizing.Fixed ? item.WantedWidth() : 0f;
            content += item.WidthSizing == Sizing.Content ? item.WantedWidth() : 0f;
            weights += item.WidthSizing == Sizing.Fill ? item.Weight : 0f;
        }

        // Content is shrunk but not stretched: with 150 left for children wanting 100 and 200, the
        // factor is 0.5 and they get 50 and 100. With no content the factor is 1, which avoids
        // dividing by zero.
        var squeeze = content > 0f ? Maths.Clamp01(room / content) : 1f;
        var free = room - content * squeeze;
        return weights > 0f ? new Shares(squeeze, free / weights, 0f) : new Shares(squeeze, 0f, free);
    }

    private readonly record struct Shares(float Squeeze, float WidthPerWeight, float Spare)
    {
        public float WidthOf(WidgetRect item) => item.WidthSizing switch
        {
            Sizing.Fill => item.BoundWidth(WidthPerWeight * item.Weight),
            Sizing.Content => item.WantedWidth() * Squeeze,
            _ => item.WantedWidth(),
        };
    }
}
