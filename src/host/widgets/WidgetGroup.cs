namespace Fairlead.Host;

/// <summary>Fades, disables or lets the pointer through a whole branch of widgets.</summary>
public sealed class WidgetGroup : Component
{
    public float Opacity { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool TakesPointer { get; set; } = true;
}
