namespace Fairlead.Headless;

// Working the settings and their messages.
public sealed partial class HeadlessGame
{
    /// <summary>Longer than the moment within which two panels are shown together.</summary>
    private const float PanelSeconds = 0.5f;

    /// <summary>Opens the settings if they are closed, and goes to a tab such as "Weather".</summary>
    public void OpenSettings(string tab)
    {
        if (!Sight.Shows(UIPanel_Settings.ObjectName))
        {
            User.Click("ButtonSettings");
        }

        Wait(PanelSeconds);
        User.Click($"Tab{tab}");
        Wait(PanelSeconds);
    }

    public void CloseSettings()
    {
        User.Click("ButtonCloseSettings");
        Wait(PanelSeconds);
    }

    /// <summary>Waits for a modal message that holds these words, and clicks its button of this caption.</summary>
    public void Answer(string words, string button = "OK")
    {
        WaitUntil(() => UIMessage.Current is { modal: true } && Sight.ShowsText(words), what: $"the message \"{words}\"");
        User.Click(Sight.Shown.Last(widget => widget.Get<Button>() is not null && widget.GetBelow<Label>()?.PlainText == button));
        Wait(PanelSeconds);
    }

    /// <summary>Waits for a prompt, and enters a text in place of what it holds.</summary>
    public void AnswerPrompt(string text)
    {
        WaitUntil(() => Sight.Shows("UIPrompt"));
        User.Enter("Input", text);
        Wait(PanelSeconds);
    }
}
