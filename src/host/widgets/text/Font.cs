using SkiaSharp;

namespace Fairlead.Host;

/// <summary>One of the two shipped typefaces. Its measures are fractions of the font size.</summary>
public sealed class Font
{
    public const float CapHeight = 0.727f;
    public const float LineHeight = 1.32f;

    private const float MeasuringSize = 256f;

    private readonly Dictionary<char, (ushort Glyph, float Advance)> _glyphs = [];

    // A font's size is set for each use, so each thread that draws text has one of its own.
    private readonly ThreadLocal<SKFont> _fonts;

    private Font(string file)
    {
        var typeface = SKTypeface.FromFile(Path.Join(Assets.Folder, "Fonts", file));
        _fonts = new(() => new SKFont(typeface)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        });
    }

    public static Font Regular => field ??= new Font("Inter-Regular.otf");

    public static Font Bold => field ??= new Font("Inter-SemiBold.otf");

    /// <summary>This thread's font set to a size, for drawing with at once.</summary>
    public SKFont AtSize(float size)
    {
        var font = _fonts.Value!;
        font.Size = size;
        return font;
    }

    internal (ushort Glyph, float Advance) Lookup(char character)
    {
        if (!_glyphs.TryGetValue(character, out var found))
        {
            var isInvisible = char.IsControl(character) || char.IsLowSurrogate(character);
            ReadOnlySpan<ushort> glyph = [_fonts.Value!.GetGlyph(isInvisible ? ' ' : character)];
            _glyphs[character] = found = (glyph[0], isInvisible ? 0f : AtSize(MeasuringSize).MeasureText(glyph) / MeasuringSize);
        }

        return found;
    }
}
