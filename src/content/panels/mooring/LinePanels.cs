namespace Fairlead.Content;

/// <summary>The screens for handling lines: planning them, their buttons, and the panel of a single line.</summary>
public static class LinePanels
{
    private const float ArrowHead = 25f;
    private const float ArrowReach = 31f;
    private const float ReleaseButtonWidth = PlayScreen.ReleaseButtonWidth;
    private const float FaceSize = 36f;

    // The throw buttons stand at the edge of the screen and the release buttons beside them, both left of the foot of the columns, so
    // that both move the same way in the wide layout.
    private const float ThrowButtonsX = -(ReleaseButtonWidth + Theme.SmallGap + PlayScreen.ButtonWidth / 2f);
    private const float ReleaseButtonsX = -ReleaseButtonWidth / 2f;

    /// <summary>The bar is full at about half the overload.</summary>
    private const float BarPerTension = 0.1f;

    public static void AddTo(SceneObject stage, PlayScreen screen)
    {
        var overlay = new UIPanel_LineOverlay
        {
            IsSticky = true,
            xOffsetLeft = ThrowButtonsX,
            xOffsetright = ReleaseButtonsX,
            yOffset = PlayScreen.ButtonHeight / 2f + 1f,
            HelmButtons = screen.LeftColumn.SceneObject,
        };
        screen.LineButtons.AddBox("Panel_LineOverlay").At(Align.Center).Sized(0f).With(overlay);

        var planner = new UIPanel_Line { LinePanelOverlay = overlay };
        var panel = BoatTopSheet.Build(UIPanel_Line.ObjectName, "ui.lines.title", "ui.lines.hint", planner);
        BoatTopSheet.AddToScreen(screen, Opener.Lines, panel);

        AddRopeControl(screen, overlay);
        TargetPicker.AddTo(stage, screen);
        stage.AddChild(Faces.BuildRig());
    }

    // The panel opens beside the release buttons, so a second column of them, which it would cover, goes past it.
    private static void AddRopeControl(PlayScreen screen, UIPanel_LineOverlay overlay)
    {
        const float Left = 197f;

        // Above the top row of the line buttons below the big chart, which reach this far out in a narrow window.
        const float Bottom = 229f;
        const float Width = 204f;
        var control = new RopeControl();
        var panel = screen.Panels.AddPanel("RopeControl").At(Align.BottomLeft, Left, Bottom).Wide(Width).Spaced(Theme.SmallGap);
        panel.Colored(Theme.Sheet).With(control, new RemoteConfigLink { ParameterPrefix = "rope-control." }, PlayScreen.TouchSafe());

        // The big chart takes the room above the lines' buttons, so in a wide window the panel then stands beside the chart's top,
        // clear of the boat and the helm. A narrow window has no such room, and there it stays.
        var home = new PlaceByRoom.Place(Align.BottomLeft, new Vector2(Left, Bottom), Width);
        var besideChart = new PlaceByRoom.Place(Align.TopLeft, new Vector2(PlayScreen.BesideBigChart, -Theme.Margin), Width);
        panel.With(new PlaceByRoom { RoomyFromWidth = PlayScreen.RoomyWidth, Roomy = home, Tight = home, BesideBigChart = besideChart });
        var autopilot = screen.Hud.SceneObject.RequireBelow(CompassPanel.AutopilotBox).Require<StepsAsideFor>();
        autopilot.Panels = [.. autopilot.Panels, panel.SceneObject];
        overlay.Sheets = [.. overlay.Sheets, panel.SceneObject];

        var head = panel.AddRow("Title").Tall(38f);
        control.InfoText = head.AddReadout("RopeInfo", TextRole.Heading).FillWidth();
        head.AddIconButton("ButtonClose", Icons.Close, control.HideMe, ButtonStyle.Quiet);

        control.MyScrollbar = panel.AddScrollBar("RopeSlider", SlideDirection.Right, control.OnValueChange).FillWidth();
        var ends = panel.AddRow("Ends").Tall(20f).Aligned(Align.TopLeft);
        ends.AddLabel("ui.rope.haul", TextRole.Caption).FillWidth();
        ends.AddLabel("ui.rope.ease", TextRole.Caption);

        var release = panel.AddButton("ButtonReleaseLine", "ui.rope.release", control.ReleaseLine, ButtonStyle.Primary, Icons.CastOff);
        KeyHints.Add(release.FillWidth(), RopeControl.ReleaseKeyPreference);
    }

    // The arrow turns about its foot, which stands on the cleat.
    [Asset(UIPanel_Line.ArrowTemplate)]
    private static SceneObject BuildArrow()
    {
        var arrow = Ui.Root("LineArrow").At(Align.Center).Sized(0f);
        var shaft = arrow.AddPlate("Shaft", Color.White, Plate.FullyRound).At(Align.Bottom).Sized(3f, ArrowReach).Untouchable();
        var head = arrow.AddPlate("Head", Color.White, Plate.FullyRound).At(Align.Center, 0f, ArrowReach).Sized(ArrowHead);
        head.With(new Button { Face = head, Colors = new ControlColors(Color.White.Shaded(0.85f), Color.White, Color.White.Shaded(0.7f)) });
        return arrow.With(new UiLineArrow
        {
            ColorStandard = Color.Hex(0x52708F),
            ColorSelected = Theme.Warning,
            Parts = [shaft, head],
            Point = head.AddIcon(Icons.ArrowUp, 15f).At(Align.Center),
            Number = head.AddLabel("", TextRole.Heading).Stretched().Aligned(Align.Center).Colored(Theme.Sheet),
        }).SceneObject;
    }

    [Asset(UIPanel_LineOverlay.ThrowTemplate)]
    private static SceneObject BuildThrowButton() => Ui.Detached(parent =>
    {
        var action = AddLineButton(parent, PlayScreen.ButtonWidth, out var content);
        content.AddLabel("ui.line.throw", TextRole.Caption).Colored(Theme.Text).At(Align.Bottom, 0f, 13f);
        var distance = content.AddReadout("Distance", TextRole.Caption).Colored(Theme.Text).At(Align.Bottom, 0f, 1.5f);
        action.Labels = [.. action.Labels, distance];
        action.Invitation = content.SceneObject.Add<WidgetGroup>();
        return action;
    });

    [Asset(UIPanel_LineOverlay.ReleaseTemplate)]
    private static SceneObject BuildReleaseButton() => Ui.Detached(parent =>
    {
        var action = AddLineButton(parent, ReleaseButtonWidth, out var content);
        content.AddIcon(Icons.Cleat, 20f).At(Align.TopRight, 11f, 8f).Colored(Theme.MutedText);
        var pill = content.AddRow("Comment").At(Align.Left, ReleaseButtonWidth + Theme.SmallGap).FitWidth().Hidden().Untouchable();
        pill.Padded(new Insets(Theme.Gap, Theme.SmallGap)).OnPlate(Theme.Panel, radius: Plate.FullyRound);
        action.Emoji = content.SceneObject.Add(new UIEmoji
        {
            emojiImg = content.AddPicture("Face").At(Align.TopRight, 3f, 0f).Sized(FaceSize).Untouchable(),
            text = pill.AddLabel("", TextRole.Strong),
            TextBacking = pill.SceneObject,
            TextColor = Theme.Text,
            TextWarningColor = Theme.Warning,
        });
        (action.TensionView, action.TensionOffset, action.TensionScale) = (AddTensionBar(content), 0f, BarPerTension);
        return action;
    });

    private static UILineAction AddLineButton(WidgetRect parent, float width, out WidgetRect content)
    {
        var button = parent.AddTile("LineAction", null, ButtonStyle.Hud).At(Align.Center).Sized(width, PlayScreen.ButtonHeight);
        var glow = button.AddPlate("Glow", Theme.Accent.WithAlpha(0f), Theme.PanelRadius - 2f).Stretched().Untouchable();
        content = button.AddBox("Content").Stretched();
        var number = content.AddReadout("Number", TextRole.Heading).At(Align.TopLeft, 11f, 3f);
        var arrow = content.AddIcon(Icons.ArrowUp, 15f).Named("Arrow").At(Align.TopLeft, 33f, 12f).Colored(Theme.Warning);
        arrow.Rect.Pivot = Align.Center;
        return button.With(PlayScreen.TouchSafe()).SceneObject.Add(
            new UILineAction { MyImage = glow, BlinkColor = Theme.Accent, Labels = [number], ArrowTransform = arrow.SceneObject });
    }

    private static UIHealthbar AddTensionBar(WidgetRect content)
    {
        var track = content.AddMeter("Tension", Theme.Starboard, out var bar).At(Align.Bottom, 0f, 5f).Sized(ReleaseButtonWidth - 18f, 5f);
        return track.SceneObject.Add(new UIHealthbar { img = bar, BlinkBelow = 0f, ColorAngleLow = 140f, ColorAngleHi = 0f });
    }
}
