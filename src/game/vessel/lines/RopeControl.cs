using System.Globalization;

namespace Fairlead.Game;

/// <summary>The panel of one line, with a slider to haul in or pay out and a button to cast off. Left alone, it closes by itself.</summary>
public sealed class RopeControl : Component, IRemoteConfigDatasource
{
    public const string ReleaseKeyPreference = "KeysLineGo";

    private const float Centre = 0.5f;
    private const float SwitchSeconds = 0.05f;
    private const float SettleSeconds = 1f;
    private const float SignalBlockSeconds = 2f;

    public Label InfoText = null!;
    public RangeControl MyScrollbar = null!;

    /// <summary>The change of length at either end of the slider; about a metre for each unit.</summary>
    public float Range = 1f;

    /// <summary>Seconds of real time.</summary>
    public float AutoCloseTime = 5f;

    /// <summary>How hard the crew hauls.</summary>
    public float TowForce = 800f;

    private Routine? _ticker;
    private Routine? _close;
    private List<Control> _controls = [];

    /// <summary>While the panel is being explained it only pretends to work.</summary>
    private bool _helpIsActive;

    public static RopeControl? Instance { get; private set; }

    public Rope? MyRope { get; private set; }

    public static void ToggleForRope(Rope r) => Instance?.SetMyRope(r);

    /// <summary>Opens the panel for a line, or closes it if that line is the one it shows.</summary>
    public void SetMyRope(Rope? r)
    {
        var next = r == MyRope ? null : r;
        HideMe();
        MyRope = next;
        CancelCalls();
        CallLater(SwitchOn, SwitchSeconds);
        Signal.Fire("rope-control-show");
    }

    public void SetNoRope() => SetMyRope(null);

    public void HideMe() => SceneObject.Active = false;

    public void ReleaseLine()
    {
        Signal.Fire("release-line-button");
        if (_helpIsActive)
        {
            return;
        }

        if (MyRope is { IsDestroyed: false } rope)
        {
            Signal.Fire("release-line-button-ok");
            rope.UnmountAndDestroy();
        }

        HideMe();
    }

    /// <summary>
    /// The slider runs from 0 to 1 and is finest about its centre. Its value is acted on once it has rested for a second.
    /// </summary>
    public void OnValueChange(float v)
    {
        var deflection = (v - Centre) / Centre;
        var change = deflection * MathF.Abs(deflection) * Range;
        InfoText.Text = $"{(change > 0f ? "+" : "")}{change.ToString("F1", CultureInfo.InvariantCulture)} m";
        StopRoutine(_ticker);
        StopRoutine(_close);
        if (deflection != 0f)
        {
            _ticker = _helpIsActive ? null : StartRoutine(ChangeLengthOnceSettled(change));
            Signal.Fire("drag-line-slider", SignalBlockSeconds);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        _controls = SceneObject.GetAllBelow<Control>(includeInactive: true);
    }

    // It begins active only in order to be created.
    protected override void OnStart() => SceneObject.Active = MyRope is not null;

    protected override void OnEnable()
    {
        MyScrollbar.SetSilently(Centre);
        Signal.onNotification += OnSignal;
        KeyboardInput.AddSubscriber(OnKey);
    }

    protected override void OnFrame()
    {
        if (!MyRope.Exists())
        {
            HideMe();
        }
    }

    protected override void OnDisable()
    {
        Signal.onNotification -= OnSignal;
        KeyboardInput.RemoveSubscriber(OnKey);
        (MyRope, _helpIsActive) = (null, false);
    }

    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    private void SwitchOn()
    {
        if (!MyRope.Exists())
        {
            return;
        }

        var wantsHelp = RemoteConfigInterface.Access("help.")?.GetBool("rope-panel-first", false) == true;
        _helpIsActive = wantsHelp && HelpController.RunChapter("RopeControl", immediate: true);
        SceneObject.Active = true;
        var length = WorldTool.Length_WorldToMeter_Labeled(MyRope.Length);
        InfoText.Text = $"{Localization.StringForKey("ui.rope.infotext")} {MyRope.GetIndexAsString()}\n{length}";
        _close = StartRoutine(CloseWhenIdle());
    }

    // A finger that is pressing one of the panel's controls when the time is up gets to finish its click: at a few frames a second
    // the release comes a frame after the press, and a panel gone by then would swallow it.
    private IEnumerator<Wait> CloseWhenIdle()
    {
        yield return Wait.RealSeconds(AutoCloseTime);
        yield return Wait.Until(IsUntouched);
        if (!_helpIsActive)
        {
            SetNoRope();
        }
    }

    private bool IsUntouched() => !_controls.Exists(static control => control.IsPressed);

    private IEnumerator<Wait> ChangeLengthOnceSettled(float change)
    {
        yield return Wait.Seconds(SettleSeconds);
        if (MyRope is { IsDestroyed: false, HasBothEnds: true } rope && AppControl.Instance()?.GameState == AppControl.State.Running)
        {
            ChangeLength(rope, WorldTool.Length_InternalToWorld(change));
            Signal.Fire(change > 0f ? "drag-line-slider-up" : "drag-line-slider-down", SignalBlockSeconds);
        }

        HideMe();
    }

    // Nobody can stand on a buoy to haul, so that is done on board.
    private void ChangeLength(Rope rope, float change)
    {
        if ((rope.gobB.GetAbove<IisMountpoint>() ?? rope.gobB.GetBelow<IisMountpoint>())?.IsFloating() == true)
        {
            rope.AdaptLengthMeterAtA(change, TowForce);
        }
        else
        {
            rope.AdaptLengthMeterAtB(change, TowForce);
        }
    }

    private void OnSignal(string signal, ISignalPayload? payload) => _helpIsActive &= payload is not UIMessageSignal { Chapter: "" };

    private void OnKey(KeyboardInput.Message message, string key)
    {
        if (message == KeyboardInput.Message.KeyDown && key == Preferences.GetString(ReleaseKeyPreference, "0"))
        {
            ReleaseLine();
        }
    }
}
