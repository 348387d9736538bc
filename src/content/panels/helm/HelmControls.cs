/*
 * Builds the helm's controls and connects each to the component that runs it. AddTo calls a
 * builder for each control, which makes the boxes and drawings and then hands them to a component
 * such as UIWheelRig, UIEngine or UIThrottleGroup through its properties. The levers are built
 * twice, side by side and in the corners, and UILayoutController gets both groups along with the
 * screen's columns and two indent marks. The power switch goes into the right column instead of
 * the helm.
 */
namespace Fairlead.Content;

/// <summary>The controls along the bottom of the screen: thruster, wheel, engine button and levers.</summary>
internal static class HelmControls
{
    private const float LeverWidth = 68f;
    private const float LeverHeight = 166f;
    private const float KeyHintRoom = 17f;
    private const float WheelSize = 140f;
    private const float RudderTravel = 40f;
    private const float EngineFromMiddle = 134f;
    private const float PowerIconSize = 22f;

    // The last is the remote control's.
    private static readonly float[] WheelScales = [0.8f, 1f, 1.25f];

    /// <summary>The power switch in the reduced range: the HUD's dark face warmed towards amber.</summary>
    private static readonly ControlColors HarbourColors =
        new(Color.Hex(0x3A2A08, 0.92f), Color.Hex(0x4E3A10, 0.94f), Color.Hex(0x211805, 0.96f));

    public static void AddTo(PlayScreen screen)
    {
        var helm = screen.Helm;
        AddWheel(helm);
        AddThruster(helm);
        var engineButton = AddEngineButton(helm);
        AddPropellers(helm);
        AddPowerSwitch(screen.RightColumn);
        var (combined, apart) = (AddLeversSideBySide(helm), AddLeversInCorners(helm));

        // With the engine off, help about the levers points at the button that brings them up.
        WidgetRect[] throttles = [engineButton, combined.Throttles[0].Rect(), apart.Throttles[0].Rect()];
        helm.AddBox("Throttles").Sized(0f).With(new HelpTarget { Alternatives = throttles });

        // Clears a lever standing in the corner: the margin, its width and a gap. The same
        // positive number serves both marks, because offsets count inwards from the side that is
        // named.
        const float indent = Theme.Margin + LeverWidth + Theme.Gap;
        helm.With(new UILayoutController
        {
            LeftColumn = screen.LeftColumn,
            RightColumn = screen.RightColumn,
            RightVerticalGroup = screen.RightColumn.SceneObject.Require<ColumnLayout>(),
            LeftIndent = AddMark(helm, "LeftIndent", Align.BottomLeft, indent),
            RightIndent = AddMark(helm, "RightIndent", Align.BottomRight, indent),
            ThrottleCombined = combined.SceneObject,
            ThrottleLeftRight = apart.SceneObject,
        });
    }

    private static WidgetRect AddMark(WidgetRect parent, string name, Vector2 place, float x) =>
        parent.AddBox(name).At(place, x, Theme.Margin).Sized(0f);

    private static UIThrottleGroup AddLeversSideBySide(WidgetRect helm)
    {
        var row = helm.AddRow("ThrottleCombined", Theme.SmallGap).FitWidth();
        row.At(Align.BottomRight, PlayScreen.BesideButtons, Theme.Margin);
        // Throttles are in engine order. The notice sits 166 + 17 = 183 up, above the lever and
        // the room for its key hint.
        return row.SceneObject.Add(new UIThrottleGroup
        {
            Throttles = [AddLever(row, 0), AddLever(row, 1)],
            ReverseInfo = AddReverseInfo(row).At(Align.Bottom, 0f, LeverHeight + KeyHintRoom).SceneObject,
        });
    }

    private static UIThrottleGroup AddLeversInCorners(WidgetRect helm)
    {
        // Half the lever's width is 34, so a lever centred on such a mark has its outer edge
        // exactly at the margin.
        const float middle = Theme.Margin + LeverWidth / 2f;
        var group = helm.AddBox("ThrottleLeftRight").Stretched();
        WidgetRect[] guides =
            [AddMark(group, "GuideLeft", Align.BottomLeft, middle), AddMark(group, "GuideRight", Align.BottomRight, middle)];
        // Both levers start at the middle of the bottom edge; FixedGuides lists the corner marks
        // in the same order as the levers. The notice hangs from the right-hand mark and so moves
        // with it.
        return group.SceneObject.Add(new UIThrottleGroup
        {
            Throttles = [AddLever(group, 0).At(Align.Bottom), AddLever(group, 1).At(Align.Bottom)],
            FixedGuides = guides,
            ReverseInfo = AddReverseInfo(guides[1]).At(Align.Bottom, 0f, LeverHeight + KeyHintRoom).SceneObject,
        });
    }

    private static WidgetRect AddReverseInfo(Component parent) =>
        parent.AddTag("ReverseInfo", "ui.helm.mirrored", Theme.BrightAccent).Hidden();

    /// <summary>
    /// The names repeat in both lever groups, so a search by name has to begin inside one of them.
    /// </summary>
    private static UIThrottle AddLever(WidgetRect parent, int engine)
    {
        var lever = parent.AddBox($"Throttle{engine}Lever").Sized(LeverWidth, LeverHeight);
        lever.AddDrawing("Housing", LeverArt.Housing).TakesPointer = true;
        var arm = lever.AddDrawing("Arm", LeverArt.Arm).At(Align.Center).Sized(10f, LeverArt.ArmLength).Rect;
        // Puts the arm's foot, not its middle, at the lever's centre, so that a change of its
        // length or angle starts from there.
        arm.Pivot = Align.Bottom;
        var grip = lever.AddDrawing("Grip", LeverArt.Grip).At(Align.Center).Sized(LeverWidth, 40f).Rect;
        return lever.SceneObject.Add(new UIThrottle
        {
            ThrottleIdx = engine,
            ThrottleModel = lever.SceneObject.Add(new LeverModel { Grip = grip, Arm = arm }),
            NeutralObject = grip.AddLabel("N", TextRole.Strong).Named("Neutral").Colored(Theme.Warning).SceneObject,
            ShowDirectionObject = grip.AddIcon(Icons.ArrowUp, 14f).Named("Direction").Colored(Theme.BrightAccent).SceneObject,
            KeyHint = KeyHints.Add(lever, DefaultKeys.Throttle0),
        });
    }

    private static void AddWheel(WidgetRect helm)
    {
        const float indicatorRoom = 17f;
        // The rig is 140 by 157: the wheel takes the top 140 and the indicator, 14 high, the
        // bottom, which leaves 3 between them.
        var rig = helm.AddBox("WheelRig").At(Align.Bottom, 0f, Theme.Margin).Sized(WheelSize, WheelSize + indicatorRoom);
        // The placements are children of the helm, not of the rig, so moving or scaling the rig
        // leaves them where they are.
        rig.With(new UIWheelRig { transforms = [.. WheelScales.Select(scale => AddWheelPlacement(helm, scale))] });
        AddRudderIndicator(rig);

        var notices = rig.AddColumn("Notices", 2f).Wide(200f).Aligned(Align.Bottom);
        // 140 + 17 + 17 = 174 up from the rig's foot is 17 above its top, and that strip is left
        // for the wheel's key hint.
        notices.At(Align.Bottom, 0f, WheelSize + indicatorRoom + KeyHintRoom);
        var wheel = rig.AddBox("Wheel").At(Align.Top).Sized(WheelSize);
        wheel.AddPlate("Backdrop", Theme.Panel.WithAlpha(0.35f), Plate.FullyRound).Stretched(12f);
        wheel.With(new UIWheel
        {
            ImageObj = wheel.AddDrawing("Picture", WheelArt.Stainless),
            sprites = [WheelArt.Stainless, WheelArt.Sport, WheelArt.Teak],
            StallInfo = notices.AddTag("StallInfo", "ui.helm.stall", Theme.Warning).Hidden().SceneObject,
            ReverseInfo = AddReverseInfo(notices).SceneObject,
        });
        KeyHints.Add(wheel, DefaultKeys.Wheel);
    }

    private static WidgetRect AddWheelPlacement(WidgetRect helm, float scale)
    {
        var mark = AddMark(helm, "WheelPlacement", Align.Bottom, 0f);
        // One mark carries both a position and a size: at a scale of 0.8 a wheel of 140 measures
        // 112, at 1.25 it measures 175.
        mark.SceneObject.LocalScale = new Vector3(scale);
        return mark;
    }

    private static void AddRudderIndicator(WidgetRect rig)
    {
        var scale = rig.AddPlate("RudderIndicator", Theme.Panel, Plate.FullyRound).At(Align.Bottom).Sized(2f * RudderTravel + 16f, 14f);
        scale.AddDrawing("Ticks", WheelArt.RudderScale).Stretched(new Insets(7f, 0f));
        var travel = scale.AddBox("Travel").Sized(0f);
        var pointer = travel.AddPlate("Pointer", Theme.Text, Plate.FullyRound).Sized(9f);
        // The box is stretched 40 times sideways, so the pointer's place in it can run from -1 to
        // 1: 0.5 lies 20 from the middle. The pointer is shrunk by the same factor on the next
        // line, or the dot of 9 would be 360 wide.
        travel.SceneObject.LocalScale = new Vector3(RudderTravel, 1f, 1f);
        pointer.SceneObject.LocalScale = new Vector3(1f / RudderTravel, 1f, 1f);
        scale.With(new UIWheelIndicator { pointer = pointer, colors = [Theme.Text, Theme.Starboard, Theme.Port] });
    }

    private static void AddThruster(WidgetRect helm)
    {
        // Spans from 224 to 100 left of the middle, clear of the wheel, which reaches 70 at a
        // scale of 1.
        var panel = helm.AddPlate("Thruster", Theme.Panel, Theme.PanelRadius).At(Align.Bottom, -162f, Theme.Margin).Sized(124f, 62f);
        panel.BorderColor = Theme.Line;
        panel.AddSmallCaption("ui.helm.thruster").At(Align.Bottom, 0f, 3f);
        // The 18 at the bottom keeps the caption free. The two buttons share the rest, each giving
        // up 2 at the middle for a gap of 4.
        var buttons = panel.AddBox("Buttons").Stretched(new Insets(5f, 5f, 5f, 18f));
        panel.With(new UIThruster
        {
            PanelTransform = buttons,
            ButtonPort = buttons.AddDrawing("Port", SwitchArt.ThrusterPort)
                .Between(Align.BottomLeft, Align.Top, new Insets(0f, 0f, 2f, 0f)),
            ButtonStarboard = buttons.AddDrawing("Starboard", SwitchArt.ThrusterStarboard)
                .Between(Align.Bottom, Align.TopRight, new Insets(2f, 0f, 0f, 0f)),
            LowLightAlpha = 0.68f,
        });
        KeyHints.Add(panel, DefaultKeys.Thruster);
    }

    private static WidgetRect AddEngineButton(WidgetRect helm)
    {
        const float size = 56f;
        // Made ahead of the button, because its EngineToggle is the click handler.
        var engine = new UIEngine();
        // The raise of 19 matches the caption's drop of 19 in AddEngineState, so that the
        // caption's foot comes to rest on the margin.
        var button = helm.AddBox("ButtonEngine").At(Align.Bottom, EngineFromMiddle, Theme.Margin + 19f).Sized(size);
        button.With(engine, PlayScreen.TouchSafe(), new Button
        {
            Clicked = engine.EngineToggle,
            Face = button.AddDrawing("Face", SwitchArt.EngineButton),
            Colors = new ControlColors(Color.White.Shaded(0.88f), Color.White, Color.White.Shaded(0.7f)),
        });
        // AddEngineState returns the lamp, so its parent is the state's box; switching that shows
        // or hides caption and lamp together.
        engine.WhileRunning = AddEngineState(button, "ui.helm.engine.stop", Theme.Starboard).SceneObject.Parent!;

        var invitation = AddEngineState(button, "ui.helm.engine.start", Theme.Warning);
        // The blink targets the lamp alone, so the caption stays steady.
        engine.WhileStopped = invitation.With(new SoftBlink { Target = invitation, LowAlpha = 0.5f, Frequency = 0.7f, TimeStep = 0.05f })
            .SceneObject.Parent!;
        return button;
    }

    /// <summary>Adds the button's caption and lamp for one state of the engine, and returns the lamp.</summary>
    private static Drawing AddEngineState(WidgetRect button, string caption, Color color)
    {
        var state = button.AddBox("State").Stretched();
        state.AddTag("Caption", caption, Theme.Text).At(Align.Bottom, 0f, -19f);
        return state.AddDrawing("Lamp", SwitchArt.EngineLamp).Colored(color);
    }

    private static void AddPropellers(WidgetRect helm)
    {
        var row = helm.AddRow("Propellers", 2f).At(Align.Bottom, EngineFromMiddle, 92f).FitWidth();
        row.With(new UIPropellers { Propellers = [AddPropeller(row), AddPropeller(row)] });
    }

    private static SceneObject AddPropeller(WidgetRect row) =>
        row.AddBox("Propeller").Sized(26f).Hidden().With(new Drawing { Painter = SwitchArt.Propeller }).SceneObject;

    // Full power is the boat as she is, so it looks like any other button; the reduced range is what surprises a skipper at the top
    // of the lever, so that is the state that stands out, in amber with the needle down, and it does not look like a switch turned off.
    private static void AddPowerSwitch(WidgetRect column)
    {
        var power = new UIThrottleLowHigh();
        // Starts on, which means full power; that is why labelLow is switched off at the end. The
        // amber colours are those of the unlit toggle.
        var toggle = column.AddIconToggle("ButtonPower", Icons.Gauge, power.StateChanged, ButtonStyle.Hud).On();
        toggle.Sized(PlayScreen.ButtonWidth, PlayScreen.ButtonHeight);
        (toggle.Colors, toggle.LitColors) = (HarbourColors, Theme.HudColors);
        toggle.With(power, PlayScreen.TouchSafe()).SceneObject.SiblingIndex = 0;
        // The toggle's own icon gives way to those of the two ranges. It is looked up before they
        // are added, so the name cannot match one of theirs.
        toggle.SceneObject.RequireBelow("Icon").Active = false;
        power.labelHi = AddPowerRange(toggle, Icons.Gauge, "ui.helm.power.high", Theme.Text);
        power.labelLow = AddPowerRange(toggle, Icons.GaugeLow, "ui.helm.power.low", Theme.Warning);
        power.labelLow.Active = false;
    }

    /// <summary>Adds the pictogram and the word that the power switch shows in one of its two ranges.</summary>
    private static SceneObject AddPowerRange(Toggle toggle, IconShape icon, string caption, Color color)
    {
        // Untouchable, so that a press on the pictogram or the word reaches the toggle beneath.
        var range = toggle.AddBox("Range").Stretched().Untouchable();
        range.AddIcon(icon, PowerIconSize).At(Align.Top, 0f, 5f).Color = color;
        range.AddSmallCaption(caption).At(Align.Bottom, 0f, 4f).Colored(color);
        return range.SceneObject;
    }
}
