/*
 * Gathers a widget's active children and passes them to the derived class, which measures or
 * places them inside the padding. Callers outside deal in full sizes, derived classes in the room
 * within.
 */
namespace Fairlead.Host;

/// <summary>Places the active children of its widget in sibling order.</summary>
public abstract class Layout : Component, IMeasured
{
    /// <summary>
    /// One list serves all calls, so what CollectItems returns holds only until it is called again.
    /// </summary>
    [Transient]
    private readonly List<WidgetRect> _items = [];

    public Insets Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set; } = Align.TopLeft;

    float IMeasured.MeasureWidth() => MeasureWidth(CollectItems()) + Padding.Horizontal;

    /// <summary>
    /// Padding comes off the width before measuring, because a child's height can depend on the
    /// width it really gets.
    /// </summary>
    float IMeasured.MeasureHeight(float width) => MeasureHeight(CollectItems(), width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange(Rect area) => Arrange(CollectItems(), Padding.Shrink(area), area);

    private protected abstract float MeasureWidth(List<WidgetRect> items);

    private protected abstract float MeasureHeight(List<WidgetRect> items, float width);

    private protected abstract void Arrange(List<WidgetRect> items, Rect inner, Rect area);

    /// <summary>
    /// Three children with a spacing of 5 have gaps of 10; an empty layout gets 0, not a negative
    /// gap.
    /// </summary>
    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    private List<WidgetRect> CollectItems()
    {
        _items.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.Active && child.Get<WidgetRect>() is { IgnoresLayout: false } rect)
            {
                _items.Add(rect);
            }
        }

        return _items;
    }
}
