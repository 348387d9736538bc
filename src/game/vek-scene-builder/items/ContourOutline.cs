namespace Fairlead.Game.SceneBuilder;

/// <summary>Draws the rim of its parent's contour, so that one stands out from another of the same height.</summary>
public sealed class ContourOutline : Component
{
    private int _shownVersion = -1;

    protected override void OnLateFrame()
    {
        if (SceneObject.Parent?.Get<MeshView>()?.Mesh is { } mesh && mesh.Version != _shownVersion)
        {
            // A fan has a triangle for each vertex of its rim, and one vertex more as its hub.
            var isFan = mesh.Positions.Length == mesh.TriangleCount + 1;
            SceneObject.Require<LineView>().Points = [.. mesh.Positions.Skip(isFan ? 1 : 0)];
            _shownVersion = mesh.Version;
        }
    }
}
