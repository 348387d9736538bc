namespace Fairlead.Host;

/// <summary>What the pointer did to a widget. A press is told as down, any drags, up and, if it ends where it began, click.</summary>
public enum PointerAction
{
    Enter,
    Exit,
    Down,
    Drag,
    Up,
    Click,
}
