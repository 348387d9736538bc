namespace Fairlead.Game.SceneBuilder;

/// <summary>A dock: a chain of blocks along the node's points, as wide and high as the node says, with fittings repeated on each.</summary>
public sealed class genericLine : Component, IFlexModel
{
    private const int DefaultDistance = 5;
    private const float PrototypeSeconds = 0.1f;

    /// <summary>More than any real dock has, so that a damaged document cannot hang the game.</summary>
    private const int MostRepeatsEachWay = 250;

    /// <summary>World units added to the node's height.</summary>
    public float ElevationOffset;
    public bool UseWorldLayer = true;

    /// <summary>The prototype of a segment. Its first child is a unit body that runs from z = 0 to 1 and hangs below y = 0.</summary>
    public SceneObject LineSegment = null!;

    /// <summary>Added to the height of each body.</summary>
    public float UnderwaterHeight = 2f;

    /// <summary>Keeps the decks of segments that overlap from flickering through each other.</summary>
    public float RandomHeight = 0.01f;
    public LineRepeatObject[] Repeaters = [];

    private int _distance;

    public enum RepeatMode
    {
        /// <summary>From the middle of a segment towards both ends.</summary>
        Center,

        /// <summary>One at each end.</summary>
        LeftRight,
    }

    /// <summary>The line's corners at deck height, in the model's frame.</summary>
    public Vector3[] CornersOf(JsonNode N, float worldScale)
    {
        var height = N["elevation"].AsFloat / worldScale + ElevationOffset;
        return [.. N["points"].Items.Select(point => new Vector3(point[0].AsFloat, height, point[1].AsFloat))];
    }

    public void build(JsonNode N, SceneObject target, float worldScale)
    {
        _distance = N["distance"].AsInt is var distance and not 0 ? distance : DefaultDistance;
        var section = new Vector2(N["width"].AsFloat / worldScale, N["elevation"].AsFloat / worldScale + UnderwaterHeight);
        var corners = CornersOf(N, worldScale);
        for (var i = 0; i + 1 < corners.Length; i++)
        {
            if (corners[i] != corners[i + 1])
            {
                BuildSegment(target, $"{target.Name}{i}", corners[i], corners[i + 1], section);
            }
        }

        LineSegment.Destroy(PrototypeSeconds);
        Array.ForEach(Repeaters, repeater => repeater.Template.Destroy(PrototypeSeconds));
    }

    public bool putIntoWorldLayer() => UseWorldLayer;

    public SceneObject GetTemplate() => SceneObject;

    private static SceneObject CopyOf(SceneObject prototype, SceneObject parent, string name)
    {
        var copy = prototype.CopyAsDraft();
        (copy.Name, copy.Active) = (name, true);
        return World.Add(copy, parent);
    }

    /// <summary>Repeats the textures, so that they do not stretch with the body.</summary>
    private static void _createMaterials(SceneObject t, Vector2 scale)
    {
        foreach (var view in t.GetAllBelow<MeshView>())
        {
            var material = view.OwnMaterial;
            material.TextureScale *= scale;
            material.Name = FormattableString.Invariant($"{t.Name} {material.TextureScale.X} x {material.TextureScale.Y}");
        }
    }

    // Saved lines find their cleats by these names.
    private static void _instantiateRepeat(LineRepeatObject lro, SceneObject parent, string suffix, float along)
    {
        var copy = CopyOf(lro.Template, parent, $"{parent.Name}.{lro.Template.Name}{suffix}");
        copy.LocalPosition = Vector3.Forward * along;
        copy.LocalRotation = Quaternion.FromYaw(lro.RandomRotation ? Rng.Range(-180, 180) : lro.Rotation);
        copy.LocalScale /= parent.LocalScale;
    }

    private void BuildSegment(SceneObject target, string name, Vector3 start, Vector3 end, Vector2 section)
    {
        var segment = CopyOf(LineSegment, target, name);
        start.Y += Rng.Range(-RandomHeight, RandomHeight);
        segment.LocalPosition = start;
        segment.LookAt(target.PointToWorld(end));

        var length = Vector3.Distance(start, end);
        _createMaterials(segment, new Vector2(section.X, length));
        segment.Children.FirstOrDefault()?.LocalScale = new Vector3(section, length);
        Array.ForEach(Repeaters, repeater => _buildRepeater(repeater, segment, length));
    }

    private void _buildRepeater(LineRepeatObject lro, SceneObject parent, float len)
    {
        if (lro.Mode == RepeatMode.LeftRight)
        {
            _instantiateRepeat(lro, parent, "L", lro.Padding);
            _instantiateRepeat(lro, parent, "R", len - lro.Padding);
            return;
        }

        var (half, spacing) = (len / 2f, lro.TileDistance * (_distance > 0 && !lro.FixedDistance ? _distance : 1));
        _instantiateRepeat(lro, parent, ".0", half);
        for (var n = 1; spacing > 0f && n <= MostRepeatsEachWay && spacing * n < half - lro.Padding; n++)
        {
            _instantiateRepeat(lro, parent, $"+{n}", half + spacing * n);
            _instantiateRepeat(lro, parent, $"-{n}", half - spacing * n);
        }
    }

    /// <summary>A fitting that is repeated along every segment. Its prototype is a child of the model.</summary>
    public sealed class LineRepeatObject
    {
        public SceneObject Template = null!;

        /// <summary>The spacing in world units, which the node's "distance" multiplies unless it is fixed.</summary>
        public float TileDistance;
        public bool FixedDistance;

        /// <summary>World units kept free at both ends of a segment.</summary>
        public float Padding;
        public RepeatMode Mode;
        public float Rotation;
        public bool RandomRotation;
    }
}
