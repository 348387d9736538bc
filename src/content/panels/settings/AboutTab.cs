namespace Fairlead.Content;

/// <summary>The tab that says what this is, and leads to help, account and feedback.</summary>
internal static class AboutTab
{
    public static void AddTo(SettingsScreen settings)
    {
        var tab = settings.AddTab("About", "ui.settings.tab.about", Icons.Info, new UIPanel_SettingsAbout());
        // Both columns start at the top, so that opening the credits does not move the buttons away from the pointer.
        var columns = tab.AddRow("Columns", 40f).At(Align.Center, 0f, 10f).Wide(720f).Aligned(Align.Top);

        var left = columns.AddColumn("Product", 12f).Aligned(Align.Top);
        left.AddBox("Rose").Sized(130f).AddDrawing("Rose", CompassArt.Rose);
        left.AddLabel("Fairlead", TextRole.Display);
        left.AddLabel("", TextRole.Caption).Named("Version").With(new VersionInformation());
        left.AddParagraph("info.more.about").Aligned(Align.Top);
        left.AddParagraph("info.more.caution", TextRole.Caption).Aligned(Align.Top);

        var right = columns.AddColumn("Actions").Wide(290f);
        right.AddButton("UIButtonHelp", "info.more.help", icon: Icons.Help).FillWidth();
        right.AddButton("UIFeedback", "ui.feedback.title", icon: Icons.Message).FillWidth();
        right.AddButton("UIAccount", "ui.account.title", AccountManager.OpenPanel, icon: Icons.User).FillWidth();

        var credits = right.AddCard("Credits").Hidden();
        credits.AddParagraph(UIPanel_SettingsAbout.CreditsKey).SceneObject.Require<LocalizeMe>().Delegate = tab.SceneObject;
        right.AddButton("UICredits", "info.more.show-credits", icon: Icons.Heart)
            .FillWidth()
            .With(new UIButtonToggle { TargetObject = credits.SceneObject })
            .SceneObject.SiblingIndex = credits.SceneObject.SiblingIndex;
    }
}
