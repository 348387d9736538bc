/*
 * Paints the focused field's selection line by line and then its caret, taking indexes from the
 * field's editor and positions from its label's layout, so both must describe the same text.
 */
using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Draws a text field's blinking caret and its selection. It shares a widget with the field's label.</summary>
public sealed class TextCaret : Visual
{
    private const float BlinkSeconds = 1.06f;
    private const float Thickness = 1.2f;
    private const float SelectionOpacity = 0.35f;

    internal override void Paint(in PaintArea area)
    {
        if (SceneObject.GetAbove<TextField>() is not { IsFocused: true, Label: { } label } field)
        {
            return;
        }

        var layout = label.Layout;
        area.Canvas.Translate(area.Bounds.Left, area.Bounds.Top);
        foreach (var line in layout.Lines)
        {
            // The selection is cut to each line; a line outside it gets start >= end and paints
            // nothing.
            PaintSelection(area, layout, Math.Max(line.Start, field.Editor.SelectionStart), Math.Min(line.End, field.Editor.SelectionEnd));
        }

        // Time counts from the last edit, so the caret is lit for the first 0.53 s after it.
        if ((Clock.RealTime - field.LastEditTime) % BlinkSeconds < BlinkSeconds / 2f)
        {
            var (top, height) = layout.GapBefore(field.Editor.Caret);
            area.Canvas.DrawRect(SKRect.Create(top.X, top.Y, Thickness, height), area.Fill(Color));
        }
    }

    private void PaintSelection(in PaintArea area, TextLayout layout, int start, int end)
    {
        if (start >= end)
        {
            return;
        }

        var (top, height) = layout.GapBefore(start);
        // Measured from the last selected letter, which keeps the right edge on this line.
        var right = layout.GapBefore(end - 1).Top.X + layout.Letters[end - 1].Advance;
        area.Canvas.DrawRect(new SKRect(top.X, top.Y, right, top.Y + height), area.Fill(Color.WithAlpha(SelectionOpacity)));
    }
}
