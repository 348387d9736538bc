namespace Fairlead.Game.SceneBuilder;

/// <summary>The marker on the plan that the preview looks at. It can be dragged, and says how high the ground below it is.</summary>
public sealed class LookAtTarget : PointerTarget
{
    private const float ProbeHeightUnits = 500f;
    private const float ProbeLengthUnits = 600f;
    private const float LabelSeconds = 1f;

    public Camera DragCamera = null!;
    public TextView TextLabel = null!;
    public int ScanLayers;

    /// <summary>Stands on the ground or the water below the marker.</summary>
    public SceneObject NeedleTransform = null!;

    /// <summary>A second press within so many seconds centres the plan on the marker.</summary>
    public float DoubleTapTime = 0.3f;

    private Vector3 _offset;
    private float _releaseTime = float.NegativeInfinity;

    protected override bool KeepsDrags => true;

    protected override void OnEnable() => StartRoutine(KeepLabelled());

    protected override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        var point = DragCamera.ScreenRay(pointer.Position).Origin.Flat;
        switch (action)
        {
            case PointerAction.Down:
                _offset = point - SceneObject.Position;
                if (Clock.RealTime - _releaseTime < DoubleTapTime)
                {
                    EditCameraControl.CenterToPoint(SceneObject.Position);
                }

                break;
            case PointerAction.Drag:
                SceneObject.Position = point - _offset;
                Probe();
                break;
            case PointerAction.Up:
                _releaseTime = Clock.RealTime;
                break;
        }
    }

    private IEnumerator<Wait> KeepLabelled()
    {
        while (Enabled)
        {
            Probe();
            yield return Wait.Seconds(LabelSeconds);
        }
    }

    // The local position, because the whole plan is displaced while the user pans it.
    private void Probe()
    {
        var place = SceneObject.LocalPosition.Flat;
        var isHit = Physics.CastRay(place + Vector3.Up * ProbeHeightUnits, Vector3.Down, out var hit, ProbeLengthUnits, ScanLayers);
        var height = isHit ? hit.Point.Y : 0f;
        var elevation = MathF.Ceiling(height / EditEngine.Instance.ConverterConfig.ElevationMultiplier * 10f) / 10f;
        TextLabel.Text = isHit ? FormattableString.Invariant($"{elevation + 0f}m") : "?";
        NeedleTransform.Position = place + Vector3.Up * MathF.Max(height, 0f);
    }
}
