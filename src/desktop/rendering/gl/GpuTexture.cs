using System.Buffers;

namespace Fairlead.Desktop;

/// <summary>A <see cref="Texture"/>'s copy on the graphics card, with its smaller levels.</summary>
internal sealed class GpuTexture(Texture texture, bool premultiplied) : IDisposable
{
    private int _version = -1;

    public uint Handle { get; } = NewTexture(texture.Width, texture.Height, InternalFormat.Rgba8);

    /// <summary>Uploads the texture unless this version of it is here already.</summary>
    public void Follow(Texture source)
    {
        if (_version == source.Version)
        {
            return;
        }

        _version = source.Version;
        var buffer = ArrayPool<byte>.Shared.Rent(source.Pixels.Length);
        var pixels = buffer.AsSpan(0, source.Pixels.Length);
        source.Pixels.CopyTo(pixels);
        PixelRows.Flip(pixels, source.Height);
        if (premultiplied)
        {
            PixelRows.Premultiply(pixels);
        }

        BindTexture(TextureUnit.Picture, Handle);
        UploadLevels(pixels, source.Width, source.Height);
        SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
        SharpenObliqueViews();
        SetTextureWrap(source.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        ArrayPool<byte>.Shared.Return(buffer);
    }

    public void Dispose() => Gl.DeleteTexture(Handle);

    /// <summary>
    /// Uploads the picture and works out its smaller levels on the processor. Software GL would compile a drawing program for the
    /// first texture of each kind that it makes them for, which costs a tenth of a second or more while the first scene comes up.
    /// </summary>
    private static void UploadLevels(Span<byte> pixels, int width, int height)
    {
        Gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        for (var level = 1; width > 1 || height > 1; level++)
        {
            (width, height) = PixelRows.Halve(pixels, width, height, pixels);
            Gl.TexImage2D<byte>(
                TextureTarget.Texture2D,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels[..(width * height * 4)]);
        }
    }
}
