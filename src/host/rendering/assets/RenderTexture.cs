using SkiaSharp;

namespace Fairlead.Host;

/// <summary>A picture that a camera draws. It lives on the graphics card, and asking for its pixels fetches it.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private int _fetchedVersion;

    public override byte[] Pixels
    {
        get
        {
            if (_fetchedVersion != Version)
            {
                Graphics.Device?.ReadBack(this, base.Pixels);
                _fetchedVersion = Version;
            }

            return base.Pixels;
        }
    }

    public override SKImage Image => Graphics.Device?.ImageOf(this) ?? base.Image;

    /// <summary>A copy of the latest picture. With no window it is plain, in the camera's background colour.</summary>
    public Texture Read()
    {
        var copy = new Texture(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }
}
