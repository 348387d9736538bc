namespace Fairlead.Host;

/// <summary>
/// Builds a mesh from shapes. Each shape takes the current finish and placement, and each material gets a slot in the order of its
/// first use. Texture coordinates are the shape's own units, projected along the axis that a face looks down most.
/// </summary>
/// <param name="slots">Materials whose slots come first, used or not.</param>
public sealed partial class MeshBuilder(params Material[] slots)
{
    private readonly List<Material> _materials = [.. slots];
    private readonly List<(int Slot, int Index)> _indices = [];
    private readonly OrderedDictionary<(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color), int> _vertices = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;

    public Finish Finish { get; private set; } = Material.Default;

    /// <summary>One for each slot of the mesh.</summary>
    public Material[] Materials => [.. _materials];

    public MeshBuilder Use(Finish finish)
    {
        Finish = finish;
        return this;
    }

    public MeshBuilder Use(Material material, Color color) => Use(new Finish(material, color));

    /// <summary>Places the shapes that follow, within the current placement, until the result is disposed.</summary>
    public Placement At(Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        var outer = new Placement(this, _placement);
        _placement = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position) * _placement;
        return outer;
    }

    public Placement At(Vector3 position, float yaw) => At(position, Quaternion.FromYaw(yaw));

    /// <summary>Draws something twice: as it is, and mirrored across x = 0.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> draw)
    {
        var finish = Finish;
        draw(this);
        using var mirrored = At(Vector3.Zero, scale: new Vector3(-1f, 1f, 1f));
        draw(Use(finish));
        return this;
    }

    /// <summary>Copies in what another builder holds, with its own finishes: the quick way to repeat a thing many times.</summary>
    public MeshBuilder Append(MeshBuilder other)
    {
        var normalPlacement = NormalPlacement();
        int[] vertices = [.. other._vertices.Keys.Select(vertex => AddVertex(vertex, normalPlacement))];
        var corners = _placement.GetDeterminant() < 0f ? Enumerable.Reverse(other._indices) : other._indices;
        foreach (var (slot, index) in corners)
        {
            _indices.Add((SlotOf(other._materials[slot]), vertices[index]));
        }

        return this;
    }

    public Mesh ToMesh(string name = "")
    {
        var indices = _indices.ToLookup(entry => entry.Slot, entry => entry.Index);
        return new Mesh
        {
            Name = name,
            Positions = [.. _vertices.Keys.Select(vertex => vertex.Position)],
            Normals = [.. _vertices.Keys.Select(vertex => vertex.Normal)],
            Uvs = [.. _vertices.Keys.Select(vertex => vertex.Uv)],
            Colors = [.. _vertices.Keys.Select(vertex => vertex.Color)],
            Slots = [.. _materials.Select((_, slot) => indices[slot].ToArray())],
        };
    }

    public MeshView ToView(string name = "") => new(ToMesh(name), Materials);

    /// <summary>A draft object that shows the mesh.</summary>
    public SceneObject ToObject(string name) => new SceneObject(name).With(ToView(name));

    private static Vector2 Project(Vector3 position, Vector3 normal) => Vector3.Abs(normal) switch
    {
        var n when n.Y >= n.X && n.Y >= n.Z => position.XZ,
        var n when n.X >= n.Z => new Vector2(position.Z, position.Y),
        _ => position.XY,
    };

    private MeshBuilder Add(FaceGroup shape, float creaseDegrees)
    {
        AddTriangles([.. shape.Normals(creaseDegrees).Select((normal, corner) =>
        {
            var face = shape.Faces[corner / 3];
            var uv = face.Finish.Material.Texture is null ? Vector2.Zero : Project(face[corner], face.Normal);
            return (face.Finish.Material, (face[corner], normal, uv, face.Finish.Color));
        })]);
        return this;
    }

    private void AddTriangles(List<(Material Material, (Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color) Vertex)> corners)
    {
        if (_placement.GetDeterminant() < 0f)
        {
            corners.Reverse();
        }

        var normalPlacement = NormalPlacement();
        foreach (var (material, local) in corners)
        {
            _indices.Add((SlotOf(material), AddVertex(local, normalPlacement)));
        }
    }

    private Matrix4x4 NormalPlacement()
    {
        Matrix4x4.Invert(Matrix4x4.Transpose(_placement), out var inverse);
        return inverse;
    }

    private int AddVertex((Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color) local, in Matrix4x4 normalPlacement)
    {
        var normal = Vector3.TransformNormal(local.Normal, normalPlacement).Normalized;
        var vertex = local with { Position = Vector3.Transform(local.Position, _placement), Normal = normal };
        _vertices.TryAdd(vertex, _vertices.Count, out var index);
        return index;
    }

    private int SlotOf(Material material)
    {
        if (!_materials.Contains(material))
        {
            _materials.Add(material);
        }

        return _materials.IndexOf(material);
    }

    /// <summary>Puts the builder's earlier placement back when it is disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder._placement = outer;
    }
}
