namespace Fairlead.Host;

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshView : View
{
    // Most of a harbour stands still, and the renderer asks for every view's box in each picture.
    [Transient]
    private Bounds _bounds;

    [Transient]
    private Mesh? _boundsMesh;

    [Transient]
    private int _boundsMeshVersion;

    [Transient]
    private int _boundsPoseVersion = -1;

    /// <summary>The mesh that tells this view of its changes, while it is live.</summary>
    [Transient]
    private Mesh? _watched;

    public MeshView()
    {
    }

    public MeshView(Mesh mesh, params Material[] materials) => (Mesh, Materials) = (mesh, materials);

    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            if (IsShown)
            {
                Watch(value);
            }

            NoteChange();
        }
    }

    /// <summary>In order of rising distance.</summary>
    public FarMesh[] FarMeshes
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    } = [];

    public bool CastsShadows
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    } = true;

    /// <summary>Multiplies the colour of all its materials, so that objects of different colours can share them.</summary>
    public Color Tint { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            ref readonly var toWorld = ref SceneObject.LocalToWorld;
            var mesh = Mesh;
            if (SceneObject.PoseVersion != _boundsPoseVersion || mesh != _boundsMesh || (mesh?.Version ?? 0) != _boundsMeshVersion)
            {
                _bounds = (mesh?.Bounds ?? default).Transformed(toWorld);
                (_boundsPoseVersion, _boundsMesh, _boundsMeshVersion) = (SceneObject.PoseVersion, mesh, mesh?.Version ?? 0);
            }

            return _bounds;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SceneObject.MeshViewCount++;
        Watch(Mesh);
    }

    protected override void OnDisable()
    {
        Watch(null);
        SceneObject.MeshViewCount--;
        base.OnDisable();
    }

    private void Watch(Mesh? mesh)
    {
        if (mesh != _watched)
        {
            _watched?.Unwatch(this);
            _watched = mesh;
            _watched?.Watch(this);
        }
    }
}
