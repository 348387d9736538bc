namespace Fairlead.Game;

/// <summary>Binds the drop-down on its object to a text preference.</summary>
public sealed class UIPreferencesValue_GlyphDropDown : UIPreferencesValue
{
    /// <summary>Carries the <see cref="IUIPreferencesValue_GlyphDropDown_DataProvider"/>.</summary>
    public SceneObject? DataProvider;

    private IUIPreferencesValue_GlyphDropDown_DataProvider _dataProvider = null!;
    private DropDown _obj = null!;

    protected override void SetupComponent()
    {
        _dataProvider = DataProvider?.Get<IUIPreferencesValue_GlyphDropDown_DataProvider>()
            ?? throw new InvalidOperationException("missing IUIPreferencesValue_GlyphDropDown_DataProvider");
        _obj = SceneObject.Require<DropDown>();
        _obj.Changed += _endEdit;
    }

    protected override bool DataIsAvailable() => _dataProvider.DataIsAvailable();

    // Going by way of "none" makes every restoring a change, which the listeners hear of.
    protected override void RestoreValue_String(string v)
    {
        _obj.SetSilently(-1);
        _obj.Value = _dataProvider.GetIndexForString(v);
    }

    // An option is never a number.
    protected override void RestoreValue_Float(float v)
    {
    }

    private void _endEdit(int index)
    {
        if (_dataProvider.GetStringForIdx(index) is { } value)
        {
            OnEndEdit(value);
        }
    }
}
