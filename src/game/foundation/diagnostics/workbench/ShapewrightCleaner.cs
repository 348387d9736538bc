namespace Fairlead.Game;

/// <summary>Removes the planes that modelling leaves behind, one a frame, once the scene has settled.</summary>
public sealed class ShapewrightCleaner : Component
{
    private const int FirstFrame = 27;

    private int ct;

    protected override void OnFrame()
    {
        if (++ct >= FirstFrame)
        {
            var plane = World.Find("Plane");
            Enabled = plane is not null;
            plane?.DestroyNow();
        }
    }
}
