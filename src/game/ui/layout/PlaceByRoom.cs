namespace Fairlead.Game;

/// <summary>
/// Puts a widget in a better place while the window is wide enough to have one, the settings' tabs do not need it and, where asked,
/// the big chart does not cover it.
/// </summary>
public sealed class PlaceByRoom : Component
{
    /// <summary>In canvas units.</summary>
    public float RoomyFromWidth;

    public bool GivesWayToBigChart;

    public Place Roomy;
    public Place Tight;

    protected override void OnEnable() => Move();

    protected override void OnFrame() => Move();

    private void Move()
    {
        var isRoomy = WidgetCanvas.Size.X >= RoomyFromWidth && UIPanel_Settings.Instance is not { SceneObject.IsActiveInWorld: true }
            && !(GivesWayToBigChart && Plotter.Instance is { Growth.X: > 0f, IsLive: true });
        var (rect, place) = (SceneObject.Require<WidgetRect>(), isRoomy ? Roomy : Tight);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = place.Anchor;
        (rect.Offset, rect.MaxSize) = (place.Offset, rect.MaxSize with { X = place.MaxWidth });
    }

    public readonly record struct Place(Vector2 Anchor, Vector2 Offset, float MaxWidth);
}
