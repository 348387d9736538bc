using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>
/// A ribbon through a list of points that turns to face the eye; with a lit material it is shaded like a round rope. The texture's u
/// runs from 0 to 1 along the whole line.
/// </summary>
public sealed class LineView : FlatView
{
    /// <summary>Keeps the outer edge of a sharp corner from shooting out.</summary>
    private const float LongestMitre = 2f;

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Adds points at the origin, or drops the last ones.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            var kept = Math.Min(Points.Count, value);
            CollectionsMarshal.SetCount(Points, value);
            CollectionsMarshal.AsSpan(Points)[kept..].Clear();
        }
    }

    /// <summary>Whether the points are the world's; otherwise they are in the object's frame.</summary>
    public bool InWorldSpace { get; set; } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Closed { get; set; }

    /// <summary>World units, whatever the object's scale.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>A far line is drawn at least this wide, so that it does not break up.</summary>
    public float MinPixels { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The colour of the whole line.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    /// <summary>Repeats the texture once a world unit instead of stretching it.</summary>
    public bool TilesTexture { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Around(CollectionsMarshal.AsSpan(Points));
            box = InWorldSpace ? box : box.Transformed(SceneObject.LocalToWorld);
            return box with { Size = box.Size + new Vector3(Width) };
        }
    }

    private int SegmentCount => Closed && Points.Count > 2 ? Points.Count : Points.Count - 1;

    public override void AddQuads(List<Vertex> corners, in Viewpoint eye)
    {
        var length = 0f;
        for (var i = 0; i < SegmentCount; i++)
        {
            length += Vector3.Distance(PointAt(i), PointAt(i + 1));
        }

        if (length <= 0f)
        {
            return;
        }

        var run = 0f;
        var from = EdgesAt(0, run, length, eye);
        for (var i = 1; i <= SegmentCount; i++)
        {
            run += Vector3.Distance(PointAt(i - 1), PointAt(i));
            var to = EdgesAt(i, run, length, eye);
            var (start, end) = (PointAt(i - 1), PointAt(i));
            var uPerUnit = (end - start).Normalized / (TilesTexture ? 1f : length);
            corners.AddRange(
                Squared(from.Left, start, uPerUnit), Squared(from.Right, start, uPerUnit),
                Squared(to.Right, end, uPerUnit), Squared(to.Left, end, uPerUnit));
            from = to;
        }
    }

    /// <summary>Keeps the texture square to a segment whose end is mitred.</summary>
    private static Vertex Squared(in Vertex corner, Vector3 point, Vector3 uPerUnit) =>
        corner with { Uv = corner.Uv + Vector2.UnitX * Vector3.Dot(corner.Position - point, uPerUnit) };

    private Vector3 PointAt(int index)
    {
        var point = Points[SegmentCount == Points.Count ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1)];
        return InWorldSpace ? point : SceneObject.PointToWorld(point);
    }

    private (Vertex Left, Vertex Right) EdgesAt(int index, float run, float length, in Viewpoint eye)
    {
        var point = PointAt(index);
        var facing = eye.TowardsEye(point);
        var before = Vector3.Cross(point - PointAt(index - 1), facing).Normalized;
        var after = Vector3.Cross(PointAt(index + 1) - point, facing).Normalized;
        var side = (before + after).Normalized;
        var mitre = 1f / MathF.Max(MathF.Max(Vector3.Dot(side, before), Vector3.Dot(side, after)), 1f / LongestMitre);
        var offset = side * (0.5f * mitre * MathF.Max(Width, MinPixels * eye.PixelSpanAt(point)));
        var rgba = Vertex.Pack(Color.Lerp(StartColor, EndColor, run / length));
        var u = TilesTexture ? run : run / length;
        return (
            new Vertex(point - offset, facing * 0.5f - side, new Vector2(u, 0f), rgba),
            new Vertex(point + offset, facing * 0.5f + side, new Vector2(u, 1f), rgba));
    }
}
