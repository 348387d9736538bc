namespace Fairlead.Game;

/// <summary>
/// The full-screen container of the settings tabs. While it is open, the game's messages wait and the helm and camera get no touches.
/// </summary>
public sealed class UIPanel_Settings : Component
{
    /// <summary>The container's name. Each tab is named the same, with a suffix such as "System".</summary>
    public const string ObjectName = "Panel_Settings";

    /// <summary>Long enough for a requested tab to replace the remembered one instead of joining it.</summary>
    private const float TabDelaySeconds = 0.2f;

    public SceneObject FirstPanel = null!;
    public SceneObject OpenButton = null!;
    public Button CloseButton = null!;

    /// <summary>The parts of the screen that would clutter the view beside a narrow tab.</summary>
    public WidgetGroup[] Covered = [];

    public static UIPanel_Settings? Instance { get; private set; }

    /// <summary>The tab to open on: the one shown last, or the one asked for before the first opening.</summary>
    public static SceneObject? ActiveSubPanel { get; set; }

    public static void Activate(string substr)
    {
        if (WorldTool.FindSceneObject2(ObjectName + substr) is { } tab)
        {
            Activate(tab);
        }
    }

    public static void Activate(SceneObject subPanel)
    {
        if (Instance is { } container)
        {
            container.Open();
            container.StartRoutine(_activate(subPanel));
        }
        else
        {
            ActiveSubPanel = subPanel;
            WorldTool.FindSceneObject2(ObjectName)?.Active = true;
        }

        LogReport.Flush();
    }

    public void Open() => SceneObject.Active = true;

    public void Close() => SceneObject.Active = false;

    protected override void OnStart() => Instance = this;

    protected override void OnEnable()
    {
        FollowGameState();
        UIMessage.Stash();
        ContextHelp.Hide();
        (ActiveSubPanel ??= FirstPanel).Active = true;
        ShowHelm(false);
    }

    protected override void OnDisable()
    {
        // The whole stage is going.
        if (!OpenButton.Exists())
        {
            return;
        }

        ShowHelm(true);
        UIPanel.ShowStickies();
        ActiveSubPanel?.Active = false;
        UIMessage.Unstash();
    }

    // The open tab stores its settings as it closes.
    protected override void OnAppQuit() => Close();

    protected override void OnDestroy() => (Instance, ActiveSubPanel) = (null, null);

    private static IEnumerator<Wait> _activate(SceneObject subPanel)
    {
        yield return Wait.RealSeconds(TabDelaySeconds);
        subPanel.Active = true;
    }

    // A game that has ended can only be left by starting a scene, which closes the panel; the state is read as it opens.
    private void FollowGameState() => CloseButton.Interactable = AppControl.Instance()?.GameState != AppControl.State.Ended;

    private void ShowHelm(bool show)
    {
        MultiTouchControl.SetEnabled(show);
        OpenButton.Active = show;
        Array.ForEach(Covered, group => group.Opacity = show ? 1f : 0f);
    }
}
