/*
 * Decides when the water depth is captured and runs the capture. Scene loads, terrain messages and
 * changes of wave direction schedule one after a delay, while FollowBoat checks at intervals
 * whether the boat has moved far enough. All of these end in Capture, which raises an event before
 * and after its work so that listeners can show or hide objects for just that time.
 */
namespace Fairlead.Game;

/// <summary>Keeps the <see cref="DepthCache"/> on its object fresh around the player's boat.</summary>
public sealed class DepthCacheManager : Component
{
    private const float StartDelaySeconds = 1f;
    private const float WaveTurnSeconds = 3f;

    // A scene goes on growing for a while after it has loaded.
    private static readonly float[] SecondsAfterLoad = [1f, 5f, 9f];

    /// <summary>World units that the boat must move before the next regular capture.</summary>
    public float DistanceForRefresh = 50f;

    public float RefreshCheckInterval = 5f;

    /// <summary>Seconds from a change of terrain to its capture.</summary>
    public float Delay = 1f;

    /// <summary>
    /// No direction in degrees comes near this starting value, so the first wind message counts as
    /// a change.
    /// </summary>
    private float _lastwind = 9999999f;
    /// <summary>
    /// Centre of the last completed capture, and zero until there has been one.
    /// </summary>
    private Vector3 currentPosition;
    private Routine? _checks;

    public delegate void Notification(Message message);

    public static event Notification? onNotification;

    public enum Message
    {
        willCreateDepthBuffer,
        finished,
    }

    private static Vector3 Centre => (Player.GetBoatFloat()?.SceneObject ?? Camera.Main?.SceneObject)?.Position.Flat ?? Vector3.Zero;

    protected override void OnStart()
    {
        VEKScene.onNotification += OnScene;
        WeatherControl.onNotification += OnWind;
        TerrainManager.onNotification += OnTerrain;
        CallLater(Capture, StartDelaySeconds);
    }

    protected override void OnEnable() => _checks = StartRoutine(FollowBoat());

    protected override void OnDisable() => StopRoutine(_checks);

    protected override void OnDestroy()
    {
        VEKScene.onNotification -= OnScene;
        WeatherControl.onNotification -= OnWind;
        TerrainManager.onNotification -= OnTerrain;
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message == VEKScene.Message.HasLoaded)
        {
            Array.ForEach(SecondsAfterLoad, seconds => CallLater(Capture, seconds));
        }
    }

    /// <summary>
    /// Any terrain message counts, and each schedules a capture of its own.
    /// </summary>
    private void OnTerrain(TerrainManager.Message message, Stage? terrain) => CallLater(Capture, Delay);

    private void OnWind(WeatherControl.Message message, WeatherControl weather)
    {
        if (weather.WaveDirection != _lastwind)
        {
            _lastwind = weather.WaveDirection;
            CallLater(Capture, WaveTurnSeconds);
        }
    }

    private IEnumerator<Wait> FollowBoat()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshCheckInterval);
            if (Vector3.Distance(Centre, currentPosition) > DistanceForRefresh)
            {
                Log.Guard(Capture);
            }
        }
    }

    private void Capture()
    {
        var centre = Centre;
        // Listeners run before Invoke returns, so helper objects are shown and excluded ones
        // hidden by the time the depth is taken.
        onNotification?.Invoke(Message.willCreateDepthBuffer);
        SceneObject.Position = centre;
        SceneObject.Require<DepthCache>().Capture();
        onNotification?.Invoke(Message.finished);
        // Set last, so that after a capture that throws, FollowBoat still measures from the last
        // one that succeeded.
        currentPosition = centre;
    }
}
