namespace Fairlead.Game;

/// <summary>
/// Carries the camera behind and above the boat. It is pushed towards its hover point rather than placed, so it trails, swings and
/// settles, and it climbs over the ground below it.
/// </summary>
public sealed partial class DroneControl : Component, IRemoteConfigDatasource
{
    /// <summary>The push is rated as one kick in this many steps. It is spread over them, as kicks would make the view judder.</summary>
    private const float StepsPerPush = 11f;

    private const float SettledUnits = 0.5f;
    private const float FarUnits = 50f;

    /// <summary>From 1 up the boat's speed would outweigh the way to the hover point, and a drone ahead of it would run away.</summary>
    private const float StrongestLead = 0.8f;

    /// <summary>What is left of a fall below the minimum height after one step.</summary>
    private const float FallBrake = 0.947f;

    private const float ProbeSeconds = 0.5f;
    private const float ProbeHeightUnits = 200f;
    private const float ProbeLengthUnits = 300f;
    private const float LowestHoverUnits = 3f;
    private const float SmallestAngle = 1f;

    public SceneObject? FollowThisObject;

    /// <summary>Where the drone waits for its first boat, if above the sea.</summary>
    public Vector3 StartPosition;

    /// <summary>World units for a height factor of 1.</summary>
    public float Height = 10f;

    /// <summary>The fixed part of the distance behind the boat, in world units.</summary>
    public float Behind = 20f;

    /// <summary>The length of boat that <see cref="Height"/> and <see cref="Behind"/> are meant for; they grow with a longer one.</summary>
    public float FramedLength = float.PositiveInfinity;

    /// <summary>World units for a distance factor of 1, at rest.</summary>
    public float SpeedOffset = 1f;

    /// <summary>Added to <see cref="SpeedOffset"/> for each unit of the boat's speed up to <see cref="SpeedLimit"/>.</summary>
    public float SpeedMultiplier = 3f;

    public float SpeedLimit = 1f;

    /// <summary>The share of the boat's velocity that is added to the direction of the push.</summary>
    public float AddObjectSpeedFactor = 0.1f;

    public float Drag = 0.3f;
    public float PushForce = 50f;

    /// <summary>The push grows with the distance up to twice this, or five times when far away.</summary>
    public float MaxSpeed = 30f;

    public float MinimumHeight = 5f;
    public int GroundLayers;

    /// <summary>Seconds of its own flight by which the drone looks ahead for rising ground.</summary>
    public float GroundSpeedLookAhead = 1f;

    public float GroundOffset = 5f;

    private static DroneControl? _instance;
    private static bool _isLocked;

    private HoverLocation hoverLocation = new(1f, 1f, 0f);
    private Body rbody = null!;
    private Body? rbodyToFollow;
    private Routine? _hurry;
    private float _speedfactor = 1f;
    private float _framing = 1f;
    private float _lowestHover;
    private bool _isPaused;

    public static DroneControl? Instance() => _instance;

    /// <summary>A height or distance of 0, or an angle within a degree of 0, leaves that part as it is.</summary>
    public static void SetLocation(float height, float behind, float rotation = 0f)
    {
        if (_instance is { hoverLocation: var now } drone)
        {
            drone.SetHoverLocation(new HoverLocation(
                height > 0f ? height : now.height,
                behind > 0f ? behind : now.behind,
                MathF.Abs(rotation) > SmallestAngle ? rotation : now.rotation));
        }
    }

    public static void SetCurrentHeight(float height) => _instance?.hoverLocation.height = height;

    /// <summary>The angle runs from -180 to 180.</summary>
    public static HoverLocation GetLocation() =>
        _instance is { hoverLocation: var now } ? now with { rotation = WorldTool.AngleCorrection(now.rotation) } : default;

    /// <summary>Lets the drone drift to a stop and stay there.</summary>
    public static void Lock() => _isLocked = true;

    public static void Unlock() => _isLocked = false;

    /// <summary>Makes the drone answer more briskly for a while, without swinging more.</summary>
    public static void SetSpeed(float factor, float forSeconds)
    {
        if (_instance is { } drone && factor != drone._speedfactor)
        {
            drone.StopRoutine(drone._hurry);
            drone._hurry = drone.StartRoutine(drone.Hurry(factor, forSeconds));
        }
    }

    public void SetHoverLocation(HoverLocation hl) =>
        hoverLocation = MathF.Abs(hl.rotation) < SmallestAngle ? hl with { rotation = 0f } : hl;

    /// <summary>The height of the ground, or 0 where there is none.</summary>
    public static float GroundBelow(Vector3 place, int layers)
    {
        var probe = new Ray(place + Vector3.Up * ProbeHeightUnits, Vector3.Down);
        return Physics.CastRay(probe, out var hit, ProbeLengthUnits, layers, hitTriggers: false) ? hit.Point.Y : 0f;
    }

    protected override void OnCreate()
    {
        _instance = this;
        rbody = SceneObject.Require<Body>();
        VEKScene.onNotification += OnScene;
        AppControl.onNotification += OnApp;
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnStart()
    {
        if (StartPosition.Y > 0f)
        {
            SceneObject.Position = StartPosition;
        }

        StartRoutine(WatchGround());
    }

    protected override void OnDestroy()
    {
        _instance = _instance == this ? null : _instance;
        VEKScene.onNotification -= OnScene;
        AppControl.onNotification -= OnApp;
        BoatFloat.onNotification -= OnBoat;
    }

    protected override void OnPhysicsStep()
    {
        // Four times the push wants twice the drag to settle in the same way.
        rbody.Drag = Drag * _flyByDrag * MathF.Sqrt(_speedfactor);
        if (_isPaused || _isLocked || !FollowThisObject.Exists())
        {
            return;
        }

        Pursue(HoverPoint(FollowThisObject) - SceneObject.Position);
        if (SceneObject.Position.Y < MinimumHeight && rbody.Velocity.Y < 0f)
        {
            rbody.Velocity *= new Vector3(1f, FallBrake, 1f);
        }
    }

    private Vector3 HoverPoint(SceneObject boat)
    {
        var gain = SpeedOffset + SpeedMultiplier * MathF.Min(rbodyToFollow?.Velocity.Length() ?? 0f, SpeedLimit);
        var distance = Behind * _framing + gain * hoverLocation.behind;
        var offset = Vector3.Up * (Height * _framing * hoverLocation.height) - boat.Forward * distance;
        return boat.Position + Quaternion.FromYaw(hoverLocation.rotation) * offset with { Y = MathF.Max(offset.Y, _lowestHover) };
    }

    private void Pursue(Vector3 way)
    {
        var distance = way.Length();
        if (distance <= SettledUnits)
        {
            return;
        }

        var pull = MathF.Min(distance, MaxSpeed * (distance > FarUnits ? 5f : 2f));
        var lead = ((rbodyToFollow?.Velocity ?? Vector3.Zero) * AddObjectSpeedFactor).LimitedTo(StrongestLead);
        rbody.AddAcceleration((way / distance + lead) * (pull * PushForce * _speedfactor / StepsPerPush));
    }

    private IEnumerator<Wait> WatchGround()
    {
        while (true)
        {
            var ahead = SceneObject.Position + rbody.Velocity * GroundSpeedLookAhead;
            var ground = MathF.Max(GroundBelow(SceneObject.Position, GroundLayers), GroundBelow(ahead, GroundLayers));
            _lowestHover = MathF.Max(ground + GroundOffset, LowestHoverUnits);
            yield return Wait.Seconds(ProbeSeconds);
        }
    }

    private IEnumerator<Wait> Hurry(float factor, float seconds)
    {
        _speedfactor = factor;
        yield return Wait.Seconds(seconds);
        _speedfactor = 1f;
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            (FollowThisObject, rbodyToFollow) = (boat.SceneObject, boat.GetRigidbody());
            _framing = MathF.Max(boat.BoatObject.LocalScale.Z / FramedLength, 1f);
            Unlock();
        }
        else if (message == BoatFloat.BoatMessage.WillBeDestroyed)
        {
            (FollowThisObject, rbodyToFollow) = (null, null);
            Unlock();
        }
    }

    private void OnApp(AppControl.AppMessage message)
    {
        if (message == AppControl.AppMessage.SimulationPaused)
        {
            (_isPaused, rbody.Velocity) = (true, Vector3.Zero);
        }
        else if (message == AppControl.AppMessage.SimulationResumed)
        {
            _isPaused = false;
        }
    }
}
