namespace Fairlead.Game;

/// <summary>The tab with the version and the credits, and the ways to the help page and the feedback form.</summary>
public sealed class UIPanel_SettingsAbout() : SettingsTab(Holds.Simulation), ILocalisationCallback
{
    public const string CreditsKey = "info.more.credits";

    public string LocalizeKey(string key)
    {
        var people = Localization.StringForKey("info.more.people").Split(',', StringSplitOptions.TrimEntries);
        return Localization.StringForKey(key, key == CreditsKey ? [string.Join('\n', people)] : null);
    }

    protected override void SetupContent()
    {
        Bind("UIButtonHelp", OpenHelpPage).SceneObject.Active = ServiceSettings.Current.HelpAddress.Length > 0;
        BindForm("UIFeedback", "UIFeedbackForm");
    }

    private static void OpenHelpPage()
    {
        ServiceLinks.Open(ServiceSettings.Current.HelpAddress);
        AppAnalytics.Report("help.show");
    }
}
