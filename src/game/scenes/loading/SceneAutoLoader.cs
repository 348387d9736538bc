/*
 * Keeps two watches on the camera, one that loads scenes and one that shows and hides them, both
 * driven by a loop that acts only after the camera has moved far enough. The visibility watch runs
 * from creation on, while the loading watch restarts, with a refilled list of neighbours, when a
 * scene has loaded that is neither silent nor of the scene builder. Before a scene loads, the
 * roots other than the active one are destroyed and the list is emptied; low memory removes just
 * the hidden ones.
 */
namespace Fairlead.Game;

/// <summary>
/// Makes one coast of the scenes: loads neighbours as the camera nears them, hides those out of sight, and makes the one nearest to
/// the boat the active one. Its children are the scene roots.
/// </summary>
public sealed class SceneAutoLoader : Component, IRemoteConfigDatasource
{
    private const float StartSeconds = 3f;

    public float CheckingInterval = 1f;
    public float CameraCheckingDistance = 200f;
    public float LoadingDistance = 500f;
    public float VisibilityInterval = 1f;
    public float CameraVisbilityDistance = 10f;
    public float VisibilityDistance = 1000f;

    /// <summary>The height above a location from which the camera has to be in sight; 0 switches that test off.</summary>
    public float RayCastOriginHeight = 50f;

    public int RaycastLayers;
    /// <summary>
    /// With 2, the first blocked pass leaves a scene shown and the second in a row hides it, so one
    /// brief obstruction is not enough.
    /// </summary>
    public int InvisibleAfterScanCt = 2;
    public bool Active = true;

    private static SceneAutoLoader? _instance;

    private readonly List<Item> _items = [];
    private Routine? __updater;
    /// <summary>
    /// Blocked passes in a row, in the order in which the roots are tested. They start again from
    /// zero when the number of roots changes.
    /// </summary>
    private int[] invisibleCt = [];

    private static SceneObject? Eye => Camera.Main?.SceneObject;

    /// <summary>Offers a scene for loading, in place of any other at its location.</summary>
    public static void Register(SceneHandle sceneHandle, bool loaded)
    {
        if (GameLocations.GetLocationByName(sceneHandle.AutoLoadLocation) is not { } location)
        {
            Log.Warning($"cannot register scene {sceneHandle.Guid} at location {sceneHandle.AutoLoadLocation}");
            return;
        }

        _instance?._items.RemoveAll(item => item.sceneHandle.Location == sceneHandle.Location);
        _instance?._items.Add(new Item(sceneHandle, location.position) { loaded = loaded });
    }

    protected override void OnCreate()
    {
        _instance = this;
        VEKScene.onNotification += OnScene;
        Platform.LowMemory += OnLowMemory;
        StartRoutine(_watchVisibility());
    }

    protected override void OnDestroy()
    {
        VEKScene.onNotification -= OnScene;
        Platform.LowMemory -= OnLowMemory;
    }

    private void OnLowMemory()
    {
        Log.Info("SceneAutoLoader: Low Memory!");
        _unload(all: false);
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.WillLoad)
        {
            _unload(all: true);
            _items.Clear();
        }
        else if (message == VEKScene.Message.HasLoaded)
        {
            Active = scene.myHandle is not { IsTypeOfSceneBuilder: true };
            if (Active && !scene.IsInSilentMode())
            {
                WatchNeighboursOf(scene);
            }

            Log.Info($"SceneAutoLoader is active: {Active}");
        }
    }

    private void WatchNeighboursOf(VEKScene scene)
    {
        SceneHandle.GetListAsync(RegisterAll, forceRemoteLoad: false);
        // Without this, the watch for the previous scene would go on beside the new one.
        StopRoutine(__updater);
        __updater = StartRoutine(_checkLoading());

        void RegisterAll(List<SceneHandle> handles)
        {
            foreach (var handle in handles.Where(handle => handle.AllowAutoLoad))
            {
                // The scene just loaded is marked as such, or the loading watch would load it a
                // second time.
                Register(handle, loaded: handle.AutoLoadLocation == scene.LocationName);
            }
        }
    }

    private IEnumerator<Wait> _checkLoading()
    {
        yield return Wait.Seconds(StartSeconds);
        _items.ForEach(item => Log.Info($"SceneAutoloader: using {item.sceneHandle.Guid}"));
        yield return Wait.For(WhenCameraMoves(() => CheckingInterval, () => CameraCheckingDistance, LoadNeighbours));
    }

    private IEnumerator<Wait> _watchVisibility()
    {
        yield return Wait.Seconds(StartSeconds);
        yield return Wait.For(WhenCameraMoves(() => VisibilityInterval, () => CameraVisbilityDistance, ShowScenesInSight));
    }

    /// <summary>
    /// Acts once the camera is at least the given distance, in a straight line, from where it was
    /// at the last act: with 200, going 150 out and back does nothing. Interval and distance are
    /// functions, so a changed field counts from the next pass.
    /// </summary>
    private IEnumerator<Wait> WhenCameraMoves(Func<float> interval, Func<float> distance, Action<SceneObject> act)
    {
        var last = Eye?.Position ?? Vector3.Zero;
        Action actOnEye = () => act(Eye!);
        while (true)
        {
            yield return Wait.Seconds(interval());
            if (Active && Eye is { } eye && Vector3.Distance(eye.Position, last) >= distance())
            {
                last = eye.Position;
                Log.Guard(actOnEye);
            }
        }
    }

    private void LoadNeighbours(SceneObject eye)
    {
        foreach (var item in _items.FindAll(item => !item.loaded && Vector3.Distance(item.position, eye.Position) < LoadingDistance))
        {
            // Set before the load, so that a pass made while it is under way does not ask for the
            // same scene again.
            item.loaded = true;
            item.sceneHandle.SilentlyLoad();
        }
    }

    private void ShowScenesInSight(SceneObject eye)
    {
        // While the user's scene is being built the camera is still at the last one, from where the new one would be hidden.
        if (AppControl.Instance() is { GameState: AppControl.State.None })
        {
            return;
        }

        CameraBeacon.CatchUp();
        var roots = SceneObject.Children;
        invisibleCt = invisibleCt.Length == roots.Length ? invisibleCt : new int[roots.Length];
        var boat = Player.GetPlayer()?.Position ?? eye.Position;
        var counter = 0;
        var nearestDistance = float.MaxValue;
        GameScene? nearest = null;
        foreach (var root in roots)
        {
            // Left as they are: roots with no GameScene, scenes that do not allow automatic
            // loading, shown ones that are to be kept, and those with no known location. None of
            // these can become the nearest.
            if (root.Get<GameScene>() is not { sceneHandle: { AllowAutoLoad: true } handle } scene
                || (root.Active && handle.KeepActive)
                || scene.GetLocation() is not { } location)
            {
                continue;
            }

            root.Active = IsInSight(location.position, eye, ref invisibleCt[counter++]);
            var distance = Vector3.Distance(location.position, boat);
            if (root.Active && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (scene, distance);
            }
        }

        // When no tested scene is in sight, the active one stays as it was.
        nearest?.Activate();
    }

    /// <summary>
    /// Looks from above the location towards the camera. The view is clear only if the ray hits
    /// something on the camera's own layer, so RaycastLayers has to include that layer. A ray that
    /// hits nothing hides the scene at once, without counting.
    /// </summary>
    private bool IsInSight(Vector3 location, SceneObject eye, ref int blockedPasses)
    {
        var isNear = Vector3.Distance(location, eye.Position) < VisibilityDistance;
        if (!isNear || RayCastOriginHeight <= 0f || SceneObject.Children.Length < 2)
        {
            return isNear;
        }

        var lookout = location + Vector3.Up * RayCastOriginHeight;
        if (!Physics.CastRay(new Ray(lookout, eye.Position - lookout), out var hit, VisibilityDistance, RaycastLayers))
        {
            return false;
        }

        blockedPasses = hit.Collider.SceneObject.Layer == eye.Layer ? 0 : blockedPasses + 1;
        return blockedPasses < InvisibleAfterScanCt;
    }

    /// <summary>
    /// The root of the active scene is spared in either case; unless all is set, so are those that
    /// are shown.
    /// </summary>
    private void _unload(bool all)
    {
        foreach (var root in SceneObject.Children.Where(root => root != GameScene.ActiveScene?.SceneObject && (all || !root.Active)))
        {
            Log.Info($"SceneAutoloader: unloading {root.Name}");
            root.Destroy();
            // Found by the root's name, which has to equal the scene's Guid. With the flag
            // cleared, the loading watch can fetch the scene again.
            _items.Find(item => item.sceneHandle.Guid == root.Name)?.loaded = false;
        }
    }

    private sealed record Item(SceneHandle sceneHandle, Vector3 position)
    {
        public bool loaded { get; set; }
    }
}
