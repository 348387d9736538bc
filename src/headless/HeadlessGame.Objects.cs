namespace Fairlead.Headless;

// Furnishing a scene that is already running.
public sealed partial class HeadlessGame
{
    /// <summary>Builds a template of the pool as the scene loader would, at a position in the world.</summary>
    public SceneObject Place(string template, string guid, Vector3 position, float yaw = 0f, string members = "{}")
    {
        var root = GameScene.ActiveScene!.SceneObject;
        var record = JsonNode.Parse(members);
        (record["Template"], record["Guid"]) = (template, guid);
        (record["Position"], record["Rotation"]) = (root.PointToLocal(position), Vector3.Up * (yaw - root.Euler.Y));
        return VEKScene.GetCurrent().BuildObject(record)!;
    }
}
