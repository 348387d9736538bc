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

    /// <summary>Where the rectangle goes instead while the chart is big in a screen wide enough; none keeps it to the other two.</summary>
    public Place? BesideBigChart;

    /// <summary>In canvas units: how wide a screen must be for <see cref="BesideBigChart"/>, when that asks for more than a roomy one.</summary>
    public float BesideBigChartFromWidth;

    /// <summary>
    /// What shows now and then near the place. While one of these shows across the rectangle, the rectangle moves below it, a gap
    /// clear of it, and below the next one that it would then cover.
    /// </summary>
    public WidgetRect[] GiveWayTo = [];

    /// <summary>In canvas units.</summary>
    public float GiveWayGap = 8f;

    /// <summary>How far the rectangle stands below its place, in canvas units.</summary>
    private float _lowered;

    protected override void OnEnable() => Move();

    protected override void OnFrame() => Move();

    private void Move()
    {
        var (isWide, chartIsBig) = (WidgetCanvas.Size.X >= RoomyFromWidth, Plotter.Instance is { Growth.X: > 0f, IsLive: true });
        var isRoomy = isWide && UIPanel_Settings.Instance is not { SceneObject.IsActiveInWorld: true } && !(GivesWayToBigChart && chartIsBig);
        var isBeside = isWide && chartIsBig && WidgetCanvas.Size.X >= BesideBigChartFromWidth;
        var place = isBeside && BesideBigChart is { } beside ? beside : isRoomy ? Roomy : Tight;
        var rect = SceneObject.Require<WidgetRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.Anchor;
        _lowered = Lowering(rect);
        (rect.Offset, rect.MaxSize) = (place.Offset - new Vector2(0f, _lowered), rect.MaxSize with { X = place.MaxWidth });
        if (rect.WidthSizing == Sizing.Fixed)
        {
            rect.ExtraSize = rect.ExtraSize with { X = place.MaxWidth };
        }
    }

    // Each pass moves below one more of them, so as many passes as there are settle it.
    private float Lowering(WidgetRect rect)
    {
        if (GiveWayTo.Length == 0)
        {
            return 0f;
        }

        var scale = WidgetCanvas.Scale;
        var home = rect.ScreenArea;
        home.Y += _lowered * scale;
        var lowered = 0f;
        for (var pass = 0; pass < GiveWayTo.Length; pass++)
        {
            var area = home with { Y = home.Y - lowered * scale };
            foreach (var other in GiveWayTo)
            {
                if (other is { SceneObject.IsActiveInWorld: true } && IsShowing(other) && other.ScreenArea is var there && there.Overlaps(area))
                {
                    lowered += (area.Max.Y - there.Min.Y) / scale + GiveWayGap;
                    area = home with { Y = home.Y - lowered * scale };
                }
            }
        }

        return lowered;
    }

    // A slot such as the close-up's shows while something in it does.
    private static bool IsShowing(WidgetRect other)
    {
        foreach (var child in other.SceneObject.Children)
        {
            if (child.IsActiveInWorld)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A place; a rectangle of fixed width takes the greatest width as its own.</summary>
    public readonly record struct Place(Vector2 Anchor, Vector2 Offset, float MaxWidth);
}
