/*
 * Opens and closes a details pane, with the simulation paused and multi-touch disabled in between.
 * Creation schedules one automatic showing, which is dropped if the details have been shown by
 * then. A static switch, on at first, rules over both: while it is off, the details do not open
 * and the object deactivates itself whenever it is enabled.
 */
namespace Fairlead.Game;

/// <summary>
/// The notice that this is a test version. Its details open once by themselves, and pause the simulation while they are open.
/// </summary>
public sealed class BetaControl : Component
{
    public const string ObjectName = "Beta";

    private const float AutoShowSeconds = 5f;

    public SceneObject details = null!;
    public SceneObject label = null!;

    private static BetaControl? _instance;
    private static bool _active = true;

    private bool _read;

    public static BetaControl? Activate()
    {
        var notice = WorldTool.FindSceneObject2(ObjectName);
        notice?.Active = true;
        return notice?.Get<BetaControl>();
    }

    /// <summary>Says whether the notice may be shown at all.</summary>
    public static void SetActive(bool b)
    {
        // Static, so a choice made before the notice exists still holds: OnEnable and ShowDetails
        // read it later.
        _active = b;
        if (!b && _instance.Exists())
        {
            _instance.HideDetails();
            _instance.SceneObject.Active = false;
        }
    }

    public void SetDescription(string txt, string button = "BETA VERSION")
    {
        details.GetBelow<Label>(includeInactive: true)?.Text = txt;
        label.GetBelow<Label>(includeInactive: true)?.Text = button;
    }

    public void ShowDetails()
    {
        if (!_active)
        {
            return;
        }

        _read = true;
        details.Active = true;
        AppControl.PauseSimulation();
        MultiTouchControl.SetEnabled(false);
    }

    public void HideDetails()
    {
        // SetActive(false) calls this with the details closed too; without the check it would
        // resume a simulation that another panel had paused.
        if (!details.Active)
        {
            return;
        }

        details.Active = false;
        AppControl.ResumeSimulation();
        MultiTouchControl.SetEnabled(true);
    }

    protected override void OnCreate()
    {
        _instance = this;
        CallLater(AutoShowDetails, AutoShowSeconds);
    }

    protected override void OnEnable() => SceneObject.Active = _active;

    private void AutoShowDetails()
    {
        if (!_read)
        {
            ShowDetails();
        }
    }
}
