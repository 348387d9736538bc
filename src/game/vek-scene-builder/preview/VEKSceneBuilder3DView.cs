namespace Fairlead.Game.SceneBuilder;

/// <summary>
/// The window that shows the generated harbour beside the plan. Dragging in it circles the view, and its corner resizes it.
/// </summary>
public sealed class VEKSceneBuilder3DView : Component
{
    public const string BodyArea = "All";
    public const string CornerArea = "LeftTop";
    private const int FirstPixels = 128;
    private const float SmallestSide = 100f;

    /// <summary>What the camera looks at and circles.</summary>
    public SceneObject DollyCenter = null!;

    /// <summary>Carries the camera, below <see cref="DollyCenter"/>. Its local z is the distance, and its height the altitude.</summary>
    public SceneObject DollyPoint = null!;
    public float ZNear = 30f;
    public float ZFar = 500f;
    public float YLow = 3f;
    public float YHigh = 100f;

    /// <summary>Seconds between two checks of the picture's size and of the slider.</summary>
    public float Interval = 2f;
    public Slider sAltitude = null!;

    private Picture _screen = null!;
    private Camera? _camera;
    private WidgetRect _myRect = null!;
    private Vector2 _pos0;

    public delegate void Notification(Message msg, Camera? camera);

    public static event Notification? onNotification;

    public enum Message
    {
        HasBeenEnabled,
        HasBeenDisabled,
    }

    public void DragBegin(PointerEvent pointer) => _pos0 = pointer.Position / WidgetCanvas.Scale;

    public void DragMove(string area, PointerEvent pointer)
    {
        var move = pointer.Position / WidgetCanvas.Scale - _pos0;
        _pos0 += move;
        if (area == BodyArea)
        {
            DollyCenter.Turn(0f, move.X, 0f);
            DollyPoint.LocalPosition = DollyPoint.LocalPosition with { Z = Maths.Clamp(DollyPoint.LocalPosition.Z + move.Y, ZNear, ZFar) };
        }
        else if (area == CornerArea)
        {
            _myRect.ExtraSize += new Vector2(-move.X, move.Y);
        }

        _myRect.ExtraSize = Vector2.Clamp(_myRect.ExtraSize, new Vector2(SmallestSide), WidgetCanvas.Size);
    }

    /// <summary>Quadratic, for a finer hand near the water.</summary>
    public void OnAltitudeChange(float v) => DollyPoint.Position = DollyPoint.Position with { Y = Maths.Lerp(YLow, YHigh, v * v) };

    protected override void OnEnable() => StartRoutine(Watch());

    protected override void OnStart()
    {
        (_screen, _myRect) = (SceneObject.GetBelow<Picture>()!, SceneObject.Require<WidgetRect>());
        _camera = Manager.Get3DViewCamera();
        _camera.SceneObject.Active = true;
        _screen.Texture = _camera.Target = new RenderTexture(FirstPixels, FirstPixels);
    }

    protected override void OnLateFrame() => DollyPoint.LookAt(DollyCenter.Position);

    protected override void OnDisable() => onNotification?.Invoke(Message.HasBeenDisabled, _camera);

    private IEnumerator<Wait> Watch()
    {
        yield return Wait.Until(() => _camera is not null);
        onNotification?.Invoke(Message.HasBeenEnabled, _camera);
        while (Enabled)
        {
            FitPicture(_camera!);
            sAltitude.SetSilently(MathF.Sqrt(Maths.InverseLerp(YLow, YHigh, DollyPoint.Position.Y)));
            yield return Wait.Seconds(Interval);
        }
    }

    private void FitPicture(Camera camera)
    {
        var pixels = Vector2.Truncate(_myRect.ExtraSize * WidgetCanvas.Scale);
        if (pixels != camera.PixelSize)
        {
            _screen.Texture = camera.Target = new RenderTexture((int)pixels.X, (int)pixels.Y);
        }
    }
}
