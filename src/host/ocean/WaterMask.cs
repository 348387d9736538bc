namespace Fairlead.Host;

/// <summary>A lid over a hull: no water is drawn behind it, so none shows in a cockpit or an open boat that lies low.</summary>
public sealed class WaterMask : Component
{
    private static readonly List<WaterMask> LiveMasks = [];

    /// <summary>A convex loop in the object's frame, just inside the top of the hull's sides.</summary>
    public ImmutableArray<Vector3> Outline = [];

    public static IReadOnlyList<WaterMask> Live => LiveMasks;

    /// <summary>A level lid from an outline in x and z.</summary>
    public static WaterMask Level(IEnumerable<Vector2> outline, float height) =>
        new() { Outline = [.. outline.Select(point => new Vector3(point.X, height, point.Y))] };

    protected override void OnEnable() => LiveMasks.Add(this);

    protected override void OnDisable() => LiveMasks.Remove(this);
}
