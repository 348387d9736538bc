namespace Fairlead.Game;

/// <summary>
/// While one of the panels that would cover its rectangle shows, moves the rectangle beside them (to one place in a wide screen,
/// another in a narrow one), and back home when they close.
/// </summary>
public sealed class MakesWayFor : Component
{
    public SceneObject[] Panels = [];

    /// <summary>In canvas units.</summary>
    public float RoomyFromWidth;

    public PlaceByRoom.Place Roomy;
    public PlaceByRoom.Place Tight;

    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset)? _home;

    protected override void OnFrame()
    {
        var rect = SceneObject.Require<WidgetRect>();
        _home ??= (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Offset);
        if (AnyShows())
        {
            var place = WidgetCanvas.Size.X >= RoomyFromWidth ? Roomy : Tight;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Offset) = (place.Anchor, place.Anchor, place.Anchor, place.Offset);
        }
        else
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Offset) = _home.Value;
        }
    }

    private bool AnyShows()
    {
        foreach (var panel in Panels)
        {
            if (panel.IsActiveInWorld)
            {
                return true;
            }
        }

        return false;
    }
}
