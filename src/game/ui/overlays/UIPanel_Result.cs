/*
 * Builds a summary at each showing and keeps the simulation paused and touch disabled until the
 * panel is hidden. ShowStatus selects the pause wording, while a plain Show gives the wording for
 * an ended run. The choice lasts for one showing, as WillResign clears it.
 */
namespace Fairlead.Game;

/// <summary>Sums up the time and the damage of a run, when it has ended or as the status of a pause.</summary>
public sealed class UIPanel_Result : UIPanel
{
    public const string OkButtonName = "UIButtonResultOk";

    private const float FollowUpSeconds = 0.2f;

    public Label Summary = null!;

    /// <summary>The settings tab that opens once the result of an ended game is confirmed.</summary>
    public SceneObject? FollowUpPanel;

    private bool _showStatus;

    public void ShowStatus()
    {
        // Must precede Show, because activation builds the text from this flag.
        _showStatus = true;
        Show();
    }

    protected override void SetupContent() => SceneObject.RequireBelow(OkButtonName).Require<Button>().Clicked += Confirm;

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        // Panels hidden for this one have resigned by now and may have enabled touch again, so it
        // is switched off here.
        MultiTouchControl.SetEnabled(false);
        AppControl.PauseSimulation();
        var time = Localization.StringForKey("health.summary.time", [TimeTool.SecondsToMMSS(Player.GetElapsedGameTime())]);
        // In a pause without damage the last paragraph is empty, and TrimEnd removes the blank
        // lines it leaves.
        Summary.Text = $"{time}\n{string.Join("\n\n", Paragraphs())}".TrimEnd();
    }

    protected override void WillResign()
    {
        _showStatus = false;
        ShowStickies();
        AppControl.ResumeSimulation();
        MultiTouchControl.SetEnabled(true);
    }

    private string[] Paragraphs()
    {
        var damages = string.Join('\n', Player.Health()?.GetSummary(consolidated: true) ?? []);
        if (_showStatus)
        {
            return [Localization.StringForKey("health.summary.pause"), damages];
        }

        return damages.Length > 0
            ? [Localization.StringForKey("health.summary.damages"), damages, Localization.StringForKey("health.summary.damages.more")]
            : [Localization.StringForKey("health.summary.ok"), Localization.StringForKey("health.summary.ok.more")];
    }

    private void Confirm()
    {
        // Read before Hide, which leads to WillResign and resets the flag.
        if (!_showStatus && FollowUpPanel is { } tab)
        {
            CallLater(() => UIPanel_Settings.Activate(tab), FollowUpSeconds);
        }

        Hide();
    }
}
