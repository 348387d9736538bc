namespace Fairlead.Game;

/// <summary>
/// Offers a tip on what the user has just touched: a small button shows for a moment, and opens the text. Any signal or trigger has a
/// tip if there is a text for "ctxh." and its name.
/// </summary>
public sealed class ContextHelp : Component
{
    public const string Preference = "ContextHelp";
    public const string KeyPrefix = "ctxh.";

    public SceneObject details = null!;
    public SceneObject button = null!;

    /// <summary>Seconds of real time for which the button shows.</summary>
    public float Duration = 4f;

    private static ContextHelp? _instance;

    private string _locKey = "";
    private string[]? _args;

    public delegate void Notification(bool helpIsOn);

    public static event Notification? onNotification;

    public static void SetContext(string key, string[]? args = null)
    {
        if (!Preferences.GetBool(Preference, true))
        {
            Hide();
        }
        else if (Localization.HasKey(key))
        {
            _instance?.Offer(key, args);
        }
    }

    public static void Hide() => _instance?.HideDetails();

    public void ShowDetails()
    {
        MultiTouchControl.SetEnabled(false);
        details.GetBelow<Label>()!.Text = Localization.StringForKey(_locKey, _args);
        (details.Active, button.Active) = (true, false);
        onNotification?.Invoke(true);
    }

    /// <summary>Takes the button away too.</summary>
    public void HideDetails()
    {
        SceneObject.Active = false;
        if (details.Active)
        {
            details.Active = false;
            MultiTouchControl.SetEnabled(true);
            onNotification?.Invoke(false);
        }
    }

    protected override void OnStart()
    {
        _instance = this;
        SceneObject.Active = false;
        Signal.onNotification += OnSignal;
    }

    protected override void OnDestroy()
    {
        _instance = null;
        Signal.onNotification -= OnSignal;
    }

    private static void OnSignal(string name, ISignalPayload? payload) => SetContext(KeyPrefix + name);

    private void Offer(string key, string[]? args)
    {
        // This also ends the countdown of the tip before.
        HideDetails();
        (_locKey, _args) = (key, args);
        SceneObject.Active = button.Active = true;
        StartRoutine(autohide());
    }

    private IEnumerator<Wait> autohide()
    {
        yield return Wait.RealSeconds(Duration);
        button.Active = false;
    }
}
