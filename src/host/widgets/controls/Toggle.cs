namespace Fairlead.Host;

/// <summary>A control that is on or off: a switch, a check box, or one choice of a <see cref="ToggleGroup"/>.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised when the state changes, by a click or from code.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, announce: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            field?.Join(this);
        }
    }

    /// <summary>Active while it is on.</summary>
    public SceneObject? OnMark { get; set; }

    /// <summary>Active while it is off.</summary>
    public SceneObject? OffMark { get; set; }

    /// <summary>Glides from the left edge of its parent to the right one as it is switched on.</summary>
    public WidgetRect? Knob { get; set; }

    private protected override bool ShowsLit => _isOn;

    public void SetSilently(bool isOn) => Set(isOn, announce: false);

    internal void Set(bool isOn, bool announce)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        if (isOn)
        {
            Group?.SwitchOffAllBut(this, announce);
        }

        if (announce)
        {
            Changed?.Invoke(isOn);
        }
    }

    private protected override void Operate(PointerAction action, PointerEvent pointer)
    {
        if (action == PointerAction.Click)
        {
            IsOn = !IsOn || Group is { AllowsNone: false };
        }
    }

    private protected override void ShowState(float blend)
    {
        OnMark?.Active = _isOn;
        OffMark?.Active = !_isOn;
        var target = _isOn ? 1f : 0f;
        if (Knob is not null && Knob.AnchorMin.X != target)
        {
            var place = Maths.MoveTowards(Knob.AnchorMin.X, target, blend < 1f ? blend / 2f : 1f);
            Knob.AnchorMin = Knob.AnchorMax = Knob.AnchorMin with { X = place };
        }
    }

    // A copy of a single toggle still names the original's group, which has not heard of it yet.
    protected override void OnCreate() => Group?.Join(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Group = null;
    }
}
