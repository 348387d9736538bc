namespace Fairlead.Game;

/// <summary>A screen that hides the other panels when its object becomes active, so that as a rule one is open at a time.</summary>
public abstract class UIPanel : Component, ISignalPayload
{
    public const string ShowSignal = "panel-show";

    /// <summary>Panels shown within this much real time of each other are meant to be seen together.</summary>
    private const float TogetherSeconds = 0.1f;

    // In the order of first showing.
    private static readonly List<UIPanel> Panels = [];
    private static float _block;
    private static UIPanel? _beingShown;

    /// <summary>The tab button that opens this panel, which is told when the panel is shown and hidden.</summary>
    public SceneObject? MyButton;

    /// <summary>A sticky panel survives <see cref="DeactivateAll"/> and comes back with <see cref="ShowStickies"/>.</summary>
    public bool IsSticky;

    /// <summary>While set, showing another panel does not hide this one.</summary>
    public bool shouldKeepActive;

    private bool _init;

    /// <summary>Hides every open panel that is not sticky, and returns the last of them.</summary>
    public static UIPanel? DeactivateAll() => HideWhere(panel => !panel.IsSticky).LastOrDefault();

    /// <summary>Shows the sticky panels and hides the others, except one that is just opening.</summary>
    public static void ShowStickies()
    {
        foreach (var panel in Panels.ToArray().Where(panel => panel != _beingShown && !panel.IsDestroyed))
        {
            panel.SceneObject.Active = panel.IsSticky;
        }
    }

    public virtual string GetName() => SceneObject.Name;

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    /// <summary>Shows the panel, and says whether it stays when another is shown.</summary>
    public void KeepActive(bool b)
    {
        shouldKeepActive = b;
        Show();
    }

    /// <summary>Called for every notification of the player's boat, from the panel's first showing on.</summary>
    protected virtual void GotBoatMessage(BoatFloat.BoatMessage msg, BoatFloat boat)
    {
    }

    /// <summary>Called first at every showing.</summary>
    protected virtual void OnEnabledAnimation()
    {
    }

    /// <summary>Called at the first showing only.</summary>
    protected abstract void SetupContent();

    /// <summary>Called at every showing, with the panels that were hidden for it.</summary>
    protected abstract void HasBeenActivated(List<UIPanel> others);

    /// <summary>Called whenever the panel is hidden.</summary>
    protected abstract void WillResign();

    protected override void OnStart() => BoatFloat.onNotification += GotBoatMessage;

    protected override void OnEnable()
    {
        if (!Panels.Contains(this))
        {
            Panels.Add(this);
        }

        OnEnabledAnimation();
        if (!_init)
        {
            SetupContent();
            _init = true;
        }

        HasBeenActivated(DeactivateOthers());
        TellButton("HasBeenActivated");
        Signal.Fire(ShowSignal, this);
    }

    protected override void OnDisable()
    {
        Preferences.Save();
        WillResign();
        TellButton("HasBeenDeactivated");
    }

    protected override void OnDestroy()
    {
        BoatFloat.onNotification -= GotBoatMessage;
        Panels.Remove(this);
    }

    protected static List<UIPanel> HideWhere(Func<UIPanel, bool> condition)
    {
        var hidden = new List<UIPanel>();
        foreach (var panel in Panels.ToArray().Where(panel => panel.IsLive && condition(panel)))
        {
            panel.Hide();
            hidden.Add(panel);
        }

        return hidden;
    }

    private List<UIPanel> DeactivateOthers()
    {
        if (Clock.RealTime < _block)
        {
            return [];
        }

        _block = Clock.RealTime + TogetherSeconds;
        _beingShown = this;
        var hidden = HideWhere(panel => panel != this && !panel.shouldKeepActive);
        _beingShown = null;
        return hidden;
    }

    private void TellButton(string message)
    {
        if (MyButton is { IsActiveInWorld: true })
        {
            MyButton.Call(message);
        }
    }
}
