/*
 * Photographs seven tabs and four forms in each of two languages, 22 pictures in all. The language
 * is picked on the "System" tab at the start of a round and holds for all that follows, so the
 * German round leaves the game in German. Numbering runs on: 01 to 11 are English, 12 to 22
 * German.
 */
namespace Fairlead.Tools;

/// <summary>Every tab of the settings and the forms behind them, in both languages.</summary>
internal sealed class SettingsLeg : ITourLeg
{
    private static readonly string[] Tabs = ["Scene", "Boat", "Weather", "Common", "System", "Remote", "About"];

    public void Walk(HeadlessGame game, Album album)
    {
        game.StartIn("Lesson");
        game.Wait(8f);
        foreach (var language in (string[])["English", "Deutsch"])
        {
            game.OpenSettings("System");
            User.Pick("UILanguageSelect", language);
            foreach (var tab in Tabs)
            {
                game.OpenSettings(tab);
                album.Snap($"{tab}-{language}");
            }

            Forms(game, album, language);
        }
    }

    private static void Forms(HeadlessGame game, Album album, string language)
    {
        game.OpenSettings("System");
        album.ClickAndSnap("UIAdvanced", $"advanced-{language}");
        User.Click("UIAdvancedClose");
        album.ClickAndSnap("UIKeyboard", $"keyboard-{language}");
        User.Click("UIKeyboardCancel");
        game.OpenSettings("About");
        album.ClickAndSnap("UIFeedback", $"account-{language}");
        // The feedback button first leads to the account form; closing that brings up the feedback
        // form, hence a picture taken on a close button.
        album.ClickAndSnap("UIProfileClose", $"feedback-{language}");
        User.Click("UIFeedbackClose");
    }
}
