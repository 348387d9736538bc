namespace Fairlead.Desktop;

/// <summary>Copies a picture while blurring it along its jagged edges: the cheap stand-in for multisampling.</summary>
/// <remarks>
/// Software GL runs a shader in full for every pixel that it starts, whatever the pixel discards or branches past, and starts only
/// those that pass the depth test. So one cheap pass copies the picture and sets the depth to 1 near its edges, and only those
/// pixels are blurred.
/// </remarks>
internal sealed class EdgeSmoothing
{
    private readonly ShaderProgram[] _search = [new("smoothing", "SEARCH 1", "SAME_SIZE 0"), new("smoothing", "SEARCH 1", "SAME_SIZE 1")];
    private readonly ShaderProgram[] _blur = [new("smoothing", "SEARCH 0", "SAME_SIZE 0"), new("smoothing", "SEARCH 0", "SAME_SIZE 1")];

    public void Copy(RenderTarget picture, Canvas3D output)
    {
        var sameSize = (picture.Width, picture.Height) == (output.Width, output.Height) ? 1 : 0;
        output.Bind();
        BindTexture(TextureUnit.Picture, picture.Texture);
        Gl.Disable(EnableCap.CullFace);
        Gl.DepthFunc(DepthFunction.Always);
        Draw(_search[sameSize], picture);

        // The screen's triangle lies at a depth of 0.5.
        Gl.DepthFunc(DepthFunction.Less);
        Gl.DepthMask(false);
        Draw(_blur[sameSize], picture);
        ResetState();
    }

    private static void Draw(ShaderProgram program, RenderTarget picture)
    {
        program.Use();
        program.Set("uTexel", new Vector2(1f / picture.Width, 1f / picture.Height));
        ScreenTriangle.Draw();
    }
}
