namespace Fairlead.Game;

/// <summary>A path for traffic boats. Its points are its children, in their order.</summary>
public sealed class Route : Component, IJSONSerializer
{
    public List<SceneObject> Shape() => [.. SceneObject.Children];

    /// <summary>"Points" adds a copy of the first child at each point, in order, and then removes that first child.</summary>
    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        if (!record.Has("Points") || Shape() is not [var template, ..])
        {
            return;
        }

        foreach (var (index, position) in record["Points"].Items.Index())
        {
            var point = template.Copy(SceneObject);
            point.Get<View>()?.Enabled = false;
            (point.Name, point.LocalPosition) = ($"{index + 1}", position.AsVector3);
        }

        template.Destroy();
    }

    public void OnRequestJson(JsonNode record) =>
        record["Points"] = JsonNode.NewArray(Shape().Select(point => (JsonNode)point.LocalPosition));
}
