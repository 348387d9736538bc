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
        Gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D, 0, 0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        Gl.GenerateMipmap(TextureTarget.Texture2D);
        SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
        SharpenObliqueViews();
        SetTextureWrap(source.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        ArrayPool<byte>.Shared.Return(buffer);
    }

    public void Dispose() => Gl.DeleteTexture(Handle);
}
