/*
 * Builds the sign-in dialog and the feedback form and hands each script the controls it works
 * with. The sign-in dialog comes first, because both the account manager and the feedback form
 * keep a reference to it. AddForm attaches a script to its dialog, so a script's SceneObject is
 * used only after that call.
 */
namespace Fairlead.Content;

/// <summary>The sign-in panel and the feedback form.</summary>
internal static class AccountForms
{
    /// <summary>
    /// Shared by the sign-in and the feedback address, so that an address which fits one also fits
    /// the other.
    /// </summary>
    private const int LongestAddress = 120;
    private const int LongestFeedback = 4000;

    public static void AddTo(SettingsScreen settings, PlayScreen screen, SceneObject stage)
    {
        // Outside the settings, since the account service also opens it during play.
        var profile = AddProfile(screen.Settings);
        // An AccountManager must already exist below the stage, since the result of this lookup is
        // used without a null check.
        stage.GetBelow<AccountManager>()!.UIUserProfileObject = profile.SceneObject;
        AddFeedback(settings.Container, profile);
    }

    private static UIUserProfile AddProfile(WidgetRect canvas)
    {
        var script = new UIUserProfile();
        var form = canvas.AddForm("UIUserProfile", script, "ui.account.title", 460f);
        var pages = form.AddColumn("Pages").FitHeight(min: 130f);
        // The script gets the container of the pages, not the single pages; SignIn starts visible
        // and Welcome hidden.
        script.PagesRoot = pages.SceneObject;

        var signIn = pages.AddColumn("SignIn", 10f);
        signIn.AddParagraph("ui.account.intro");
        signIn.AddTextField("email", "ui.account.address", maxLength: LongestAddress).FillWidth();
        signIn.AddParagraph("").Named("status").Colored(Theme.BrightAccent).HasTags = false;
        pages.AddParagraph("ui.account.welcome").Named("Welcome").Hidden();

        var buttons = form.AddFormButtons();
        buttons.AddButton("UIProfileClose", "button.close", script.Hide);
        buttons.AddSpacer();
        // These three buttons get no click handler here, unlike Close. The script receives the
        // buttons themselves instead.
        script.bPrev = buttons.AddButton("UIProfilePrev", "button.back");
        script.bCreate = buttons.AddButton("UIProfileCreate", "ui.account.create", icon: Icons.Plus);
        script.bNext = buttons.AddButton("UIProfileNext", "button.next", style: ButtonStyle.Primary);
        return script;
    }

    private static void AddFeedback(WidgetRect container, UIUserProfile profile)
    {
        var script = new UIFeedbackForm { UIUserProfilePanel = profile };
        var form = container.AddForm("UIFeedbackForm", script, "ui.feedback.title", 520f);
        var sender = form.AddRow("Sender");
        script.email = sender.AddTextField("UIFeedbackAddress", "ui.account.address", maxLength: LongestAddress).FillWidth();
        sender.AddButton("UIFeedbackProfile", "ui.account.title", script.OpenUserProfile, icon: Icons.User);
        // The object name comes from the script's own constant, so the field and the code that
        // refers to it by that key stay in step.
        script.content = form.AddTextField(UIFeedbackForm.TextKey, "ui.feedback.prompt", TextMode.Multiline, LongestFeedback);
        script.content.Tall(170f).With(new UIPreferencesValue_GlyphInput());
        form.AddParagraph("ui.feedback.details", TextRole.Caption).SceneObject.Require<LocalizeMe>().Delegate = script.SceneObject;

        var buttons = form.AddFormButtons();
        buttons.AddButton("UIFeedbackClose", "button.close", script.Close);
        buttons.AddButton("UIFeedbackSend", "ui.feedback.send", script.Post, ButtonStyle.Primary, Icons.Mail);
    }
}
