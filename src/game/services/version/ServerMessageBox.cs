namespace Fairlead.Game;

/// <summary>The box in which the service, or a fatal error, speaks to the user. Its object is active only while it shows.</summary>
public sealed class ServerMessageBox : Component
{
    public required Label Text;
    public required SceneObject Buttons;
    public required Button button;
    public required Button cancel;

    /// <summary>Keeps the pointer from the screen behind while an answer is expected.</summary>
    public required SceneObject Block;

    private bool _hasPaused;

    /// <summary>Shows a text with no button, while the simulation runs on.</summary>
    public void Tell(string text) => Show(text, null, null);

    /// <summary>Pauses the simulation until <see cref="Close"/>.</summary>
    public void Ask(string text, string label, Action accept, Action? decline = null)
    {
        var caption = button.SceneObject.GetBelow<Label>(includeInactive: true);
        caption?.Text = label.Length > 0 ? label : Localization.StringForKey("msg.button.ok");
        Show(text, accept, decline);
        _hasPaused |= AppControl.Instance()?.SimulationRunning ?? false;
        AppControl.PauseSimulation();
    }

    /// <summary>Hides the box. A pause that was there before it, such as that of the settings, stays.</summary>
    public void Close()
    {
        SceneObject.Active = false;
        if (_hasPaused)
        {
            _hasPaused = false;
            AppControl.ResumeSimulation();
        }
    }

    private void Show(string text, Action? accept, Action? decline)
    {
        Text.Text = text;
        (button.Clicked, cancel.Clicked) = (accept, decline);
        Buttons.Active = Block.Active = accept is not null;
        cancel.SceneObject.Active = decline is not null;
        SceneObject.Active = true;
    }
}
