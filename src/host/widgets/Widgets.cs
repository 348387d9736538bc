namespace Fairlead.Host;

/// <summary>The widgets on the screen as a whole: their canvases, what lies under a point, and the keyboard's focus.</summary>
public static class Widgets
{
    private static readonly List<WidgetCanvas> LiveCanvases = [];

    /// <summary>The canvases from back to front.</summary>
    public static IReadOnlyList<WidgetCanvas> Canvases => LiveCanvases;

    /// <summary>The control that was last pressed or selected. If it is a text field, it takes what is typed.</summary>
    public static Control? Focused { get; private set; }

    /// <summary>Counts the layout passes, so that a measurement is made only once in each.</summary>
    internal static int Pass { get; private set; }

    public static void Focus(Control? control)
    {
        var previous = Focused;
        if (control != previous)
        {
            Focused = control;
            previous?.OnFocusChanged(false);
            control?.OnFocusChanged(true);
        }
    }

    /// <summary>The frontmost widget that takes the pointer at a screen point.</summary>
    public static SceneObject? At(Vector2 screenPoint)
    {
        for (var i = LiveCanvases.Count - 1; i >= 0; i--)
        {
            if (HitIn(LiveCanvases[i].SceneObject, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Lays out everything that is shown. It runs before each drawing; call it to read a size straight after a change.</summary>
    public static void Arrange()
    {
        for (var i = 1; i < LiveCanvases.Count; i++)
        {
            for (var k = i; k > 0 && LiveCanvases[k - 1].Order > LiveCanvases[k].Order; k--)
            {
                LiveCanvases.Reverse(k - 1, 2);
            }
        }

        for (var i = 0; i < LiveCanvases.Count; i++)
        {
            Arrange(LiveCanvases[i]);
        }
    }

    internal static void Arrange(WidgetCanvas canvas)
    {
        Pass++;
        try
        {
            ArrangeBelow(canvas.SceneObject, canvas.FitToDisplay());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal static void Register(WidgetCanvas canvas) => LiveCanvases.Add(canvas);

    internal static void Unregister(WidgetCanvas canvas) => LiveCanvases.Remove(canvas);

    internal static void HandleInput()
    {
        PointerRouter.Route();
        if (Focused is TextField field)
        {
            Keyboard.TypedText = "";
            field.TakeKeystrokes();
        }
    }

    /// <summary>Whether a child shows as part of its parent. A canvas below another stands on its own.</summary>
    internal static bool IsShownWithParent(SceneObject child) => child.Active && child.Get<WidgetCanvas>() is null;

    private static void ArrangeBelow(SceneObject parent, Rect area)
    {
        if (parent.Get<Control>() is { Enabled: true } control)
        {
            control.UpdateLook();
        }

        var layout = parent.Get<Layout>() is { Enabled: true } enabled ? enabled : null;
        layout?.Arrange(area);
        foreach (var child in parent.Children)
        {
            if (IsShownWithParent(child))
            {
                ArrangeBelow(child, child.Get<WidgetRect>()?.Settle(area, inLayout: layout is not null) ?? area);
            }
        }
    }

    private static SceneObject? HitIn(SceneObject widget, Vector2 point)
    {
        var rect = widget.Get<WidgetRect>();
        if (widget.Get<WidgetGroup>() is { Enabled: true, TakesPointer: false } || (IsClipping(widget) && rect?.Covers(point) == false))
        {
            return null;
        }

        for (var i = widget.Children.Length - 1; i >= 0; i--)
        {
            if (IsShownWithParent(widget.Children[i]) && HitIn(widget.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return rect is not null && TakesPointer(widget) && rect.Covers(point) ? widget : null;
    }

    private static bool IsClipping(SceneObject widget) => widget.Get<Clip>() is { Enabled: true };

    private static bool TakesPointer(SceneObject widget)
    {
        foreach (var component in widget.Components)
        {
            if (component is Visual { Enabled: true, TakesPointer: true } or Control { Enabled: true })
            {
                return true;
            }
        }

        // Handlers make their widget a touch area, unless it is a bare container: that hears only of its children.
        return widget.Get<PointerTarget>() is { Enabled: true } && (widget.Children.IsEmpty || widget.Get<Visual>() is not null);
    }
}
