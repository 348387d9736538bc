namespace Fairlead.Host;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control
{
    public Action? Clicked { get; set; }

    /// <summary>Shows that what it opens or starts is active, as on the current tab.</summary>
    public bool IsLit { get; set; }

    private protected override bool ShowsLit => IsLit;

    /// <summary>Acts as a click would, if the button can be used.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            Clicked?.Invoke();
        }
    }

    private protected override void Operate(PointerAction action, PointerEvent pointer)
    {
        if (action == PointerAction.Click)
        {
            Clicked?.Invoke();
        }
    }
}
