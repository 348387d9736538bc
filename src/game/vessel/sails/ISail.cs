namespace Fairlead.Game;

/// <summary>A sail as its controls see it. Sizes and sheets run from 0 to 1.</summary>
public interface ISail
{
    SailType GetSailType();

    void SetSheet(float v, SheetType sheetType);

    float GetSheet(SheetType sheetType);

    void SetSize(float v);

    float GetSize();
}
