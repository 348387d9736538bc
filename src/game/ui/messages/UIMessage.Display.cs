namespace Fairlead.Game;

// The routine that shows the queued items. All its waits are real time.
public sealed partial class UIMessage
{
    private const float StartSeconds = 0.05f;
    private const float PollSeconds = 0.06f;
    private const float PausedPollSeconds = 0.5f;
    private const float AfterPauseSeconds = 5f;
    private const float ClosableBubbleSeconds = 2f;

    private static bool _pause;

    public SceneObject? UICentered;
    public SceneObject? UITop;
    public SceneObject? UIPrompt;
    public SceneObject? UIHelpBubbleCentered;
    public SceneObject? UIHelpBubbleRight;
    public SceneObject? UIHelpBubbleLeft;

    /// <summary>The pointer of the help bubbles. Its first child is the part that wiggles.</summary>
    public SceneObject? HelpPointer;

    /// <summary>A timed item shows its "Cancel" control only if it lasts longer than this.</summary>
    public float HideCancelUnderSeconds = 2f;

    private Routine? _display;
    private Routine? _pointTo;
    private Vector3 _pointerHome;
    private UIPanel? _panelThatWasActive;

    // Outlasts a restart of the routine, so that whatever was opened is closed in the end.
    private (MessageItem Item, MessageBox Box)? _open;

    /// <summary>Starts the routine anew, so the item on screen begins again.</summary>
    public static void RunQueue()
    {
        if (Instance is { } messages)
        {
            messages.StopRoutine(messages._display);
            messages._display = messages.StartRoutine(messages.Display());
        }
    }

    /// <summary>Holds back further items. The one on screen is hidden, but its time runs on.</summary>
    public static void Pause(bool b)
    {
        _pause = b;
        if (b)
        {
            Instance?.HideBox();
        }
    }

    /// <summary>Shows a queued item ahead of the help bubble on screen, which then begins again.</summary>
    public static void InterruptHelpWith(MessageItem? item)
    {
        if (item is not null && Instance is { _open.Item.messageType: MessageType.Help } messages && messages._queue.Remove(item))
        {
            messages.HideBox();
            messages._open = null;
            messages._queue.Insert(0, item);
            RunQueue();
        }
    }

    public void ButtonOKActive(bool b) => _open?.Box.SetOkActive(b);

    public void ModalBlockActive(bool b) => _open?.Box.SetBlockActive(b);

    private static IEnumerator<Wait> WaitOutPause()
    {
        while (_pause)
        {
            yield return Wait.RealSeconds(PausedPollSeconds);
        }

        yield return Wait.RealSeconds(AfterPauseSeconds);
    }

    private void HideAllBoxes()
    {
        foreach (var box in new[] { UICentered, UITop, UIPrompt, UIHelpBubbleCentered, UIHelpBubbleRight, UIHelpBubbleLeft, HelpPointer })
        {
            box?.Active = false;
        }

        HelpPointer?.Parent?.Active = true;
        _pointerHome = HelpPointer?.LocalPosition ?? default;
    }

    private IEnumerator<Wait> Display()
    {
        yield return Wait.RealSeconds(StartSeconds);

        // The box itself stays up, so that a prompt keeps its caret.
        _open?.Box.RemoveActionButtons();
        while (true)
        {
            if (_open is ({ } open, _) && (open.shouldDismiss || _queue.FirstOrDefault() != open))
            {
                Close();
            }

            _currItem = null;
            if (_queue.Count == 0)
            {
                Signal.Fire("uimsg", new UIMessageSignal());
                yield break;
            }

            yield return Wait.For(_pause ? WaitOutPause() : Run(_queue[0]));
        }
    }

    private IEnumerator<Wait> Run(MessageItem item)
    {
        _currItem = item;
        HelpPointer?.Active = false;

        // Whatever is queued meanwhile makes the item begin again, and its command runs again with it.
        item.dispatcher?.Execute();
        if (item.messageType != MessageType.HelpChapter && CheckForSignal(item))
        {
            // The user has already done what it asks, and what it would point at may be gone with that: it need not show at all.
            Close();
            item.myQueue.Remove(item);
        }
        else if (BoxFor(item) is { } box)
        {
            Open(item, new MessageBox(box));
            var endTime = item.modal ? float.PositiveInfinity : Clock.RealTime + item.duration;
            do
            {
                yield return Wait.RealSeconds(PollSeconds);
            }
            while (Clock.RealTime < endTime && !CheckForSignal(item) && !item.shouldDismiss);

            Close();
        }
        else if (item.messageType != MessageType.HelpChapter)
        {
            item.myQueue.Remove(item);
        }

        yield return Wait.RealSeconds(item.postWait);
        if (item.messageType == MessageType.HelpChapter)
        {
            _queue.Clear();
            HelpController.RunChapter(item.key ?? "", immediate: true);
        }
    }

    private SceneObject? BoxFor(MessageItem item) => item switch
    {
        { messageType: MessageType.Centered } => UICentered,
        { messageType: MessageType.Top } => UITop,
        { messageType: MessageType.Prompt } => UIPrompt,
        { messageType: MessageType.Help, location: MessageLocation.Left } => UIHelpBubbleLeft,
        { messageType: MessageType.Help, location: MessageLocation.Right } => UIHelpBubbleRight,
        { messageType: MessageType.Help } => UIHelpBubbleCentered,
        _ => null,
    };

    private void Open(MessageItem item, MessageBox box)
    {
        _open = (item, box);
        if (item.messageType == MessageType.Help)
        {
            PointAt(item.pointTo);
            box.SetClosable(item.duration > ClosableBubbleSeconds && item.dismissSignal is null);
        }
        else if (item.messageType == MessageType.Prompt)
        {
            var input = UIPrompt?.GetBelow<TextField>(includeInactive: true);
            input?.Mode = item.inputType;
            input?.SetSilently(item.initialText ?? input.Text);

            // A restart of the routine opens the item again, and must leave what has been typed since.
            item.initialText = null;
        }

        box.Show(item);
        box.SetCancelActive(item.duration > HideCancelUnderSeconds);
        ModalBlockActive(item.modal);
        if (item.modal)
        {
            // A question asked from the settings stands over them, so that the user still sees what it is about.
            if (UIPanel_Settings.Instance is not { SceneObject.IsActiveInWorld: true })
            {
                _panelThatWasActive = UIPanel.DeactivateAll() ?? _panelThatWasActive;
            }

            AppControl.PauseSimulation();
            box.AddActionButtons(item, item.actions ?? []);
            box.Input?.Setup(item.promptResultCB);
        }

        ButtonOKActive(item.modal && item.actions is null);
    }

    private void Close()
    {
        if (_open is not var (item, box))
        {
            return;
        }

        box.RemoveActionButtons();
        HideBox();
        _open = null;
        item.myQueue.Remove(item);
        if (!item.modal)
        {
            return;
        }

        // The panel may pause the simulation itself, so it comes back last.
        AppControl.ResumeSimulation();
        if (_panelThatWasActive.Exists())
        {
            _panelThatWasActive.Show();
        }

        _panelThatWasActive = null;
        Log.Guard(() => box.Input?.Finish());
    }

    private void HideBox()
    {
        _open?.Box.Hide();
        HelpPointer?.Active = false;
    }

    private void PointAt(string? name)
    {
        if (string.IsNullOrEmpty(name) || HelpPointer is not { Parent: { } frame })
        {
            return;
        }

        StopRoutine(_pointTo);
        if (FindHelpTarget(name) is { } target)
        {
            _pointTo = StartRoutine(HelpPointerMotion.PointTo(HelpPointer, target, frame.PointToWorld(_pointerHome)));
        }
        else
        {
            Log.Warning($"Cannot find help target: {name}");
        }
    }

    // Help texts speak of on-screen controls, but a boat's model may carry a part of the same name (its wheel),
    // so a shown widget comes first, then any widget, then any object.
    private static SceneObject? FindHelpTarget(string name)
    {
        SceneObject? hidden = null;
        foreach (var rect in World.FindAll<WidgetRect>(includeInactive: true))
        {
            if (rect.SceneObject.Name != name)
            {
                continue;
            }

            if (rect.SceneObject.IsActiveInWorld)
            {
                return rect.SceneObject;
            }

            hidden ??= rect.SceneObject;
        }

        return hidden ?? WorldTool.FindSceneObject2(name);
    }
}
