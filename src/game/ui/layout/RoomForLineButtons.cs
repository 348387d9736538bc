namespace Fairlead.Game;

/// <summary>
/// Places the foot of the line buttons' columns: above the helm's buttons at the left edge, and low in the corner by the bow thruster
/// while the chart is big.
/// </summary>
public sealed class RoomForLineButtons : Component
{
    /// <summary>Offset from the bottom-left corner, in canvas units.</summary>
    public Vector2 Home;

    /// <summary>Added to <see cref="Home"/> while the chart is big, beyond going down by as much as the chart grew.</summary>
    public Vector2 BelowBigChart;

    protected override void OnFrame()
    {
        var growth = Plotter.Instance?.Growth ?? Vector2.Zero;
        var rect = SceneObject.Require<WidgetRect>();
        rect.Offset = growth != Vector2.Zero ? Home + BelowBigChart - new Vector2(0f, growth.Y) : Home;
    }
}
