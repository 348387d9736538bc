using System.Buffers;

namespace Fairlead.Desktop;

/// <summary>A <see cref="Texture"/>'s copy on the graphics card, with its smaller levels: the whole, or one channel alone.</summary>
internal sealed class GpuTexture(Texture texture, bool premultiplied, int? channel = null) : IDisposable
{
    private int _version = -1;

    public uint Handle { get; } = NewTexture(texture.Width, texture.Height, channel is null ? InternalFormat.Rgba8 : InternalFormat.R8);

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
    private void UploadLevels(Span<byte> pixels, int width, int height)
    {
        if (channel is { } only)
        {
            UploadChannel(pixels, width, height, only);
            return;
        }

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

    /// <summary>The levels are halved as a whole picture's are, so that each holds the very bytes of that channel of the whole.</summary>
    private static void UploadChannel(Span<byte> pixels, int width, int height, int channel)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(width * height);
        for (var level = 0; ; level++)
        {
            var texels = buffer.AsSpan(0, width * height);
            for (var i = 0; i < texels.Length; i++)
            {
                texels[i] = pixels[4 * i + channel];
            }

            // The context unpacks rows a byte at a time, so rows of an odd width need no padding.
            Gl.TexImage2D<byte>(
                TextureTarget.Texture2D,
                level,
                InternalFormat.R8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Red,
                PixelType.UnsignedByte,
                texels);
            if (width == 1 && height == 1)
            {
                break;
            }

            (width, height) = PixelRows.Halve(pixels, width, height, pixels);
        }

        ArrayPool<byte>.Shared.Return(buffer);
    }
}
