namespace Fairlead.Host;

/// <summary>
/// Letters set into a box: broken into lines, shrunk if need be, and cut short as a last resort. Positions are unshrunk units from the
/// box's top left corner with y down; times <see cref="Scale"/> they are canvas units.
/// </summary>
internal sealed class TextLayout(List<Letter> letters)
{
    private const float ShrinkStep = 0.04f;

    private Vector2 _box;
    private Vector2 _alignment;

    public List<Letter> Letters => letters;

    public List<TextLine> Lines { get; } = [];

    public float Scale { get; private set; } = 1f;

    /// <summary>Whether some of the text is left out.</summary>
    public bool IsCut { get; private set; }

    public float Width => _box.X;

    public float Top => (_box.Y - LineBreaker.Extent(Lines).Y) * (1f - _alignment.Y);

    public void Set(Label label, Vector2 box)
    {
        var minScale = label.MinFontSize > 0f ? MathF.Min(label.MinFontSize / label.FontSize, 1f) : 1f;
        (_alignment, Scale) = (label.Alignment, 1f);
        while (!TryFit(label, box / Scale) && Scale > minScale)
        {
            Scale = MathF.Max(Scale - ShrinkStep, minScale);
        }

        IsCut = !label.Overflows && letters.Count > 0 && (IsTooTall() || IsTooWide());
        while (IsCut && Lines.Count > 1 && IsTooTall())
        {
            Lines.RemoveAt(Lines.Count - 1);
        }
    }

    public float LeftOf(TextLine line) => (IsCut ? MathF.Max(_box.X - line.Width, 0f) : _box.X - line.Width) * _alignment.X;

    /// <summary>The top of the gap before a letter, and the height of its line.</summary>
    public (Vector2 Top, float Height) GapBefore(int index)
    {
        var (row, y) = (0, Top);
        while (row + 1 < Lines.Count && index >= Lines[row + 1].Start)
        {
            y += Lines[row++].Height;
        }

        var x = LeftOf(Lines[row]);
        for (var i = Lines[row].Start; i < Math.Min(index, letters.Count); i++)
        {
            x += letters[i].Advance;
        }

        return (new Vector2(x, y), Lines[row].Height);
    }

    /// <summary>The gap between letters that is nearest to a point, and the letter right under it or else -1.</summary>
    public (int Gap, int Letter) Locate(Vector2 point)
    {
        var (row, y) = (0, Top);
        while (row + 1 < Lines.Count && point.Y >= y + Lines[row].Height)
        {
            y += Lines[row++].Height;
        }

        var line = Lines[row];
        var x = LeftOf(line);
        var isInside = point.X >= x && point.Y >= y && point.Y < y + line.Height;
        for (var i = line.Start; i < line.End; x += letters[i++].Advance)
        {
            if (point.X < x + letters[i].Advance)
            {
                return (point.X < x + letters[i].Advance / 2f ? i : i + 1, isInside ? i : -1);
            }
        }

        return (line.End, -1);
    }

    private bool TryFit(Label label, Vector2 box)
    {
        _box = box;
        LineBreaker.Break(letters, label.Wraps ? box.X : float.PositiveInfinity, label.FontSize, Lines);
        return !IsTooTall() && !IsTooWide() && !Lines.Exists(static line => line.SplitsWord);
    }

    private bool IsTooWide() => LineBreaker.Extent(Lines).X > _box.X + LineBreaker.Tolerance;

    // The blank space above the first line and below the last may hang over.
    private bool IsTooTall() => LineBreaker.Extent(Lines).Y - Lines[0].Size * (Font.LineHeight - 1f) > _box.Y + LineBreaker.Tolerance;
}
