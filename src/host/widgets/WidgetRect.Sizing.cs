namespace Fairlead.Host;

// What size the rectangle asks for. Widths come first, because the height of wrapped text depends on its width.
public sealed partial class WidgetRect
{
    [Transient]
    private (int Pass, float Value) _wantedWidth;

    [Transient]
    private (int Pass, float ForWidth, float Value) _wantedHeight;

    public Sizing WidthSizing { get; set; }

    public Sizing HeightSizing { get; set; }

    /// <summary>Its share of a stack's free room, against the other children that fill it.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>Bounds a size that follows the content or fills a stack.</summary>
    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>Keeps to its anchors although the parent lays out its children.</summary>
    public bool IgnoresLayout { get; set; }

    internal float WantedWidth()
    {
        if (WidthSizing == Sizing.Fixed)
        {
            return ExtraSize.X;
        }

        if (_wantedWidth.Pass != Widgets.Pass)
        {
            _wantedWidth = (Widgets.Pass, BoundWidth(SceneObject.Get<IMeasured>()?.MeasureWidth() ?? 0f));
        }

        return _wantedWidth.Value;
    }

    internal float WantedHeight(float width)
    {
        if (HeightSizing == Sizing.Fixed)
        {
            return ExtraSize.Y;
        }

        if (_wantedHeight.Pass != Widgets.Pass || _wantedHeight.ForWidth != width)
        {
            _wantedHeight = (Widgets.Pass, width, BoundHeight(SceneObject.Get<IMeasured>()?.MeasureHeight(width) ?? 0f));
        }

        return _wantedHeight.Value;
    }

    internal float BoundWidth(float width) => Maths.Clamp(width, MinSize.X, MaxSize.X);

    internal float BoundHeight(float height) => Maths.Clamp(height, MinSize.Y, MaxSize.Y);

    private void FitContent(Rect parentArea)
    {
        var span = parentArea.Size * (AnchorMax - AnchorMin);
        if (FollowsContent(WidthSizing, AnchorMax.X - AnchorMin.X))
        {
            ExtraSize = ExtraSize with { X = WantedWidth() - span.X };
        }

        if (FollowsContent(HeightSizing, AnchorMax.Y - AnchorMin.Y))
        {
            ExtraSize = ExtraSize with { Y = WantedHeight(span.X + ExtraSize.X) - span.Y };
        }
    }

    private bool FollowsContent(Sizing sizing, float anchorSpan) =>
        sizing != Sizing.Fixed && anchorSpan == 0f && SceneObject.Get<IMeasured>() is not null;
}
