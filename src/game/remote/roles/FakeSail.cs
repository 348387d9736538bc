namespace Fairlead.Game;

/// <summary>Tells the remote control's sail panel that the real boat has this sail. The settings travel as named values.</summary>
public sealed class FakeSail(SailType type) : ISail
{
    public SailType GetSailType() => type;

    public float GetSheet(SheetType sheetType) => 0f;

    public float GetSize() => 0f;

    public void SetSheet(float v, SheetType sheetType)
    {
    }

    public void SetSize(float v)
    {
    }
}
