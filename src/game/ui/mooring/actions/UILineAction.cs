namespace Fairlead.Game;

/// <summary>
/// The look of a line's button: its number, an arrow that points the way the line runs as the camera sees it, and either the distance to
/// the target or the line's tension with a face that comments on it. The line's digit key clicks it.
/// </summary>
public sealed class UILineAction : Component
{
    private const float BlinkSeconds = 0.3f;
    private const float BlinkScatterSeconds = 0.02f;
    private const float TensionSeconds = 0.1f;
    private const float LabelSeconds = 2f;

    public SceneObject ArrowTransform = null!;
    public Visual MyImage = null!;
    public Color BlinkColor;

    /// <summary>The line's number, and on a throw button the distance.</summary>
    public Label[] Labels = [];

    /// <summary>Dimmed while the line cannot be thrown.</summary>
    public WidgetGroup? Invitation;

    public float UnusableOpacity = 0.55f;

    public UIEmoji? Emoji;

    /// <summary>Seconds for which the face's last word on a throw or a haul stays.</summary>
    public float AutoHideTextLabel = 3f;

    public UIHealthbar? TensionView;

    /// <summary>The bar is as full as the scale times the tension less the offset.</summary>
    public float TensionOffset = 0.2f;

    public float TensionScale = 0.25f;

    private LineActionClick? lacFn;
    private Func<string>? _getLabelFn;
    private Func<string>? _getDistanceFn;
    private Rope? MyRope;
    private Color _savColor;
    private Routine? _blinky;
    private float _warningLevel;

    /// <summary>Whether the next unspawn message shows the words rather than the length.</summary>
    private bool _removelabel = true;

    public delegate void LineActionClick(ActionMessage msg);

    public enum ActionMessage
    {
        Down,
        Cancel,
        Click,
    }

    public bool IsUsable { get; private set; }

    public bool IsBlinking => _blinky is { IsRunning: true };

    public void Setup(LineActionClick fn, Func<string> getLabelFn, Func<string>? getDistanceFn, Rope? rope)
    {
        (lacFn, _getLabelFn, _getDistanceFn, MyRope) = (fn, getLabelFn, getDistanceFn, rope);
        ShowLabels();
    }

    /// <summary>The direction is in degrees anticlockwise from the world's forward axis.</summary>
    public void UpdateTransform(float direction) =>
        ArrowTransform.LocalEuler = new Vector3(0f, 0f, (CameraControl.GetMain()?.SceneObject.Euler.Y ?? 0f) + direction);

    public void setUsable() => SetUsable(true);

    public void setUnusable() => SetUsable(false);

    public void BlinkingOn() => _blinky = IsBlinking ? _blinky : StartRoutine(Blink());

    public void BlinkingOff()
    {
        StopRoutine(_blinky);
        MyImage.Color = _savColor;
    }

    /// <summary>Has the face comment on what the line is doing. It keeps silent about a line that came with the scene.</summary>
    public void OnRopeMessage(Rope.Message msg, Rope rope)
    {
        if (Emoji is null)
        {
            return;
        }

        // A line that came with the scene says nothing, but its button still blinks while it is worked, or a cast-off that takes
        // a few seconds to reel in looks as if it did nothing.
        if (!rope.RestoreMode)
        {
            Comment(Emoji, msg, rope);
            FollowWithCloseUp(msg, rope);
        }

        if (msg is Rope.Message.unspawn or Rope.Message.adaptBegin)
        {
            BlinkingOn();
        }
        else if (msg is Rope.Message.adaptTooHard or Rope.Message.adaptFailed or Rope.Message.adaptOk)
        {
            BlinkingOff();
        }
    }

    protected override void OnCreate()
    {
        _savColor = MyImage.Color;
        var button = SceneObject.GetBelow<Button>()!;
        button.Clicked = () => lacFn?.Invoke(ActionMessage.Click);
        var events = new UIEventWrapper(button);
        events.AddListener_OnPointerDown(_ => lacFn?.Invoke(ActionMessage.Down));
        events.AddListener_OnPointerExit(_ => lacFn?.Invoke(ActionMessage.Cancel));
        KeyboardInput.AddSubscriber(HandleKeyboardNotification);
        SetUsable(IsUsable);
    }

    protected override void OnEnable()
    {
        MyImage.Color = _savColor;
        StartRoutine(Repeat(ShowLabels, LabelSeconds));
        StartRoutine(Repeat(ShowTension, TensionSeconds));
    }

    protected override void OnDestroy() => KeyboardInput.RemoveSubscriber(HandleKeyboardNotification);

    private static IEnumerator<Wait> Repeat(Action action, float seconds)
    {
        while (true)
        {
            action();
            yield return Wait.Seconds(seconds);
        }
    }

    private static void FollowWithCloseUp(Rope.Message msg, Rope rope)
    {
        if (msg == Rope.Message.spawned)
        {
            CloseUpController.MakeSnapshotFor(rope.gobA, rope.Destination, "rope.spwan");
        }
        else if (msg is Rope.Message.unspawn or Rope.Message.removed or Rope.Message.connectingDone or Rope.Message.connectingFailed)
        {
            CloseUpController.DisableSnapshotFor(rope.gobA, rope.gobB);
        }
    }

    private void Comment(UIEmoji face, Rope.Message msg, Rope rope)
    {
        _warningLevel = msg switch
        {
            Rope.Message.spawned => 0f,
            Rope.Message.lengthChanged => _warningLevel / 2f,
            Rope.Message.adaptTooHard => 1f,
            _ => _warningLevel,
        };
        face.SetWarningLevel(_warningLevel);

        var length = WorldTool.Length_WorldToMeter_Labeled(rope.Length);
        var (mood, text, seconds) = msg switch
        {
            Rope.Message.spawned => (0.4f, Say("ui.line.msg.spawned"), 0f),
            Rope.Message.unspawn => (null, _removelabel ? Say("ui.line.msg.unspawning") : length, 0f),
            Rope.Message.lengthChanged => (0.6f, length, 0f),
            Rope.Message.adaptBegin => (0.5f, null, 0f),
            Rope.Message.adaptTooHard => (0.5f * rope.GetAdaptMood(), null, 0f),
            Rope.Message.adaptFailed => (0.9f, Say("ui.line.msg.adaptFailed"), AutoHideTextLabel),
            Rope.Message.adaptOk => (1f, Say("ui.line.msg.adaptOk"), AutoHideTextLabel),
            Rope.Message.connectingDone => (1f, Say("ui.line.msg.connectingDone"), AutoHideTextLabel),
            Rope.Message.connectingFailed => (0f, Say("ui.line.msg.connectingFailed"), AutoHideTextLabel),
            _ => ((float?)null, (string?)null, 0f),
        };
        _removelabel ^= msg == Rope.Message.unspawn;
        if (text is not null)
        {
            face.SetText(text, seconds);
        }

        if (mood is not null)
        {
            face.SetMood(mood.Value);
        }

        static string Say(string key) => Localization.StringForKey(key);
    }

    private void SetUsable(bool isUsable)
    {
        var hasChanged = isUsable != IsUsable;
        IsUsable = isUsable;
        Invitation?.Opacity = isUsable ? 1f : UnusableOpacity;
        if (hasChanged)
        {
            ShowLabels();
        }
    }

    private void ShowLabels()
    {
        Labels[0].Text = _getLabelFn?.Invoke() ?? "";
        if (Labels.Length > 1)
        {
            Labels[1].Text = _getDistanceFn?.Invoke() ?? "";
        }
    }

    private void ShowTension()
    {
        if (MyRope.Exists())
        {
            TensionView?.SetHealthValue(TensionScale * (MyRope.GetTensionForce() - TensionOffset));
        }
    }

    // Each button has its own beat, so that several do not blink as one.
    private IEnumerator<Wait> Blink()
    {
        var seconds = BlinkSeconds + Rng.Range(0f, BlinkScatterSeconds);
        for (var isLit = true; ; isLit = !isLit)
        {
            MyImage.Color = isLit ? BlinkColor : _savColor;
            yield return Wait.Seconds(seconds);
        }
    }

    private void HandleKeyboardNotification(KeyboardInput.Message msg, string character)
    {
        if (msg == KeyboardInput.Message.KeyDown && character == _getLabelFn?.Invoke())
        {
            lacFn?.Invoke(ActionMessage.Click);
        }
    }
}
