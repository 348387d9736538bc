namespace Fairlead.Host;

/// <summary>
/// A widget that the user operates.
/// It tints its face as the pointer comes and presses, and is dimmed while it is disabled.
/// </summary>
public abstract class Control : PointerTarget
{
    private const float EaseSeconds = 0.05f;
    private const float UnseenDifference = 0.01f;

    [Transient]
    private int _hoveringFingers;

    [Transient]
    private int _pressingFingers;

    [Transient]
    private int _lookFrame = int.MinValue;

    public bool Interactable { get; set; } = true;

    /// <summary>The visual that <see cref="Colors"/> tint.</summary>
    public Visual? Face { get; set; }

    public ControlColors Colors { get; set; } = ControlColors.Plain;

    /// <summary>Replaces <see cref="Colors"/> for a toggle that is on or a button that is lit.</summary>
    public ControlColors? LitColors { get; set; }

    public bool IsHovered => _hoveringFingers > 0;

    public bool IsPressed => _pressingFingers > 0;

    public bool IsFocused => Widgets.Focused == this;

    /// <summary>Shown, and neither disabled itself nor within a disabled group.</summary>
    public bool IsUsable => IsLive && Interactable && !IsInDisabledGroup(SceneObject);

    private protected virtual bool ShowsLit => false;

    /// <summary>Gives this control the keyboard's focus.</summary>
    public void Select() => Widgets.Focus(IsUsable ? this : Widgets.Focused);

    internal virtual void OnFocusChanged(bool isFocused)
    {
    }

    internal void UpdateLook()
    {
        // What has just appeared shows its state at once.
        var wasShown = _lookFrame >= Clock.FrameCount - 1;
        var blend = wasShown ? Maths.Clamp01(Clock.RealDeltaTime / EaseSeconds) : 1f;
        _lookFrame = Clock.FrameCount;

        var colors = ShowsLit ? LitColors ?? Colors : Colors;
        var tint = !IsHovered || !IsUsable ? colors.Normal : IsPressed ? colors.Pressed : colors.Hover;
        Face?.Tint = Approach(Face.Tint, tint, blend);
        ShowState(blend);
    }

    /// <summary>Brings the control's parts up to date; those that glide go this fraction of their way.</summary>
    private protected virtual void ShowState(float blend)
    {
    }

    /// <summary>Gets the pointer's events while the control is usable.</summary>
    private protected abstract void Operate(PointerAction action, PointerEvent pointer);

    protected sealed override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        _hoveringFingers += action switch { PointerAction.Enter => 1, PointerAction.Exit => -1, _ => 0 };
        _pressingFingers = Math.Max(_pressingFingers + action switch { PointerAction.Down => 1, PointerAction.Up => -1, _ => 0 }, 0);
        if (IsUsable)
        {
            Operate(action, pointer);
        }
    }

    protected override void OnDisable()
    {
        if (IsFocused)
        {
            Widgets.Focus(null);
        }
    }

    private static Color Approach(Color from, Color to, float blend) =>
        blend < 1f && (to - from).ToVector4().Length() > UnseenDifference ? Color.Lerp(from, to, blend) : to;

    private static bool IsInDisabledGroup(SceneObject? widget) =>
        widget is not null && (widget.Get<WidgetGroup>() is { Enabled: true, Interactable: false } || IsInDisabledGroup(widget.Parent));
}
