namespace Fairlead.Game;

/// <summary>Moves its widget out from under the chart while the chart is shown big.</summary>
public sealed class GivesWayToChart : Component
{
    /// <summary>Multiplies how much the chart has grown: down is (0, -1), right is (1, 0).</summary>
    public Vector2 Away = new(0f, -1f);

    /// <summary>A further move while the chart is big, in canvas units.</summary>
    public Vector2 Beyond;

    private Vector2 _moved;

    protected override void OnFrame()
    {
        var growth = Plotter.Instance?.Growth ?? Vector2.Zero;
        var shift = growth == Vector2.Zero ? Vector2.Zero : growth * Away + Beyond;
        if (shift != _moved)
        {
            SceneObject.Require<WidgetRect>().Offset += shift - _moved;
            _moved = shift;
        }
    }
}
