namespace Fairlead.Game;

/// <summary>
/// While one of the panels shows on its left and reaches over what shows below this widget, moves the widget right until it clears
/// them, and back when they close. Only the children that show count, so a row that is hidden makes nothing move.
/// </summary>
public sealed class StepsAsideFor : Component
{
    public SceneObject[] Panels = [];

    /// <summary>Between a panel and the widget, in the parent's units.</summary>
    public float Gap = 4f;

    /// <summary>In the parent's units.</summary>
    private float _moved;

    protected override void OnFrame()
    {
        var rect = SceneObject.Require<WidgetRect>();
        var shift = Needed(rect);
        if (shift != _moved)
        {
            rect.Offset += new Vector2(shift - _moved, 0f);
            _moved = shift;
        }
    }

    private float Needed(WidgetRect rect)
    {
        ref readonly var pose = ref SceneObject.LocalToWorld;
        var pixelsPerUnit = new Vector2(pose.M11, pose.M12).Length();
        if (ShownArea() is not { } shown || pixelsPerUnit <= 0f)
        {
            return 0f;
        }

        var home = shown with { X = shown.X - _moved * pixelsPerUnit };
        var needed = 0f;
        foreach (var panel in Panels)
        {
            if (panel is { IsActiveInWorld: true } && panel.Get<WidgetRect>() is { } other
                && other.ScreenArea is var area && area.Center.X < home.Center.X && area.Overlaps(home))
            {
                needed = MathF.Max(needed, (area.Max.X - home.Min.X) / pixelsPerUnit + Gap);
            }
        }

        return needed;
    }

    /// <summary>The screen area of the children that show, or none.</summary>
    private Rect? ShownArea()
    {
        Rect? shown = null;
        foreach (var child in SceneObject.Children)
        {
            if (child.IsActiveInWorld && child.Get<WidgetRect>() is { } part)
            {
                var area = part.ScreenArea;
                shown = shown is { } others ? Union(others, area) : area;
            }
        }

        return shown;
    }

    private static Rect Union(Rect one, Rect other)
    {
        var min = Vector2.Min(one.Min, other.Min);
        return new Rect(min, Vector2.Max(one.Max, other.Max) - min);
    }
}
