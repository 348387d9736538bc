namespace Fairlead.Game;

/// <summary>
/// Broadcasts every finger, and the mouse, to all listeners in each frame. Nothing is routed: the first listener that finds a new
/// touch to be on it claims it, and the others leave it alone.
/// </summary>
public sealed class MultiTouchControl : Component
{
    private const float SmallestMoveSquared = 1e-10f;

    /// <summary>How far into the world a touch reaches, in world units.</summary>
    public float MaxDistanceForHit = 40f;

    /// <summary>Seconds of game time within which one owner's second tap is a double tap.</summary>
    public float DoubleTapTime = 0.35f;

    private static int _ownerIdCounter;
    private static bool _enabled = true;
    private static MultiTouchControl? _instance;

    private readonly Dictionary<int, float> _lastTapOfOwner = [];
    private List<MTouch> _touches = [];
    private List<MTouch> _previousTouches = [];

    public delegate void TouchNotification(MTouch touch);

    public static event TouchNotification? onNotification;

    public static bool IsEnabled => _enabled;

    public static int GetNextOwnerId() => ++_ownerIdCounter;

    /// <summary>Suspends or resumes the broadcast. Calls are not counted: the last one wins.</summary>
    public static void SetEnabled(bool b) => _enabled = b;

    public static MultiTouchControl? Shared() => _instance;

    public void Enable(bool b) => SetEnabled(b);

    public List<MTouch> GetTouches() => _touches;

    protected override void OnStart()
    {
        if (_instance.Exists())
        {
            Log.Error("Only one instance of MultiTouchControl should exist !");
        }

        _instance = this;
        Log.Info($"DPI={Display.Dpi} W={Display.Width} H={Display.Height}");
    }

    protected override void OnDestroy() => _instance = _instance == this ? null : _instance;

    protected override void OnFrame()
    {
        if (!_enabled)
        {
            return;
        }

        CollectTouches();
        foreach (var touch in _touches)
        {
            Dispatch(touch);
        }
    }

    private static void Broadcast(MTouch touch) => onNotification?.Invoke(touch);

    private void CollectTouches()
    {
        (_touches, _previousTouches) = (_previousTouches, _touches);
        _touches.Clear();
        foreach (var finger in Fingers.All)
        {
            var touch = FindContinued(finger) ?? new MTouch { time = Clock.Time, fingerId = finger.Id };
            (touch.nowPosition, touch.phase) = (finger.Position, finger.Phase);
            _touches.Add(touch);
        }
    }

    // The mouse always has the same id, so a press can follow the last one's end with no frame between them.
    private MTouch? FindContinued(Finger finger)
    {
        foreach (var touch in _previousTouches)
        {
            if (touch.fingerId == finger.Id && touch.phase != FingerPhase.Ended && finger.Phase != FingerPhase.Began)
            {
                return touch;
            }
        }

        return null;
    }

    private void Dispatch(MTouch touch)
    {
        switch (touch.phase)
        {
            case FingerPhase.Began:
                touch.beganPosition = touch.lastPosition = touch.nowPosition;
                FindSceneObjectHitAt(touch);
                DetectDoubleTap(touch);
                break;
            case FingerPhase.Moved when Vector2.DistanceSquared(touch.nowPosition, touch.lastPosition) >= SmallestMoveSquared:
                DispatchMove(touch);
                break;
            case FingerPhase.Stationary or FingerPhase.Ended:
                Broadcast(touch);
                break;
        }
    }

    private void DispatchMove(MTouch touch)
    {
        if (touch.continuousRaycasting)
        {
            FindSceneObjectHitAt(touch);
        }
        else
        {
            Broadcast(touch);
        }

        touch.lastPosition = touch.nowPosition;
    }

    /// <summary>Broadcasts the touch once for each collider under it, or once without a hit.</summary>
    private void FindSceneObjectHitAt(MTouch touch)
    {
        touch.didHitSomething = false;
        foreach (var hit in Camera.Main is { } camera ? Physics.CastRayAll(camera.ScreenRay(touch.nowPosition), MaxDistanceForHit) : [])
        {
            (touch.hit, touch.didHitSomething) = (hit, true);
            Broadcast(touch);
        }

        if (!touch.didHitSomething)
        {
            Broadcast(touch);
        }
    }

    private void DetectDoubleTap(MTouch touch)
    {
        if (touch.ownerId == MTouch.Unclaimed)
        {
            return;
        }

        if (_lastTapOfOwner.Remove(touch.ownerId, out var lastTap) && lastTap > Clock.Time - DoubleTapTime)
        {
            touch.isDoubleTap = true;
            Broadcast(touch);
        }
        else
        {
            _lastTapOfOwner[touch.ownerId] = Clock.Time;
        }
    }
}
