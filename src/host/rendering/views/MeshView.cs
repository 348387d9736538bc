namespace Fairlead.Host;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshView : View
{
    public MeshView()
    {
    }

    public MeshView(Mesh mesh, params Material[] materials) => (Mesh, Materials) = (mesh, materials);

    public Mesh? Mesh { get; set; }

    /// <summary>In order of rising distance.</summary>
    public FarMesh[] FarMeshes { get; set; } = [];

    public bool CastsShadows { get; set; } = true;

    /// <summary>Multiplies the colour of all its materials, so that objects of different colours can share them.</summary>
    public Color Tint { get; set; } = Color.White;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(SceneObject.LocalToWorld);
}
