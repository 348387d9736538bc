namespace Fairlead.Game;

/// <summary>Ties a value to the dial named "UIRadialSlider", to try the dial out.</summary>
public sealed class UITest : Component
{
    public float TestValue;

    protected override void OnStart()
    {
        var slider = WorldTool.FindSceneObject("UIRadialSlider").Require<RadialSlider>();
        slider.value = TestValue;
        slider.onValueChanged = value => TestValue = value;
    }
}
