namespace Fairlead.Game;

/// <summary>Puts a widget in a better place while the window is wide enough to have one.</summary>
public sealed class PlaceByRoom : Component
{
    /// <summary>In canvas units.</summary>
    public float RoomyFromWidth;

    public Vector2 RoomyOffset;
    public Vector2 TightOffset;

    protected override void OnEnable() => Place();

    protected override void OnFrame() => Place();

    private void Place() => SceneObject.Require<WidgetRect>().Offset = WidgetCanvas.Size.X >= RoomyFromWidth ? RoomyOffset : TightOffset;
}
