namespace Fairlead.Host;

/// <summary>
/// Hears of the pointer on its own widget or collider and on those below it. An event rises from what was hit through the parents,
/// and stops at the first <see cref="Control"/>.
/// </summary>
public abstract class PointerTarget : Component
{
    /// <summary>Whether it needs drags for itself; if not, a scroll view around it may take them.</summary>
    protected internal virtual bool KeepsDrags => false;

    internal void Receive(PointerAction action, PointerEvent pointer)
    {
        try
        {
            OnPointer(action, pointer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected abstract void OnPointer(PointerAction action, PointerEvent pointer);

    protected override void OnDestroy() => PointerRouter.Forget(this);
}
