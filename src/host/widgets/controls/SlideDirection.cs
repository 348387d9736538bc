namespace Fairlead.Host;

/// <summary>The way that a handle moves as its value grows.</summary>
public enum SlideDirection
{
    Right,
    Left,
    Up,
    Down,
}
