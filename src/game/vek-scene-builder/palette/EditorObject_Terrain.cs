namespace Fairlead.Game.SceneBuilder;

/// <summary>A height that a contour can have. A new contour is a hexagon, held as a fan round its first vertex.</summary>
public sealed class EditorObject_Terrain(string group = "none") : EditorObject(group)
{
    private const int Corners = 6;

    public override string GetKey() => $"{Group}.{Plain(Elevation)}";

    public override string GetLabel() => $"{Plain(Elevation)}m";

    /// <summary>Contours nest from low outside to high inside, and a height is offered only where it keeps that order.</summary>
    public override bool ShouldBeEnabled() => Selection.Instance.First is { } item && IsAboveAllAround(item) && IsBelowAllWithin(item);

    public override JsonNode CreateNew(Vector3 position, JsonNode? copyFrom)
    {
        var corners = Enumerable.Range(0, Corners).ToArray();
        var rim = corners.Select(k => k * 360f / Corners).Select(angle => new Vector3(Maths.Cos(angle), 0f, Maths.Sin(angle)));
        var node = JsonNode.NewObject();
        node["group"] = Group;
        node["position"] = position;
        node["elevation"] = Elevation;
        node["vertices"] = BuilderDocument.VerticesToJson(rim.Select(point => point * NewItemRadius).Prepend(Vector3.Zero));
        node["triangles"] = BuilderDocument.IndicesToJson(corners.SelectMany(k => new[] { 0, (k + 1) % Corners + 1, k + 1 }));
        return node;
    }

    private static float ElevationOf(ISelectableItem item) => item.GetData()["elevation"].AsFloat;

    private bool IsAboveAllAround(ISelectableItem item) =>
        item.GetParent() is not { } parent || (ElevationOf(parent) < Elevation && IsAboveAllAround(parent));

    private bool IsBelowAllWithin(ISelectableItem item) =>
        item.GetChildren().All(child => ElevationOf(child) > Elevation && IsBelowAllWithin(child));
}
