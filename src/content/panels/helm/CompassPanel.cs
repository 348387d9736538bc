namespace Fairlead.Content;

/// <summary>The compass at the top of the screen, with the autopilot's buttons below it.</summary>
internal static class CompassPanel
{
    /// <summary>Holds the autopilot's button and the row of its heading steps.</summary>
    public const string AutopilotBox = "Autopilot";

    // Beside the instruments, which in all but the narrowest windows leaves the view ahead free.
    private const float FromRightEdge = 338f;
    private const float Diameter = 112f;
    private const float ButtonHeight = 24f;
    private const float ButtonsBelowDial = -ButtonHeight - 2f;
    private const float AutopilotWidth = 78f;
    private const float StepWidth = 34f;

    /// <summary>How far down from the top of the screen the compass and its buttons reach.</summary>
    public const float Reach = Theme.Gap + Diameter - ButtonsBelowDial;

    public static WidgetRect AddTo(PlayScreen screen)
    {
        // The helm answers a little rudder more quickly the faster a boat goes, but a planing boat's hull resists the turn more
        // than a displacement hull's: the gain holds from a knot up, so that she settles as quickly at 18 kn as a cruiser at 6.
        var compass = new UICompass { SetColor = Theme.Warning, Intensity = 0.046f, DampeningBySpeed = 0.8f, DampeningExponent = 0f };
        var panel = screen.Hud.AddBox("CompassPanel").At(Align.TopRight, FromRightEdge, Theme.Gap).Sized(Diameter);
        AddDial(panel, compass);
        AddAutopilot(panel, compass);
        return panel.With(compass, new RemoteConfigLink(), PlayScreen.TouchSafe()).Movable("Compass");
    }

    /// <summary>Puts the compass in the middle of the top edge, for a screen that has no instruments beside it.</summary>
    public static void Centre(WidgetRect panel) => panel.At(Align.Top, 0f, Theme.Gap);

    /// <summary>The autopilot's button and the row of its heading steps.</summary>
    public static WidgetRect[] Autopilot(PlayScreen screen)
    {
        var box = screen.Hud.SceneObject.RequireBelow(AutopilotBox);
        return [box.RequireBelow("ButtonAutopilot").Require<WidgetRect>(), box.Child("HeadingButtons")!.Require<WidgetRect>()];
    }

    private static void AddDial(WidgetRect panel, UICompass compass)
    {
        var dial = panel.AddBox("Compass").At(Align.Top).Sized(Diameter);
        dial.With(new Button
        {
            Clicked = compass.ToogleCOG,
            Face = dial.AddDrawing("Bowl", CompassArt.Bowl),
            Colors = new ControlColors(Color.White.Shaded(0.88f), Color.White, Color.White.Shaded(0.7f)),
        });
        dial.AddDrawing("Card", CompassArt.Card).With(new CompassCard { Compass = compass });
        dial.AddDrawing("Dome", CompassArt.Dome);
        compass.type = dial.AddSmallCaption("HDG").Named("Type").At(Align.Center, 0f, 15f);
        compass.degree = dial.AddReadout("Degrees", TextRole.Title).At(Align.Center);
        compass.direction = dial.AddSmallCaption("").Named("Point").At(Align.Center, 0f, -15f).Colored(Theme.MutedText);
    }

    // The autopilot's buttons step aside together for a panel that opens beside the compass in a narrow window.
    private static void AddAutopilot(WidgetRect panel, UICompass compass)
    {
        var box = panel.AddBox(AutopilotBox).At(Align.Bottom, 0f, ButtonsBelowDial).Sized(0f, ButtonHeight).With(new StepsAsideFor());
        var steps = box.AddRow("HeadingButtons", Theme.SmallGap).At(Align.Center).FitWidth().Hidden();
        AddStep(steps, compass, -10);
        AddStep(steps, compass, -1);
        steps.AddBox("Gap").Sized(AutopilotWidth, ButtonHeight);
        AddStep(steps, compass, 1);
        AddStep(steps, compass, 10);
        compass.headingButtons = steps.SceneObject;

        var button = box.AddTile("ButtonAutopilot", compass.ToogleAutopilot, ButtonStyle.Hud);
        button.At(Align.Center).Sized(AutopilotWidth, ButtonHeight);
        button.AddSmallCaption("ui.helm.autopilot").At(Align.Center, 6f);
        var lamp = button.AddPlate("Socket", Theme.TrackColors.Normal, Plate.FullyRound).At(Align.Left, 8f).Sized(8f);
        compass.autopilot = lamp.AddPlate("AutopilotLamp", Theme.Warning, Plate.FullyRound).Stretched().Hidden().SceneObject;
    }

    private static void AddStep(WidgetRect row, UICompass compass, int degrees)
    {
        var button = row.AddButton($"Heading{degrees:+0;-0}", $"{degrees:+0;−0}", () => compass.ChangeHeading(degrees), ButtonStyle.Hud);
        button.Sized(StepWidth, ButtonHeight).Padded(0f).SceneObject.GetBelow<Label>()?.Colored(degrees < 0 ? Theme.Port : Theme.Starboard);
    }
}
