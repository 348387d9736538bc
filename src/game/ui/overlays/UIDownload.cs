/*
 * Turns "download" and "activate" signals into a localized progress text. The subscription lasts
 * until destruction, so a signal can bring the line back after it has hidden itself.
 */
namespace Fairlead.Game;

/// <summary>A line that shows how far a download of content has come. The signal's payload is named "what:percent".</summary>
public sealed class UIDownload : Component
{
    private const int FirstShownPercent = 2;
    private const int DonePercent = 100;

    private Label _line = null!;

    public void Display(string label, string text, int progress)
    {
        _line.Text = Localization.StringForKey(label, [text, $"{progress}"]);
        // Visible from 2 to 99 percent, so the report of 100 is what hides the line.
        SceneObject.Active = progress is >= FirstShownPercent and < DonePercent;
    }

    protected override void OnStart()
    {
        _line = SceneObject.GetBelow<Label>()!;
        SceneObject.Active = false;
        Signal.onNotification += OnSignal;
    }

    protected override void OnDestroy() => Signal.onNotification -= OnSignal;

    private void OnSignal(string name, ISignalPayload? payload)
    {
        if (name is "download" or "activate" && payload is not null)
        {
            var pieces = payload.GetName().Split(':');
            // "harbour:45" gives 45; a missing or unreadable number gives 0, which hides the line.
            var progress = int.TryParse(pieces.ElementAtOrDefault(1), out var percent) ? percent : 0;
            Display(name == "download" ? "download.progress" : "activate.progress", pieces[0], progress);
        }
    }
}
