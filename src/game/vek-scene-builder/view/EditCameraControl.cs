namespace Fairlead.Game.SceneBuilder;

/// <summary>Zooms, pans and centres the plan camera, and tells the overlays that depend on the view when it has changed.</summary>
public sealed class EditCameraControl : Component
{
    private const float CloseEnoughUnits = 1f;
    private const float SliderSharePerWheelNotch = 0.04f;

    /// <summary>The decimal logarithm of the smallest camera size.</summary>
    public float MinZoom = 0.5f;

    /// <summary>The decimal logarithm of the largest camera size.</summary>
    public float MaxZoom = 5f;

    /// <summary>From 0, farthest out, to 1.</summary>
    public Slider ZoomSlider = null!;

    public Camera EditorCamera = null!;

    /// <summary>Carries the plan's content, and is displaced while the user pans.</summary>
    public SceneObject WorldContainer = null!;

    public float AutoCenterSpeed = 4f;

    private static EditCameraControl? _instance;

    private Routine? _pendingNotification;
    private Routine? _runCenter;
    private Vector3 _toCenter;
    private Vector3 _pos0;
    private Vector2 _displaySize;

    public delegate void Notification(Message msg, Camera camera);

    public static event Notification? onNotification;

    public enum Message
    {
        All,
        ZoomChanged,
    }

    private SceneObject Eye => EditorCamera.SceneObject;

    public static Camera GetCamera() => _instance!.EditorCamera;

    public static void CenterToPoint(Vector3 pos)
    {
        if (_instance is not { IsLive: true } control)
        {
            return;
        }

        control._toCenter = pos with { Y = control.Eye.Position.Y };
        if (control._runCenter is not { IsRunning: true })
        {
            control._runCenter = control.StartRoutine(control.Center());
        }
    }

    /// <summary>Asks for a notification at the end of the frame. All requests of one frame make one.</summary>
    public static void TriggerNotification()
    {
        if (_instance is { IsLive: true, _pendingNotification: not { IsRunning: true } } control)
        {
            control._pendingNotification = control.StartRoutine(control.NotifyAtEndOfFrame());
        }
    }

    /// <summary>A negative value only centres the view on the selection.</summary>
    public void OnZoomChange(float v)
    {
        if (Selection.Instance.First is { } item)
        {
            CenterToPoint(item.GetTransform().Position);
        }

        if (v >= 0f)
        {
            EditorCamera.OrthographicSize = MathF.Pow(10f, Maths.Lerp(MaxZoom, MinZoom, v));
        }

        Notify(Message.ZoomChanged);
    }

    public void TouchBegin(PlanTouch eventData)
    {
        StopRoutine(_runCenter);
        _pos0 = eventData.WorldPosition;
    }

    public void TouchMove(PlanTouch eventData)
    {
        WorldContainer.Position = eventData.WorldPosition - _pos0;
        Notify(Message.All);
    }

    /// <summary>Hands the content's displacement over to the camera, so that the picture stays as it is.</summary>
    public void TouchFinish(PlanTouch eventData)
    {
        Eye.Position -= WorldContainer.Position.Flat;
        WorldContainer.Position = Vector3.Zero;
        Notify(Message.All);
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnEnable()
    {
        ZoomSlider.SetSilently(Maths.InverseLerp(MaxZoom, MinZoom, MathF.Log10(EditorCamera.OrthographicSize)));
        Notify(Message.ZoomChanged);
    }

    protected override void OnFrame()
    {
        if (Mouse.Wheel != 0f && ZoomSlider.IsUsable && Widgets.At(Mouse.Position) is null)
        {
            ZoomSlider.Value += Mouse.Wheel * SliderSharePerWheelNotch;
        }

        if (Display.Size != _displaySize)
        {
            _displaySize = Display.Size;
            TriggerNotification();
        }
    }

    private void Notify(Message message) => onNotification?.Invoke(message, EditorCamera);

    private IEnumerator<Wait> NotifyAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Notify(Message.All);
    }

    private IEnumerator<Wait> Center()
    {
        while (Vector3.Distance(Eye.Position, _toCenter) > CloseEnoughUnits)
        {
            Eye.Position = Maths.Lerp(Eye.Position, _toCenter, Clock.PhysicsStep * AutoCenterSpeed);
            Notify(Message.All);
            yield return Wait.PhysicsStep;
        }

        Notify(Message.ZoomChanged);
    }
}
