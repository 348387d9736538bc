namespace Fairlead.Content;

/// <summary>Gathers many small things into one mesh for each square of the plan, so that those out of sight cost nothing.</summary>
internal sealed class Scatter(string name, float squareSize)
{
    private readonly OrderedDictionary<Vector2, MeshBuilder> _squares = [];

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

    public MeshBuilder MeshAt(Vector2 place)
    {
        var square = Vector2.Round(place / squareSize);
        return _squares.TryGetValue(square, out var mesh) ? mesh : _squares[square] = new MeshBuilder();
    }

    public SceneObject ToObject(float maxDistance = float.PositiveInfinity)
    {
        var root = new SceneObject(name);
        foreach (var mesh in _squares.Values)
        {
            root.AddChild(mesh.ToObject(name)).Require<MeshView>().MaxDistance = maxDistance;
        }

        return root;
    }
}
