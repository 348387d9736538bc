/*
 * Splits letters into lines that hold index ranges into the letter list. Break calls FindEnd for
 * where a line ends and the next begins, then Measure for its width and font size; Extent adds the
 * lines up to a box. An infinite width leaves only the line feeds as breaks.
 */
namespace Fairlead.Host;

/// <summary>Breaks letters into lines at line feeds, and at blanks and hyphens where the width asks for it.</summary>
internal static class LineBreaker
{
    /// <summary>Forgives the rounding between a measured width and the rectangle that was made from it.</summary>
    public const float Tolerance = 0.05f;

    public static void Break(List<Letter> letters, float width, float emptySize, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        // Reaching letters.Count still yields a line, so an empty text has one line and a text
        // ending in a line feed has an empty last one.
        while (start <= letters.Count)
        {
            var (end, next, splitsWord) = FindEnd(letters, start, width + Tolerance);
            lines.Add(Measure(letters, start, end, emptySize, splitsWord));
            start = next;
        }
    }

    public static Vector2 Extent(List<TextLine> lines)
    {
        var extent = Vector2.Zero;
        foreach (var line in lines)
        {
            extent = new Vector2(MathF.Max(extent.X, line.Width), extent.Y + line.Height);
        }

        return extent;
    }

    private static (int End, int Next, bool SplitsWord) FindEnd(List<Letter> letters, int start, float width)
    {
        var (used, end, next) = (0f, start, start);
        for (var i = start; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            used += letters[i].Advance;
            if (character == '\n')
            {
                return (i, i + 1, false);
            }

            // Blanks may hang over the edge. Requiring i > start puts at least one letter on a
            // line however narrow it is, so Break always moves on.
            if (used > width && character != ' ' && i > start)
            {
                return next > start ? (end, next, false) : (i, i, true);
            }

            // A blank is left out of both lines, a hyphen stays on the upper one. With letters 10
            // wide and room for 30, "ab cd" overflows at c and gives "ab" and "cd". A hyphen not
            // preceded by a letter, as in "-5", is no place to break.
            if (character == ' ' || (character == '-' && i > start && char.IsLetter(letters[i - 1].Character)))
            {
                (end, next) = (character == ' ' ? i : i + 1, i + 1);
            }
        }

        return (letters.Count, letters.Count + 1, false);
    }

    private static TextLine Measure(List<Letter> letters, int start, int end, float emptySize, bool splitsWord)
    {
        // A line without letters takes emptySize, so that it keeps a height.
        var (width, size) = (0f, start == end ? emptySize : 0f);
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance;
            size = MathF.Max(size, letters[i].Style.Size);
        }

        return new TextLine(start, end, width, size, splitsWord);
    }
}
