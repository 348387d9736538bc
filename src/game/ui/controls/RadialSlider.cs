namespace Fairlead.Game;

/// <summary>
/// A pointer that the user turns about the widget's centre. Its value is 0 at the top, 0.5 at the right and -0.5 at the left.
/// </summary>
public sealed class RadialSlider : PointerTarget
{
    private const float DegreesPerValue = -180f;
    private const float SmallestTurnDegrees = 0.1f;

    public SceneObject Pointer = null!;
    public bool interactable = true;
    public SliderCallback? onValueChanged;

    private float _angle;

    public delegate void SliderCallback(float value);

    /// <summary>Setting it does not call <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => _angle / DegreesPerValue;
        set
        {
            _angle = value * DegreesPerValue;
            Pointer.LocalEuler = new Vector3(0f, 0f, _angle);
        }
    }

    protected override bool KeepsDrags => true;

    protected override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        if (interactable && action is PointerAction.Down or PointerAction.Drag)
        {
            TrackPointer(pointer.Position);
        }
    }

    private void TrackPointer(Vector2 screenPoint)
    {
        var rect = SceneObject.Require<WidgetRect>();
        var point = rect.ToLocal(screenPoint) - rect.Area.Center;
        var angle = WorldTool.AngleCorrection(Maths.Atan2(-point.X, point.Y));
        if (MathF.Abs(Maths.AngleDifference(_angle, angle)) > SmallestTurnDegrees)
        {
            value = angle / DegreesPerValue;
            onValueChanged?.Invoke(value);
        }
    }
}
