namespace Fairlead.Game;

/// <summary>
/// A button that first shows what it does, then asks once, and at the next click clears the preferences and the caches. A caption
/// that starts hidden takes a click to show, with the icon's own colour.
/// </summary>
public sealed class FactoryReset : Component
{
    private const float HiddenIconAlpha = 0.5f;

    public Label txt = null!;
    public Visual img = null!;

    /// <summary>The icon's colour as the button starts; a hidden caption leaves it dimmed until then.</summary>
    private Color col;

    private bool confirm;

    public static void DoFactoryReset()
    {
        Preferences.ClearAll();
        AppControl.ClearCache(silent: true, doNotReload: true);

        // Otherwise the keyboard would be dead until the next start.
        DefaultKeys.StoreMissing();
    }

    public void ResetSequence()
    {
        if (!txt.Enabled)
        {
            txt.Enabled = true;
            img.Color = col;
            return;
        }

        var caption = txt.SceneObject.Require<LocalizeMe>();
        caption.key = confirm ? "Done." : "Sure ?";
        caption.Localize();
        if (confirm)
        {
            img.SceneObject.Active = false;
            DoFactoryReset();
        }

        confirm = true;
    }

    protected override void OnStart()
    {
        col = img.Color;
        if (!txt.Enabled)
        {
            img.Color = col with { A = col.A * HiddenIconAlpha };
        }
    }
}
