using Celesto = Fairlead.Game.CelestoSkyController.Uniforms;

namespace Fairlead.Desktop;

/// <summary>
/// Draws a camera's fog over its picture from the picture's depth, and, when blended surfaces are to take it, the fog alone into a
/// second picture for them. It writes both in one pass, since on software GL a full-screen pass costs as much as much of the scene, and
/// works out the fog's colour per vertex of a grid, leaving only the distance to each pixel.
/// </summary>
internal sealed class FogPass
{
    private readonly ShaderProgram _program = new("fog");
    private readonly Vector4[] _corners = new Vector4[4];

    /// <summary>Whether this view's fog is drawn over its picture rather than by each surface.</summary>
    public static bool Covers(in SceneView view) =>
        Quality.Current.FogsPicture && view is { Picture: { Samples: 1 }, MirrorHeight: null, Eye.Orthographic: false } && view.Camera.Fog is { IsComplete: true };

    /// <param name="forBlended">Whether blended surfaces follow that take their fog from the second picture.</param>
    public void Draw(in SceneView view, bool forBlended)
    {
        var picture = view.Picture!;
        var fog = view.Camera.Fog!;
        var toTransparent = forBlended && fog.ApplyToTransparent;
        picture.BindFogTargets(toTransparent);
        BindTexture(TextureUnit.Picture, picture.DepthTexture);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.DepthMask(false);
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        Gl.Disable(EnableCap.Blend, 1);
        var corners = FrustumCorners(view);
        fog.BaseMaterial!.Parameters.Set(Celesto.FrustumCorners, corners);
        fog.ScatteringMaterial!.Parameters.Set(Celesto.FrustumCorners, corners);
        _program.Use();
        SkyParameters.Apply(_program);
        _program.Set("uDepth", TextureUnit.Picture);
        _program.Set(Celesto.FrustumCorners, fog.ScatteringMaterial.Parameters.GetMatrix(Celesto.FrustumCorners));
        _program.Set("uClip", new Vector2(view.Camera.Near, view.Camera.Far));
        ScreenGrid.Draw();
        ResetState();
        BindTexture(TextureUnit.Scattering, toTransparent ? picture.ScatteringTexture : 0);
        view.Canvas.Bind();
    }

    /// <summary>The rows are world directions to the far plane's corners: bottom left, bottom right, top left, top right.</summary>
    private Matrix4x4 FrustumCorners(in SceneView view)
    {
        var (eye, far) = (view.Eye, view.Camera.Far);
        var (up, right) = (eye.Up * (view.Spread * far), eye.Right * (view.Spread * far * view.Canvas.Width / view.Canvas.Height));
        var ahead = eye.Forward * far;
        _corners[0] = new Vector4(ahead - right - up, 0f);
        _corners[1] = new Vector4(ahead + right - up, 0f);
        _corners[2] = new Vector4(ahead - right + up, 0f);
        _corners[3] = new Vector4(ahead + right + up, 0f);
        return new Matrix4x4(
            _corners[0].X, _corners[0].Y, _corners[0].Z, 0f,
            _corners[1].X, _corners[1].Y, _corners[1].Z, 0f,
            _corners[2].X, _corners[2].Y, _corners[2].Z, 0f,
            _corners[3].X, _corners[3].Y, _corners[3].Z, 0f);
    }
}
