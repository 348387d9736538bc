namespace Fairlead.Game;

/// <summary>The prompt box's input. It keeps what was typed until its message closes, even if it is hidden in between.</summary>
public sealed class UIPrompt : Component, UIMessage.IuiTarget
{
    public required TextField promptInput;

    private UIMessage.PromptResult? _cb;

    public void Setup(UIMessage.PromptResult? cb)
    {
        _cb = cb;
        promptInput.Submitted = _ => UIMessage.DismissCurrent();
        promptInput.Select();
    }

    public void Finish()
    {
        var (callback, text) = (_cb, promptInput.Text);
        _cb = null;
        promptInput.SetSilently("");
        callback?.Invoke(text);
    }
}
