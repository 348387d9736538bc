namespace Fairlead.Game;

public sealed partial class UIMessage
{
    /// <summary>One queued message. Help chapters fill in their fields on the item that queueing returns.</summary>
    public sealed class MessageItem
    {
        /// <summary>The text's key. Without one no box shows, but everything else about the item happens.</summary>
        public string? key;

        /// <summary>Seconds of real time on screen; 0 for a modal item.</summary>
        public float duration;

        public bool modal;
        public string[]? args;

        /// <summary>Seconds of real time between this item's closing and the next item.</summary>
        public float postWait;

        public MessageType messageType;

        /// <summary>The name of the object that the help pointer points at.</summary>
        public string? pointTo;

        /// <summary>The signal that closes the item: its name, followed by "-" and the payload's name if it has one.</summary>
        public string? dismissSignal;

        public bool shouldDismiss;
        public MessageLocation location;
        public string? Chapter;

        /// <summary>A command that runs when the item's turn comes.</summary>
        public SignalPayloadDispatch? dispatcher;

        /// <summary>Buttons in place of the box's own OK button.</summary>
        public Action[]? actions;

        /// <summary>The queue that the item leaves when it closes, which may have been stashed by then.</summary>
        public List<MessageItem> myQueue = [];

        public PromptResult? promptResultCB;
        public TextMode inputType;

        /// <summary>What a prompt's field holds to begin with.</summary>
        public string? initialText;
    }
}
