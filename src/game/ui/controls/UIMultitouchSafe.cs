namespace Fairlead.Game;

/// <summary>
/// Suspends the touch broadcast while one of the widgets below is pressed, so that the press does not also reach the world.
/// </summary>
public sealed class UIMultitouchSafe : Component
{
    public bool Myself;
    public bool Type_Toogle;
    public bool Type_Image;
    public bool Type_Button;
    public bool Type_Scrollbar;
    public bool Type_Slider;

    public static void AddTouchBlockingEventsToUI(SceneObject widget)
    {
        var events = widget.GetOrAdd<PointerEvents>();
        events.Down += static _ => MultiTouchControl.SetEnabled(false);
        events.Up += static _ => MultiTouchControl.SetEnabled(true);
    }

    protected override void OnStart()
    {
        foreach (var widget in SceneObject.Tree().Where(widget => widget == SceneObject ? Myself : widget.Components.Any(IsProtected)))
        {
            AddTouchBlockingEventsToUI(widget);
        }
    }

    private bool IsProtected(Component component) => component switch
    {
        Toggle => Type_Toogle,
        ScrollBar => Type_Scrollbar,
        Slider => Type_Slider,
        Button => Type_Button,
        Visual { TakesPointer: true } => Type_Image,
        _ => false,
    };
}
