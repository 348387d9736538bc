namespace Fairlead.Desktop;

/// <summary>Fills whatever is still empty with the sky, its clouds, and the sun, moon and stars.</summary>
internal sealed class SkyPass
{
    private readonly ShaderProgram _day = new("sky");
    private readonly ShaderProgram _night = new("sky", "NIGHT");

    public void Draw(in SceneView view)
    {
        var spread = view.Eye.Orthographic ? 0f : view.Spread;
        var program = Sky.Stars > 0f || Sky.MoonDirection.Y > 0f ? _night : _day;
        program.Use();
        program.Set("uRight", view.Eye.Right * (spread * view.Canvas.Width / view.Canvas.Height));
        program.Set("uUp", view.Eye.Up * spread);
        program.Set("uForward", view.Eye.Forward);
        program.Set("uSunDisc", Sky.SunColor.WithAlpha(Sky.SunSize * Maths.DegreesToRadians));
        program.Set("uClouds", new Vector3(Sky.CloudOffset, Sky.CloudCover));
        program.Set("uCloudColor", Sky.CloudColor);
        program.Set("uCloudShade", Sky.CloudShade);
        program.Set("uMoonDirection", Sky.MoonDirection.Normalized);
        program.Set("uMoonDisc", Sky.MoonColor.WithAlpha(Sky.MoonSize * Maths.DegreesToRadians));
        program.Set("uMoonGlow", Sky.MoonGlow);
        program.Set("uStars", new Vector2(Sky.Stars, Sky.MilkyWay));
        program.Set("uWorldToStars", Matrix4x4.CreateFromQuaternion(Sky.StarRotation.Inverted));
        Gl.DepthMask(false);
        ScreenTriangle.Draw();
        Gl.DepthMask(true);
    }
}
