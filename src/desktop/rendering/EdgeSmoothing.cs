namespace Fairlead.Desktop;

/// <summary>Copies a picture while blurring it along its jagged edges: the cheap stand-in for multisampling.</summary>
internal sealed class EdgeSmoothing
{
    private readonly ShaderProgram _program = new("smoothing");

    public void Copy(RenderTarget picture, Canvas3D output)
    {
        picture.Canvas.CopyTo(output);
        output.Bind();
        Gl.Disable(EnableCap.DepthTest);
        BindTexture(TextureUnit.Picture, picture.Texture);
        _program.Use();
        _program.Set("uTexel", new Vector2(1f / picture.Width, 1f / picture.Height));
        ScreenTriangle.Draw();
        ResetState();
    }
}
