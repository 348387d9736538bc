namespace Fairlead.Content;

/// <summary>The layout that the line and fender panels share: a title, a hint, and the boat from above.</summary>
public static class BoatTopSheet
{
    /// <summary>The length at which every boat is drawn.</summary>
    private const float BoatLength = 226f;

    private const float Width = 204f;
    private const float DeckHeight = 290f;

    /// <summary>Between the lines' buttons and the help bubbles.</summary>
    private const float Left = 197f;

    /// <summary>Below a message of three lines along the top of the screen.</summary>
    private const float Top = 88f;

    /// <summary>In a narrow window the messages stand elsewhere, and the wheel is nearer.</summary>
    private const float TightTop = 32f;

    /// <summary>Below the compass's autopilot button.</summary>
    private const float BelowCompass = 156f;

    /// <summary>Below the row of the autopilot's heading steps, which reaches further left than the compass.</summary>
    private const float BelowAutopilotRow = CompassPanel.Reach + Theme.Gap;

    /// <summary>In a narrow window the sheet stands between the line buttons and the compass, so it is a little narrower.</summary>
    private const float TightWidth = 182f;

    /// <summary>Half the width of the middle of the screen, where the boat and the wheel stand.</summary>
    private const float MiddleHalfWidth = 90f;

    /// <summary>
    /// A draft of the panel. Its child "Deck" is the parent for what is placed on the boat; more rows can be added below. A panel
    /// shorter than the line panel may stand higher, at <paramref name="top"/>.
    /// </summary>
    public static WidgetRect Build(string name, string title, string hint, UIPanel_BoatTop script, float top = Top)
    {
        var panel = Ui.Detached(parent => parent.AddPanel(name)).Require<WidgetRect>();
        panel.At(Align.TopLeft, Left, top).Wide(Width).Spaced(Theme.SmallGap).Colored(Theme.Sheet);
        panel.With(script, BesideLineButtons(Width, top, TightWidth));
        panel.AddTitleRow(title, script.Hide);
        panel.AddParagraph(hint, TextRole.Caption);

        var deck = panel.AddBox("Deck").FillWidth().Tall(DeckHeight).OnPlate(Theme.Raised, radius: Theme.ControlRadius);
        script.BoatPicture =
            deck.AddPicture("BoatPicture", new RenderTexture(320, 800), fit: PictureFit.Stretch).At(Align.Center).Sized(0f);
        script.BoatPicture.TakesPointer = false;
        return panel;
    }

    /// <summary>
    /// Puts the panel on the screen, closed, with its opener. In a narrow window the autopilot's buttons step aside for it, and a
    /// column of the lines' buttons that it would cover goes past it.
    /// </summary>
    public static void AddToScreen(PlayScreen screen, Opener opener, WidgetRect panel)
    {
        screen.AddPanel(opener, panel.SceneObject);
        var buttons = screen.LineButtons.SceneObject.RequireBelow("Panel_LineOverlay").Require<UIPanel_LineOverlay>();
        buttons.Sheets = [.. buttons.Sheets, panel.SceneObject];
        var autopilot = screen.Hud.SceneObject.RequireBelow(CompassPanel.AutopilotBox).Require<StepsAsideFor>();
        autopilot.Panels = [.. autopilot.Panels, panel.SceneObject];
    }

    /// <summary>
    /// Places a panel of the mooring gear between the lines' buttons and the help bubbles, its top <paramref name="top"/> below the
    /// top of the screen where the messages stand there. In a narrow window the messages stand elsewhere, and the panel goes up
    /// beside the chart, still clear of both columns of line buttons, <paramref name="tightWidth"/> wide when that is given. The big
    /// chart sends the messages away too, so in a
    /// screen wide enough the panel then stands beside the chart's top, clear of the boat; elsewhere it covers the chart.
    /// </summary>
    public static PlaceByRoom BesideLineButtons(float width, float top = Top, float? tightWidth = null) => new()
    {
        RoomyFromWidth = PlayScreen.RoomyWidth,
        Roomy = new(Align.TopLeft, new Vector2(Left, -top), width),
        Tight = new(Align.TopLeft, new Vector2(PlayScreen.BesideLineButtons, -TightTop), tightWidth ?? width),
        BesideBigChart = new PlaceByRoom.Place(Align.TopLeft, new Vector2(PlayScreen.BesideBigChart, -Theme.Margin), width),
        BesideBigChartFromWidth = ClearOfTheMiddleFromWidth(width),
    };

    /// <summary>
    /// Places a panel short enough to stand between the autopilot's row and the wheel, beside the lines' buttons: nearer them in a
    /// narrow window, where the compass and its buttons are near. In a screen wide enough it keeps beside the big
    /// chart.
    /// </summary>
    public static PlaceByRoom BelowAutopilot(float width) => new()
    {
        RoomyFromWidth = PlayScreen.RoomyWidth,
        Roomy = new(Align.TopLeft, new Vector2(Left, -BelowAutopilotRow), width),
        Tight = new(Align.TopLeft, new Vector2(PlayScreen.BesideLineButtons, -BelowAutopilotRow), width),
        BesideBigChart = new PlaceByRoom.Place(Align.TopLeft, new Vector2(PlayScreen.BesideBigChart, -BelowAutopilotRow), width),
        BesideBigChartFromWidth = ClearOfTheMiddleFromWidth(width),
    };

    // These panels reach down beside the boat, so beside the big chart they must end short of the middle of the screen.
    private static float ClearOfTheMiddleFromWidth(float width) => 2f * (PlayScreen.BesideBigChart + width + Theme.Gap + MiddleHalfWidth);

    /// <summary>
    /// Moves a box that stands below the sheets' tops out of their way while one shows: to the right of the boat, below the compass and
    /// its autopilot buttons, and left of the close-up and the sails panel. In a narrow window nothing else leaves room for it beside
    /// the sheets, and in a wide one the same place keeps it clear of the bow and the mast.
    /// </summary>
    public static MakesWayFor BesideSheets(params SceneObject[] sheets)
    {
        var fromRight = Theme.Margin + MathF.Max(PlayScreen.CloseUpWidth, SailPanel.Width) + Theme.Gap;
        var place = new PlaceByRoom.Place(Align.TopRight, new Vector2(-fromRight, -BelowCompass), 0f);
        return new() { Panels = sheets, RoomyFromWidth = PlayScreen.RoomyWidth, Roomy = place, Tight = place };
    }

    /// <summary>Draws a boat of this size in its true proportions.</summary>
    public static FenderPanelSetup MappingFor(Vector3 size) => new() { XYRatio = size.X / size.Z, Scale = BoatLength * size.X / size.Z };

    /// <summary>A heading with the button "ButtonClose".</summary>
    public static WidgetRect AddTitleRow(this WidgetRect panel, string title, Action close)
    {
        var row = panel.AddRow("Title");
        row.AddLabel(title, TextRole.Heading).FillWidth();
        row.AddIconButton("ButtonClose", Icons.Close, close, ButtonStyle.Quiet).Sized(Theme.ControlHeight - Theme.SmallGap);
        return row;
    }
}
