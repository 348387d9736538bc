namespace Fairlead.Game.SceneBuilder;

/// <summary>The handles of a mesh. The centre handle sits in the middle of its bounds.</summary>
public sealed class MeshVertexEditor : VertexEditor
{
    private Mesh? _mesh;

    public void SetMesh(Mesh mesh)
    {
        _mesh = mesh;
        NeedRedraw();
    }

    protected override IReadOnlyList<Vector3> getVertices() => _mesh?.Positions ?? [];

    protected override Vector3 getCenter() => SceneObject.PointToWorld(_mesh?.Bounds.Center ?? Vector3.Zero);
}
