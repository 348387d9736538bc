namespace Fairlead.Game;

/// <summary>A coloured disc over the water, with the wind's speed in knots.</summary>
public sealed class WindPixelDisplay_World : WindPixelDisplay
{
    public required TextView Label;

    protected override void Show(float speed, float angle) => Label.Text = $"{speed:0}";
}
