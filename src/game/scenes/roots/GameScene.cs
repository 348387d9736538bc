namespace Fairlead.Game;

/// <summary>
/// Sits on the root of each built scene and holds its mount points. One scene is active, and a location holds at most one.
/// </summary>
public sealed class GameScene : Component
{
    public SceneHandle? sceneHandle;
    public JsonNode jsonData = JsonNode.NewObject();

    /// <summary>The name of the game location that the scene is built at.</summary>
    public string? Location;

    private static GameScene? _activeInstance;

    private readonly List<MountPoint> _myMountPoints = [];
    private GameLocation? _gl;

    public static GameScene? ActiveScene => _activeInstance.Exists() ? _activeInstance : null;

    public static List<MountPoint> activeMountPoints => ActiveScene?._myMountPoints ?? [];

    public static void SetActiveScene(GameScene scene) => scene.Activate();

    public void Activate()
    {
        if (_activeInstance == this)
        {
            return;
        }

        RemoveOthersAtThisLocation();
        _activeInstance = this;
        Log.Info($"Active Scene = {SceneObject.Name}");
    }

    /// <summary>The location that automatic loading measures its distances from.</summary>
    public GameLocation? GetLocation() => _gl ??= GameLocations.GetLocationByName(sceneHandle?.AutoLoadLocation);

    public void RegisterMountPoint(MountPoint point)
    {
        if (!_myMountPoints.Contains(point))
        {
            _myMountPoints.Add(point);
        }
    }

    public void UnregisterMountPoint(MountPoint point) => _myMountPoints.Remove(point);

    private void RemoveOthersAtThisLocation()
    {
        foreach (var other in SceneObject.Parent?.GetAllBelow<GameScene>() ?? [])
        {
            if (other != this && other.Location == Location)
            {
                // Listeners clean up after whichever scene is active, so the outgoing one takes that role once more.
                _activeInstance = other;
                VEKScene.GetCurrent().Notify(VEKScene.Message.WillUnload, null);
                other.SceneObject.Destroy();
            }
        }
    }
}
