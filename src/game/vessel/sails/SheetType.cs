namespace Fairlead.Game;

/// <summary>Which of a sail's sheets is meant: the main has one in the middle, the genoa one on each side.</summary>
public enum SheetType
{
    Middle,
    Left,
    Right,
}
