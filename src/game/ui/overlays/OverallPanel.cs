namespace Fairlead.Game;

/// <summary>Covers the screen while a scene loads. It gives way to a network error, and to a user who insists.</summary>
public sealed class OverallPanel : Component
{
    private const float FadeInSeconds = 1f;
    private const int TapsToForceAway = 7;

    /// <summary>The artwork, which is shown for the first load only.</summary>
    public WidgetGroup images = null!;

    private int _tapct;

    public void Show() => SceneObject.Active = true;

    public void Hide()
    {
        SceneObject.Active = false;
        images.SceneObject.Active = false;
    }

    protected override void OnCreate()
    {
        TimedAnimation.Start(this, FadeInSeconds, progress => images.Opacity = progress);
        NetRequest.onNotification += OnRequest;
    }

    protected override void OnEnable()
    {
        _tapct = 0;
        MultiTouchControl.onNotification += OnTouch;
    }

    protected override void OnDisable() => MultiTouchControl.onNotification -= OnTouch;

    protected override void OnDestroy() => NetRequest.onNotification -= OnRequest;

    private void OnTouch(MTouch touch)
    {
        if (touch.phase == FingerPhase.Ended && ++_tapct == TapsToForceAway)
        {
            Log.Error($"force-panel-hide: User pressed {TapsToForceAway} times.");
            Hide();
        }
    }

    private void OnRequest(NetRequest.Message message, int pendingCount, string? description)
    {
        if (message == NetRequest.Message.ErrorDisplay)
        {
            Hide();
        }
    }
}
