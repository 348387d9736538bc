using SkiaSharp;

namespace Fairlead.Desktop;

/// <summary>Draws a whole frame: the cameras with textures, those of the window at the render scale, and the widgets.</summary>
internal sealed class Renderer : IGraphicsDevice
{
    private const float SmallestScale = 0.1f;
    private const float LargestScale = 2f;
    private const int FramesBetweenSweeps = 120;

    private readonly SceneRenderer _scene;
    private readonly EdgeSmoothing _smoothing;
    private readonly WidgetLayer _widgets;
    private readonly List<Camera> _cameras = [];
    private RenderTarget? _picture;
    private int _frames;

    /// <summary>Needs a current OpenGL context.</summary>
    public Renderer(Func<string, nint> findFunction)
    {
        Connect(findFunction);
        (Device.GraphicsName, Device.GraphicsVendor) = (Name, Gl.GetStringS(StringName.Vendor));
        _scene = new SceneRenderer();
        _smoothing = new EdgeSmoothing();
        _widgets = new WidgetLayer(findFunction);
    }

    public string Name => Gpu.Name;

    public void DrawFrame(Canvas3D output)
    {
        FrameCounts.Reset();
        TakeOver();
        SortCameras();
        foreach (var camera in _cameras)
        {
            camera.Render();
        }

        DrawWorld(output);

        // The rasteriser finishes the world while the widgets are laid out.
        Handover.Now();
        _widgets.Draw(output);

        // From the first frame on, which they must not delay; the first scene is some frames off.
        NoiseTexture.BeginMaking();
        RippleTile.BeginMakingLace();
        if (++_frames % FramesBetweenSweeps == 0)
        {
            _widgets.ReleaseUnused();
            GpuAssets.ReleaseUnused();
        }
    }

    public void Render(Camera camera, RenderTexture target)
    {
        TakeOver();
        var picture = GpuAssets.TargetOf(target);
        _scene.Draw(new SceneView(camera, picture.Canvas) { Picture = picture });
        picture.Resolve();
        target.MarkChanged();
    }

    public void ReadBack(RenderTexture texture, Span<byte> pixels) => GpuAssets.TargetOf(texture).ReadPixels(pixels);

    public SKImage ImageOf(RenderTexture texture) => _widgets.ImageOf(texture);

    private void SortCameras()
    {
        _cameras.Clear();
        _cameras.AddRange(Graphics.Cameras);
        _cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    private void DrawWorld(Canvas3D output)
    {
        var quality = Quality.Current;

        // A flat plan costs little to draw, and its thin lines and lettering need every pixel.
        var isPlan = Camera.Frontmost is { Orthographic: true };
        var scale = isPlan ? 1f : Maths.Clamp(quality.RenderScale * Graphics.BufferScale, SmallestScale, LargestScale);
        if (Camera.Main is null)
        {
            output.Clear(Color.Black);
        }
        else if (scale == 1f && Samples == 1 && !quality.SmoothsEdges && !(quality.FogsPicture && Camera.Main.Fog is { IsComplete: true }))
        {
            DrawCameras(output, marksWater: false, picture: null);
        }
        else
        {
            var picture = RenderTarget.Fit(ref _picture, (int)(output.Width * scale), (int)(output.Height * scale), Samples);
            DrawCameras(picture.Canvas, marksWater: picture.Samples == 1 && quality.SmoothsEdges, picture);
            Show(picture, output);
        }
    }

    private void Show(RenderTarget picture, Canvas3D output)
    {
        if (picture.Samples == 1 && Quality.Current.SmoothsEdges)
        {
            _smoothing.Copy(picture, output);
        }
        else
        {
            picture.Resolve();
            (picture.Canvas with { Framebuffer = picture.Framebuffer }).CopyTo(output);
        }
    }

    /// <summary>The camera after a fogged one that draws some of its layers again, unfogged, if there is one.</summary>
    private Camera? DrawsAgain(Camera camera, int next) =>
        camera.Fog is { IsComplete: true } && next < _cameras.Count && _cameras[next] is { Background: Background.Nothing, Target: null } again
            ? again
            : null;

    private void DrawCameras(Canvas3D canvas, bool marksWater, RenderTarget? picture)
    {
        var firstSeen = Camera.Frontmost!.Order;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (camera.Target is null && camera.Order >= firstSeen)
            {
                var again = DrawsAgain(camera, i + 1);
                _scene.Draw(new SceneView(camera, canvas) { MarksWater = marksWater, Picture = picture }, again);
                i += again is null ? 0 : 1;
            }
        }
    }
}
