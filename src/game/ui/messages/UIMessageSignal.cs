namespace Fairlead.Game;

/// <summary>The payload of "uimsg", which is fired whenever the message queue has run empty.</summary>
public sealed class UIMessageSignal : ISignalPayload
{
    public string Chapter = "";

    public string GetName() => "UIMessage";
}
