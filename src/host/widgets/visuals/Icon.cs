namespace Fairlead.Host;

/// <summary>Shows a pictogram in one colour, as large as fits.</summary>
public sealed class Icon : Visual
{
    public IconShape? Shape { get; set; }

    /// <summary>In the units of the shape's grid.</summary>
    public float LineWidth { get; set; } = IconShape.LineWidth;

    internal override void Paint(in PaintArea area)
    {
        if (Shape is not null)
        {
            area.Canvas.DrawIcon(Shape, default, MathF.Min(area.Bounds.Width, area.Bounds.Height), area.Faded(Color * Tint), LineWidth);
        }
    }
}
