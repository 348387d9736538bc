namespace Fairlead.Host;

/// <summary>A control whose handle is dragged along its parent's rectangle to choose a number.</summary>
public abstract class RangeControl : Control
{
    private float _value;

    [Transient]
    private float _grabOffset;

    /// <summary>Raised when the value changes, by a drag or from code.</summary>
    public Action<float>? Changed { get; set; }

    /// <summary>Setting it clamps and rounds first, so nothing is announced if that gives the present value.</summary>
    public float Value
    {
        get => Constrain(_value);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
            {
                Changed?.Invoke(Value);
            }
        }
    }

    /// <summary>The value is a whole number of these above the least; 0 for any value.</summary>
    public float Step { get; set; }

    public SlideDirection Direction { get; set; }

    public WidgetRect? Handle { get; set; }

    /// <summary>Stretches from the low end of its parent to the value.</summary>
    public WidgetRect? Fill { get; set; }

    /// <summary>The value's place in its range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Range.Min, Range.Max, Value);
        set => Value = Maths.Lerp(Range.Min, Range.Max, value);
    }

    protected internal override bool KeepsDrags => true;

    private protected abstract (float Min, float Max) Range { get; }

    /// <summary>The fraction of the way that the handle itself covers.</summary>
    private protected virtual float HandleLength => 0f;

    private int Axis => Direction is SlideDirection.Right or SlideDirection.Left ? 0 : 1;

    private bool IsReversed => Direction is SlideDirection.Left or SlideDirection.Down;

    public void SetSilently(float value) => _value = float.IsNaN(value) ? _value : Constrain(value);

    private protected override void Operate(PointerAction action, PointerEvent pointer)
    {
        if (action == PointerAction.Down)
        {
            _grabOffset = Handle?.ContainsScreenPoint(pointer.Position) == true ? FractionAt(pointer.Position) - Fraction : 0f;
        }

        if (action is PointerAction.Down or PointerAction.Drag && HandleLength < 1f)
        {
            Fraction = FractionAt(pointer.Position) - _grabOffset;
        }
    }

    private protected override void ShowState(float blend)
    {
        var start = Fraction * (1f - HandleLength);
        Span(Handle, start, start + HandleLength);
        Span(Fill, 0f, start + HandleLength / 2f);
    }

    private float Constrain(float value)
    {
        var (min, max) = Range;
        return Maths.Clamp(Step > 0f ? min + MathF.Round((value - min) / Step) * Step : value, min, max);
    }

    private float FractionAt(Vector2 screenPoint)
    {
        var way = (Handle?.SceneObject.Parent ?? SceneObject).Require<WidgetRect>();
        var along = ((way.ToLocal(screenPoint) - way.Area.Min) / way.Size)[Axis];
        return ((IsReversed ? 1f - along : along) - HandleLength / 2f) / (1f - HandleLength);
    }

    private void Span(WidgetRect? part, float from, float to)
    {
        (from, to) = IsReversed ? (1f - to, 1f - from) : (from, to);
        if (part is not null && (part.AnchorMin[Axis] != from || part.AnchorMax[Axis] != to))
        {
            (part.AnchorMin, part.AnchorMax) = (part.AnchorMin.WithElement(Axis, from), part.AnchorMax.WithElement(Axis, to));
        }
    }
}
