/*
 * Holds a text as UTF-16 code units, with a selection that runs between the caret and an anchor.
 * Apply turns a keystroke into a move or an edit, and edits end in Replace, which swaps the
 * selected range and leaves the caret behind the new text. Nothing here raises events or updates
 * the display, so the caller has to compare the text before and after.
 */
using System.Globalization;

namespace Fairlead.Host;

/// <summary>A text with a caret and a selection, and what each keystroke does to them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public TextMode Mode { get; set; }

    public int MaxLength { get; set; }

    public int SelectionStart => Math.Min(Caret, SelectionAnchor);

    public int SelectionEnd => Math.Max(Caret, SelectionAnchor);

    private int SelectionAnchor { get; set; }

    private bool HasSelection => Caret != SelectionAnchor;

    // A step takes in a whole character, however many code units it has.
    private int Before => Caret - (Caret > 1 && char.IsLowSurrogate(Text[Caret - 1]) ? 2 : 1);

    private int After => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void SetText(string text)
    {
        // Setting the same text again leaves the caret and the selection where they are.
        if (text != Text)
        {
            Text = text;
            MoveTo(text.Length);
        }
    }

    public void MoveTo(int index, bool selects = false)
    {
        Caret = Maths.Clamp(index, 0, Text.Length);
        // Keeping the anchor extends the selection: from 2, a selecting move to 5 selects 2..5,
        // and a plain one selects nothing.
        SelectionAnchor = selects ? SelectionAnchor : Caret;
    }

    public void SelectAll() => (SelectionAnchor, Caret) = (0, Text.Length);

    public void Apply(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.None: Insert(stroke.Character); break;
            case Key.Enter: Insert('\n'); break;
            case Key.Backspace: Erase(Before); break;
            case Key.Delete: Erase(After); break;
            case Key.Left: MoveTo(HasSelection && !stroke.Shift ? SelectionStart : Before, stroke.Shift); break;
            case Key.Right: MoveTo(HasSelection && !stroke.Shift ? SelectionEnd : After, stroke.Shift); break;
            case Key.Home: MoveTo(0, stroke.Shift); break;
            case Key.End: MoveTo(Text.Length, stroke.Shift); break;
            case Key.A when stroke.Control: SelectAll(); break;
            case Key.C when stroke.Control: Copy(); break;
            case Key.X when stroke.Control: Cut(); break;
            case Key.V when stroke.Control: Paste(); break;
        }
    }

    private void Copy()
    {
        if (HasSelection && Mode != TextMode.Password)
        {
            Platform.Clipboard = Text[SelectionStart..SelectionEnd];
        }
    }

    private void Cut()
    {
        Copy();
        Replace("");
    }

    private void Paste()
    {
        // Each character meets the filter and the limit by itself: with a limit of 5, pasting
        // "xyz" after "abc" gives "abcxy".
        foreach (var character in Platform.Clipboard)
        {
            Insert(character);
        }
    }

    private void Erase(int upTo)
    {
        if (!HasSelection)
        {
            // Backspace at index 0 asks for -1, which MoveTo clamps, so the selection stays empty
            // and nothing is erased.
            MoveTo(upTo, selects: true);
        }

        Replace("");
    }

    private void Insert(char character)
    {
        // The selected characters are about to be replaced, so they don't count against the limit.
        var hasRoom = MaxLength <= 0 || Text.Length - (SelectionEnd - SelectionStart) < MaxLength;
        if (hasRoom && Accepts(character))
        {
            Replace(character.ToString());
        }
    }

    /// <summary>
    /// An integer takes nothing in front of its minus sign: with the caret at 0 in "-5", both "1"
    /// and "-" are refused, unless the minus is selected.
    /// </summary>
    private bool Accepts(char character) => Mode switch
    {
        TextMode.Integer => !Text.AsSpan(SelectionEnd).StartsWith('-')
            && (char.IsAsciiDigit(character) || (character == '-' && SelectionStart == 0)),
        TextMode.Alphanumeric => char.IsAsciiLetterOrDigit(character),
        _ => !char.IsControl(character) || (character == '\n' && Mode == TextMode.Multiline),
    };

    private void Replace(string replacement)
    {
        var start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        // This comes after the new text is set, because MoveTo clamps to its length.
        MoveTo(start + replacement.Length);
    }
}
