namespace Fairlead.Content;

/// <summary>
/// The plan of the playing screen: its canvases, and the places round the edge that each display has to itself. The middle stays free
/// for the boat, and the helm keeps to the bottom.
/// </summary>
public sealed class PlayScreen
{
    public const float ButtonWidth = 60f;
    public const float ButtonHeight = 46f;

    /// <summary>From the edge of the screen to what stands beside a column of buttons.</summary>
    public const float BesideButtons = Theme.Margin + ButtonWidth + Theme.Gap;

    /// <summary>From the edge of the screen to what stands beside the chart while it is big.</summary>
    public const float BesideBigChart = Theme.Margin + ChartPanel.BigSize + Theme.Gap;

    /// <summary>From this width on, a message fits between the chart and the compass.</summary>
    public const float RoomyWidth = 1030f;

    /// <summary>How far below the top of the screen the close-up of a line or fender shows.</summary>
    public const float CloseUpTop = 128f;

    /// <summary>The width of the close-up at the right edge.</summary>
    public const float CloseUpWidth = 176f;

    private const float ChartSize = 140f;
    private const float NoticesTop = 84f;

    /// <summary>
    /// Where the notices go while the chart is big: to the left edge, and as far down as the chart has grown and then below the hull
    /// bar and the tip's button, which go down with it.
    /// </summary>
    private const float NoticesBelowBigChart = 214f;
    private const float SmallButtonSize = 28f;

    /// <summary>
    /// The windlass's panel stands between the line buttons and the wheel, and is as wide as that room allows in a narrow window, so
    /// that a warning beside two digits of chain is read in full.
    /// </summary>
    private const float WindlassWidth = 128f;

    private const float WindlassFromMiddle = 248f;

    /// <summary>
    /// While the chart is big, the line buttons go down by as much as it grew, less this, which keeps them above the bow thruster;
    /// the big chart leaves room for three rows there.
    /// </summary>
    private const float LineButtonsAboveHelm = 52f;

    /// <summary>The throw and the release buttons side by side, with the gap between them.</summary>
    public const float LineButtonsWidth = ButtonWidth + Theme.SmallGap + ReleaseButtonWidth;

    public const float ReleaseButtonWidth = 84f;

    /// <summary>From the edge of the screen to what stands beside the line buttons.</summary>
    public const float BesideLineButtons = Theme.Margin + LineButtonsWidth + 6f;

    /// <summary>
    /// The foot of the line buttons' columns, at the right of the release buttons: at the left edge, above the helm's buttons (four of
    /// them on a sailing boat) and below the tip's button, which leaves four rows to the release buttons and three to the others.
    /// </summary>
    private static readonly Vector2 LineButtonsHome = new(Theme.Margin + LineButtonsWidth, 216f);

    private readonly WidgetRect _corner;
    private readonly WidgetRect _smallButtons;

    private PlayScreen(SceneObject stage)
    {
        var standard = stage.AddChild("StandardPanels");
        var optionals = standard.AddChild("Optionals");
        standard.Add(new StandardPanels { Optionals = optionals });
        Hud = AddCanvas(optionals, "Hud", 0);
        Helm = AddCanvas(optionals, "Helm", 10);
        Panels = AddCanvas(optionals, "Panels", 20);
        Settings = AddCanvas(stage, "Settings", 30);
        Cover = AddCanvas(stage, "Cover", 40);
        Messages = AddCanvas(stage, "UIMessages", 50);

        Health = Hud.AddBox("HealthSlot").At(Align.TopLeft, Theme.Margin, Theme.Margin + ChartSize + Theme.SmallGap).Sized(ChartSize, 14f);
        Health.With(new GivesWayToChart());
        Notices = Hud.AddColumn("Notices", Theme.SmallGap).At(Align.TopLeft, Theme.Margin + ChartSize + Theme.Gap, NoticesTop).Wide(180f);
        Notices.With(new GivesWayToChart { Beyond = new Vector2(-(ChartSize + Theme.Gap), NoticesTop - NoticesBelowBigChart) });
        Instruments = Hud.AddBox("InstrumentSlot").At(Align.TopRight, BesideButtons, Theme.Margin).Sized(250f, 92f);
        CloseUp = Hud.AddBox("CloseUpSlot").At(Align.TopRight, Theme.Margin, CloseUpTop).Sized(CloseUpWidth, 132f);
        Sails = Hud.AddBox("SailSlot").At(Align.BottomRight, Theme.Margin, 184f).Sized(270f, 150f);
        Windlass = Hud.AddBox("WindlassSlot").At(Align.Bottom, -WindlassFromMiddle, 84f).Sized(WindlassWidth, 130f);
        Windlass.Pivot = Align.BottomLeft;
        LineButtons = Hud.AddBox("LineButtonSlot").At(Align.BottomLeft, LineButtonsHome.X, LineButtonsHome.Y).Sized(0f);
        LineButtons.With(new RoomForLineButtons { Home = LineButtonsHome, BelowBigChart = new Vector2(0f, LineButtonsAboveHelm) });
        Chart = Hud.AddBox("ChartSlot").At(Align.TopLeft, Theme.Margin, Theme.Margin).Sized(ChartSize);

        LeftColumn = AddButtonColumn("LeftColumn", Align.BottomLeft, Theme.SmallGap);
        RightColumn = AddButtonColumn("RightColumn", Align.BottomRight, gap: 1.5f);
        CameraPad = RightColumn.AddBox("CameraPadSlot").Sized(ButtonWidth);
        _corner = AddButtonColumn("CornerColumn", Align.TopRight, Theme.SmallGap).With(TouchSafe());
        _smallButtons = _corner.AddRow("SmallButtons", Theme.SmallGap).Aligned(Align.Right);
        LeftColumn.With(TouchSafe());
    }

    public WidgetRect Hud { get; }

    public WidgetRect Helm { get; }

    public WidgetRect Panels { get; }

    public WidgetRect Settings { get; }

    public WidgetRect Cover { get; }

    public WidgetRect Messages { get; }

    public WidgetRect Chart { get; }

    public WidgetRect Health { get; }

    public WidgetRect Notices { get; }

    public WidgetRect Instruments { get; }

    public WidgetRect CloseUp { get; }

    public WidgetRect Sails { get; }

    public WidgetRect Windlass { get; }

    /// <summary>
    /// A point to the right of the columns of throw and release buttons, at their foot. It moves with the room there is (see
    /// <see cref="RoomForLineButtons"/>).
    /// </summary>
    public WidgetRect LineButtons { get; }

    public WidgetRect LeftColumn { get; }

    public WidgetRect RightColumn { get; }

    public WidgetRect CameraPad { get; }

    public WidgetRect Compass { get; private set; } = null!;

    /// <summary>
    /// Adds the screen with what every stage that steers a boat needs: input, helm, compass, messages and the network line.
    /// </summary>
    public static PlayScreen AddTo(SceneObject stage)
    {
        stage.AddChild("Touches").Add<MultiTouchControl>();
        stage.AddChild("Keyboard").Add<KeyboardInput>();
        var screen = new PlayScreen(stage);
        HelmControls.AddTo(screen);
        screen.Compass = CompassPanel.AddTo(screen);
        MessageBoxes.AddTo(screen.Messages, screen.CloseUp, [screen.CloseUp, .. CompassPanel.Autopilot(screen)]);
        Overlays.AddNetworkLine(screen.Notices);
        screen.AddCornerButtons();
        return screen;
    }

    /// <summary>Keeps presses on the controls and panels below an object from reaching the camera and the world.</summary>
    public static UIMultitouchSafe TouchSafe() =>
        new() { Myself = true, Type_Button = true, Type_Toogle = true, Type_Slider = true, Type_Scrollbar = true };

    /// <summary>Puts a <see cref="UIPanel"/> on the screen, closed, with the button that opens it.</summary>
    public Button AddPanel(Opener opener, SceneObject panel)
    {
        panel.Active = false;
        panel.SetParent(Panels.SceneObject, keepWorldPose: false);
        return AddOpener(opener).With(new UIButtonActivate { TargetObject = panel, AlsoCloses = true });
    }

    /// <summary>
    /// Adds the button that opens a panel to its column. One that <paramref name="comesAndGoes"/> keeps its room while it is away, so
    /// that the buttons beside it do not move under the pointer.
    /// </summary>
    public Button AddOpener(Opener opener, bool comesAndGoes = false)
    {
        var (caption, icon) = opener switch
        {
            Opener.Lines => ("ui.hud.lines", Icons.Rope),
            Opener.Fenders => ("ui.hud.fenders", Icons.Fender),
            Opener.Anchor => ("ui.hud.anchor", Icons.Anchor),
            Opener.Sails => ("ui.hud.sails", Icons.Sailboat),
            _ => ("ui.hud.settings", Icons.Settings),
        };
        var column = opener == Opener.Settings ? _corner : LeftColumn;
        var place = comesAndGoes ? column.AddBox(SlotName(opener)).Sized(ButtonWidth, ButtonHeight) : column;
        var button = place.AddTile(ButtonName(opener), null, ButtonStyle.Hud).Sized(ButtonWidth, ButtonHeight);
        button.AddCaptionedIcon(icon, caption);
        (comesAndGoes ? place.SceneObject : button.SceneObject).SiblingIndex = Enum.GetValues<Opener>().Count(
            other => other < opener && (column.SceneObject.Child(ButtonName(other)) ?? column.SceneObject.Child(SlotName(other))) is not null);
        return button;
    }

    /// <summary>Adds a small button to the row below the settings button.</summary>
    public Button AddCornerButton(string name, IconShape icon, Action clicked)
    {
        var button = _smallButtons.AddIconButton(name, icon, clicked, ButtonStyle.Hud);
        button.SceneObject.GetBelow<Icon>()?.Sized(Theme.IconSize);
        return button.Sized(SmallButtonSize);
    }

    private static string ButtonName(Opener opener) => $"Button{opener}";

    private static string SlotName(Opener opener) => $"{opener}Slot";

    private static WidgetRect AddCanvas(SceneObject parent, string name, int order) =>
        parent.AddChild(Ui.Canvas(name, order).SceneObject).Require<WidgetRect>();

    private WidgetRect AddButtonColumn(string name, Vector2 corner, float gap) =>
        Helm.AddColumn(name, gap).At(corner, Theme.Margin, Theme.Margin).Wide(ButtonWidth);

    private void AddCornerButtons()
    {
        AddCornerButton("ButtonKeys", Icons.Keyboard, UIKeyHelpLabel.ToggleLabels);

        var quit = _corner.SceneObject.Add<UIQuit>();
        var quitButton = _corner.AddTile("ButtonQuit", quit.DoQuit, ButtonStyle.Hud).Sized(ButtonWidth, SmallButtonSize);
        quitButton.AddSmallCaption("ui.hud.quit").At(Align.Center);
        quit.Button = quitButton.SceneObject;
        _corner.With(new RemoteConfigLink());
        foreach (var button in _corner.SceneObject.GetAllBelow<Button>())
        {
            button.SceneObject.GetOrAdd<PointerEvents>().Entered += _ => quit.Reveal();
        }
    }
}
