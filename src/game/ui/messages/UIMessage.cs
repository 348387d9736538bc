namespace Fairlead.Game;

/// <summary>
/// The one queue for everything that the game tells or asks the user: notices, questions, prompts and help bubbles, shown one at a
/// time. A message without a duration is modal: it pauses the simulation and hides the open panel until it is closed.
/// </summary>
public sealed partial class UIMessage : Component
{
    private const float UrgentPostWaitSeconds = 0.1f;
    private const float AutomatedSeconds = 1f;

    private static UIMessage? _instance;
    private static bool _automatedRun;

    private readonly Stack<List<MessageItem>> _stack = [];
    private List<MessageItem> _queue = [];
    private MessageItem? _currItem;

    // Where the next item goes; 0 or less for the end.
    private int _insertionIdx;

    public delegate void PromptResult(string text);

    /// <summary>A box that takes an answer from the user.</summary>
    public interface IuiTarget
    {
        void Setup(PromptResult? cb);

        /// <summary>Hands the answer to the callback, once, as the message closes.</summary>
        void Finish();
    }

    public enum MessageType
    {
        Centered,
        Help,
        Top,
        Prompt,

        /// <summary>Shows nothing and switches to the help chapter that its key names.</summary>
        HelpChapter,
    }

    public enum MessageLocation
    {
        Center,
        Right,
        Left,
    }

    /// <summary>The current queue, beginning with the item on screen.</summary>
    public static IReadOnlyList<MessageItem> Queued => Instance?._queue ?? [];

    /// <summary>Whether a queue has been put aside and waits for <see cref="Unstash"/>.</summary>
    public static bool IsStashed => Instance?._stack.Count > 0;

    /// <summary>The item on screen, if any.</summary>
    public static MessageItem? Current => Instance?._currItem;

    public static UIMessage? Instance => _instance.Exists() ? _instance : null;

    public static MessageItem? DisplayCentered(string? key, string[]? args) => DisplayCentered(key, 0f, args);

    /// <summary>Queues a box in the middle of the screen. Only a modal one may have actions.</summary>
    public static MessageItem? DisplayCentered(string? key, float duration = 0f, string[]? args = null, Action[]? actions = null) =>
        Queue(new() { messageType = MessageType.Centered, key = key, args = args, actions = actions }, duration, afterCurrent: true);

    public static MessageItem? DisplayTop(string? key, float duration = 0f, string[]? args = null) =>
        Queue(new() { messageType = MessageType.Top, key = key, args = args }, duration, afterCurrent: true);

    /// <summary>Queues a help bubble behind the last one queued since <see cref="SetInsertionAfterCurrent"/>.</summary>
    public static MessageItem? DisplayHelp(string? key, float duration = 0f, string[]? args = null) =>
        Queue(new() { messageType = MessageType.Help, key = key, args = args }, duration, afterCurrent: false);

    /// <summary>Queues a modal box with a text field. The callback gets the text once, when the box closes.</summary>
    public static MessageItem? DisplayPrompt(string? key, PromptResult cb, TextMode inputType = TextMode.Standard, string[]? args = null)
    {
        var item = new MessageItem { messageType = MessageType.Prompt, key = key, args = args, promptResultCB = cb, inputType = inputType };
        return Queue(item, duration: 0f, afterCurrent: true);
    }

    public static void DismissCurrent() => Instance?.Dismiss();

    public static void Reset() => Instance?.DismissAll();

    /// <summary>Closes the item on screen and puts the rest aside until <see cref="Unstash"/>.</summary>
    public static void Stash()
    {
        if (Instance is { } messages)
        {
            messages.Dismiss();
            messages._stack.Push(messages._queue);
            messages._queue = [];
        }
    }

    /// <summary>Brings back what was put aside. What was said meanwhile and is still waiting, such as the answer to a switch in the
    /// settings, which hold the messages back, follows it.</summary>
    public static void Unstash()
    {
        if (Instance is not { } messages)
        {
            return;
        }

        var meanwhile = messages._queue;
        messages._queue = messages._stack.TryPop(out var stashed) ? stashed : [];
        foreach (var item in meanwhile)
        {
            if (item != messages._open?.Item)
            {
                item.myQueue = messages._queue;
                messages._queue.Add(item);
            }
        }

        RunQueue();
    }

    /// <summary>Makes the next items follow the one on screen; if they are urgent, without its usual pause.</summary>
    public static void SetInsertionAfterCurrent(bool active, bool urgent = false)
    {
        if (Instance is not { } messages)
        {
            return;
        }

        messages._insertionIdx = messages._currItem is { } current ? messages._queue.IndexOf(current) + 1 : 0;
        if (urgent)
        {
            messages._currItem?.postWait = UrgentPostWaitSeconds;
        }
    }

    /// <summary>In an automated run nobody is there to press a button, so no message is modal.</summary>
    public static void SetAutomatedRun(bool b) => _automatedRun = b;

    public void Dismiss() => _currItem?.shouldDismiss = true;

    public void DismissAll()
    {
        _queue.Clear();
        ClearSignalStack();
        Dismiss();
    }

    /// <summary>Ends a help chapter on the user's request.</summary>
    public void DismissAllWithMessage() => StartRoutine(DismissAllAndSaySo());

    protected override void OnCreate()
    {
        _instance = this;
        HideAllBoxes();
        VEKScene.onNotification += OnScene;
        Signal.onNotification += RecordSignal;
    }

    protected override void OnDestroy()
    {
        VEKScene.onNotification -= OnScene;
        Signal.onNotification -= RecordSignal;
    }

    private static MessageItem? Queue(MessageItem item, float duration, bool afterCurrent)
    {
        if (Instance is not { } messages)
        {
            return null;
        }

        if (item.key is not null && messages._queue is [.., var repeated, _] && repeated.key == item.key)
        {
            return repeated;
        }

        item.duration = MathF.Max(duration, _automatedRun ? AutomatedSeconds : 0f);
        item.modal = item.duration <= 0f;
        if (item.actions is not null && !item.modal)
        {
            throw new InvalidOperationException("UI actions/prompts work only for modal dialogs!");
        }

        if (afterCurrent)
        {
            SetInsertionAfterCurrent(false);
            messages.Insert(item);
            SetInsertionAfterCurrent(false);
        }
        else
        {
            messages.Insert(item);
        }

        RunQueue();
        return item;
    }

    private IEnumerator<Wait> DismissAllAndSaySo()
    {
        DismissAll();
        yield return Wait.RealSeconds(UrgentPostWaitSeconds);
        DisplayTop("msg.help.abort", 1f);
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.WillUnload)
        {
            DismissAll();

            // What the open settings have put aside belongs to the old scene too.
            foreach (var stashed in _stack)
            {
                stashed.Clear();
            }
        }
    }

    private void Insert(MessageItem item)
    {
        item.myQueue = _queue;
        _insertionIdx = Math.Min(_insertionIdx, _queue.Count - 1);
        _queue.Insert(_insertionIdx < 1 ? _queue.Count : _insertionIdx++, item);
    }
}
