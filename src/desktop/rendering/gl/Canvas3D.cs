/*
 * Pairs a framebuffer with its pixel size, so that binding it also fits the viewport to it and
 * clearing or copying needs no sizes from the caller.
 */
namespace Fairlead.Desktop;

/// <summary>A framebuffer and its size in pixels. Framebuffer 0 is the window.</summary>
internal readonly record struct Canvas3D(uint Framebuffer, int Width, int Height)
{
    public void Bind()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Clear(Color color)
    {
        Bind();
        // The picture holds premultiplied colour, so white at half opacity clears to 0.5 in all
        // four channels.
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        // Depth is cleared only while the depth mask is on, and Gpu.SetBlend switches it off for
        // blended drawing.
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Stretches the picture over another canvas.</summary>
    public void CopyTo(Canvas3D other)
    {
        var filter = (Width, Height) == (other.Width, other.Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Framebuffer);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, ClearBufferMask.ColorBufferBit, filter);
    }
}
