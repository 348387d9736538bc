/*
 * Supplies the line's points as vertices, or none until SetLinerenderer has stored a line and
 * requested a redraw.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>The handles of a polyline.</summary>
public sealed class LineVertexEditor : VertexEditor
{
    private LineView? _line;

    public void SetLinerenderer(LineView line)
    {
        _line = line;
        NeedRedraw();
    }

    protected override IReadOnlyList<Vector3> getVertices() => _line?.Points ?? [];
}
