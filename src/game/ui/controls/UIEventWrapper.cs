namespace Fairlead.Game;

/// <summary>Adds listeners for the pointer's press and exit to a control, which by itself only reports clicks.</summary>
public sealed class UIEventWrapper(Control target)
{
    private PointerEvents Events => target.SceneObject.GetOrAdd<PointerEvents>();

    public void AddListener_OnPointerDown(Action<PointerEvent> cb) => Events.Down += cb;

    public void AddListener_OnPointerExit(Action<PointerEvent> cb) => Events.Exited += cb;
}
