/*
 * Passes pointer presses and keystrokes to a TextEditor and shows the outcome in a label. While
 * the field has the focus, Widgets has it take the strokes through TakeKeystrokes; Apply handles
 * those that end the edit, move the focus or need the label's layout, and leaves the rest to the
 * editor. The editor is silent, so a change to its text must be followed by ShowText, and by
 * AnnounceChange unless it is meant to go unannounced.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fairlead.Host;

/// <summary>Lets the user type a text. Editing lasts while it has the focus: until enter, escape, tab or a press elsewhere.</summary>
public sealed class TextField : Control
{
    private const float DoubleClickSeconds = 0.4f;
    private const float CaretRoom = 2f;

    [Transient]
    private string _textBeforeEdit = "";

    /// <summary>
    /// Negative infinity keeps the first click from counting as the second of a double click.
    /// </summary>
    [Transient]
    private float _lastClickTime = float.NegativeInfinity;

    /// <summary>Raised when the text changes, by typing or from code.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised when the field loses the focus, whether or not the text changed.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Raised after <see cref="EditEnded"/> when it was the enter key that ended it.</summary>
    public Action<string>? Submitted { get; set; }

    [AllowNull]
    public string Text
    {
        get => Editor.Text;
        set
        {
            var before = Text;
            SetSilently(value);
            AnnounceChange(before);
        }
    }

    public TextMode Mode
    {
        get => Editor.Mode;
        set => Editor.Mode = value;
    }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int MaxLength
    {
        get => Editor.MaxLength;
        set => Editor.MaxLength = value;
    }

    /// <summary>Shows the text. It fills its parent, which clips it, and is shifted to keep the caret in sight.</summary>
    public Label? Label { get; set; }

    /// <summary>Active while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Active while the field is edited.</summary>
    public SceneObject? FocusMark { get; set; }

    internal TextEditor Editor { get; } = new();

    [field: Transient]
    internal float LastEditTime { get; private set; }

    protected internal override bool KeepsDrags => true;

    public void SetSilently(string? text)
    {
        Editor.SetText(text ?? "");
        ShowText();
    }

    internal override void OnFocusChanged(bool isFocused)
    {
        if (isFocused)
        {
            (_textBeforeEdit, LastEditTime) = (Text, Clock.RealTime);
            Editor.SelectAll();
        }
        else
        {
            // Widgets.Focus has already moved the focus, so IsFocused is false by the time the
            // handler runs.
            Log.Guard(() => EditEnded?.Invoke(Text));
        }
    }

    internal void TakeKeystrokes()
    {
        if (Keyboard.Strokes.Count > 0)
        {
            LastEditTime = Clock.RealTime;
            Log.Guard(ApplyKeystrokes);
        }
    }

    private protected override void Operate(PointerAction action, PointerEvent pointer)
    {
        // The pattern covers both actions, so both need a label. A press sets the anchor and a
        // drag keeps it, which selects from the press to the pointer.
        if (action is PointerAction.Down or PointerAction.Drag && Label is not null)
        {
            Editor.MoveTo(Label.Locate(pointer.Position).Gap, selects: action == PointerAction.Drag);
            LastEditTime = Clock.RealTime;
        }
        else if (action == PointerAction.Click)
        {
            if (Clock.RealTime - _lastClickTime < DoubleClickSeconds)
            {
                Editor.SelectAll();
            }

            _lastClickTime = Clock.RealTime;
        }
    }

    private protected override void ShowState(float blend)
    {
        Placeholder?.Active = Text.Length == 0;
        FocusMark?.Active = IsFocused;
        Label?.Rect.Offset = IsFocused ? ShiftForCaret(Label) : Vector2.Zero;
    }

    private void ApplyKeystrokes()
    {
        foreach (var stroke in Keyboard.Strokes)
        {
            // Checked for each stroke, because an earlier one or its handler may have ended the
            // edit or disabled the field; the strokes left over then have no effect.
            if (IsFocused && IsUsable)
            {
                Apply(stroke);
            }
        }
    }

    private void Apply(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Enter when Mode != TextMode.Multiline:
                // Giving up the focus raises EditEnded at once, so it comes before Submitted.
                Widgets.Focus(null);
                Submitted?.Invoke(Text);
                break;
            case Key.Escape:
                // Restored before the focus goes, so that EditEnded gets the old text.
                Text = _textBeforeEdit;
                Widgets.Focus(null);
                break;
            case Key.Tab:
                FocusNeighbour(stroke.Shift ? -1 : 1);
                break;
            case Key.Up or Key.Down:
                MoveByLine(stroke.Key == Key.Up ? -1 : 1, stroke.Shift);
                break;
            default:
                var before = Text;
                Editor.Apply(stroke);
                ShowText();
                AnnounceChange(before);
                break;
        }
    }

    private void FocusNeighbour(int step)
    {
        var fields = SceneObject.Root.GetAllBelow<TextField>().FindAll(field => field.IsUsable);
        // Adding the count keeps the index from going negative: with 3 fields, a step back from 0
        // gives (0 - 1 + 3) % 3 = 2. A lone field picks itself and keeps the focus.
        Widgets.Focus(fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count]);
    }

    private void MoveByLine(int lines, bool selects)
    {
        if (Label?.Layout is { } layout)
        {
            var (top, height) = layout.GapBefore(Editor.Caret);
            // Aims at the middle of the neighbouring line: with a height of 20, that is 10 above
            // the caret's top or 30 below it.
            Editor.MoveTo(layout.Locate(top + new Vector2(0f, (lines + 0.5f) * height)).Gap, selects);
        }
    }

    private Vector2 ShiftForCaret(Label label)
    {
        var (caret, height) = label.Layout.GapBefore(Editor.Caret);
        var (shift, window) = (label.Rect.Offset, label.Rect.Size);
        var overhang = Vector2.Max(LineBreaker.Extent(label.Layout.Lines) + new Vector2(CaretRoom, 0f) - window, Vector2.Zero);
        // The inner clamp moves the present shift just far enough to show the caret, and the outer
        // one keeps the text from leaving a gap at either end. With a window of 100, a text of 150
        // and the caret at its end, the overhang is 52, so the shift goes from 0 to -52 and the
        // caret shows at 98.
        var x = Maths.Clamp(Maths.Clamp(shift.X, -caret.X, window.X - CaretRoom - caret.X), -overhang.X, 0f);
        var y = Maths.Clamp(Maths.Clamp(shift.Y, caret.Y + height - window.Y, caret.Y), 0f, overhang.Y);
        return Mode == TextMode.Multiline ? new Vector2(0f, y) : new Vector2(x, 0f);
    }

    /// <summary>
    /// There is one dot for each code unit, so that indexes from the label's layout fit the
    /// editor's text.
    /// </summary>
    private void ShowText() => Label?.Text = Mode == TextMode.Password ? new string('•', Text.Length) : Text;

    private void AnnounceChange(string before)
    {
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }
}
