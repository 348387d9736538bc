namespace Fairlead.Game;

/// <summary>
/// The main camera. It rides on the drone, looking at a marker near the boat, or stands on the boat's deck, and tells the helm and
/// others where it is and where it looks. This file holds the two hooks; motion, touches and reactions have a file each.
/// </summary>
public sealed partial class CameraControl : Component, IRemoteConfigDatasource
{
    public const string InverseDragPreference = "InverseDrag";

    private const float ShortestLockSeconds = 1f;

    private static readonly Vector3 MarkerAboveBoat = new(0f, 2f, 0f);

    /// <summary>The marker that the view from the drone turns to.</summary>
    public SceneObject LookAtDummy = null!;

    public SceneObject? drone;

    /// <summary>An overlay that is hidden at start.</summary>
    public SceneObject? WhiteOut;

    public float fovMin = 40f;
    public float fovMax = 90f;
    public float fovStandard = 66f;

    /// <summary>How strongly <see cref="FOVFactor"/> follows the zoom.</summary>
    public float fovSpread = 3f;

    private static Camera? _main;
    private static bool _isPanLocked;
    private static float _lockTime;

    private Camera _camera = null!;
    private BoatFloat? player;
    private BoatFloat? helmObject;
    private SceneObject? lookAt;
    private Quaternion _lastHelmRotation = Quaternion.Identity;
    private float _fovDrone;
    private float _fovHelm;

    public delegate void CameraNotification(CameraMessage message, CameraControl sender);

    public static event CameraNotification? onNotification;

    public enum CameraMessage
    {
        None,
        LookForward,
        LookBackward,
        ClampedObjectChanged,
        HeightChanged,
        PositionCHanged,
        FOVChanged,
        FOVChangedByUser,
        TouchBegin,
        TouchEnded,
        RotateBegin,
    }

    public enum HookType
    {
        none,
        drone,
        helm,
    }

    public static CameraControl? Instance { get; private set; }

    /// <summary>Where the user stands on deck: x across and y along the boat, each from -1 to 1.</summary>
    public static Vector2 WalkingPosition { get; private set; }

    public static Camera? GetMain() => _main.Exists() ? _main : _main = Camera.Main;

    /// <summary>The sender is null on a remote control, which replays the game's messages without having a camera.</summary>
    public static void Notify(CameraMessage msg) => onNotification?.Invoke(msg, Instance!);

    public static HookType GetHookedOnto() => Instance switch
    {
        { drone: { } carrier } control when control.SceneObject.Parent == carrier => HookType.drone,
        { helmObject: not null } => HookType.helm,
        _ => HookType.none,
    };

    public static void EnterHelm()
    {
        if (Instance is { player: { } boat } control)
        {
            control.StandOn(boat);
        }
    }

    public static void HookOntoDrone(SceneObject? lookAt, bool resetLast)
    {
        if (Instance is { drone: { } carrier } control)
        {
            control.RideOn(carrier, lookAt, resetLast);
        }
    }

    public static void HookOntoDroneAndLookAtPlayer()
    {
        if (Instance?.player is { } boat)
        {
            HookOntoDrone(boat.SceneObject, resetLast: false);
        }
    }

    public static void SetWalkingPosition(Vector2 pos, bool resetViewAngle)
    {
        WalkingPosition = pos;
        if (resetViewAngle)
        {
            Instance?.SceneObject.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Stops the view from turning after the boat, for at least a second.</summary>
    public static void Lock() => (_isPanLocked, _lockTime) = (true, Clock.RealTime + ShortestLockSeconds);

    public static void Unlock() => _isPanLocked &= Clock.RealTime < _lockTime;

    /// <summary>Degrees by which the view points to starboard of the bow, from -180 to 180.</summary>
    public static float GetRelativeRotationToPlayer() =>
        WorldTool.AngleCorrection((Instance?.SceneObject.Euler.Y ?? 0f) - (Player.GetPlayer()?.Euler.Y ?? 0f));

    /// <summary>1 at the standard field of view and more when zoomed in: markers use it to keep their size on screen.</summary>
    public float FOVFactor() => (fovStandard / _camera.FieldOfView - 1f) * fovSpread / 2f + 1f;

    public void ResetCurrentFov()
    {
        if (GetHookedOnto() != HookType.none)
        {
            _camera.FieldOfView = fovStandard;
            KeepFovForCarrier();
            Notify(CameraMessage.FOVChanged);
        }
    }

    public void Reset() => _camera.FieldOfView = _fovDrone = _fovHelm = fovStandard;

    public void SetLookAt(SceneObject? obj) => lookAt = obj;

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => Reset();

    protected override void OnCreate()
    {
        Instance = this;
        _main = _camera = SceneObject.Require<Camera>();
        SceneObject.Get<PlanarReflectionsController_Pelagor>()?.Enabled = false;
        Reset();
        Subscribe();
    }

    protected override void OnEnable() => _status = StartRoutine(ReportStatus());

    protected override void OnDisable() => StopRoutine(_status);

    protected override void OnStart()
    {
        InverseDrag = Preferences.GetFloat(InverseDragPreference, -1f, -1f, 1f);
        userWantedRotation = new Vector3(HelmPitch, 0f, 0f);
        WhiteOut?.Active = false;
        ReadGyroPreferences();
        if (OffsetDragIsActive)
        {
            MyTouchOwner = MultiTouchControl.GetNextOwnerId();
            MultiTouchControl.onNotification += OnTouch;
        }
    }

    protected override void OnDestroy()
    {
        Instance = Instance == this ? null : Instance;
        MultiTouchControl.onNotification -= OnTouch;
        Unsubscribe();
    }

    private void RideOn(SceneObject carrier, SceneObject? subject, bool resetLast)
    {
        RememberHelmRotation();
        LookAtDummy.SetParent(subject);
        if (subject is not null)
        {
            LookAtDummy.LocalPosition = MarkerAboveBoat;
        }

        (helmObject, lookAt, _savLookat) = (null, LookAtDummy, null);
        SceneObject.SetParent(carrier);
        SceneObject.LocalPosition = Vector3.Zero;
        if (resetLast)
        {
            LookAtPosition = LookAtDummy.Position;
        }

        _gyro.ChangeView(SceneObject, lookAt);
        _camera.FieldOfView = _fovDrone;
        Unlock();
        Notify(CameraMessage.ClampedObjectChanged);
        Notify(CameraMessage.LookForward);
        lastCamMsg = CameraMessage.None;
        if (!_isPanLocked)
        {
            LookAtPosition = LookAtDummy.Position;
            SceneObject.LookAt(LookAtPosition);
        }

        Notify(CameraMessage.FOVChanged);
    }

    private void StandOn(BoatFloat boat)
    {
        RememberHelmRotation();
        Unlock();
        (helmObject, lookAt, _savLookat) = (boat, null, null);
        LookAtDummy.SetParent(SceneObject);
        LookAtDummy.LocalPosition = Vector3.Zero;
        SceneObject.SetParent(boat.SceneObject);
        SceneObject.LocalRotation = _lastHelmRotation;
        _gyro.Reset(SceneObject, GyroActive);
        _gyro.ChangeView(SceneObject, null);
        _camera.FieldOfView = _fovHelm;
        Notify(CameraMessage.ClampedObjectChanged);
        Notify(CameraMessage.FOVChanged);
    }

    private void RememberHelmRotation()
    {
        if (GetHookedOnto() == HookType.helm)
        {
            _lastHelmRotation = SceneObject.LocalRotation;
        }
    }

    private void KeepFovForCarrier()
    {
        ref var kept = ref GetHookedOnto() == HookType.helm ? ref _fovHelm : ref _fovDrone;
        kept = _camera.FieldOfView;
    }
}
