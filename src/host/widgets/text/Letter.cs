namespace Fairlead.Host;

/// <summary>A character as it is set: the room it takes, and how far into that room its glyph begins.</summary>
internal readonly record struct Letter(char Character, ushort Glyph, float Advance, float Inset, TextStyle Style)
{
    public static Letter Of(char character, TextStyle style, bool evenDigits = false)
    {
        var (glyph, advance) = style.Font.Lookup(character);
        var room = evenDigits && char.IsAsciiDigit(character) ? style.Font.Lookup('0').Advance : advance;
        return new Letter(character, glyph, room * style.Size, (room - advance) / 2f * style.Size, style);
    }
}
