namespace Fairlead.Game.SceneBuilder;

/// <summary>The palette button of a contour height. These take their colours in the order in which they are set up.</summary>
public sealed class IconCoastline : PaletteIcon
{
    public Color[] ElevationColors = [];

    private static int _colorIdx;

    public static void RestartColors() => _colorIdx = 0;

    public override void Setup(EditorObject eo, Action onSelect)
    {
        base.Setup(eo, onSelect);
        if (_colorIdx < ElevationColors.Length)
        {
            SceneObject.GetBelow<Icon>()?.Color = ElevationColors[_colorIdx];
            _colorIdx = Math.Min(_colorIdx + 1, ElevationColors.Length - 1);
        }
    }

    protected override string CaptionOf(EditorObject eo) => $"{EditorObject.Plain(eo.Elevation)} m";
}
