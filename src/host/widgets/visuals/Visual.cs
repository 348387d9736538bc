namespace Fairlead.Host;

/// <summary>
/// Something that is drawn in its widget's rectangle.
/// Parents lie behind children, and earlier siblings behind later ones.
/// </summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it catches the pointer, hiding what lies behind from it.</summary>
    public bool TakesPointer { get; set; }

    public WidgetRect Rect => SceneObject.Require<WidgetRect>();

    /// <summary>Multiplies <see cref="Color"/>. A control shows its state with it.</summary>
    [field: Transient]
    internal Color Tint { get; set; } = Color.White;

    internal abstract void Paint(in PaintArea area);
}
