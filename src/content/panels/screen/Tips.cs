/*
 * Builds the context help on the settings canvas: a hidden button and a hidden dialog, both wired
 * to one ContextHelp that is created first because their click handlers are its methods. The
 * button opens the details and the dialog's close button puts them away. Listeners go onto the
 * notices and close-up canvases, and triggers onto four named controls.
 */
namespace Fairlead.Content;

/// <summary>The context help's button and text box, and the controls that offer a tip without firing a signal.</summary>
internal static class Tips
{
    private const float BelowHealthBar = 176f;

    /// <summary>
    /// Object names, looked up below the HUD canvas's parent: the controls must exist before AddTo
    /// runs, and renaming one means renaming it here.
    /// </summary>
    private static readonly string[] Triggers = ["Compass", "ButtonAutopilot", "ButtonEngine", "ButtonPower"];

    public static void AddTo(PlayScreen screen)
    {
        var help = new ContextHelp();
        var frame = screen.Settings.AddBox("ContextHelp").Stretched().With(help);
        var button = frame.AddButton("ButtonTip", "ui.tip", help.ShowDetails, ButtonStyle.Hud, Icons.Help);
        button.Padded(new Insets(Theme.Gap, 0f));
        help.button = button.At(Align.TopLeft, Theme.Margin, BelowHealthBar).With(new GivesWayToChart()).Hidden().SceneObject;

        var details = frame.AddScrim("TipDetails").Hidden();
        var sheet = details.AddSheet("Box").At(Align.Center, 0f, 40f).Wide(420f).Padded(22f).Spaced(12f);
        sheet.AddParagraph("");
        sheet.AddFormButtons().AddButton("ButtonTipClose", "button.close", help.HideDetails, ButtonStyle.Primary);
        help.details = details.SceneObject;

        screen.Settings.With(new ContextHelp_EditorTrigger());
        screen.Notices.With(new ContextHelp_Listener());
        screen.CloseUp.With(new ContextHelp_Listener());
        foreach (var name in Triggers)
        {
            screen.Hud.SceneObject.Parent!.RequireBelow(name).Add<ContextHelpTrigger>();
        }
    }
}
