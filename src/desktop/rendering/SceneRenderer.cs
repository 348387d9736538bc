namespace Fairlead.Desktop;

/// <summary>Draws the world as one camera sees it: shadows, opaque surfaces, the sea, its floor, the sky, and what is blended.</summary>
internal sealed class SceneRenderer
{
    private readonly SceneLights _lights = new();
    private readonly ViewBoxes _boxes = new();
    private readonly SceneUniforms _uniforms = new();
    private readonly ShadowMap _shadows = new();
    private readonly DrawList _list = new();
    private readonly DrawList _again = new();
    private readonly SurfacePainter _surfaces = new();
    private readonly SkyPass _sky = new();
    private readonly FogPass _fog = new();
    private readonly IScenePass[] _passes = [new SeaPass()];

    /// <param name="again">
    /// A camera that clears nothing and draws its layers again over this one's fogged picture, so that they stay clear of the fog. It
    /// draws before the blended surfaces, or it would paint over the glows in front of what it draws. Its opaque things are left out of
    /// this camera's own pass, whose fog would only be painted over: what it hides still hides them, by the depth.
    /// </param>
    public void Draw(in SceneView view, Camera? again = null)
    {
        _lights.Collect(view);
        _boxes.Collect();
        BindTexture(TextureUnit.Noise, GpuAssets.Of(NoiseTexture.Shared));
        BindTexture(TextureUnit.Grain, GpuAssets.GreenOf(NoiseTexture.Shared));
        BindTexture(TextureUnit.Scattering, 0);
        _shadows.Draw(view, _boxes, _lights);

        // The sky's picture takes the fog's colour from this view's uniforms.
        _uniforms.Upload(view, _lights, _shadows);
        _sky.DrawPicture();
        foreach (var pass in _passes)
        {
            pass.Prepare(this, view);
            ResetState();
        }

        Clear(view);

        // Where the fog lies over the picture, opaque things lay it on as they are drawn, in place of their materials' haze.
        var fogsAfter = FogPass.Covers(view);
        (_surfaces.LeavesOutHaze, _surfaces.LaysOnFog) = (fogsAfter, fogsAfter);
        DrawOpaque(view, drawnLater: fogsAfter && again is not null ? again.CullingMask : 0);
        Handover.Now();
        foreach (var pass in _passes)
        {
            pass.Draw(view, _lights);
            ResetState();
        }

        _surfaces.Draw(_list.SeaFloor, view);
        (_surfaces.LeavesOutHaze, _surfaces.LaysOnFog) = (false, false);
        if (view.Camera.Background == Background.Sky)
        {
            _sky.Draw(view);
        }

        // The fog alone is a second picture to write, wanted only where the blended surfaces are.
        var fogsBlended = fogsAfter && view.Camera.Fog!.ApplyToTransparent && !_list.Blended.IsEmpty;
        if (fogsAfter)
        {
            _fog.Draw(view, _list.Blended);
            if (again is not null)
            {
                DrawAgain(view, again);
            }
        }

        _surfaces.UsesFogPicture = fogsBlended;
        _surfaces.Draw(_list.Blended, view);
        _surfaces.UsesFogPicture = false;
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
        if (view.Camera.Background == Background.Nothing)
        {
            view.Canvas.Bind();
        }
        else if (view.Camera.Background == Background.Keep)
        {
            view.Canvas.Bind();
            Gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        else if (view.Camera.Background == Background.Sky && Sky.Current?.Shader is not null)
        {
            // The sky is drawn over every pixel that nothing nearer has taken, so only the depth needs clearing.
            view.Canvas.Bind();
            Gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        }
        else
        {
            view.Canvas.Clear(view.Camera.BackgroundColor);
        }
    }

    private void DrawAgain(in SceneView view, Camera again)
    {
        var seen = new SceneView(again, view.Canvas) { Picture = view.Picture };
        _uniforms.Upload(seen, _lights, _shadows);
        _again.Collect(seen, _boxes, _lights, _shadows);
        _surfaces.Draw(_again.Opaque, seen);
        _uniforms.Upload(view, _lights, _shadows);
    }

    private void DrawOpaque(in SceneView view, int drawnLater = 0)
    {
        _uniforms.Upload(view, _lights, _shadows);
        _list.Collect(view, _boxes, _lights, _shadows, drawnLater);
        _surfaces.Draw(_list.Opaque, view);
    }
}
