/*
 * Builds the overlays of the playing screen and wires each to the component that runs it. AddTo
 * needs a finished PlayScreen, because it spreads its parts over the message, cover and notice
 * areas. Within one canvas a later child stands in front, so the order of the calls decides what
 * covers what. AddNetworkLine is called separately, by PlayScreen itself, so that line is there
 * even on a stage that never calls AddTo.
 */
namespace Fairlead.Content;

/// <summary>The screens that stand apart from the panels: loading cover, result, test-version notice and the network line.</summary>
internal static class Overlays
{
    private const float ButtonWidth = 168f;
    /// <summary>
    /// The time after which the test-version details close without a press.
    /// </summary>
    private const int NoticeSeconds = 30;

    public static void AddTo(PlayScreen screen)
    {
        AddResult(screen);
        AddBetaNotice(screen);
        // Comes after the beta notice because both use the cover canvas: added later, the loading
        // cover stands in front of the details.
        AddCover(screen.Cover);
        AddDownloadLine(screen.Notices);
    }

    public static void AddNetworkLine(WidgetRect notices)
    {
        // Created ahead of its button, whose click needs Hide; the same instance is then attached
        // to that button.
        var network = new UINetwork();
        var line = notices.AddButton("UINetwork", "", network.Hide, ButtonStyle.Hud, Icons.Wireless).With(network, PlayScreen.TouchSafe());
        // The height is only a minimum, so the line can grow when its text wraps.
        line.FitHeight(min: 26f).Padded(new Insets(Theme.Gap, Theme.SmallGap));
        // Relies on AddButton making a label even for an empty caption; without one the next
        // statement would throw.
        var text = line.SceneObject.GetBelow<Label>()!;
        (text.Wraps, text.IsBold, text.FontSize) = (true, false, Theme.CaptionSize);
    }

    private static void AddDownloadLine(WidgetRect notices)
    {
        var line = notices.AddRow("UIDownload").Padded(Theme.Gap).OnPlate(Theme.Panel, Theme.Line).Untouchable().With(new UIDownload());
        line.AddIcon(Icons.Download);
        line.AddParagraph("", TextRole.Caption).Colored(Theme.Text);
    }

    private static void AddCover(WidgetRect canvas)
    {
        var cover = canvas.AddPlate("Panel_Overall", Color.Hex(0x16375A), radius: 0f).Stretched();
        cover.BottomColor = Color.Hex(0x081421);
        var artwork = cover.AddColumn("Artwork", Theme.LargeGap).At(Align.Center, 0f, 40f).Wide(300f).Aligned(Align.Top);
        artwork.AddBox("Rose").Sized(120f).AddDrawing("Rose", CompassArt.Rose);
        artwork.AddLabel("Fairlead", TextRole.Display);
        // The group is on the artwork alone, so its opacity can change while the background stays
        // solid.
        cover.With(new OverallPanel { images = artwork.SceneObject.Add<WidgetGroup>() });
    }

    private static void AddResult(PlayScreen screen)
    {
        // In front of the help bubbles, which stay up during a pause.
        var panel = screen.Messages.AddScrim("Panel_Result").Hidden();
        var sheet = AddSheet(panel);
        sheet.AddIcon(Icons.Flag, 34f).Colored(Theme.BrightAccent);
        var result = panel.SceneObject.Add(new UIPanel_Result { Summary = sheet.AddParagraph("").Named("Summary").Aligned(Align.Top) });
        // Has no action of its own; its name comes from UIPanel_Result, so keep the two together.
        sheet.AddButton(UIPanel_Result.OkButtonName, "button.ok", null, ButtonStyle.Primary).Wide(ButtonWidth);
        // The pause button shows the same panel as the result, through ShowStatus.
        screen.AddCornerButton("ButtonPause", Icons.Pause, result.ShowStatus);
    }

    private static void AddBetaNotice(PlayScreen screen)
    {
        // Exists before its widgets because their callbacks point at it; it joins the notice
        // button's object only at the end, when its fields are filled as well.
        var notice = new BetaControl();
        // Its details take the screen like a panel, and a panel that was open makes way for them.
        var details = screen.Cover.AddScrim("BetaDetails").Hidden().With(new UIPanel_Overlay());
        var sheet = AddSheet(details);
        sheet.AddParagraph("").With(new OpenHyperlink());
        var ok = sheet.AddButton("ButtonBetaOk", "button.ok", notice.HideDetails, ButtonStyle.Primary).Wide(ButtonWidth);
        var seconds = ok.AddReadout("Seconds", TextRole.Body).At(Align.Right, Theme.Gap);
        // Pressing the button and letting the countdown run out both end in HideDetails.
        ok.With(new UICountDownButton { Label = seconds, CountdownSeconds = NoticeSeconds, Call = notice.HideDetails });
        ok.With(new RemoteConfigLink());
        var button = screen.Notices.AddButton(BetaControl.ObjectName, "", notice.ShowDetails, ButtonStyle.Hud, Icons.Warning).Hidden();
        (notice.details, notice.label) = (details.SceneObject, button.With(notice, PlayScreen.TouchSafe()).SceneObject);
    }

    /// <summary>
    /// Shared by the result and the test-version details, so a change of size or spacing here shows
    /// in both.
    /// </summary>
    private static WidgetRect AddSheet(WidgetRect scrim) =>
        scrim.AddSheet("Box").At(Align.Center, 0f, 20f).Wide(380f).Padded(22f).Spaced(Theme.LargeGap).Aligned(Align.Top);
}
