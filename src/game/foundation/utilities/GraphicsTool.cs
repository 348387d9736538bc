using SkiaSharp;

namespace Fairlead.Game;

/// <summary>Turns what a camera drew into a picture that stays.</summary>
public static class GraphicsTool
{
    /// <summary>The target's pixels, unscaled, in the bottom left corner of a new texture of the given size.</summary>
    public static Texture toTexture2D(RenderTexture source, int width, int height)
    {
        var picture = source.Read();
        if (picture.Width == width && picture.Height == height)
        {
            return picture;
        }

        var top = height - picture.Height;
        return Texture.Paint(width, height, canvas => canvas.DrawImage(picture.Image, 0f, top, SKSamplingOptions.Default));
    }
}
