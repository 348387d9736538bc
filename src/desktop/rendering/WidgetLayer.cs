/*
 * Wraps the canvas's framebuffer in a Skia surface for WidgetPainter to paint on, and wraps render
 * textures as images that Skia can draw. Other code uses the same context, so Draw and Wrap reset
 * Skia's view of its state first. The images come from a cache that makes them with Wrap.
 */
using SkiaSharp;

namespace Fairlead.Desktop;

/// <summary>Lets Skia paint the widgets over the 3D picture, on the same OpenGL context.</summary>
internal sealed class WidgetLayer
{
    private const int StencilBits = 8;

    private readonly GRContext _skia;
    private readonly GpuCache<RenderTexture, SKImage> _images;
    private SKSurface? _surface;
    private Canvas3D _canvas;

    public WidgetLayer(Func<string, nint> findFunction)
    {
        // Some drivers answer to any name, and Skia would then call EGL on a context that is not EGL's.
        var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        _skia = GRContext.CreateGl(functions) ?? throw new DisplayException("The graphics driver cannot draw the controls.");
        _images = new GpuCache<RenderTexture, SKImage>(Wrap);
    }

    public SKImage ImageOf(RenderTexture texture) => _images[texture];

    public void ReleaseUnused() => _images.ReleaseUnused();

    public void Draw(Canvas3D canvas)
    {
        // Skia skips state that it believes is already set, so without this it would trust values
        // that other GL calls have changed.
        _skia.ResetContext();
        // A surface is tied to one framebuffer and size, so it is kept only while the canvas stays
        // equal.
        if (_surface is null || _canvas != canvas)
        {
            _surface?.Dispose();
            _canvas = canvas;
            var framebuffer = new GRGlFramebufferInfo(canvas.Framebuffer, (uint)InternalFormat.Rgba8);
            using var target = new GRBackendRenderTarget(canvas.Width, canvas.Height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        WidgetPainter.Paint(_surface.Canvas);
        _skia.Flush();
    }

    private SKImage Wrap(RenderTexture texture)
    {
        // The image borrows the target's texture without copying it, so the texture must outlive
        // the image's use.
        var handle = new GRGlTextureInfo((uint)TextureTarget.Texture2D, GpuAssets.TargetOf(texture).Texture, (uint)InternalFormat.Rgba8);
        _skia.ResetContext();
        using var backend = new GRBackendTexture(texture.Width, texture.Height, false, handle);
        return SKImage.FromTexture(_skia, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }
}
