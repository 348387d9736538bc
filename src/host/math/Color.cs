/*
 * Holds a colour as four floats, with arithmetic that works on alpha like any other channel and
 * does not clamp; Shaded and WithAlpha are there to control alpha separately. JsonFields takes the
 * JSON names from the second character of the backing fields, so channels need distinct one-letter
 * names.
 */
namespace Fairlead.Host;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    /// <summary>
    /// All four channels are 0, alpha too, so a Lerp from here to White passes through grey at half
    /// alpha.
    /// </summary>
    public static Color Transparent => default;

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The offsets pick red, green and blue. At hue 0 with full saturation and value, the
        // sectors are 5, 3 and 1; the clamped minimum is 0, 1 and 1, which gives pure red.
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            var sector = Maths.Wrap(offset + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    /// <summary>
    /// The difference may be negative, which is why the operators must not clamp. Only t is
    /// limited, so 2 gives the end colour.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A * factor);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public readonly Color Shaded(float factor) => (this * factor).WithAlpha(A);

    public readonly Vector4 ToVector4() => new(R, G, B, A);
}
