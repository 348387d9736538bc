using SkiaSharp;

namespace Fairlead.Host;

/// <summary>One of the two shipped typefaces. Its measures are fractions of the font size.</summary>
public sealed class Font
{
    public const float CapHeight = 0.727f;
    public const float LineHeight = 1.32f;

    private const float MeasuringSize = 256f;

    private readonly Dictionary<char, (ushort Glyph, float Advance)> _glyphs = [];
    private readonly SKFont _font;

    private Font(string file) => _font = new SKFont(SKTypeface.FromFile(Path.Join(Assets.Folder, "Fonts", file)))
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    public static Font Regular => field ??= new Font("Inter-Regular.otf");

    public static Font Bold => field ??= new Font("Inter-SemiBold.otf");

    /// <summary>The shared font set to a size, for drawing with at once.</summary>
    public SKFont AtSize(float size)
    {
        _font.Size = size;
        return _font;
    }

    internal (ushort Glyph, float Advance) Lookup(char character)
    {
        if (!_glyphs.TryGetValue(character, out var found))
        {
            var isInvisible = char.IsControl(character) || char.IsLowSurrogate(character);
            ReadOnlySpan<ushort> glyph = [_font.GetGlyph(isInvisible ? ' ' : character)];
            _glyphs[character] = found = (glyph[0], isInvisible ? 0f : AtSize(MeasuringSize).MeasureText(glyph) / MeasuringSize);
        }

        return found;
    }
}
