namespace Fairlead.Game;

/// <summary>A tab of the settings. It becomes the one that they reopen on, and holds the game as far as it needs to.</summary>
public abstract class SettingsTab(SettingsTab.Holds holds) : UIPanel
{
    /// <summary>What stands still while a tab is shown.</summary>
    [Flags]
    public enum Holds
    {
        Nothing = 0,
        Simulation = 1,
        Messages = 2,
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        UIPanel_Settings.ActiveSubPanel = SceneObject;
        if (holds.HasFlag(Holds.Messages))
        {
            UIMessage.Pause(true);
        }

        HoldSimulation();
    }

    protected override void OnFrame() => HoldSimulation();

    protected override void WillResign()
    {
        AppControl.ResumeSimulation();
        if (holds.HasFlag(Holds.Messages))
        {
            UIMessage.Pause(false);
        }
    }

    /// <summary>The control of this name on the tab, shown or not.</summary>
    protected T Find<T>(string name)
        where T : class => SceneObject.RequireBelow(name).Require<T>();

    /// <summary>Shows a state on a toggle, and from then on passes on its changes.</summary>
    protected Toggle Bind(string name, bool isOn, Action<bool> changed)
    {
        var toggle = Find<Toggle>(name);
        toggle.IsOn = isOn;
        toggle.Changed += changed;
        return toggle;
    }

    protected Slider Bind(string name, float value, Action<float> changed)
    {
        var slider = Find<Slider>(name);
        slider.Value = value;
        slider.Changed += changed;
        return slider;
    }

    protected Button Bind(string name, Action clicked)
    {
        var button = Find<Button>(name);
        button.Clicked += clicked;
        return button;
    }

    /// <summary>Lets a button open a form. On a stage without that form, the button goes.</summary>
    protected void BindForm(string buttonName, string formName)
    {
        var form = WorldTool.FindSceneObject2(formName);
        Bind(buttonName, () => form?.Active = true).SceneObject.Active = form is not null;
    }

    // A scene that is being built needs time to pass, or its cover would hide the settings for good.
    private void HoldSimulation()
    {
        if (holds.HasFlag(Holds.Simulation) && AppControl.Instance() is { } app)
        {
            app.SimulationRunning = app.GameState == AppControl.State.None;
        }
    }
}
