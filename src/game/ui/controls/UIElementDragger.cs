/*
 * Turns pointer events into Down, Drag and Up reports to a callback that is looked up once, at
 * start. A press stores the handle's place and the grab offset, on which the later drags and the
 * release depend.
 */
namespace Fairlead.Game;

/// <summary>A handle that follows the pointer and reports its drag to the nearest <see cref="IUIDragReceiver"/> above it.</summary>
public sealed class UIElementDragger : PointerTarget
{
    /// <summary>Whether the handle returns to its place in its parent when it is let go.</summary>
    public bool MaintainRelativePosition = true;

    private UIDragReceiverCallback? _cb;
    private Vector3 _pos0;
    /// <summary>
    /// Pointer minus handle at the press. Subtracting it keeps the handle from jumping under the
    /// pointer: gripped at 105 while it stands at 100, it goes to 120 when the pointer reaches 125.
    /// </summary>
    private Vector3 _grabOffset;

    public delegate void UIDragReceiverCallback(Phase phase, SceneObject handle, Vector3 position);

    public enum Phase
    {
        Down,
        Drag,
        Up,
    }

    protected override bool KeepsDrags => true;

    protected override void OnStart() => _cb = SceneObject.GetAbove<IUIDragReceiver>()?.GetCallback(this);

    protected override void OnPointer(PointerAction action, PointerEvent pointer)
    {
        var position = new Vector3(pointer.Position, 0f);
        switch (action)
        {
            case PointerAction.Down:
                (_pos0, _grabOffset) = (SceneObject.LocalPosition, position - SceneObject.Position);
                MultiTouchControl.SetEnabled(false);
                Report(Phase.Down);
                break;
            case PointerAction.Drag:
                SceneObject.Get<Visual>()?.Enabled = false;
                SceneObject.Position = position - _grabOffset;
                Report(Phase.Drag);
                break;
            case PointerAction.Up:
                Release();
                break;
        }
    }

    private void Release()
    {
        SceneObject.Get<Visual>()?.Enabled = true;
        MultiTouchControl.SetEnabled(true);
        // Comes before the handle goes back, so that the receiver gets the position where it was
        // dropped.
        Report(Phase.Up);
        if (MaintainRelativePosition)
        {
            SceneObject.LocalPosition = _pos0;
        }
    }

    private void Report(Phase phase) => _cb?.Invoke(phase, SceneObject, SceneObject.Position);
}
