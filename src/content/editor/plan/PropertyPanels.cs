/*
 * Builds the small forms that edit a selected dock, berth, boat, buoy, lighthouse or current. Each
 * public method hands Panel a callback that adds the rows, and Panel supplies the column, divider
 * and gap around them. AddSlider, AddSwitch and AddChoice pair a control with a display component
 * whose PropertyKeyPath names the edited member, so these strings must match the members exactly,
 * case included ("width" but "Length").
 */
namespace Fairlead.Content;

/// <summary>The settings of each kind of item in the object tools. Each control is named by the member that it edits.</summary>
internal static class PropertyPanels
{
    /// <summary>
    /// Fixed widths for slider and figure keep the rows of a panel in line, whatever the length of
    /// their labels.
    /// </summary>
    private const float SliderWidth = 110f;
    private const float FigureWidth = 26f;

    public static Template Dock() => Panel(panel =>
    {
        AddSlider(panel, "editor.property.width", "width", 2f, 16f, 1f);
        AddSlider(panel, "editor.property.height", "elevation", 0.5f, 4f, 0.5f);
        // The default is set on the display that AddSlider returns, after the row is built. It
        // should lie on a step within the range, as 5 does in 2 to 12 by 1.
        AddSlider(panel, "editor.property.spacing", "distance", 2f, 12f, 1f).DefaultValue = 5f;
    });

    public static Template Berth() => Panel(panel =>
    {
        // The option values are the strings "0" and "1"; the second argument is only the text key
        // of the label.
        var kinds = AddChoice(panel, "class");
        kinds.AddOption("0", "editor.property.berth");
        kinds.AddOption("1", "editor.property.area");
        AddSlider(panel, "editor.property.length", "Length", 6f, 24f, 1f);
    });

    public static Template Boat() => Panel(panel =>
    {
        AddSlider(panel, "editor.property.size", "size", 0.7f, 1.3f, 0.1f).DefaultValue = 1f;
        AddSlider(panel, "editor.property.variation", "random", 0f, 0.3f, 0.1f);
        AddSwitch(panel, "editor.property.anchor", "anchor");
        AddSwitch(panel, "editor.property.lines", "ropes");
    });

    public static Template Buoy() => Panel(panel =>
    {
        var colors = AddChoice(panel, "color");
        // Options follow the order of BuoyColors, so a colour added there appears here too and
        // needs a text under editor.color- and its name.
        foreach (var (name, _) in PlanSymbols.BuoyColors)
        {
            colors.AddOption(name, $"editor.color-{name}");
        }
    });

    public static Template Lighthouse() => Panel(panel =>
    {
        // The member has the same name as the one in Berth, but here a switch edits it and not a
        // choice.
        AddSwitch(panel, "editor.property.tall", "class");
        AddSlider(panel, "editor.property.period", "lightInterval", 1f, 15f, 1f);
        AddSlider(panel, "editor.property.flashes", "lightGroup", 1f, 5f, 1f);
    });

    public static Template Current() => Panel(panel =>
    {
        // Steps of 7 from 7 to 70 give ten widths.
        AddSlider(panel, "editor.property.width", "width", 7f, 70f, 7f);
        AddSlider(panel, "editor.property.speed", "speed", 0.25f, 3f, 0.25f);
    });

    private static Template Panel(Action<WidgetRect> fill) => new(Ui.Detached(parent =>
    {
        var panel = parent.AddColumn("Properties", gap: 2f).With(new Panel4Dock());
        panel.AddDivider();
        panel.AddBox("Gap").Tall(Theme.SmallGap);
        fill(panel);
        return panel;
    }));

    private static SliderValueDisplay AddSlider(WidgetRect panel, string text, string member, float min, float max, float step)
    {
        // The display is made before the slider because the slider's callback needs it. OnSlider
        // runs as the value changes and OnSliderRelase once the pointer is let go. The readout is
        // added last, so that it follows the slider in the row.
        var row = panel.AddFormRow(text).Spaced(Theme.SmallGap);
        var display = new SliderValueDisplay { PropertyKeyPath = member, SliderStep = step };
        row.AddSlider(member, min, max, display.OnSlider, step).Wide(SliderWidth)
            .With(display, new PointerEvents { Up = _ => display.OnSliderRelase() });
        display.ValueLabel = row.AddReadout("Value").Wide(FigureWidth).Aligned(Align.Right);
        return display;
    }

    private static void AddSwitch(WidgetRect panel, string text, string member)
    {
        var display = new ToggleValueDisplay { PropertyKeyPath = member };
        panel.AddFormRow(text).AddSwitch(member, display.OnChange).With(display);
    }

    /// <summary>
    /// Returns an empty group; the caller adds the options.
    /// </summary>
    private static ToggleGroup AddChoice(WidgetRect panel, string member) =>
        panel.AddChoice(member).FillWidth().With(new RadioValueDisplay { PropertyKeyPath = member });
}
