namespace Fairlead.Game.SceneBuilder;

/// <summary>Shows only the centre handle, for an item without vertices.</summary>
public sealed class GenericVertexEditor : VertexEditor
{
    protected override IReadOnlyList<Vector3> getVertices() => [];
}
