/*
 * Turns a finished TextLayout into Skia text blobs, so that a frame only has to draw them. Build
 * places the pen on each line, Add collects letters in the buffers, and EndRun turns these into
 * one blob whenever the style changes or a line ends. The runs don't follow later changes to the
 * layout, so Build must then be called again.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Fairlead.Host;

/// <summary>A layout's glyphs in runs of one style, made once and drawn in every frame.</summary>
internal sealed class TextRuns
{
    private const char Ellipsis = '…';
    private const float UnderlineDrop = 0.14f;
    private const float UnderlineThickness = 0.07f;

    /// <summary>
    /// The builder and both buffers are shared by all instances, so two builds must not overlap.
    /// EndRun leaves them empty for the next run.
    /// </summary>
    private static readonly SKTextBlobBuilder Builder = new();
    private static readonly List<ushort> Glyphs = [];
    private static readonly List<float> Positions = [];

    private readonly List<(SKTextBlob Blob, TextStyle Style, SKRect Underline)> _runs = [];
    private TextStyle _style;
    private Vector2 _pen;

    public void Build(TextLayout layout)
    {
        Clear();
        var top = layout.Top;
        foreach (var line in layout.Lines)
        {
            // The pen's y is the baseline that centres capitals in the line: at height 24 with
            // capitals 14 high it lies 19 down, leaving 5 above and 5 below.
            _pen = new Vector2(layout.LeftOf(line), top + (line.Height + line.Size * Font.CapHeight) / 2f);
            AddLine(layout, line);
            EndRun();
            top += line.Height;
        }
    }

    /// <summary>Draws the runs in their own colours, or all in the given one.</summary>
    public void Draw(in PaintArea area, Color color, Color? linkColor, bool ignoreStyles)
    {
        foreach (var (blob, style, underline) in _runs)
        {
            // A letter's own colour wins over the link colour; null falls back to the label's.
            var own = ignoreStyles ? null : style.Color ?? (style.Link >= 0 ? linkColor : null);
            var paint = area.Fill(own?.WithAlpha(own.Value.A * color.A) ?? color);
            area.Canvas.DrawText(blob, 0f, 0f, paint);
            if (style.Link >= 0)
            {
                area.Canvas.DrawRect(underline, paint);
            }
        }
    }

    public void Clear()
    {
        _runs.ForEach(static run => run.Blob.Dispose());
        _runs.Clear();
    }

    private void AddLine(TextLayout layout, TextLine line)
    {
        var precedesCut = line == layout.Lines[^1] && line.End < layout.Letters.Count;
        var isCut = layout.IsCut && line.End > line.Start && (precedesCut || line.Width > layout.Width + LineBreaker.Tolerance);
        var ellipsis = isCut ? Letter.Of(Ellipsis, layout.Letters[line.Start].Style) : default;
        // Letters stop where the ellipsis would no longer fit. With width 100, an ellipsis of 10
        // and letters of 30 from x = 0, three letters stay and the ellipsis ends at 100.
        for (var i = line.Start; i < line.End && (!isCut || _pen.X + layout.Letters[i].Advance + ellipsis.Advance <= layout.Width); i++)
        {
            Add(layout.Letters[i]);
        }

        if (isCut)
        {
            Add(ellipsis);
        }
    }

    private void Add(Letter letter)
    {
        if (letter.Style != _style)
        {
            // This must come before the new style is stored, since EndRun reads the old one.
            EndRun();
            _style = letter.Style;
        }

        Glyphs.Add(letter.Glyph);
        Positions.Add(_pen.X + letter.Inset);
        _pen.X += letter.Advance;
    }

    private void EndRun()
    {
        if (Glyphs.Count == 0)
        {
            return;
        }

        var (size, left) = (_style.Size, Positions[0]);
        Builder.AddHorizontalRun(CollectionsMarshal.AsSpan(Glyphs), _style.Font.AtSize(size), CollectionsMarshal.AsSpan(Positions), _pen.Y);
        var underline = SKRect.Create(left, _pen.Y + size * UnderlineDrop, _pen.X - left, size * UnderlineThickness);
        _runs.Add((Builder.Build()!, _style, underline));
        Glyphs.Clear();
        Positions.Clear();
    }
}
