namespace Fairlead.Game;

/// <summary>A button that asks once, and at the next click clears the preferences and the caches.</summary>
public sealed class FactoryReset : Component
{
    public Label txt = null!;
    public Visual img = null!;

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
}
