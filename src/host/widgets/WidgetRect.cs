namespace Fairlead.Host;

/// <summary>
/// A widget's rectangle, in canvas units with y up. It hangs on two anchors, given as fractions of the parent's rectangle. Its pivot
/// is the object's position: moving either one moves the other.
/// </summary>
public sealed partial class WidgetRect : Component
{
    private Vector2 _offset;

    // The local position as this component last wrote it. Any other value was written by a script.
    private Vector2 _placedAt;

    [Transient]
    private Vector2? _imposedSize;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The point that the rectangle turns and grows about, as fractions of its size.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, where they coincide.</summary>
    public Vector2 ExtraSize { get; set; } = new(100f);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get
        {
            if (IsAttached)
            {
                Place(ParentArea);
            }

            return _offset;
        }
        set => Change(ref _offset, value);
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => Offset - ExtraSize * Pivot;
        set => SetCorners(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => Offset + ExtraSize * (Vector2.One - Pivot);
        set => SetCorners(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => _imposedSize ?? SizeIn(ParentArea);
        set => (ExtraSize, _imposedSize) = (value - ParentArea.Size * (AnchorMax - AnchorMin), null);
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the object's own frame, whose origin is the pivot.</summary>
    public Rect Area => AreaOf(Size);

    /// <summary>The upright rectangle of screen pixels that holds this one.</summary>
    public Rect ScreenArea => ToScreen(Area);

    /// <summary>The <see cref="Area"/> as of the last layout pass, which is what is drawn.</summary>
    [field: Transient]
    internal Rect SettledArea { get; private set; }

    private Rect ParentArea => IsAttached && SceneObject.Parent?.GetAbove<WidgetRect>() is { } parent ? parent.Area : default;

    public bool ContainsScreenPoint(Vector2 screenPoint) => Area.Contains(ToLocal(screenPoint));

    /// <summary>A screen point in the object's own frame. Not a number while the widget is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screenPoint)
    {
        ref readonly var pose = ref SceneObject.LocalToWorld;
        Matrix3x2.Invert(new Matrix3x2(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42), out var inverse);
        return Vector2.Transform(screenPoint, inverse);
    }

    /// <summary>The upright rectangle of screen pixels that holds a rectangle of the object's own frame.</summary>
    public Rect ToScreen(Rect local)
    {
        ref readonly var pose = ref SceneObject.LocalToWorld;
        var size = Vector2.Abs(new Vector2(pose.M11, pose.M12) * local.Width) + Vector2.Abs(new Vector2(pose.M21, pose.M22) * local.Height);
        return new Rect(Vector2.Transform(local.Center, pose) - size / 2f, size);
    }

    internal bool Covers(Vector2 screenPoint) => SettledArea.Contains(ToLocal(screenPoint));

    internal Rect Impose(Vector2 size)
    {
        _imposedSize = size;
        return SettledArea = AreaOf(size);
    }

    /// <summary>Takes the slot that a layout gives it within the parent's area.</summary>
    internal void Occupy(Rect slot, Rect parentArea)
    {
        Impose(slot.Size);
        _placedAt = SceneObject.LocalPosition.XY;
        _offset = slot.Min + slot.Size * Pivot - AnchorPoint(parentArea);
        Place(parentArea);
    }

    /// <summary>Follows the parent's area and the own content, unless a layout has placed it already.</summary>
    internal Rect Settle(Rect parentArea, bool inLayout)
    {
        if (inLayout && !IgnoresLayout)
        {
            return SettledArea;
        }

        _imposedSize = null;
        FitContent(parentArea);
        Place(parentArea);
        return SettledArea = AreaOf(SizeIn(parentArea));
    }

    internal override void OnParentChanged() => _imposedSize = null;

    protected override void OnEnable()
    {
        if (SceneObject.Get<WidgetCanvas>() is null)
        {
            Place(ParentArea);
        }
    }

    private Rect AreaOf(Vector2 size) => new(-Pivot * size, size);

    private Vector2 SizeIn(Rect parentArea) => parentArea.Size * (AnchorMax - AnchorMin) + ExtraSize;

    private Vector2 AnchorPoint(Rect parentArea) => parentArea.Min + parentArea.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void SetCorners(Vector2 min, Vector2 max) => (ExtraSize, Offset) = (max - min, min + (max - min) * Pivot);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (!IsAttached)
        {
            setting = value;
            return;
        }

        var parentArea = ParentArea;
        Place(parentArea);
        setting = value;
        Place(parentArea);
    }

    private void Place(Rect parentArea)
    {
        var position = SceneObject.LocalPosition;
        var anchor = AnchorPoint(parentArea);
        if (position.XY != _placedAt)
        {
            (_offset, _placedAt) = (position.XY - anchor, position.XY);
        }
        else if (anchor + _offset != _placedAt)
        {
            _placedAt = anchor + _offset;
            SceneObject.LocalPosition = new Vector3(_placedAt, position.Z);
        }
    }
}
