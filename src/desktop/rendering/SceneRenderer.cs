namespace Fairlead.Desktop;

/// <summary>Draws the world as one camera sees it: shadows, opaque surfaces, the sea, its floor, the sky, and what is blended.</summary>
internal sealed class SceneRenderer
{
    private readonly SceneLights _lights = new();
    private readonly ViewBoxes _boxes = new();
    private readonly SceneUniforms _uniforms = new();
    private readonly ShadowMap _shadows = new();
    private readonly DrawList _list = new();
    private readonly SurfacePainter _surfaces = new();
    private readonly SkyPass _sky = new();
    private readonly IScenePass[] _passes = [new SeaPass()];

    public void Draw(in SceneView view)
    {
        _lights.Collect(view);
        _boxes.Collect();
        BindTexture(TextureUnit.Noise, GpuAssets.Of(NoiseTexture.Shared));
        _shadows.Draw(view, _boxes, _lights);
        foreach (var pass in _passes)
        {
            pass.Prepare(this, view);
            ResetState();
        }

        Clear(view);
        DrawOpaque(view);
        Handover.Now();
        foreach (var pass in _passes)
        {
            pass.Draw(view, _lights);
            ResetState();
        }

        _surfaces.Draw(_list.SeaFloor, view);
        if (view.Camera.Background == Background.Sky)
        {
            _sky.Draw(view);
        }

        _surfaces.Draw(_list.Blended, view);
    }

    /// <summary>
    /// Draws what level water at this height mirrors, to be looked up at a pixel's own place on the screen. The colours are
    /// premultiplied, and alpha is 0 where the water mirrors the sky. Lower the view's detail or narrow its mask to make it cheaper.
    /// </summary>
    public void DrawMirrored(in SceneView view, float height, RenderTarget target)
    {
        var mirrored = view.Mirrored(height, target.Canvas);
        target.Canvas.Clear(Color.Transparent);
        Gl.Enable(EnableCap.ClipDistance0);
        DrawOpaque(mirrored);
        _surfaces.Draw(_list.SeaFloor, mirrored);
        _surfaces.Draw(_list.Blended, mirrored);
        Gl.Disable(EnableCap.ClipDistance0);
        target.Resolve();
    }

    private static void Clear(in SceneView view)
    {
        if (view.Camera.Background == Background.Keep)
        {
            view.Canvas.Bind();
            Gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        else
        {
            view.Canvas.Clear(view.Camera.BackgroundColor);
        }
    }

    private void DrawOpaque(in SceneView view)
    {
        _uniforms.Upload(view, _lights, _shadows);
        _list.Collect(view, _boxes, _lights, _shadows);
        _surfaces.Draw(_list.Opaque, view);
    }
}
