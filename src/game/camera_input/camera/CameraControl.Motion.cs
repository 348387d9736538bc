namespace Fairlead.Game;

// How the view moves from frame to frame.
public sealed partial class CameraControl
{
    public const string GyroActivePreference = "GyroActive";
    public const string GyroSpeedPreference = "GyroSpeed";

    // Responses are per second: after 1 / response seconds about two thirds of the way is done.
    private const float WalkResponse = 5f;
    private const float LookAtResponse = 1f;
    private const float LevellingResponse = 3f;

    private const float ClearanceUnits = 1f;
    private const float FarthestSeeThroughUnits = 18f;

    /// <summary>How briskly the view from the drone turns to the point that it looks at, per second.</summary>
    public float TurnResponse = 1f;

    /// <summary>Degrees below the horizon at which the view from the helm settles until the user turns it.</summary>
    public float HelmPitch;

    private static bool _gyroactive;

    private readonly GyroSteering _gyro = new();
    private ISampleHeightHelper _water = new FakeInterface();
    private Vector3 userWantedRotation;

    /// <summary>Whether the gyroscope steers now. The view from the drone overrules the user's choice.</summary>
    public static bool GyroActive { get; private set; }

    /// <summary>How briskly the view follows the gyroscope, per second; from 10 up it is not smoothed at all.</summary>
    public static float GyroSpeed { get; private set; } = 3f;

    /// <summary>The point that the view turns to, which trails the marker.</summary>
    public Vector3 LookAtPosition { get; private set; }

    public bool IsAtHelm => helmObject.Exists();

    public static void SetGyroActive(bool b)
    {
        GyroActive = _gyroactive = b;
        Instance?._gyro.Reset(Instance.SceneObject, b);
        Preferences.SetBool(GyroActivePreference, b);
    }

    public static void SetGyroSpeed(float f)
    {
        GyroSpeed = f;
        Preferences.SetFloat(GyroSpeedPreference, f);
    }

    protected override void OnFrame()
    {
        EndAbandonedDrag();
        if (helmObject.Exists())
        {
            var standpoint = helmObject.GetWalkingWorldPosition(WalkingPosition);
            SceneObject.Position = Vector3.Lerp(SceneObject.Position, standpoint, ShareOfFrame(WalkResponse));
        }

        StayInTheOpen();
        if (GyroActive)
        {
            _gyro.Steer(SceneObject, helmObject?.SceneObject, GyroSpeed);
        }
        else if (lookAt.Exists() && !_isPanLocked)
        {
            GlideTo(lookAt.Position);
        }
        else if (lookAt is null && helmObject is not null && !_drag)
        {
            TurnTowards(Quaternion.FromEuler(userWantedRotation with { Y = SceneObject.Euler.Y }), LevellingResponse);
        }
    }

    private static void ReadGyroPreferences()
    {
        SetGyroActive(Preferences.GetBool(GyroActivePreference, Gyroscope.IsAvailable));
        GyroSpeed = Preferences.GetFloat(GyroSpeedPreference, GyroSteering.UnsmoothedSpeed);
    }

    private static float ShareOfFrame(float response) => Maths.Easing(response, Clock.DeltaTime);

    private void GlideTo(Vector3 target)
    {
        LookAtPosition = Vector3.Lerp(LookAtPosition, target, ShareOfFrame(LookAtResponse));
        TurnTowards(Quaternion.LookAlong(LookAtPosition - SceneObject.Position), TurnResponse);

        // The shortest way between two views that look down leads over a tilted horizon.
        SceneObject.Rotation = Quaternion.LookAlong(SceneObject.Forward);
    }

    private void TurnTowards(Quaternion rotation, float response) =>
        SceneObject.Rotation = Maths.Slerp(SceneObject.Rotation, rotation, ShareOfFrame(response));

    /// <summary>The drone takes time to climb, so the camera rises off it rather than dip into a wave or a hillside.</summary>
    private void StayInTheOpen()
    {
        if (GetHookedOnto() != HookType.drone)
        {
            _camera.SeeThroughDistance = 0f;
            return;
        }

        var (place, sea) = (drone!.Position, 0f);
        _water.Init(place, 0f);
        _water.Sample(ref sea);

        // Only land counts, or the view would hop over every lamp post.
        var floor = MathF.Max(sea, DroneControl.GroundBelow(place, Layers.Mask(Layer.Land)));
        SceneObject.Position = place with { Y = MathF.Max(place.Y, floor + ClearanceUnits) };

        // In a harbour the drone flies among masts. The hulls in view lie farther off than its own height, and stay whole.
        _camera.SeeThroughDistance = MathF.Min(SceneObject.Position.Y - floor, FarthestSeeThroughUnits);
    }
}
