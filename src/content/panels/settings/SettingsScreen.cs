namespace Fairlead.Content;

/// <summary>The frame of the settings: a bar of tabs along the top, and the tabs and forms below it.</summary>
public sealed class SettingsScreen
{
    /// <summary>Canvas units between the edge of the screen and a tab's content.</summary>
    public const float Inset = 18f;

    /// <summary>The width of a tab that leaves the view open beside it.</summary>
    public const float NarrowWidth = 440f;

    private const float BarHeight = 52f;

    private readonly WidgetRect _tabButtons;

    private SettingsScreen(PlayScreen screen)
    {
        var opener = screen.AddOpener(Opener.Settings);
        var settings = new UIPanel_Settings
        {
            OpenButton = opener.SceneObject,
            Covered = [.. new[] { screen.Hud, screen.Helm }.Select(canvas => canvas.SceneObject.GetOrAdd<WidgetGroup>())],
        };
        opener.Clicked += settings.Open;
        Container = screen.Settings.AddBox(UIPanel_Settings.ObjectName).Stretched().OnPlate(Color.Transparent).Hidden().With(settings);

        var bar = Container.AddRow("TabBar").Between(Align.TopLeft, Align.TopRight, new Insets(0f, 0f, 0f, -BarHeight));
        bar.Padded(new Insets(Inset, 0f)).OnPlate(Color.Hex(0x09131F), radius: 0f);
        _tabButtons = bar.AddRow("Tabs", gap: 2f);
        settings.CloseButton = bar.AddIconButton("ButtonCloseSettings", Icons.Close, settings.Close);
    }

    /// <summary>Forms go here, after the tabs: one inside a tab would be closed with it by every modal message.</summary>
    public WidgetRect Container { get; }

    public static void AddTo(PlayScreen screen, SceneObject stage)
    {
        var settings = new SettingsScreen(screen);
        var scenes = SceneTab.AddTo(settings);
        BoatTab.AddTo(settings, stage);
        WeatherTab.AddTo(settings, stage);
        CommonTab.AddTo(settings);
        SystemTab.AddTo(settings);
        LinkPanels.AddTab(settings);
        AboutTab.AddTo(settings);

        KeyboardForm.AddTo(settings);
        AccountForms.AddTo(settings, screen, stage);
        LinkPanels.AddNetworkForm(settings.Container);

        settings.Container.SceneObject.Require<UIPanel_Settings>().FirstPanel = scenes;
        screen.Messages.SceneObject.GetBelow<UIPanel_Result>(includeInactive: true)?.FollowUpPanel = scenes;
    }

    /// <summary>Adds a tab with its button. It is an empty sheet that fills the screen, or the left of it so that the view shows.</summary>
    public WidgetRect AddTab(string suffix, string caption, IconShape icon, UIPanel panel, float? width = null)
    {
        var tab = Container.AddBox(UIPanel_Settings.ObjectName + suffix).Hidden().With(panel).OnPlate(Theme.Sheet, radius: 0f);
        tab.Between(Align.BottomLeft, width is null ? Align.TopRight : Align.TopLeft, new Insets(0f, BarHeight, -width ?? 0f, 0f));
        _tabButtons.AddTab($"Tab{suffix}", caption, icon).With(new UIButtonActivate { TargetObject = tab.SceneObject });
        return tab;
    }
}
