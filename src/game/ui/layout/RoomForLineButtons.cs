namespace Fairlead.Game;

/// <summary>
/// Places the foot of the line buttons' column: beside the mooring panels in a wide window, at the left edge above the helm's
/// buttons in a narrow one (where the panels stand beside the chart), and low in the corner by the bow thruster while the chart is big.
/// </summary>
public sealed class RoomForLineButtons : Component
{
    /// <summary>In canvas units.</summary>
    public float RoomyFromWidth;

    /// <summary>Offsets from the bottom-left corner, in canvas units.</summary>
    public Vector2 Roomy;

    public Vector2 Tight;

    /// <summary>Added to <see cref="Roomy"/> while the chart is big, beyond going down by as much as the chart grew.</summary>
    public Vector2 BelowBigChart;

    protected override void OnFrame()
    {
        var growth = Plotter.Instance?.Growth ?? Vector2.Zero;
        var rect = SceneObject.Require<WidgetRect>();
        rect.Offset = growth != Vector2.Zero ? Roomy + BelowBigChart - new Vector2(0f, growth.Y)
            : WidgetCanvas.Size.X >= RoomyFromWidth ? Roomy
            : Tight;
    }
}
