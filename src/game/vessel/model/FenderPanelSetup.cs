namespace Fairlead.Game;

/// <summary>How the fender panel draws this boat from above.</summary>
public sealed class FenderPanelSetup : Component
{
    public float Scale = 85f;
    public float XYRatio = 0.3f;
}
