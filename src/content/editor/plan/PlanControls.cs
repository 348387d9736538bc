/*
 * Adds the editor's widgets to a canvas and connects them to the engine, the camera control and
 * the object tools. PlanScreen calls these methods once the engine and the camera control exist,
 * then stores most of what they return in the engine or the view. The palette bar and the object
 * tools both go through the same three groups of BuilderDocument. Positions depend on one another
 * through the theme's sizes and the two constants for the space above the bottom edge.
 */
namespace Fairlead.Content;

/// <summary>The widgets of the editor's screen. They keep to its edges and leave the bottom right corner to the preview.</summary>
internal static class PlanControls
{
    private const float ModesWidth = 160f;
    private const float ToolsWidth = 268f;
    private const float ZoomLength = 130f;
    private const float AboveScaleBar = 44f;
    /// <summary>
    /// The bottom inset of the tools' area. It must exceed AboveScaleBar plus the height of a
    /// palette row, or the tools could lie over the palette.
    /// </summary>
    private const float AbovePalette = 142f;

    public static void AddModes(WidgetRect canvas, EditEngine engine)
    {
        var panel = canvas.AddPanel("Modes").At(Align.TopLeft, Theme.Margin, Theme.Margin).Wide(ModesWidth).Padded(Theme.Gap);
        var choice = panel.AddColumn("FingerMode", 2f).SceneObject.Add<ToggleGroup>();
        // Select starts switched on, so its hint below starts visible and the other one hidden.
        // Whoever changes the starting mode has to swap the hints too.
        var edit = choice.AddOption("FingerSelect", "editor.mode.select", When(engine.SetFinger_SelectItem), Icons.Pointer).On();
        var pan = choice.AddOption("FingerMove", "editor.mode.move", When(engine.SetFinger_MoveCamera), Icons.Move);
        edit.Tall(Theme.ControlHeight).Aligned(Align.Left);
        pan.Tall(Theme.ControlHeight).Aligned(Align.Left);

        var hints = panel.AddColumn("Hints").Padded(new Insets(Theme.SmallGap, 0f));
        // Each hint serves as its option's mark, so it follows the option's state without a
        // handler of its own.
        edit.OnMark = hints.AddParagraph("editor.hint.select", TextRole.Caption).SceneObject;
        pan.OnMark = hints.AddParagraph("editor.hint.move", TextRole.Caption).Hidden().SceneObject;
    }

    public static Button AddDone(WidgetRect canvas) => canvas
        .AddButton("ButtonEditorDone", "editor.done", style: ButtonStyle.Primary, icon: Icons.Check)
        .At(Align.TopRight, Theme.Margin, Theme.Margin)
        .Tall(Theme.HudButtonSize);

    public static Slider AddZoom(WidgetRect canvas, EditCameraControl view)
    {
        // The offset from the top is the margin, the height of the Done button and a gap, which
        // puts the panel just under that button.
        var panel = canvas.AddPanel("Zoom").At(Align.TopRight, Theme.Margin, Theme.Margin + Theme.HudButtonSize + Theme.Gap);
        panel.Wide(Theme.HudButtonSize).Padded(new Insets(0f, Theme.Gap + 2f)).Aligned(Align.Top);
        panel.AddIcon(Icons.ZoomIn);
        // The slider is laid out 130 wide and then turned a quarter, so the box round it takes its
        // sizes the other way: a control's height across and 130 down. It reports 0 to 1, and the
        // view holds the real zoom limits.
        var slider = panel.AddBox("Way").Sized(Theme.ControlHeight, ZoomLength)
            .AddSlider("EditorZoom", 0f, 1f, view.OnZoomChange).At(Align.Center).Wide(ZoomLength).Turned(90f);
        panel.AddIcon(Icons.ZoomOut);
        return slider;
    }

    public static SceneObject AddPaletteBar(WidgetRect canvas)
    {
        var bar = canvas.AddRow("Palette").At(Align.BottomLeft, Theme.Margin, AboveScaleBar).FitWidth();
        foreach (var group in new[] { BuilderDocument.Docks, BuilderDocument.Misc, BuilderDocument.Terrain })
        {
            // Each row is named after its group and starts hidden. The group's name also makes the
            // key of its title, so a new group needs a text as well.
            var container = bar.AddRow(group, 2f).FitWidth().OnPlate(Theme.Panel, Theme.Line).Hidden();
            // The larger top inset keeps room for the title, which is placed in the corner.
            container.Padded(new Insets(Theme.Gap, Theme.ControlHeight, Theme.Gap, Theme.Gap));
            container.AddLabel($"editor.group-{group}", TextRole.Strong).Named("-Title").At(Align.TopLeft, Theme.PanelRadius, Theme.Gap);
        }

        return bar.SceneObject;
    }

    public static EditorObjectTools AddObjectTools(WidgetRect canvas)
    {
        // The tools stay within this area, clear of the zoom slider and the palette.
        var area = canvas.AddBox("ToolsArea");
        area.Stretched(new Insets(Theme.Margin, Theme.Margin, Theme.Margin + Theme.HudButtonSize + Theme.Gap, AbovePalette));

        var panel = area.AddSheet("ObjectTools").At(Align.Center).Wide(ToolsWidth).Padded(Theme.Gap + 2f).Hidden();
        // Made before the buttons, whose handlers call it.
        var tools = panel.SceneObject.Add(new EditorObjectTools { PlaceOnTopOfScreen = false });
        var content = panel.AddColumn("Content");
        content.AddLabel("editor.tools.add", TextRole.Caption);
        var adders = content.AddRow("Add", Theme.SmallGap);
        foreach (var (group, icon) in new[]
        {
            (BuilderDocument.Docks, Icons.Dock), (BuilderDocument.Misc, Icons.Buoy), (BuilderDocument.Terrain, Icons.Terrain),
        })
        {
            // The loop variable is new in each round, so each handler keeps its own group.
            adders.AddButton(group, $"editor.add-{group}", () => tools.AddToTarget(group), icon: icon).FillWidth().Padded(Theme.SmallGap);
        }

        AddItemTools(panel, tools);
        return tools;
    }

    /// <summary>
    /// Fills in ToggleLock and ItemTools on the given tools, so it has to run before they are
    /// handed out. ItemTools is the whole row, with the lock icon and both controls in it.
    /// </summary>
    private static void AddItemTools(WidgetRect panel, EditorObjectTools tools)
    {
        var row = panel.AddRow("Item", Theme.SmallGap);
        row.AddIcon(Icons.Lock).Named("parentlock").Colored(Theme.Warning).Hidden();
        tools.ToggleLock = row.AddToggle("ToggleLock", "editor.tools.lock", tools.SetLocked, icon: Icons.Lock).FillWidth();
        row.AddButton("-Delete", "editor.tools.delete", tools.DeleteTarget, ButtonStyle.Danger, Icons.Trash).FillWidth();
        tools.ItemTools = row.SceneObject;
    }

    /// <summary>
    /// A toggle also reports being switched off. On a change from select to move, select reports
    /// false, which is dropped, and move reports true, so only SetFinger_MoveCamera runs.
    /// </summary>
    private static Action<bool> When(Action switchedOn) => isOn =>
    {
        if (isOn)
        {
            switchedOn();
        }
    };
}
