namespace Fairlead.Host;

/// <summary>Hides what this widget and those below it draw outside its rectangle, from the eye and from the pointer.</summary>
public sealed class Clip : Component
{
    public float CornerRadius { get; set; }
}
