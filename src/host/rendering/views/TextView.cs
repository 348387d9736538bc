/*
 * Draws the text into a texture when the picture is first read, and keeps it until the text
 * changes. Size comes from that texture's pixels, so asking for the size, or for the bounds that
 * the base class builds on it, also does the lettering.
 */
using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Lines of centred text that stand in the world as a sprite does.</summary>
public sealed class TextView : SpriteView
{
    private const float LinePixels = 64f;
    private const float FontPixels = 52f;
    private const float BaselinePixels = 50f;
    private const int MarginPixels = 4;
    private const int LargestPicture = 4096;

    [Transient]
    private Texture? _lettering;

    public string Text
    {
        get;
        set
        {
            // Setting an equal text keeps the finished picture.
            _lettering = value == field ? _lettering : null;
            field = value;
        }
    } = "";

    /// <summary>The height of a line before the object's scale.</summary>
    public float LineHeight { get; set; } = 1f;

    /// <summary>Follows from the text. Setting it changes the line height.</summary>
    public override Vector2 Size
    {
        get => new Vector2(Picture.Width, Picture.Height) * (LineHeight / LinePixels);
        // Only the height counts: 3 for two lines, a picture 128 pixels high, gives a line height
        // of 1.5.
        set => LineHeight = value.Y * LinePixels / Picture.Height;
    }

    public override Texture Picture => _lettering ??= Letter(Text.Split('\n'));

    private static Texture Letter(string[] lines)
    {
        var font = Font.Bold.AtSize(FontPixels);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Text is not shrunk to fit, so a longer line loses both ends at the cap, and lines after
        // the 64th fall outside.
        var width = Math.Min((int)lines.Max(line => font.MeasureText(line)) + 2 * MarginPixels, LargestPicture);
        var lettering = Texture.Paint(width, Math.Min((int)LinePixels * lines.Length, LargestPicture), canvas =>
        {
            for (var i = 0; i < lines.Length; i++)
            {
                canvas.DrawText(lines[i], width / 2f, BaselinePixels + i * LinePixels, SKTextAlign.Center, font, paint);
            }
        });
        lettering.Repeats = false;
        return lettering;
    }
}
