/*
 * Builds the sail panel and gives UISailControl what it steers. AddTo adds the script first,
 * because its methods serve as handlers for the buttons, sizes and sheet bars. AddSail makes a
 * sail's column and returns it as a SailSubPanel, which AddSheet then extends by one bar, so a
 * sail has to exist before its sheets. The mainsail gets one sheet, the genoa one for each side.
 */
namespace Fairlead.Content;

/// <summary>The sail panel: for each sail its sizes, which fold away, and a bar for each sheet.</summary>
public static class SailPanel
{
    /// <summary>The panel's width, at the right edge above the lever.</summary>
    public const float Width = 200f;
    private const float RowHeight = 24f;
    private const float BarWidth = 112f;

    /// <summary>
    /// Each entry holds an option's name, its label and the size passed to the script. AddSail
    /// reads the list both for the options and for the array of sizes, so the two agree in order.
    /// </summary>
    private static readonly (string Name, string Text, float Size)[] Sizes =
        [(UISailControl.LoweredToggle, "0", 0f), ("Half", "½", 0.5f), ("Reefed", "¾", 0.75f), ("Full", "1", 1f)];

    public static void AddTo(PlayScreen screen)
    {
        var script = screen.Sails.SceneObject.Add<UISailControl>();
        var panel = screen.Sails.AddPanel("Panel_Sails").At(Align.BottomRight).Wide(Width).Padded(Theme.Gap).Spaced(Theme.SmallGap);
        script.Panel = panel.With(PlayScreen.TouchSafe()).SceneObject;
        script.OpenButton = screen.AddOpener(Opener.Sails).SceneObject;
        script.OpenButton.Require<Button>().Clicked += script.OpenPanel;

        script.MainSailSub = AddSail(panel, "Main", "ui.sails.main", Icons.Mainsail, script.SizeValue_Main);
        // The parent of MiniMaxi is the mainsail's title row, so the close button stands beside
        // the one that folds the sizes.
        script.MainSailSub.MiniMaxi.SceneObject.Parent!.Require<WidgetRect>()
            .AddIconButton("ButtonCloseSails", Icons.Close, script.ClosePanel, ButtonStyle.Quiet).Sized(RowHeight);
        AddSheet(script.MainSailSub, "MainSheet", "ui.sails.sheet", Theme.MutedText, script.SheetValue_Main);

        panel.AddDivider();
        script.GenoaSub = AddSail(panel, "Genoa", "ui.sails.genoa", Icons.Genoa, script.SizeValue_Genoa);
        AddSheet(script.GenoaSub, "PortSheet", "ui.sails.port", Theme.Port, script.SheetValue_Genoa_Left);
        AddSheet(script.GenoaSub, "StarboardSheet", "ui.sails.starboard", Theme.Starboard, script.SheetValue_Genoa_Right);

        // The spacer pushes the two words to the right, where they take the same width as the bars
        // above and so mark their ends.
        var legend = panel.AddRow("Legend").FillWidth();
        legend.AddSpacer();
        var ends = legend.AddRow("Ends").Wide(BarWidth);
        ends.AddLabel("ui.sails.haul", TextRole.Caption).FillWidth();
        ends.AddLabel("ui.sails.ease", TextRole.Caption);
    }

    private static UISailControl.SailSubPanel AddSail(WidgetRect panel, string name, string title, IconShape icon, Action<float> setSize)
    {
        var sail = panel.AddColumn(name, Theme.SmallGap).FillWidth();
        var fold = sail.AddRow("Title", Theme.SmallGap).AddButton($"Button{name}Sizes", title, null, ButtonStyle.Normal, icon);
        fold.FillWidth().Tall(RowHeight).AddIcon(Icons.ChevronDown, Theme.BodySize);

        var sizes = sail.AddChoice("Sizes").Wide(Width - 2f * Theme.Gap).Tall(RowHeight + 2f);
        foreach (var (option, text, size) in Sizes)
        {
            // The handler is told of an option going off as well as on; without the test, the size
            // being left could be set too. Lowered, with size 0, starts as the chosen one.
            sizes.AddOption(option, text, isOn =>
            {
                if (isOn)
                {
                    setSize(size);
                }
            }).On(size == 0f);
        }

        return new UISailControl.SailSubPanel(sail.SceneObject, sizes.SceneObject, fold, [.. Sizes.Select(choice => choice.Size)]);
    }

    private static void AddSheet(UISailControl.SailSubPanel sail, string name, string caption, Color color, Action<float> trim)
    {
        var row = sail.Panel.Require<WidgetRect>().AddRow(name + "Row", Theme.SmallGap);
        row.AddLabel(caption, TextRole.Caption).Colored(color).FillWidth();
        row.AddScrollBar(name, SlideDirection.Right, trim).Wide(BarWidth);
    }
}
