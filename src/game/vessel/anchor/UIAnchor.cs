/*
 * Turns buttons and keys into orders for the boat's AnchorControl, and the messages of that
 * control into lamps, text and panel state. Orders leave through Show, Hide, PressDown, PressUp
 * and Stop, while _state and dir change only when a message comes back through OnAnchorMessage.
 * The Spawned message of a boat must have supplied the control first; until then Show does nothing
 * and a press starts nothing.
 */
namespace Fairlead.Game;

/// <summary>The windlass panel: two buttons and two keys for the anchor of the player's boat, and what the windlass reports.</summary>
public sealed class UIAnchor : Component
{
    public const string HoldPreference = "KeysWindlassHold";

    /// <summary>
    /// The first character lowers the anchor and the second raises it; OnKey relies on that order.
    /// </summary>
    private const string DefaultKeyPair = "BH";
    private const float MessageSeconds = 2f;
    private const float CloseButtonDelaySeconds = 2f;

    public SceneObject Panel = null!;

    /// <summary>The first child of each is its lamp.</summary>
    public SceneObject ButtonUp = null!;
    public SceneObject ButtonDown = null!;

    /// <summary>The windlass only starts while this is showing.</summary>
    public SceneObject CloseButton = null!;

    public Label TextLength = null!;
    public Label TextOperation = null!;

    private State _state;
    /// <summary>
    /// Kept apart from dir, so that a warning can blink beside a steady direction word.
    /// </summary>
    private string warn = "";
    private string dir = "";
    private AnchorControl? _activeControl;
    private Routine? _showmsg;

    /// <summary>
    /// Set when a game starts, cleared when the anchor is next made ready: a stow that ends meanwhile is that of the anchor the last
    /// scene left down, and the new scene does not hear of it.
    /// </summary>
    private bool _stowOfLastGame;

    /// <summary>The phase of the blinking; the warning shows while it is set.</summary>
    private bool _toogle;

    private enum State
    {
        stopped,
        down,
        up,
    }

    // Read at each use, as the settings can change them while this stays enabled.
    private static string keys => Preferences.GetString(DefaultKeys.Windlass, DefaultKeyPair);

    private static bool needToHoldKey => Preferences.GetBool(HoldPreference, true);

    /// <summary>
    /// Turns a control that has been destroyed into null, so that callers need a null test only.
    /// </summary>
    private AnchorControl? Anchor => _activeControl.Exists() ? _activeControl : null;

    private SceneObject _lightUp => ButtonUp.Children[0];

    private SceneObject _lightDown => ButtonDown.Children[0];

    public void Show()
    {
        if (Anchor is not { } anchor)
        {
            return;
        }

        Panel.Active = true;
        // An anchor in use is already prepared, so reopening the panel leaves it as it is.
        if (!anchor.IsInUse())
        {
            anchor.Prepare();
        }

        Signal.Fire("anchor-panel-open");
    }

    /// <summary>Stows the anchor too, unless it is in use.</summary>
    public void Hide()
    {
        // When the anchor is stowed, the panel stays up until the Clear message reaches
        // FollowAnchor, which closes it. Hiding the close button at once keeps AnchorIfReady from
        // starting the windlass meanwhile.
        if (Anchor is { } anchor && !anchor.IsInUse())
        {
            CloseButton.Active = false;
            anchor.Clear();
        }
        else
        {
            Panel.Active = false;
        }

        Signal.Fire("anchor-panel-close");
    }

    public void PressDown() => AnchorIfReady()?.ChainDown();

    public void PressUp() => AnchorIfReady()?.ChainUp();

    /// <summary>Stops the windlass, and says whether it was still already.</summary>
    public bool Stop()
    {
        warn = "";
        if (_state != State.stopped)
        {
            Anchor?.ChainStop();
        }

        // Read after ChainStop, so a Stopped message that arrives during that call already counts
        // as standing still.
        return _state == State.stopped;
    }

    public void ShowMessage(string key)
    {
        // Drops a message that is still waiting, so that of two in quick succession only the later
        // one shows.
        StopRoutine(_showmsg);
        _showmsg = StartRoutine(ShowLater(key));
    }

    protected override void OnStart()
    {
        KeyboardInput.AddSubscriber(OnKey);
        AnchorControl.onNotification += OnAnchorMessage;
        BoatFloat.onNotification += OnBoatMessage;
        AppControl.onNotification += OnAppMessage;
        (Panel.Active, CloseButton.Active) = (false, false);
    }

    protected override void OnDestroy()
    {
        // The control, boat and app events are static and would go on calling a destroyed panel if
        // these handlers stayed.
        KeyboardInput.RemoveSubscriber(OnKey);
        AnchorControl.onNotification -= OnAnchorMessage;
        BoatFloat.onNotification -= OnBoatMessage;
        AppControl.onNotification -= OnAppMessage;
    }

    private static IEnumerator<Wait> ShowLater(string key)
    {
        yield return Wait.Seconds(MessageSeconds);
        UIMessage.DisplayTop(key, MessageSeconds);
    }

    /// <summary>
    /// Stop comes first because it must run whatever the other tests say. A press while the chain
    /// is running is therefore an order to stop, and gives no anchor to start unless the state is
    /// stopped by the time Stop returns.
    /// </summary>
    private AnchorControl? AnchorIfReady() => Stop() && CloseButton.Active && Anchor is { Enabled: true } anchor ? anchor : null;

    private void _closebutton() => CloseButton.Active = true;

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            _activeControl = boat.GetAnchorControl();
        }
    }

    /// <summary>
    /// The |= keeps the flag set through later app messages; only the anchor's Prepare and Clear
    /// messages reset it.
    /// </summary>
    private void OnAppMessage(AppControl.AppMessage message) => _stowOfLastGame |= message == AppControl.AppMessage.GameWillStart;

    private void OnKey(KeyboardInput.Message message, string character)
    {
        // With the pair BH, "b" gives 0 and "h" gives 1. A character outside the pair gives -1,
        // which matches no case below.
        var key = keys.IndexOf(character, StringComparison.OrdinalIgnoreCase);
        switch (message, key)
        {
            // With the panel closed, the first key only opens it, and a second press is needed to
            // lower the anchor.
            case (KeyboardInput.Message.KeyDown, 0) when Panel.Active:
                PressDown();
                break;
            case (KeyboardInput.Message.KeyDown, 0):
                Show();
                break;
            // Unlike the lowering key, this one opens the panel and goes straight on to raise;
            // AnchorIfReady still decides whether the windlass may start.
            case (KeyboardInput.Message.KeyDown, 1):
                if (!Panel.Active)
                {
                    Show();
                }

                PressUp();
                break;
            // Without the hold preference a release does nothing, and the chain runs on until the
            // next press stops it.
            case (KeyboardInput.Message.KeyUp, 0 or 1) when needToHoldKey:
                Stop();
                break;
        }
    }

    private void OnAnchorMessage(AnchorControl.Message message, AnchorControl anchor)
    {
        if (anchor != _activeControl)
        {
            return;
        }

        // Working in whole tenths rounds down and splits the digits: 12.37 gives 123, shown as
        // "12." and a smaller "3".
        var tenths = Maths.FloorToInt(anchor.GetLength() * 10f);
        TextLength.Text = $"{tenths / 10}.<size=20>{tenths % 10}</size>";
        FollowWindlass(message);
        FollowAnchor(message);
        // Comes after both Follow methods, because they set the dir, warn and _toogle that it
        // reads.
        TextOperation.Text = _toogle ? $"{dir}\n{warn}" : dir;
    }

    private void FollowWindlass(AnchorControl.Message message)
    {
        switch (message)
        {
            case AnchorControl.Message.GoingDown:
                ShowRunning(State.down, "DN", _lightDown);
                break;
            case AnchorControl.Message.GoingUp:
                ShowRunning(State.up, "UP", _lightUp);
                break;
            case AnchorControl.Message.Heavyload:
                warn = "WARN";
                break;
            case AnchorControl.Message.Recover:
                CallLater(_closebutton, CloseButtonDelaySeconds);
                warn = "";
                break;
            case AnchorControl.Message.Overload:
                warn = "OVER";
                break;
            // Leaves warn as it is and sets the blink phase, so a warning that is still set shows
            // steadily once the windlass stands still. Stop and Recover are what clear it.
            case AnchorControl.Message.Stopped:
                (CloseButton.Active, _state, dir, _toogle) = (true, State.stopped, "", true);
                (_lightUp.Active, _lightDown.Active) = (false, false);
                break;
        }
    }

    private void FollowAnchor(AnchorControl.Message message)
    {
        switch (message)
        {
            case AnchorControl.Message.Prepare:
                _stowOfLastGame = false;
                break;
            case AnchorControl.Message.Ready:
                (CloseButton.Active, _toogle, dir) = (true, true, "READY");
                break;
            case AnchorControl.Message.InUse:
                CallLater(_closebutton, CloseButtonDelaySeconds);
                break;
            case AnchorControl.Message.Clear:
                Close();
                if (!_stowOfLastGame)
                {
                    UIMessage.DisplayTop("anchor.stowed", MessageSeconds);
                }

                // Cleared whether or not the message was shown, so that the next stow is
                // announced.
                _stowOfLastGame = false;
                break;
            // The anchor touching the ground is announced only while the chain runs out, and its
            // lifting only while the chain comes in.
            case AnchorControl.Message.Touched when _state == State.down:
                ShowMessage("anchor.touchdown");
                break;
            case AnchorControl.Message.Lifted when _state == State.up:
                ShowMessage("anchor.clear");
                break;
            case AnchorControl.Message.Reset:
                CallLater(_closebutton, CloseButtonDelaySeconds);
                Close();
                break;
        }
    }

    /// <summary>
    /// Each GoingDown or GoingUp message flips the phase and the lamp once, so the blinking keeps
    /// the pace of the messages and needs no timer.
    /// </summary>
    private void ShowRunning(State state, string word, SceneObject lamp) =>
        (CloseButton.Active, _state, dir, _toogle, lamp.Active) = (true, state, word, !_toogle, !lamp.Active);

    private void Close() => (Panel.Active, _toogle, _state, dir) = (false, false, State.stopped, "");
}
