namespace Fairlead.Game;

/// <summary>Moves its widget out from under the chart while the chart is shown big, by as much as the chart has grown.</summary>
public sealed class GivesWayToChart : Component
{
    /// <summary>Which way to move: down is (0, -1), right is (1, 0).</summary>
    public Vector2 Away = new(0f, -1f);

    private Vector2 _moved;

    protected override void OnFrame()
    {
        var shift = (Plotter.Instance?.Growth ?? Vector2.Zero) * Away;
        if (shift != _moved)
        {
            SceneObject.Require<WidgetRect>().Offset += shift - _moved;
            _moved = shift;
        }
    }
}
