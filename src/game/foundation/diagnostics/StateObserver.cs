using System.Text;

namespace Fairlead.Game;

/// <summary>A developer's log of what the game's pieces tell each other, one line for each notification, while it is enabled.</summary>
public sealed partial class StateObserver : Component
{
    /// <summary>The label lays out all its text for each new line, so it gets only the end of the log. The clipboard gets it all.</summary>
    private const int ShownLines = 100;

    /// <summary>Holds a label in a scroll view.</summary>
    public required SceneObject LogPanel;

    private readonly StringBuilder _log = new();
    private readonly Queue<string> _shown = [];
    private Label _logText = null!;
    private ScrollView _logScroll = null!;
    private bool _autoCopy = true;

    public void LogOnOff() => LogPanel.Active = !LogPanel.Active;

    public void AutoCopy(bool b) => _autoCopy = b;

    protected override void OnCreate()
    {
        LogPanel.Active = false;
        _logText = LogPanel.GetBelow<Label>(includeInactive: true)!;
        _logScroll = LogPanel.GetBelow<ScrollView>(includeInactive: true)!;
        _logText.Text = "";
    }

    private void _msg(string context, string text)
    {
        var line = $"{TimeTool.SecondsToMMSS(Clock.RealTime)}: [{context}] {text}\n";
        _log.Append(line);
        _shown.Enqueue(line);
        if (_shown.Count > ShownLines)
        {
            _shown.Dequeue();
        }

        _logText.Text = string.Concat(_shown);
        _logScroll.Position = float.MaxValue;
        if (_autoCopy)
        {
            Platform.Clipboard = _log.ToString();
        }
    }
}
