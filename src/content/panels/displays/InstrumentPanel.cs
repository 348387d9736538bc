/*
 * Builds the instrument plate and wires it to an InstrumentController. AddTo creates the
 * controller first, then passes it to AddWind, AddLog and AddEngine, which make the labels and
 * needles and store them in the controller's fields. No value is measured or refreshed here: those
 * fields are the link between the drawings and whatever moves them. The wind dial stands on the
 * left, speed above depth in the middle, the engine on the right.
 */
namespace Fairlead.Content;

/// <summary>The instruments: apparent wind, a display for speed and depth, and the rev counter with the engine's temperature.</summary>
internal static class InstrumentPanel
{
    private const float DialSize = 84f;
    private const float Inset = 4f;

    /// <summary>The controller sets the tenths in size 40, so the figures are set half as large again and then scaled down.</summary>
    private const float FigureSize = 58f;

    private static readonly Color Glass = Color.Hex(0xDDE8E2);
    private static readonly Color Ink = Color.Hex(0x14201C);

    public static InstrumentController AddTo(PlayScreen screen)
    {
        var panel = screen.Instruments.AddPlate("Instruments", Theme.Panel, Theme.PanelRadius).Stretched();
        var controller = panel.SceneObject.Add<InstrumentController>();
        panel.With(new UIMetricDisplay(), PlayScreen.TouchSafe());
        AddWind(panel.AddDrawing("Wind", InstrumentFaces.Wind).At(Align.Left, Inset).Sized(DialSize), controller);
        AddLog(panel, controller);
        AddEngine(panel.AddDrawing("Engine", InstrumentFaces.OneEngine).At(Align.Right, Inset).Sized(DialSize), controller);
        return controller;
    }

    /// <summary>Figures of the given size at the right edge of a display.</summary>
    public static Label AddFigures(Component display, string name, float size, float right, float up = 0f)
    {
        // The box is 174 by 58 before scaling. A size of 25 gives a scale of 25 / 58, about 0.43,
        // so the box comes out at 75 by 25 and the size is also its final height.
        var figures = display.AddReadout(name).At(Align.Right, right, up).Sized(3f * FigureSize, FigureSize).Aligned(Align.Right);
        (figures.FontSize, figures.Overflows) = (FigureSize, true);
        figures.SceneObject.LocalScale = new Vector3(size / FigureSize, size / FigureSize, 1f);
        return figures;
    }

    private static void AddWind(Drawing dial, InstrumentController controller)
    {
        dial.TakesPointer = true;
        // The connector is looked up at each click instead of being kept, and a click while there
        // is none does nothing.
        dial.With(new PointerEvents { Clicked = _ => World.Find<WindMapPlayerConnector>()?.ToggleInWorldDisplay() });
        controller.PointerWind = dial.AddDrawing("pointer_wind", InstrumentFaces.WindPointer).SceneObject;
        controller.WindText = dial.AddReadout("text_wind").At(Align.Center, 0f, 2f).Sized(40f, 18f).Aligned(Align.Center);
        AddLegend(dial, "ui.instrument.wind").At(Align.Center, 0f, -9f).Sized(40f, 10f).Aligned(Align.Center).Colored(Theme.MutedText);
    }

    private static void AddLog(Plate panel, InstrumentController controller)
    {
        var speed = panel.AddTile("InstrumentSpeed", controller.ToggleSpeedAbsRel).At(Align.Top, 0f, 6f).Sized(68f, 41f);
        speed.Colors = new ControlColors(Glass, Color.Hex(0xF2FAF6), Glass.Shaded(0.88f));
        // The heading starts empty and is handed over as SpeedType for the controller to fill; the
        // unit beside it is not kept.
        controller.SpeedType = AddHeading(speed, "", "kn").Named("InstrumentSpeedType");
        controller.SpeedText = AddFigures(speed, "InstrumentSpeedText", 25f, 6f, -5.5f).Colored(Ink);

        var depth = panel.AddPlate("InstrumentDepth", Glass).At(Align.Bottom, 0f, 6f).Sized(68f, 36f);
        AddHeading(depth, "ui.instrument.depth", "m");
        controller.DepthText = AddFigures(depth, "InstrumentDepthText", 21f, 6f, -5.5f).Colored(Ink);
    }

    private static void AddEngine(Drawing dial, InstrumentController controller)
    {
        // Starts hidden, as does the second rev needle below, so the dial begins as that of a
        // single engine.
        controller.Motor2BG = dial.AddDrawing("instrument_motor2", InstrumentFaces.TwoEngines).Hidden().SceneObject;

        // The mount is turned so that the middle of the needle's sweep points up.
        var gauge = dial.AddDrawing("Temperature", InstrumentFaces.Temperature).At(Align.Center, 0f, -34f).Sized(44f);
        const float Cold = InstrumentController.ColdDegrees;
        // The needle's own turn of Cold cancels the mount's -Cold, so when cold it stands half the
        // sweep to one side of upright. Both turns have to use the same constant.
        var mount = gauge.AddBox("Mount").Stretched().Turned(InstrumentController.TemperatureSweepDegrees / 2f - Cold);
        controller.PointerTemp = mount.AddDrawing("pointer_temp", InstrumentFaces.TemperatureNeedle).Turned(Cold).SceneObject;
        controller.PointerRpm =
        [
            dial.AddDrawing("pointer_rpm0", InstrumentFaces.RpmNeedle).Turned(InstrumentController.RpmRestDegrees).SceneObject,
            dial.AddDrawing("pointer_rpm1", InstrumentFaces.RpmNeedle).Hidden().SceneObject,
        ];
    }

    /// <summary>
    /// Returns the left-hand label, not the unit. The widths and margins add up to a display 68
    /// wide: 6 + 42 + 14 + 6.
    /// </summary>
    private static Label AddHeading(Component display, string text, string unit)
    {
        AddLegend(display, unit).At(Align.TopRight, 6f, 2f).Sized(14f, 11f).Aligned(Align.Right).Colored(Ink);
        return AddLegend(display, text).At(Align.TopLeft, 6f, 2f).Sized(42f, 11f).Colored(Ink);
    }

    private static Label AddLegend(Component parent, string text)
    {
        var legend = parent.AddLabel(text, TextRole.Strong);
        (legend.FontSize, legend.MinFontSize) = (8f, 7f);
        return legend;
    }
}
