namespace Fairlead.Host;

/// <summary>Hands the pointer's events on a widget or collider to handlers.</summary>
public sealed class PointerEvents : PointerTarget
{
    public Action<PointerEvent>? Entered { get; set; }

    public Action<PointerEvent>? Exited { get; set; }

    public Action<PointerEvent>? Down { get; set; }

    public Action<PointerEvent>? Dragged { get; set; }

    /// <summary>Follows every <see cref="Down"/>, wherever the press ends and even if the widget is hidden by then.</summary>
    public Action<PointerEvent>? Up { get; set; }

    public Action<PointerEvent>? Clicked { get; set; }

    protected internal override bool KeepsDrags => Dragged is not null;

    protected override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        var handlers = action switch
        {
            PointerAction.Enter => Entered,
            PointerAction.Exit => Exited,
            PointerAction.Down => Down,
            PointerAction.Drag => Dragged,
            PointerAction.Up => Up,
            _ => Clicked,
        };
        handlers?.Invoke(pointer);
    }
}
