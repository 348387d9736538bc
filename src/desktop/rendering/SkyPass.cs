using Celesto = Fairlead.Game.CelestoSkyController;

namespace Fairlead.Desktop;

/// <summary>
/// Draws the sky from its global parameters: first its picture, which the sea, the haze and the fog look up, then, where nothing else
/// has been drawn, the sky itself, worked out per pixel or per vertex of a grid as its shader's name says.
/// </summary>
internal sealed class SkyPass
{
    /// <summary>Texels across the sky's picture: a texel is about a degree wide at the horizon, and the sky changes slowly.</summary>
    private const int PictureSize = 128;

    private readonly ShaderProgram _picture = new("sky", "PANORAMA");
    private readonly Dictionary<(string Shader, bool Night), ShaderProgram> _programs = [];
    private RenderTarget? _target;
    private (int Version, Color Fog) _drawnFrom = (-1, default);

    /// <summary>Draws the sky's picture, when the sky has changed, and binds it with the sky's textures for everything that follows.</summary>
    public void DrawPicture()
    {
        SkyParameters.BindTextures();
        var drawnFrom = (ShaderParameters.Global.Version, Lighting.FogColor);
        if (_target is not null && drawnFrom == _drawnFrom)
        {
            BindTexture(TextureUnit.SkyPicture, _target.Texture);
            return;
        }

        _drawnFrom = drawnFrom;
        var target = RenderTarget.Fit(ref _target, PictureSize, PictureSize);
        target.Canvas.Bind();
        Gl.Disable(EnableCap.DepthTest);
        _picture.Use();
        SkyParameters.Apply(_picture);
        ScreenTriangle.Draw();
        ResetState();
        BindTexture(TextureUnit.SkyPicture, target.Texture);
    }

    public void Draw(in SceneView view)
    {
        if (Sky.Current?.Shader is not { } shader)
        {
            return;
        }

        var globals = ShaderParameters.Global;
        var isNight = globals.GetNumber(Celesto.Uniforms.StarfieldIntensity) > 0f || globals.GetVector(Celesto.Uniforms.MoonDirection).Y > 0f;
        var program = ProgramFor(shader, isNight);
        var spread = view.Eye.Orthographic ? 0f : view.Spread;
        program.Use();
        SkyParameters.Apply(program);
        program.Set("uRight", view.Eye.Right * (spread * view.Canvas.Width / view.Canvas.Height));
        program.Set("uUp", view.Eye.Up * spread);
        program.Set("uForward", view.Eye.Forward);
        Gl.DepthMask(false);
        if (IsVertexSky(shader))
        {
            ScreenGrid.Draw();
        }
        else
        {
            ScreenTriangle.Draw();
        }

        Gl.DepthMask(true);
    }

    private static bool IsVertexSky(string shader) => shader is Celesto.VertexSkyShader or Celesto.VertexCloudShader;

    private static bool HasClouds(string shader) => shader is Celesto.VertexCloudShader or Celesto.PixelCloudShader;

    private ShaderProgram ProgramFor(string shader, bool isNight)
    {
        if (!_programs.TryGetValue((shader, isNight), out var program))
        {
            string[] defines = [.. When(IsVertexSky(shader), "VERTEX_SKY"), .. When(HasClouds(shader), "CLOUDS"), .. When(isNight, "NIGHT")];
            _programs[(shader, isNight)] = program = new ShaderProgram("sky", defines);
        }

        return program;

        static string[] When(bool condition, string define) => condition ? [define] : [];
    }
}
