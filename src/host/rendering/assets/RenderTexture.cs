using SkiaSharp;

namespace Fairlead.Host;

/// <summary>A picture that a camera draws. It lives on the graphics card; <see cref="Read"/> fetches it.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private int _fetchedVersion;

    /// <summary>The latest picture, for a widget to show.</summary>
    public override SKImage Image
    {
        get
        {
            Fetch();
            return base.Image;
        }
    }

    /// <summary>A copy of the latest picture. With no window it is plain, in the camera's background colour.</summary>
    public Texture Read()
    {
        Fetch();
        var copy = new Texture(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    private void Fetch()
    {
        if (_fetchedVersion != Version)
        {
            Graphics.Device?.ReadBack(this, Pixels);
            _fetchedVersion = Version;
        }
    }
}
