namespace Fairlead.Content;

/// <summary>The windlass's control box: a chain counter above a down and an up button.</summary>
public static class WindlassPanel
{
    private const float DisplayHeight = 42f;
    private const float ButtonWidth = 49f;
    private const float ButtonHeight = 38f;
    private const float TitleHeight = 22f;
    private const float CounterEdge = 4f;

    public static void AddTo(PlayScreen screen)
    {
        var script = screen.Windlass.SceneObject.Add<UIAnchor>();
        // The line panel and the target picker reach further down than the room above the windlass.
        var sheets = screen.Panels.SceneObject;
        screen.Windlass.With(BoatTopSheet.BesideSheets(sheets.RequireBelow(UIPanel_Line.ObjectName), sheets.RequireBelow(TargetPicker.Name)));
        var panel = screen.Windlass.AddPanel("Panel_Windlass").Stretched().Padded(Theme.Gap).Spaced(6f).With(PlayScreen.TouchSafe());
        script.Panel = panel.SceneObject;
        MessageBoxes.GiveWayTo(screen.Messages, panel);

        var title = panel.AddRow("Title").Tall(TitleHeight);
        title.AddLabel("ui.windlass.title", TextRole.Strong).FillWidth();
        script.CloseButton = title.AddIconButton("ButtonStow", Icons.Close, script.Hide, ButtonStyle.Quiet).Sized(TitleHeight).SceneObject;

        AddDisplay(panel, script);
        var buttons = panel.AddRow("Buttons", 6f);
        script.ButtonDown = AddButton(buttons, "ButtonChainDown", Icons.ArrowDown, script.PressDown);
        script.ButtonUp = AddButton(buttons, "ButtonChainUp", Icons.ArrowUp, script.PressUp);
        KeyHints.Add(buttons, DefaultKeys.Windlass);

        // The button goes while the boat is too fast to anchor.
        var opener = screen.AddOpener(Opener.Anchor, comesAndGoes: true)
            .With(new UIWindlassShowButton(), new RemoteConfigLink { ParameterPrefix = "windlass." });
        opener.Clicked += () => (script.Panel.Active ? script.Hide : (Action)script.Show)();
    }

    private static void AddDisplay(WidgetRect panel, UIAnchor script)
    {
        // The words on the left need their room beside two digits of chain, so the plate keeps a narrow edge.
        var display = panel.AddRow("Counter", 2f).FillWidth().Tall(DisplayHeight).Padded(new Insets(CounterEdge, 0f));
        display.OnPlate(Theme.Well, Theme.Line, Theme.ControlRadius);
        script.TextOperation = display.AddReadout("Operation", TextRole.Caption).Colored(Theme.Warning).FillWidth().FillHeight();
        script.TextLength = display.AddReadout("ChainLength", TextRole.Display).Aligned(Align.Right);
        display.AddLabel("m", TextRole.Caption);
    }

    private static SceneObject AddButton(WidgetRect row, string name, IconShape icon, Action clicked)
    {
        var button = row.AddIconButton(name, icon, clicked).Sized(ButtonWidth, ButtonHeight);
        button.AddPlate("Lamp", Theme.Warning, Plate.FullyRound).At(Align.TopRight, 5f, 5f).Sized(7f).Hidden().SceneObject.SiblingIndex = 0;
        return button.SceneObject;
    }
}
