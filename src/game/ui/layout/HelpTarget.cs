namespace Fairlead.Game;

/// <summary>A name for the help pointer to aim at, which stays with the last of several widgets that is shown.</summary>
public sealed class HelpTarget : Component
{
    public WidgetRect[] Alternatives = [];

    protected override void OnFrame()
    {
        foreach (var widget in Alternatives)
        {
            if (widget.SceneObject.IsActiveInWorld)
            {
                SceneObject.Position = new Vector3(widget.ScreenArea.Center, 0f);
            }
        }
    }
}
