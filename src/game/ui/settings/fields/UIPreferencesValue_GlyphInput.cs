namespace Fairlead.Game;

/// <summary>Binds the text field on its object to a preference.</summary>
public sealed class UIPreferencesValue_GlyphInput : UIPreferencesValue
{
    private TextField _obj = null!;

    protected override void SetupComponent()
    {
        _obj = SceneObject.Require<TextField>();
        _obj.EditEnded += OnEndEdit;
    }

    protected override void RestoreValue_Float(float v) => _obj.Text = $"{v}";

    protected override void RestoreValue_String(string v) => _obj.Text = v;
}
