namespace Fairlead.Game;

/// <summary>Translates between the options of a drop-down and the texts that its preference holds.</summary>
public interface IUIPreferencesValue_GlyphDropDown_DataProvider
{
    /// <summary>Whether the options are there yet.</summary>
    bool DataIsAvailable();

    /// <summary>Null for an option that is not to be remembered.</summary>
    string? GetStringForIdx(int i);

    int GetIndexForString(string v);
}
