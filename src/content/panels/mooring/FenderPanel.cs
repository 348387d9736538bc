namespace Fairlead.Content;

/// <summary>The fender panel, and the icons that are dragged on it.</summary>
public static class FenderPanel
{
    /// <summary>The panel stays clear of a message of two lines along the top of the screen, and the deck ends above the windlass.</summary>
    private const float Top = 62f;
    private const float DeckHeight = 236f;

    /// <summary>The boat's rails and platforms reach beyond its hull, and the deck is shorter than the line panel's.</summary>
    private const float BoatScale = 0.94f;

    /// <summary>Before it is scaled by the fender's radius.</summary>
    private const float IconSize = 64f;

    /// <summary>World units by which a line can be let down, and shortened.</summary>
    private const float MostLonger = 1f;
    private const float MostShorter = 0.35f;

    public static void AddTo(PlayScreen screen)
    {
        var script = new UIPanel_Fender { BoatScale = BoatScale };
        var panel = BoatTopSheet.Build("Panel_Fenders", "ui.hud.fenders", "ui.fenders.hint", script, Top);
        var deck = panel.SceneObject.RequireBelow("Deck").Require<WidgetRect>().Tall(DeckHeight);
        script.TempUIs = deck.AddBox("TempUIs").At(Align.Center).Sized(0f).SceneObject;
        script.FenderPropertiesPanel = AddHeightPanel(deck);

        var title = panel.SceneObject.RequireBelow("Title").Require<WidgetRect>();
        title.AddSwitch(UIPanel_Fender.SwitchName, script.TapFendersActive).SceneObject.SiblingIndex = 1;
        BoatTopSheet.AddToScreen(screen, Opener.Fenders, panel);
    }

    [AssetSet]
    private static void Register()
    {
        foreach (var (index, kind) in FenderTemplates.Kinds.Index())
        {
            Assets.Register(UIPanel_Fender.IconTemplate + kind, () => Ui.Detached(parent => AddIcon(parent, (short)index)));
        }
    }

    private static Plate AddIcon(Component parent, short index)
    {
        var disc = parent.AddPlate("FenderIcon", Theme.BrightAccent.WithAlpha(0.75f), Plate.FullyRound).At(Align.Center).Sized(IconSize);
        return disc.With(new UIFenderIcon { IconIdx = index, image = disc.AddPicture("Picture").Stretched(2f) });
    }

    private static UIFenderPropsPanel AddHeightPanel(WidgetRect deck)
    {
        var script = new UIFenderPropsPanel();
        var panel = deck.AddPanel("FenderHeight").At(Align.Center).Wide(180f).Spaced(Theme.SmallGap).Colored(Theme.Sheet).Hidden();
        panel.With(script).AddTitleRow("ui.fenders.height", script.Hide);
        var row = panel.AddRow("Height", Theme.SmallGap);
        row.AddIcon(Icons.ArrowDown);
        script.RopeLengthSlider = row.AddSlider("FenderLine", -MostLonger, MostShorter, script.ValueChanged).Wide(114f);
        row.AddIcon(Icons.ArrowUp);
        return script;
    }
}
