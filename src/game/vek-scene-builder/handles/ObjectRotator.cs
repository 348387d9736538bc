namespace Fairlead.Game.SceneBuilder;

/// <summary>The dial that the user drags round an item to turn it. It keeps its height and its size on screen.</summary>
public sealed class ObjectRotator : PointerTarget
{
    /// <summary>The camera size at which the dial has its template's scale.</summary>
    public float CamNormalScale = 100f;

    /// <summary>The turning part, which points along the item's heading.</summary>
    public required SceneObject Dial;

    /// <summary>Keeps other fingers off the plan while the dial is dragged.</summary>
    public required Collider OnMoveCollider;

    private Vector3 _scale;
    private SceneObject? _target;
    private Callback? _doneFn;
    private Callback? _changedFn;

    public delegate void Callback();

    /// <summary>Whether the dial has been turned in the present drag.</summary>
    public bool HasChanged { get; private set; }

    public void SetActive(bool b) => SceneObject.Active = b;

    public void PlaceOver(Vector3 centre) => SceneObject.Position = centre with { Y = SceneObject.Position.Y };

    public void SetTarget(SceneObject target, Callback doneFn, Callback changedFn)
    {
        (_target, _doneFn, _changedFn) = (target, doneFn, changedFn);
        Dial.Rotation = Quaternion.FromYaw(target.Euler.Y);
    }

    protected override void OnCreate()
    {
        _scale = SceneObject.LocalScale;
        OnMoveCollider.Enabled = false;
        EditCameraControl.onNotification += Rescale;
        Rescale(EditCameraControl.Message.ZoomChanged, EditCameraControl.GetCamera());
    }

    protected override void OnDestroy()
    {
        _target = null;
        base.OnDestroy();
        EditCameraControl.onNotification -= Rescale;
    }

    protected override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        if (!_target.Exists())
        {
            return;
        }

        switch (action)
        {
            case PointerAction.Down:
                (OnMoveCollider.Enabled, HasChanged) = (true, false);
                break;
            case PointerAction.Drag when !_target.Require<_EditorDisplay>().NotifyIfIsLockedAnywhere():
                Dial.LookAt(PlanTouch.At(pointer.Position).WorldPosition with { Y = Dial.Position.Y });
                (_target.Rotation, HasChanged) = (Dial.Rotation, true);
                _changedFn?.Invoke();
                break;
            case PointerAction.Up:
                OnMoveCollider.Enabled = false;
                _doneFn?.Invoke();
                break;
        }
    }

    private void Rescale(EditCameraControl.Message message, Camera camera) =>
        SceneObject.LocalScale = _scale * camera.OrthographicSize / CamNormalScale;
}
