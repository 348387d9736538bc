using SkiaSharp;

namespace Fairlead.Host;

/// <summary>What the game may ask of the renderer in the middle of a frame.</summary>
public interface IGraphicsDevice
{
    /// <summary>The graphics card's name.</summary>
    string Name { get; }

    void Render(Camera camera, RenderTexture target);

    /// <summary>Copies what was last rendered into a texture, in the layout of <see cref="Texture.Pixels"/>.</summary>
    void ReadBack(RenderTexture texture, Span<byte> pixels);

    /// <summary>The texture as the window's canvas draws it, without fetching it from the graphics card.</summary>
    SKImage ImageOf(RenderTexture texture);
}
