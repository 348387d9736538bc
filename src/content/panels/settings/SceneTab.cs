/*
 * Builds the scene tab: a browser with a group menu above a grid of cards, and a side column with
 * the chosen scene's summary, options, editing tools and Start. The group selector holds the scene
 * list, and the list names the card template that BuildCard supplies as an asset. Browser and side
 * share no controls, but are parts of the same tab panel. AddTo returns the tab's object, which
 * the settings use as their first panel and as the follow-up to a result.
 */
namespace Fairlead.Content;

/// <summary>The scene browser: picture cards on the left, and the selected scene with its options and Start on the right.</summary>
internal static class SceneTab
{
    /// <summary>
    /// Serves as the template name given to the list, as the end of the asset path and as the
    /// card's object name, so that the three cannot drift apart.
    /// </summary>
    private const string CardName = "SceneItem";
    private const float CardWidth = 215f;
    private const float CardHeight = 206f;
    /// <summary>
    /// The lower part of a card, kept for its text. The picture gets the rest: 206 - 78 = 128
    /// units.
    /// </summary>
    private const float CardTextHeight = 78f;
    private const float CardRadius = 10f;
    private const float SideWidth = 284f;

    /// <summary>Stands in for a picture that is missing or still on its way.</summary>
    private static Texture Backdrop => field ??= Texture.Paint(480, 270, PaintBackdrop);

    public static SceneObject AddTo(SettingsScreen settings)
    {
        var script = new UIPanel_SettingsScene();
        var tab = settings.AddTab("Scene", "ui.settings.tab.scene", Icons.Lighthouse, script);
        // The right inset is 284 + 18 = 302 units, which keeps the grid clear of the side column
        // with the usual margin between them.
        AddList(tab.AddColumn("Browser", 12f).Stretched(new Insets(SettingsScreen.Inset, 12f, SideWidth + SettingsScreen.Inset, 0f)));

        var side = tab.AddColumn("Side").Between(Align.BottomRight, Align.TopRight, new Insets(-SideWidth, 0f, 0f, 0f));
        side.Padded(Theme.LargeGap).OnPlate(Theme.Raised, radius: 0f);
        // Has to come first, since it creates the details column to which the options and the
        // editing tools are added, below its divider.
        script.Summary = AddSummary(side, out var details);
        AddOptions(details.AddColumn("Options", Theme.SmallGap));
        AddEditing(details);

        // Added to the side column and not to the details, so it does not scroll away with them.
        // No click handler is passed here.
        var start = side.AddButton("UISceneStart", "ui.scene.start", null, ButtonStyle.Primary, Icons.Play).FillWidth().Tall(46f);
        start.SceneObject.GetBelow<Label>()!.FontSize = Theme.TitleSize;
        return tab.SceneObject;
    }

    private static void AddList(WidgetRect browser)
    {
        var list = new UISceneSelector { ItemTemplateName = CardName };
        // Needs the list to exist already, so the list is created before it, although its grid is
        // built last.
        var groups = new UISceneGroupSelector { sceneSelector = list };

        var header = browser.AddRow("Header");
        var menu = header.AddDropDown("SceneGroup").Wide(230f).With(groups);
        // The data provider is the menu's own object, where the line before has put the group
        // selector.
        menu.With(new UIPreferencesValue_GlyphDropDown { DataProvider = menu.SceneObject });
        groups.bUnsubscribe = header.AddButton("UIUnsubscribe", "ui.scene.unsubscribe", groups.Unsubscribe).Hidden();
        header.AddSpacer();
        header.AddIconButton("UISceneReload", Icons.Restart, list.Reload, ButtonStyle.Quiet);
        header.AddIconButton("UISceneAccount", Icons.User, AccountManager.OpenPanel, ButtonStyle.Quiet);

        browser.AddScrollView("Scenes", out var content);
        // The list sits on the grid itself, inside the scrolled content. The bottom padding keeps
        // the last row of cards off the edge of the screen.
        content.AddGrid("UISceneSelector", CardWidth, CardHeight, gap: 12f).Padded(new Insets(0f, 0f, 0f, SettingsScreen.Inset)).With(list);
    }

    private static UISceneSummary AddSummary(WidgetRect side, out WidgetRect details)
    {
        // Neither this column nor the Details view is hidden here. The summary receives both
        // objects, and this one is what invites the user to pick a scene.
        var invitation = side.AddColumn("Invitation", 12f).FillHeight().Aligned(Align.Center);
        invitation.AddBox("Rose").Sized(130f).AddDrawing("Rose", CompassArt.Rose);
        invitation.AddParagraph("ui.scene.invitation", TextRole.Title).Aligned(Align.Top);
        invitation.AddParagraph("ui.scene.invitation.info").Aligned(Align.Top).Colored(Theme.MutedText);

        var view = side.AddScrollView("Details", out details);
        // The thumbnail is stretched over this picture as its child, so the backdrop shows for as
        // long as the thumbnail has nothing to draw.
        var frame = details.Spaced(10f).AddPicture("Backdrop", Backdrop, CardRadius).FillWidth().Tall(142f);
        var summary = new UISceneSummary
        {
            Invitation = invitation.SceneObject,
            Details = view.SceneObject,
            Thumbnail = frame.AddPicture("Thumbnail", radius: CardRadius).Stretched(),
            Title = details.AddParagraph("", TextRole.Title),
            Description = details.AddParagraph("").Colored(Theme.MutedText),
        };
        details.AddDivider();
        return side.SceneObject.Add(summary);
    }

    private static void AddOptions(WidgetRect options)
    {
        // The number at the end of each name rises with the traffic, from 0 for none to 3 for
        // busy.
        options.AddChoiceRow(
            "UITraffic",
            "ui.scene.traffic",
            192f,
            ("UITraffic-0", "ui.scene.traffic.none"),
            ("UITraffic-1", "ui.scene.traffic.light"),
            ("UITraffic-2", "ui.scene.traffic.usual"),
            ("UITraffic-3", "ui.scene.traffic.busy"));
        options.AddSwitchRow("UIPos2", "ui.scene.second-start");
        options.AddSwitchRow("UIReverseBoat", "ui.scene.reverse");
        options.AddSwitchRow("UICustomWeather", "ui.scene.own-weather");
    }

    private static void AddEditing(WidgetRect details)
    {
        // Created before any widget because the buttons take its methods as handlers. Its copy
        // button lies in the actions row, outside the card it is attached to, and so stays in view
        // while the card is hidden.
        var edit = new UISceneEditPanel();
        var actions = details.AddRow("Actions", Theme.SmallGap);
        actions.AddButton("UISceneEdit", "ui.scene.edit", icon: Icons.Edit);
        edit.CopyButton = actions.AddButton("UICopy", "ui.scene.copy", icon: Icons.Copy);
        actions.AddSpacer();
        actions.AddIconButton("UIDelete", Icons.Trash, style: ButtonStyle.Danger);

        var card = details.AddCard("UISceneEditPanel").Hidden().With(edit);
        var top = card.AddRow();
        edit.SceneName = top.AddTextField("UISceneName", "ui.scene.name", maxLength: 40).FillWidth();
        // The name is saved when editing ends, without a button of its own. The text handed to the
        // event is dropped, because SaveName takes no argument.
        edit.SceneName.EditEnded = _ => edit.SaveName();
        top.AddIconButton("UISceneEditClose", Icons.Close, edit.Close, ButtonStyle.Quiet);
        card.AddSwitchRow("UIUnlockEditor", "ui.scene.unlock-editor", changed: edit.UnlockToggle);
        // Starts hidden, unlike the unlock switch above it, whose changes go to UnlockToggle.
        edit.EditorOnOffButton = card.AddToggle("Toggle_Editor", "ui.scene.editor", icon: Icons.Polygon).FillWidth().Hidden();
        edit.ShareButton = card.AddButton("UIShare", "ui.scene.share", edit.Share, icon: Icons.Share).FillWidth();
    }

    /// <summary>
    /// Built detached from any canvas, as a template. The names of its children are part of what it
    /// offers, so keep them when changing the layout.
    /// </summary>
    [Asset("DynamicTemplates/" + CardName)]
    private static SceneObject BuildCard() => Ui.Detached(parent =>
    {
        var card = parent.AddTile(CardName);
        card.SceneObject.Require<Plate>().CornerRadius = CardRadius;
        card.Colors = new ControlColors(Theme.Raised, Theme.NormalColors.Hover, Theme.NormalColors.Pressed);

        // Placed from the card's bottom edge: 8 - 78 = -70 puts its top 70 units up, 8 below the
        // picture, and the bottom inset of 4 leaves 66 units for the lines.
        var text = card.AddParagraph("").Between(Align.BottomLeft, Align.BottomRight, new Insets(10f, 8f - CardTextHeight, 8f, 4f));
        text.FontSize = 11.5f;

        var frame = card.AddPicture("Backdrop", Backdrop, CardRadius).Stretched(new Insets(0f, 0f, 0f, CardTextHeight));
        frame.AddPicture("Thumbnail", radius: CardRadius).Stretched();
        // At most 215 - 50 = 165 units wide, so it ends by 172. The tick in the other corner
        // begins at 215 - 7 - 22 = 186, and a long group name cannot run under it.
        frame.AddBadge("Group", "", Theme.Panel).At(Align.TopLeft, 7f, 7f).FitWidth(max: CardWidth - 50f);
        frame.AddScrim("Lock").AddIcon(Icons.Lock, 30f).At(Align.Center);

        // Comes after the picture so that border and tick are drawn over it, and has a clear fill
        // so that the card shows through. Like the Lock scrim it is not hidden here, so both have
        // to be set for each card.
        var outline = card.AddPlate("Selected", Color.Transparent, CardRadius).Stretched();
        (outline.BorderColor, outline.BorderWidth) = (Theme.BrightAccent, 2.5f);
        var tick = outline.AddPlate("Tick", Theme.Accent, Plate.FullyRound).At(Align.TopRight, 7f, 7f).Sized(22f);
        tick.AddIcon(Icons.Check, 14f).At(Align.Center);
        return card;
    });

    /// <summary>
    /// Runs when Backdrop is first read; the texture is then kept and shared by the summary and the
    /// cards. The canvas is 480 by 270, which puts the icon's centre at 240, 135.
    /// </summary>
    private static void PaintBackdrop(SkiaSharp.SKCanvas canvas)
    {
        canvas.Clear(Color.Hex(0x1B4468).ToSkia());
        canvas.DrawIcon(Icons.Chart, new(240f, 135f), 96f, Theme.MutedText.WithAlpha(0.5f), lineWidth: 1f);
    }
}
