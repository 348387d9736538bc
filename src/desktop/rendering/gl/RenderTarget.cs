/*
 * Owns the framebuffers and textures of one off-screen picture. Passes draw into Canvas, Resolve
 * then brings the picture into Texture, and ReadPixels fetches it back to memory. With one sample,
 * Canvas and Framebuffer are the same framebuffer and Resolve does nothing; with more, drawing
 * goes to multisampled renderbuffers and Texture keeps its old contents until Resolve runs. A
 * third framebuffer for the fog is made on first use, and Dispose frees everything together.
 */
namespace Fairlead.Desktop;

/// <summary>
/// A picture to draw into, with depth and stencil. With several samples a pixel, <see cref="Resolve"/> finishes it; with one, its depth
/// can be read as a texture.
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    /// <summary>The fog's shader writes the fog alone to its second output.</summary>
    private static readonly DrawBufferMode[] ScatteringAlone = [DrawBufferMode.None, DrawBufferMode.ColorAttachment1];

    /// <summary>
    /// The framebuffer that passes draw into; equal to Framebuffer with one sample.
    /// </summary>
    private readonly uint _drawn;
    /// <summary>
    /// Renderbuffers for several samples only; both stay 0 with one sample.
    /// </summary>
    private readonly uint _depth;
    private readonly uint _sampledColor;
    private uint _fogFramebuffer;

    /// <summary>
    /// Leaves the framebuffer to be drawn into bound. The size and sample count are stored first
    /// because Attach reads them from the properties.
    /// </summary>
    public RenderTarget(int width, int height, int samples = 1)
    {
        (Width, Height, Samples) = (width, height, samples);
        Texture = NewTexture(width, height, InternalFormat.Rgba8);
        _drawn = Framebuffer = NewFramebuffer();
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        // A new texture's contents are undefined, so it is cleared, to whatever clear colour is
        // set at the time.
        Gl.Clear(ClearBufferMask.ColorBufferBit);
        if (samples > 1)
        {
            // NewFramebuffer leaves its result bound, so this and the depth attachment below go to
            // the multisampled framebuffer and not to the one that holds Texture.
            _drawn = NewFramebuffer();
            _sampledColor = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }

        if (samples > 1)
        {
            _depth = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
        }
        else
        {
            DepthTexture = NewDepthTexture(width, height);
            Gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, TextureTarget.Texture2D, DepthTexture, 0);
        }
    }

    /// <summary>The depth, with one sample a pixel; 0 otherwise.</summary>
    public uint DepthTexture { get; }

    /// <summary>The fog alone, as <see cref="FogPass"/> leaves it for blended surfaces; 0 until it is first asked for.</summary>
    public uint ScatteringTexture { get; private set; }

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
        // Sizes are raised to at least 1, so a window of 0 by 0 gets a target of 1 by 1. A
        // replaced target is disposed at once: its handles must not be kept across calls, and its
        // picture is not carried over.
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
            // Both sizes are equal, as OpenGL demands when it merges samples. Afterwards the
            // finished framebuffer is bound for drawing and the sampled one for reading.
            Canvas.CopyTo(new Canvas3D(Framebuffer, Width, Height));
        }
    }

    /// <summary>
    /// Fills the span with rows from the top and straight alpha. It must hold exactly Width *
    /// Height * 4 bytes, since Flip works out the row length from the span's. With several samples,
    /// call Resolve first.
    /// </summary>
    public void ReadPixels(Span<byte> pixels)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        PixelRows.Flip(pixels, Height);
        // Divides colour by opacity: a channel of 64 at alpha 128 becomes 64 * 255 / 128 = 127.
        PixelRows.Unpremultiply(pixels);
    }

    /// <summary>Binds <see cref="ScatteringTexture"/> alone, with no depth, so that the depth texture can be read meanwhile.</summary>
    public void BindScatteringTarget()
    {
        if (_fogFramebuffer == 0)
        {
            _fogFramebuffer = NewFramebuffer();
            ScatteringTexture = NewTexture(Width, Height, InternalFormat.Rgba8);
            Gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment1, TextureTarget.Texture2D, ScatteringTexture, 0);
        }

        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _fogFramebuffer);
        // The first output is dropped and the second goes to attachment 1, the only one that this
        // framebuffer has.
        Gl.DrawBuffers(ScatteringAlone);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Dispose()
    {
        // OpenGL ignores zeros and names already deleted, so unused handles and the repeated one
        // with a single sample do no harm.
        Gl.DeleteFramebuffers([Framebuffer, _drawn, _fogFramebuffer]);
        Gl.DeleteRenderbuffers([_depth, _sampledColor]);
        Gl.DeleteTextures([Texture, DepthTexture, ScatteringTexture]);
    }

    private static unsafe uint NewDepthTexture(int width, int height)
    {
        var texture = Gl.GenTexture();
        BindTexture(TextureUnit.Picture, texture);
        Gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Depth24Stencil8, (uint)width, (uint)height, 0, PixelFormat.DepthStencil,
            PixelType.UnsignedInt248, null);
        // The default filter expects smaller levels, which this texture lacks, and would leave it
        // unreadable. Nearest also keeps depths from being averaged across edges.
        SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.Nearest);
        SetTextureOption(TextureParameterName.TextureMagFilter, GLEnum.Nearest);
        SetTextureWrap(GLEnum.ClampToEdge);
        return texture;
    }

    private static uint NewFramebuffer()
    {
        var framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    /// <summary>
    /// Gives the bound framebuffer a renderbuffer of this target's size and sample count.
    /// </summary>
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
