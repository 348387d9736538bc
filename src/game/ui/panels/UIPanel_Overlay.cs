namespace Fairlead.Game;

/// <summary>A screen that only needs to take part in the one-panel rule.</summary>
public sealed class UIPanel_Overlay : UIPanel
{
    protected override void SetupContent()
    {
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
    }

    protected override void WillResign()
    {
    }
}
