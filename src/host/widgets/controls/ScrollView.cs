namespace Fairlead.Host;

/// <summary>Shows part of a taller content, which the wheel, a drag or a bar moves up and down.</summary>
public sealed class ScrollView : Control, IMeasured
{
    private const float UnitsPerNotch = 56f;
    private const float SmallestHandle = 0.1f;

    [Transient]
    private float _target;

    [Transient]
    private float _shown;

    [Transient]
    private float? _barValue;

    /// <summary>Hangs from the top of its parent, the window onto it.</summary>
    public WidgetRect? Content { get; set; }

    /// <summary>Runs from 0 at the top. It is hidden while everything fits.</summary>
    public ScrollBar? Bar { get; set; }

    /// <summary>How much of the content lies above the window, in canvas units.</summary>
    public float Position
    {
        get => _shown;
        set => _shown = _target = MathF.Max(value, 0f);
    }

    public bool CanScroll => Overhang > LineBreaker.Tolerance;

    private WidgetRect Window => Content!.SceneObject.Parent!.Require<WidgetRect>();

    private float Overhang => Content is null ? 0f : MathF.Max(Content.WantedHeight(Content.Width) - Window.Height, 0f);

    /// <summary>Scrolls just far enough to show a widget of the content.</summary>
    public void Reveal(WidgetRect widget)
    {
        var (window, wanted) = (Window.ScreenArea, widget.ScreenArea);
        var pixels = MathF.Min(MathF.Max(window.Y - wanted.Y, 0f), window.Max.Y - wanted.Max.Y);
        DragBy(pixels);
    }

    float IMeasured.MeasureWidth() => Content?.WantedWidth() ?? 0f;

    float IMeasured.MeasureHeight(float width) => Content?.WantedHeight(width + Content.ExtraSize.X) ?? 0f;

    internal void TurnWheel(float notches) => _target -= notches * UnitsPerNotch;

    internal void DragBy(float pixels) => Position += pixels / SceneObject.WorldScale.Y;

    private protected override void Operate(PointerAction action, PointerEvent pointer)
    {
    }

    private protected override void ShowState(float blend)
    {
        var overhang = Overhang;
        if (Bar is not null && _barValue is { } lastValue && Bar.Value != lastValue)
        {
            Position = Bar.Value * overhang;
        }

        _target = Maths.Clamp(_target, 0f, overhang);
        _shown = MathF.Abs(_target - _shown) < 0.5f ? _target : MathF.Min(Maths.Lerp(_shown, _target, blend), overhang);
        Content?.Offset = Content.Offset with { Y = _shown };
        if (Bar is not null)
        {
            Bar.SceneObject.Active = CanScroll;
            Bar.HandleSize = MathF.Max(Window.Height / MathF.Max(Window.Height + overhang, 1f), SmallestHandle);
            Bar.SetSilently(overhang > 0f ? _shown / overhang : 0f);
            _barValue = Bar.Value;
        }
    }
}
