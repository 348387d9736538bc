/*
 * Builds three separate pieces of interface for the remote link: the indicator with its frames
 * round the helm's controls, a tab in the settings, and a network form. AddTo looks the helm's
 * controls up by name and moves them, so they must already be on the helm when it runs. The tab
 * and the form each create a script, pass its methods to the widgets as callbacks and store the
 * input widgets in its fields. Nothing is kept here after building; the scripts and components
 * carry on from there.
 */
namespace Fairlead.Content;

/// <summary>Where the user sets the remote link up and sees that it is there.</summary>
internal static class LinkPanels
{
    /// <summary>
    /// Enough for the highest port number, 65535.
    /// </summary>
    private const int PortDigits = 5;

    /// <summary>Shows the indicator in place of the game's own helm while a remote control drives.</summary>
    public static void AddTo(PlayScreen screen)
    {
        screen.Helm.With(new RemoteSceneObjectOnOff { SearchForInterfaces = true });
        // Each name must be found somewhere on the helm, or the search in MakeWayForRemote throws.
        foreach (var name in new[] { "Wheel", "Thruster", "ButtonEngine", "Propellers" })
        {
            MakeWayForRemote(screen.Helm.SceneObject, name);
        }

        var indicator = screen.Hud.AddPanel("RemoteIndicator").At(Align.Bottom, 0f, Theme.Margin).Wide(300f).Spaced(0f).Untouchable();
        var heading = indicator.AddRow();
        heading.AddIcon(Icons.Wireless).Colored(Theme.Starboard);
        heading.AddLabel("ui.remote.connected", TextRole.Strong);
        var message = indicator.AddReadout("LastMessage", TextRole.Caption).FillWidth().Tall(16f);
        // The message is shown character for character, without reading tags in it as formatting.
        message.HasTags = false;
        indicator.With(new UIRemoteControlIndicator { InfoText = message });
    }

    public static void AddTab(SettingsScreen settings)
    {
        var script = new UIPanel_SettingsRemote();
        var page = settings.AddTab("Remote", "ui.settings.tab.remote", Icons.Wireless, script, 440f).AddPage();
        page.AddParagraph("ui.remote.info");
        var card = page.AddSection("ui.remote.title");
        script.Port = card.AddFormRow("ui.remote.port").AddTextField("RemotePort", "", TextMode.Integer, PortDigits);
        script.ReverseMode = card.AddSwitchRow("RemoteReverse", "ui.remote.reverse", "ui.remote.reverse.info", script.SetReverseMode);
        script.Host = card.AddFormRow("ui.remote.host").AddTextField("RemoteHost");
        script.AutoScan = card.AddSwitchRow("RemoteAutoScan", "ui.remote.scan", null, script.SetAutoScan);
        card.AddFormButtons().AddButton("RemoteConnect", "ui.remote.connect", script.Connect, ButtonStyle.Primary);
        // The condition sits on the row, while the field receives the readout inside it, as that
        // is what the chain returns last.
        script.Listening = page.AddRow("Listening").With(new RemoteSceneObjectAvailable { WhenServer = true })
            .AddReadout("ListeningOn", TextRole.Caption);
        // This waits until AddTab has been given the script, since it is added to the script's own
        // object.
        script.SceneObject.Add(new RemoteSceneObjectOnOff { SearchForInterfaces = true });
    }

    /// <summary>
    /// Offers much the same settings as the tab, but tells its script of a new host or port as soon
    /// as an edit ends, and returns the form's object to the caller.
    /// </summary>
    public static SceneObject AddNetworkForm(WidgetRect parent)
    {
        var script = new UINetworkPanel();
        var form = parent.AddForm("UINetworkPanel", script, "ui.remote.network", 440f);
        script.bEnabled = form.AddSwitchRow("UIRemoteEnabled", "ui.remote.enabled", null, script.SetEnabled);
        script.bReverse = form.AddSwitchRow("UIRemoteReverse", "ui.remote.reverse", "ui.remote.reverse.info", script.SetReverse);
        script.AutoScan = form.AddSwitchRow("UIRemoteAutoScan", "ui.remote.scan", null, script.SetAutoScan);
        script.Host = form.AddFormRow("ui.remote.host").AddTextField("UIRemoteHost");
        // The handler drops the event's argument, so OnHostChanged has to get the host elsewhere,
        // whereas OnPortChanged below receives the argument itself.
        script.Host.EditEnded += _ => script.OnHostChanged();
        script.Port = form.AddFormRow("ui.remote.port").AddTextField("UIRemotePort", "", TextMode.Integer, PortDigits);
        script.Port.EditEnded += script.OnPortChanged;

        var buttons = form.AddFormButtons();
        buttons.AddButton("UINetworkTest", "ui.remote.test", script.TestService);
        buttons.AddButton("UINetworkClose", "ui.remote.close", script.Close, ButtonStyle.Primary);
        return script.SceneObject;
    }

    // The controls switch their own objects for reasons of their own, so the link switches a frame around each.
    private static void MakeWayForRemote(SceneObject helm, string name)
    {
        // Picks the helm's direct child that is the named object or contains it, so a control
        // inside a column takes the whole column along. Two names in one child would nest: the
        // second search finds the first frame and wraps that.
        var control = helm.Children.First(child => child.Name == name || child.FindBelow(name) is not null);
        var frame =
            helm.Require<WidgetRect>().AddBox($"Local{name}").Stretched().With(new RemoteHiddenGroup(), new WidgetGroup()).SceneObject;
        // The frame takes over the control's place among its siblings. This must come before the
        // move, after which the control's index counts within the frame.
        frame.SiblingIndex = control.SiblingIndex;
        frame.AddChild(control);
    }
}
