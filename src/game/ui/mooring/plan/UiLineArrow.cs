using System.Globalization;

namespace Fairlead.Game;

/// <summary>The look of an arrow on the line panel. Once it is chosen, its head shows the number that the line will have.</summary>
public sealed class UiLineArrow : Component
{
    public Color ColorStandard;
    public Color ColorSelected;
    public Visual[] Parts = [];
    public Visual Point = null!;
    public Label Number = null!;

    /// <summary>0 for an arrow that is not chosen.</summary>
    public void Show(int lineNumber)
    {
        var isSelected = lineNumber > 0;
        foreach (var part in Parts)
        {
            part.Color = isSelected ? ColorSelected : ColorStandard;
        }

        Point.Enabled = !isSelected;
        Number.Text = isSelected ? lineNumber.ToString(CultureInfo.InvariantCulture) : "";
        Number.SceneObject.LocalRotation = SceneObject.LocalRotation.Inverted;
    }
}
