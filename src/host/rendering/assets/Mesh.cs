namespace Fairlead.Host;

/// <summary>
/// Triangles in an object's own frame. The front of triangle (a, b, c) faces along Cross(b - a, c - a). Normals, texture coordinates
/// and colours are either empty or one per position.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly List<MeshView> _views = [];
    private Bounds? _bounds;
    private int? _triangleCount;

    public Vector3[] Positions { get; set => Change(ref field, value); } = [];

    public Vector3[] Normals { get; set => Change(ref field, value); } = [];

    /// <summary>(0, 0) is the bottom left corner of a texture.</summary>
    public Vector2[] Uvs { get; set => Change(ref field, value); } = [];

    public Color[] Colors { get; set => Change(ref field, value); } = [];

    /// <summary>For each material slot, three indices a triangle.</summary>
    public int[][] Slots { get; set => Change(ref field, value); } = [];

    /// <summary>The triangles of all slots. Setting them leaves one slot.</summary>
    public int[] Indices
    {
        get => Slots is [var only] ? only : [.. Slots.SelectMany(slot => slot)];
        set => Slots = [value];
    }

    public int TriangleCount => _triangleCount ??= Slots.Sum(slot => slot.Length) / 3;

    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    /// <summary>Rises with every change, so that the renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>To be called after writing into one of the arrays.</summary>
    public void MarkChanged()
    {
        (_bounds, _triangleCount) = (null, null);
        Version++;
        foreach (var view in _views)
        {
            view.NoteChange();
        }
    }

    /// <summary>Lets a live view hear of every change.</summary>
    internal void Watch(MeshView view) => _views.Add(view);

    internal void Unwatch(MeshView view) => _views.Remove(view);

    /// <summary>Gives each vertex the mean direction of the triangles that share it, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == Positions.Length ? Normals : new Vector3[Positions.Length];
        Array.Clear(normals);
        foreach (var slot in Slots)
        {
            for (var i = 0; i < slot.Length; i += 3)
            {
                var (a, b, c) = (slot[i], slot[i + 1], slot[i + 2]);
                var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += facing;
                normals[b] += facing;
                normals[c] += facing;
            }
        }

        foreach (ref var normal in normals.AsSpan())
        {
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.Up;
        }

        Normals = normals;
    }

    public Mesh Copy() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Uvs = [.. Uvs],
        Colors = [.. Colors],
        Slots = [.. Slots.Select(slot => slot.ToArray())],
    };

    private void Change<T>(ref T storage, T value)
    {
        storage = value;
        MarkChanged();
    }
}
