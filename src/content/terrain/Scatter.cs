namespace Fairlead.Content;

/// <summary>
/// Gathers many small things into one mesh for each square of the plan, so that those out of sight cost nothing. A square may also
/// gather simpler copies of them, which take over at a distance.
/// </summary>
internal sealed class Scatter(string name, float squareSize)
{
    private readonly OrderedDictionary<Vector2, (MeshBuilder Near, MeshBuilder Far)> _squares = [];

    /// <summary>One place in each cell of a grid over the area, somewhere within it.</summary>
    public static IEnumerable<Vector2> Places(Rect area, float spacing, Random random)
    {
        for (var x = area.X; x < area.Max.X; x += spacing)
        {
            for (var z = area.Y; z < area.Max.Y; z += spacing)
            {
                yield return new Vector2(x + spacing * random.NextSingle(), z + spacing * random.NextSingle());
            }
        }
    }

    public MeshBuilder MeshAt(Vector2 place) => SquareAt(place).Near;

    /// <summary>Where the square's far copies go, in the same places as the things themselves.</summary>
    public MeshBuilder FarMeshAt(Vector2 place) => SquareAt(place).Far;

    /// <param name="farDistance">World units from which a square that has far copies shows them instead.</param>
    public SceneObject ToObject(float maxDistance = float.PositiveInfinity, float farDistance = float.PositiveInfinity)
    {
        var root = new SceneObject(name);
        foreach (var (near, far) in _squares.Values)
        {
            var view = root.AddChild(near.ToObject(name)).Require<MeshView>();
            view.MaxDistance = maxDistance;
            if (far.ToMesh(name) is { TriangleCount: > 0 } farMesh)
            {
                view.FarMeshes = [new FarMesh(farDistance, farMesh, far.Materials)];
            }
        }

        return root;
    }

    private (MeshBuilder Near, MeshBuilder Far) SquareAt(Vector2 place)
    {
        var square = Vector2.Round(place / squareSize);
        return _squares.TryGetValue(square, out var meshes) ? meshes : _squares[square] = (new MeshBuilder(), new MeshBuilder());
    }
}
