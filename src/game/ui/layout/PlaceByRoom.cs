namespace Fairlead.Game;

/// <summary>
/// Puts its rectangle at one place while the screen is wide enough and, where asked, the big chart leaves room, and at another while
/// not.
/// </summary>
public sealed class PlaceByRoom : Component
{
    /// <summary>In canvas units.</summary>
    public float RoomyFromWidth;

    public bool GivesWayToBigChart;

    public Place Roomy;
    public Place Tight;

    /// <summary>
    /// What shows now and then near the place. While anything in it shows above or below the rectangle, the rectangle moves below it.
    /// </summary>
    public WidgetRect? GiveWayTo;

    public float GiveWayGap = 8f;

    protected override void OnEnable() => Move();

    protected override void OnFrame() => Move();

    private void Move()
    {
        var isRoomy = WidgetCanvas.Size.X >= RoomyFromWidth && UIPanel_Settings.Instance is not { SceneObject.IsActiveInWorld: true }
            && !(GivesWayToBigChart && Plotter.Instance is { Growth.X: > 0f, IsLive: true });
        var (rect, place) = (SceneObject.Require<WidgetRect>(), isRoomy ? Roomy : Tight);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.Anchor;
        (rect.Offset, rect.MaxSize) = (place.Offset - Shift(rect), rect.MaxSize with { X = place.MaxWidth });
        if (rect.WidthSizing == Sizing.Fixed)
        {
            rect.ExtraSize = rect.ExtraSize with { X = place.MaxWidth };
        }
    }

    // Only the sides are compared, as they stay where they are when the rectangle moves down.
    private Vector2 Shift(WidgetRect rect) => GiveWayTo is { SceneObject.IsActiveInWorld: true } other && IsShowing(other)
        && rect.ScreenArea.Min.X < other.ScreenArea.Max.X && other.ScreenArea.Min.X < rect.ScreenArea.Max.X
            ? new Vector2(0f, other.Height + GiveWayGap)
            : Vector2.Zero;

    private static bool IsShowing(WidgetRect other) => other.SceneObject.Children.Any(child => child.IsActiveInWorld);

    /// <summary>A place; a rectangle of fixed width takes the greatest width as its own.</summary>
    public readonly record struct Place(Vector2 Anchor, Vector2 Offset, float MaxWidth);
}
