/*
 * Turns pointer events into one touch at a time on the plan. OnPointer follows the finger that
 * went down first and passes its press, drags and release on as PlanTouch points. Press asks the
 * PlanPicker what lies there, selects the item and begins an edit if a handle was hit; Drag and
 * Release go on with the item kept in _currTouch, and the draw control hears of each phase too.
 * FollowCamera, called by EditCameraControl's notifications, keeps the surface under the camera
 * and in scale with its view.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>The unseen surface under the plan camera that takes the pointer, and hands it to the touched item and the engine.</summary>
public sealed class EditorPlane : PointerTarget
{
    private const float HoldSeconds = 1f;
    private const float NormalCameraSize = 100f;

    /// <summary>No hand holds a mouse quite still, so smaller moves do not end a hold.</summary>
    private const float DragThresholdCanvasUnits = 4f;

    /// <summary>Seconds of real time.</summary>
    public float DoubleTapTime = 0.5f;

    /// <summary>The layers of the items and their handles.</summary>
    public int RaycastLayers;

    private readonly PlanPicker _picker = new();
    private readonly Selection _selection = new();
    private IDrawControl _drawControl = null!;
    private _EditorDisplay? _currTouch;
    private Routine? _holdCheck;
    private Vector3 _initSize;
    private float _lastDown = float.NegativeInfinity;
    /// <summary>
    /// Null between touches. While it is set, the events of another finger match no branch of
    /// OnPointer.
    /// </summary>
    private int? _finger;
    private bool _isDragging;
    /// <summary>
    /// True while drags are to move the handle that was pressed. A completed hold resets it, after
    /// which drags reach only the draw control.
    /// </summary>
    private bool _touchpointWasTriggered;

    public delegate void TouchNotification(_EditorDisplay ed);

    /// <summary>Raised when a touch goes down on an item.</summary>
    public static event TouchNotification? onTouchNotification;

    public _EditorDisplay? GetCurrentTouch() => _currTouch;

    protected override void OnStart()
    {
        // Has to be read before FollowCamera is subscribed, which scales from it and overwrites
        // the current scale.
        _initSize = SceneObject.LocalScale;
        _drawControl = EditEngine.Instance.SceneObject.Require<IDrawControl>();
        EditCameraControl.onNotification += FollowCamera;
        EditCameraControl.TriggerNotification();
    }

    protected override void OnDestroy()
    {
        _finger = null;
        base.OnDestroy();
        EditCameraControl.onNotification -= FollowCamera;
    }

    protected override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        if (action == PointerAction.Down && _finger is null)
        {
            _finger = pointer.FingerId;
            Press(PlanTouch.At(pointer.Position));
        }
        else if (action == PointerAction.Drag && pointer.FingerId == _finger)
        {
            // Once set, this stays set until the next press, even if the pointer returns to where
            // it went down. At a canvas scale of 2, the pointer has to get more than 8 away.
            _isDragging |= Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThresholdCanvasUnits * WidgetCanvas.Scale;
            if (_isDragging)
            {
                Drag(PlanTouch.At(pointer.Position));
            }
        }
        else if (action == PointerAction.Up && pointer.FingerId == _finger)
        {
            _finger = null;
            Release(PlanTouch.At(pointer.Position));
        }
    }

    private void Press(PlanTouch touch)
    {
        var hit = _picker.Pick(touch.WorldPosition, RaycastLayers);
        _selection.Clear();
        (_currTouch, _isDragging, _touchpointWasTriggered) = (null, false, false);
        if (hit?.GetAbove<_EditorDisplay>() is { } item)
        {
            PressItem(touch, item, hit.Get<TouchPoint>());
        }
        else
        {
            _drawControl.Begin(touch, this, null, null);
            _drawControl.NullSelect(touch);
        }

        _holdCheck = StartRoutine(CheckHold());
    }

    private void PressItem(PlanTouch touch, _EditorDisplay item, TouchPoint? handle)
    {
        Log.Guard(() => onTouchNotification?.Invoke(item));
        _drawControl.NullSelect(touch);
        // If the draw control declines, the item is neither selected nor kept in _currTouch, and
        // the touch goes on as one on the empty plan.
        if (!_drawControl.WillBeTouched(touch, this))
        {
            _drawControl.Begin(touch, this, null, null);
            return;
        }

        _currTouch = item;
        _selection.Add(item, keepLatestOnly: true);
        if (handle is not null)
        {
            _touchpointWasTriggered = true;
            item.BeginEdit(touch.WorldPosition, item, handle.type, CountClicks(), handle.idx);
        }

        _drawControl.Begin(touch, this, handle, item);
    }

    /// <summary>
    /// A first press at 10.0 s gives 1, and one at 10.3 s gives 2. _lastDown stays at 10.0 then, so
    /// a third at 10.4 s also gives 2, and one at 10.6 s counts as 1 again. Only presses on a
    /// handle come here.
    /// </summary>
    private int CountClicks()
    {
        if (Clock.RealTime < _lastDown + DoubleTapTime)
        {
            return 2;
        }

        _lastDown = Clock.RealTime;
        return 1;
    }

    private void Drag(PlanTouch touch)
    {
        StopRoutine(_holdCheck);
        if (_touchpointWasTriggered && _currTouch.Exists())
        {
            _currTouch.MoveEdit(touch.WorldPosition);
        }

        _drawControl.Move(touch, this);
    }

    private void Release(PlanTouch touch)
    {
        StopRoutine(_holdCheck);
        // The item may have been destroyed during the touch. FinishEdit is also called for an item
        // that was touched beside its handles.
        if (_currTouch.Exists())
        {
            _currTouch.FinishEdit(touch.WorldPosition);
        }

        // Cleared before the draw control finishes, so GetCurrentTouch already returns null during
        // that call.
        _currTouch = null;
        _drawControl.Finish(touch, this);
    }

    private IEnumerator<Wait> CheckHold()
    {
        yield return Wait.RealSeconds(HoldSeconds);
        // A hold on the empty plan has no item and ends here without effect.
        if (_currTouch.Exists())
        {
            _touchpointWasTriggered = false;
            _currTouch.TouchIsHolded();
        }
    }

    private void FollowCamera(EditCameraControl.Message message, Camera camera)
    {
        // At a camera size of 200 the surface is twice its initial size, so it covers the same
        // share of the picture at each zoom.
        SceneObject.LocalScale = _initSize * camera.OrthographicSize / NormalCameraSize;
        SceneObject.Position = camera.SceneObject.Position with { Y = SceneObject.Position.Y };
    }
}
