namespace Fairlead.Desktop;

/// <summary>A picture to draw into, with depth and stencil. With several samples a pixel, <see cref="Resolve"/> finishes it.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly uint _drawn;
    private readonly uint _depth;
    private readonly uint _sampledColor;

    public RenderTarget(int width, int height, int samples = 1)
    {
        (Width, Height, Samples) = (width, height, samples);
        Texture = NewTexture(width, height, InternalFormat.Rgba8);
        _drawn = Framebuffer = NewFramebuffer();
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
        if (samples > 1)
        {
            _drawn = NewFramebuffer();
            _sampledColor = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }

        _depth = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
    }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>The finished picture.</summary>
    public uint Texture { get; }

    /// <summary>Holds the finished picture.</summary>
    public uint Framebuffer { get; }

    public Canvas3D Canvas => new(_drawn, Width, Height);

    /// <summary>Keeps a target that fits and replaces one that does not.</summary>
    public static RenderTarget Fit(ref RenderTarget? target, int width, int height, int samples = 1)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (target is null || (target.Width, target.Height, target.Samples) != (width, height, samples))
        {
            target?.Dispose();
            target = new RenderTarget(width, height, samples);
        }

        return target;
    }

    public void Resolve()
    {
        if (Samples > 1)
        {
            Canvas.CopyTo(new Canvas3D(Framebuffer, Width, Height));
        }
    }

    public void ReadPixels(Span<byte> pixels)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        PixelRows.Flip(pixels, Height);
        PixelRows.Unpremultiply(pixels);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffers([Framebuffer, _drawn]);
        Gl.DeleteRenderbuffers([_depth, _sampledColor]);
        Gl.DeleteTexture(Texture);
    }

    private static uint NewFramebuffer()
    {
        var framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = Gl.GenRenderbuffer();
        var samples = Samples > 1 ? Samples : 0;
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
